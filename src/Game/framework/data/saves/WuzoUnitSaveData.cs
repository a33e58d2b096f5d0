using com.mirelunda.apps.WuzoInteract;

namespace com.mirelunda.apps.Save;

/// <summary>Where a unit of the interaction framework stands. Its pose is local, written as "1.00;2.00;0.00".</summary>
public record struct WuzoUnitSaveData
{
    private const int Decimals = 2;

    public int InstanceID;
    public int UnitID;
    public int SceneID;
    public string? UnitPos;
    public string? UnitRot;
    public string? UnitScale;
    public int SortingOrder;

    /// <summary>The instance number of another unit.</summary>
    public int ContainedInsID;

    public WuzoUnitSaveData(
        int instanceID, int unitID, int sceneID, int containedInsID, int sortingOrder,
        Vector3 position, Vector3 rotation, Vector3 scale)
    {
        (InstanceID, UnitID, SceneID) = (instanceID, unitID, sceneID);
        (ContainedInsID, SortingOrder) = (containedInsID, sortingOrder);
        UnitPos = position.Vector2ConfigVal(Decimals);
        UnitRot = rotation.Vector2ConfigVal(Decimals);
        UnitScale = scale.Vector2ConfigVal(Decimals);
    }

    /// <summary>Every field zero or empty: no record was kept.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public readonly bool IsEmpty =>
        (InstanceID, UnitID, SceneID, SortingOrder, ContainedInsID) == (0, 0, 0, 0, 0)
        && string.IsNullOrEmpty(UnitPos) && string.IsNullOrEmpty(UnitRot) && string.IsNullOrEmpty(UnitScale);

    /// <summary>
    /// Where the unit's view stands in its scene, as the unit loads it back. The engine's scale is flat, so z is 1; a
    /// unit outside every scene has scene 0.
    /// </summary>
    public static WuzoUnitSaveData CreateSaveDataFromUnit(AbsWuzoUnit unit)
    {
        var node = unit.UnitView.TrsWuzo;
        var scale = node?.Scale ?? Vector2.One;
        return new WuzoUnitSaveData(
            unit.UnitIndex.InstanceID, unit.WuzoUnitCfg.id, unit.UnitInScene?.WuzoSceneCfg.id ?? 0, 0, 0,
            node?.LocalPosition ?? Vector3.Zero, node?.LocalAngles ?? Vector3.Zero, new Vector3(scale, 1));
    }
}
