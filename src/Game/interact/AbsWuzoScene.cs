using System.Globalization;
using com.mirelunda.apps.Save;
using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// A play scene: its template's instance under the framework's root, and the units its row lists, each stored as its
/// outermost layer in the order they were built.
/// </summary>
public abstract class AbsWuzoScene : IWuzoScene
{
    public static readonly Vector3 Default_Scene_Local_Pos = new(0, 0, 10);

    /// <summary>How near the engine's highest sorting order the scene's span may come before it is packed afresh.</summary>
    public const int MAX_SORTORDER_THRESHOLD = 10;

    /// <summary>The engine's highest sorting order.</summary>
    private const int HighestSortingOrder = 32767;

    private Node? wuzoScene;

    /// <exception cref="WuzoBuildException">The scene's template is not in a loaded bundle.</exception>
    protected AbsWuzoScene(Node? root, QVWuzoSaveData saveProfile, wuzoSceneItem sceneCfg)
    {
        (WuzoSceneCfg, SaveData) = (sceneCfg, saveProfile);
        if (!ReferenceEquals(saveProfile, QVWuzoSaveData.Default)) SaveDataDict = RecordsByUnit(saveProfile);
        wuzoScene = Instantiate(sceneCfg, root);
    }

    public wuzoSceneItem WuzoSceneCfg { get; }

    /// <summary>The unit save read at the framework's start.</summary>
    public QVWuzoSaveData SaveData { get; }

    /// <summary>The saved records by unit row id; none while the save is the empty default.</summary>
    public Dictionary<int, WuzoUnitSaveData>? SaveDataDict { get; }

    public OrderedDictionary<WuzoIndex, IWuzoUnit> SceneUnitDict { get; private set; } = [];

    public OrderedDictionary<WuzoIndex, IWuzoUnit> OrderUnitDict { get; } = [];

    public Dictionary<WuzoIndex, DSceneRolePos> SceneRolePosDict { get; } = [];

    public List<(WuzoIndex Index, WuzoRenderOrder Order)> OrderedUnits { get; } = [];

    public Node? WuzoScene => wuzoScene.OrNull();

    public abstract EWuzoSceneType SceneType { get; }

    public WuzoRenderOrder RenderOrder { get; set; } = new(0, 0);

    /// <summary>Loaded once it has units, its root stands and every unit's view is loaded.</summary>
    public bool IfLoaded => SceneUnitDict.Count > 0 && WuzoScene is not null && SceneUnitDict.Values.All(unit => unit.IfLoaded);

    public virtual float OrderCondition() => 0;

    /// <summary>
    /// Packs every unit stored in the scene's own units, lowest key first (equal keys as the units are stored), each
    /// span right above the one before, and takes the whole as the scene's span, whatever
    /// <paramref name="ifSaveOrder"/> says.
    /// </summary>
    public virtual void ReOrder(int baseOrder, bool ifSaveOrder)
    {
        OrderedUnits.Clear();
        OrderedUnits.AddRange(SceneUnitDict
            .Where(static pair => pair.Value.IsStoredInSceneUnits)
            .OrderBy(static pair => pair.Value.OrderCondition())
            .Select(static pair => (pair.Key, WuzoRenderOrder.RenderDefault)));
        var cursor = baseOrder + 1;
        for (var i = 0; i < OrderedUnits.Count; i++) cursor = Pack(i, cursor);
        RenderOrder = new WuzoRenderOrder(baseOrder + 1, cursor);
        Log.Info($"order :{RenderOrder.OrderMin} {RenderOrder.OrderMax}");
    }

    public virtual void ReorderAll(WuzoIndex index)
    {
        if (SceneUnitDict.TryGetValue(index, out var unit)) ReorderAll(unit);
    }

    /// <summary>
    /// Numbers <paramref name="unit"/> afresh where it stands and moves the units packed after it to fit; a unit the
    /// scene does not pack (one held by another) is numbered in place only. Near the engine's highest order, or once
    /// the units the scene packs are no longer those of its last packing, the whole scene is packed again from 0.
    /// </summary>
    public virtual void ReorderAll(IWuzoUnit unit)
    {
        Log.Info($"重新排序 {unit.WuzoUnitCfg.unitName}");
        if (Math.Abs(RenderOrder.OrderMax - HighestSortingOrder) <= MAX_SORTORDER_THRESHOLD || PackedUnitsChanged())
        {
            ReOrder(0, true);
            return;
        }

        unit.ReOrder(unit.RenderOrder.OrderMin - 1, true);
        var at = OrderedUnits.FindIndex(entry => entry.Index == unit.UnitIndex);
        if (at < 0) return;
        var span = unit.RenderOrder;
        OrderedUnits[at] = (unit.UnitIndex, span);
        var next = OrderedUnits[Math.Min(at + 1, OrderedUnits.Count - 1)];
        if (next.Order.OrderMin == span.OrderMax) return;
        var cursor = span.OrderMax;
        for (var i = at + 1; i < OrderedUnits.Count; i++) cursor = Pack(i, cursor);
        RenderOrder = new WuzoRenderOrder(RenderOrder.OrderMin, cursor);
    }

    /// <summary>
    /// Whether a unit of the last packing is gone, or no longer one the scene packs (it went into a holder), or one the
    /// scene packs came in since. Going on from the old packing would number the gone again, or a held unit outside
    /// its holder's span, or leave the newcomer out.
    /// </summary>
    private bool PackedUnitsChanged()
    {
        var listed = new HashSet<WuzoIndex>();
        foreach (var (index, _) in OrderedUnits)
        {
            if (!SceneUnitDict.TryGetValue(index, out var unit) || unit.ifDisposed || !unit.IsStoredInSceneUnits)
                return true;
            listed.Add(index);
        }

        return SceneUnitDict.Any(pair => pair.Value.IsStoredInSceneUnits && !listed.Contains(pair.Key));
    }

    /// <summary>Numbers the unit of entry <paramref name="entry"/> from <paramref name="cursor"/>; gives its top.</summary>
    private int Pack(int entry, int cursor)
    {
        var index = OrderedUnits[entry].Index;
        var unit = SceneUnitDict[index];
        unit.ReOrder(cursor, true);
        OrderedUnits[entry] = (index, unit.RenderOrder);
        return unit.RenderOrder.OrderMax;
    }

    /// <summary>
    /// Builds the row's units in the order it lists them, then packs the scene from 0. A unit whose rows, template or
    /// class are missing, or whose rows cannot be read, is logged and left out; the others stand as they would without
    /// it.
    /// </summary>
    public virtual void LoadSceneData()
    {
        foreach (var unitId in WuzoSceneCfg.sceneUnits ?? [])
        {
            if (BuildUnit(unitId) is { } unit) SceneUnitDict.Add(unit.UnitIndex, unit);
        }

        ReOrder(0, true);
    }

    /// <summary>Only looks whether the row names default characters.</summary>
    public virtual void LoadSceneDefaultRoleData() => _ = WuzoSceneCfg.sceneDefaultRoles.isNullOrEmpty();

    /// <summary>
    /// Both ranges are the row's <c>camRange</c> ("low;high"); the target's x is the first number of
    /// <c>camDefaultPos</c>. Empty fields give (0, 0) and 0, and so do fields that say something else, logged.
    /// </summary>
    public Vector3 InitSceneCamera(Camera? cam, out Vector2 range, out Vector2 curRatioRange)
    {
        var cfg = WuzoSceneCfg;
        range = curRatioRange = CameraRange(cfg);
        var first = cfg.camDefaultPos?.Split(Extensions.VECTOR_SEP)[0];
        var x = string.IsNullOrEmpty(first) ? 0 : CameraNumber(first);
        if (x is null) Log.Error($"scene {cfg.id}: camDefaultPos \"{cfg.camDefaultPos}\" begins with no number");
        return new Vector3(x ?? 0, 0, 0);
    }

    private static Vector2 CameraRange(wuzoSceneItem cfg)
    {
        if (string.IsNullOrEmpty(cfg.camRange)) return Vector2.Zero;
        if (cfg.camRange.Split(Extensions.VECTOR_SEP) is [var low, var high]
            && CameraNumber(low) is { } from && CameraNumber(high) is { } to)
            return new Vector2(from, to);
        Log.Error($"scene {cfg.id}: camRange \"{cfg.camRange}\" is no \"low;high\"");
        return Vector2.Zero;
    }

    private static float? CameraNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : null;

    /// <summary>
    /// Disposes every stored unit, outermost layer first, then the root. It walks a copy, since a holder's disposal takes
    /// what it holds out of the map, and skips what is already disposed.
    /// </summary>
    public virtual void Dispose()
    {
        foreach (var unit in SceneUnitDict.Values.ToList())
        {
            if (!unit.ifDisposed) unit.Dispose();
        }

        SceneUnitDict.Clear();
        SceneUnitDict = [];
        wuzoScene.DestroyObj();
        wuzoScene = null;
        GC.SuppressFinalize(this);
    }

    private IWuzoUnit? BuildUnit(int unitId)
    {
        if (WuzoRows.Source.GetWuzoUnitItemByID(unitId) is not { } row)
            return LeftOut($"scene {WuzoSceneCfg.id}: no unit row {unitId}");
        if ((row.behaviourResId?.Count ?? 0) < (row.behaviourID?.Count ?? 0))
            return LeftOut($"unit {unitId}: fewer behaviourResId than behaviourID");
        if (LayerClasses(row) is not { } layers) return null;
        IWuzoUnit? unit;
        try
        {
            unit = WuzoClassRegistry.Create<EWuzoUnitType, IWuzoUnit>(row.unitType, new WuzoIndex(), row, this);
        }
        catch (WuzoBuildException fault)
        {
            return LeftOut(fault.Message);
        }

        if (unit is null) return LeftOut($"unit {unitId}: no class for unit type {row.unitType}");
        // Posed bare, before any layer can read AssetSize, which keeps its first product.
        if (!Pose(unit, row))
        {
            unit.Dispose();
            return null;
        }

        if (Wrapped(unit, row, layers) is not { } outermost) return null;
        outermost.LoadSaveData(SavedRecord(row));
        WuzoInteractManager.Instance.AllUnitDict[outermost.UnitIndex] = outermost;
        return outermost;
    }

    /// <summary>The class of each layer the row lists, innermost first; none, logged, when one has no class or result.</summary>
    private static List<Type>? LayerClasses(wuzoUnitItem row)
    {
        var (ids, results) = (row.behaviourID ?? [], row.behaviourResId ?? []);
        var layers = new List<Type>(ids.Count);
        for (var i = 0; i < ids.Count; i++)
        {
            if (WuzoBehaviourId.LayerClass(ids[i]) is not { } layer)
                return Missing($"unit {row.id}: no layer class for behaviour {ids[i]}");
            if (WuzoBehaviourId.ResultClass(results[i]) is null)
                return Missing($"unit {row.id}: no result class for {results[i]}");
            layers.Add(layer);
        }

        return layers;

        static List<Type>? Missing(string message)
        {
            Log.Error(message);
            return null;
        }
    }

    /// <summary>
    /// The unit in its layers, the first listed innermost, each with the result id of its place. A layer that cannot be
    /// made, for want of a row or class or for a badly written row, disposes what was made, so that nothing of the unit
    /// is left.
    /// </summary>
    private static IWuzoUnit? Wrapped(IWuzoUnit unit, wuzoUnitItem row, List<Type> layers)
    {
        var outermost = unit;
        var i = 0;
        try
        {
            for (; i < layers.Count; i++)
            {
                outermost = (IWuzoUnit)Activator.CreateInstance(
                    layers[i], outermost, row.behaviourID![i], row.behaviourResId![i])!;
            }

            return outermost;
        }
        catch (System.Reflection.TargetInvocationException thrown) when (thrown.InnerException is WuzoBuildException fault)
        {
            outermost.Dispose();
            return LeftOut(fault.Message);
        }
        catch (System.Reflection.TargetInvocationException thrown) when (IsRowFault(thrown.InnerException))
        {
            outermost.Dispose();
            return LeftOut($"unit {row.id}: layer {row.behaviourID![i]} cannot be made: {thrown.InnerException!.Message}");
        }
    }

    /// <summary>
    /// What a layer's constructor throws when a row of its kind is badly written: a number or list it cannot read, an
    /// id out of range, or a state the row does not allow. Anything else is a fault of the code and goes on.
    /// </summary>
    private static bool IsRowFault(Exception? fault) =>
        fault is FormatException or ArgumentException or IndexOutOfRangeException or InvalidOperationException;

    /// <summary>
    /// Gives the unit its row's scale and angle; false, logged with the field, when the row's scale, angle or position
    /// cannot be read. A zero scale would shrink the unit to nothing at the end of every drag.
    /// </summary>
    private static bool Pose(IWuzoUnit unit, wuzoUnitItem row)
    {
        if (!TryRead(row.unitScale, Pair, Vector2.One, out var scale))
            return Unreadable(row, nameof(row.unitScale), row.unitScale, "\"x;y\"");
        if (!TryRead(row.unitRotate, Number, 0, out var angle))
            return Unreadable(row, nameof(row.unitRotate), row.unitRotate, "one number");
        if (!TryRead(row.unitPos, Pair, Vector2.Zero, out _))
            return Unreadable(row, nameof(row.unitPos), row.unitPos, "\"x;y\"");
        unit.DefaultScale = new Vector3(scale, 1);
        if (unit.UnitView.TrsWuzo is not { } node) return true;
        node.Scale = scale;
        node.LocalAngle = angle;
        return true;

        static Vector2 Pair(string text) => text.String2Vec2();
    }

    /// <summary>The text read, or <paramref name="empty"/> when there is none; false when it cannot be read.</summary>
    private static bool TryRead<T>(string? text, Func<string, T> read, T empty, out T value)
    {
        value = empty;
        if (string.IsNullOrEmpty(text)) return true;
        try
        {
            value = read(text);
            return true;
        }
        catch (Exception fault) when (fault is FormatException or ArgumentException)
        {
            return false;
        }
    }

    private static bool Unreadable(wuzoUnitItem row, string field, string? text, string shape, string consequence = "")
    {
        Log.Error($"unit {row.id}: {field} \"{text}\" is not {shape}{consequence}");
        return false;
    }

    /// <summary>
    /// The unit's saved record, or the empty one. A record whose position, angles or scale cannot be read is logged and
    /// read as empty, so that the unit stands as its row places it.
    /// </summary>
    private WuzoUnitSaveData SavedRecord(wuzoUnitItem row)
    {
        if (SaveDataDict?.GetValueOrDefault(row.id) is not { IsEmpty: false } record) return default;
        foreach (var (field, text) in (ReadOnlySpan<(string, string?)>)
                 [("UnitPos", record.UnitPos), ("UnitRot", record.UnitRot), ("UnitScale", record.UnitScale)])
        {
            if (!TryRead(text, static text => text.String2Vec3(), default, out _))
            {
                Unreadable(row, $"saved {field}", text, "\"x;y;z\"", "; it stands as its row places it");
                return default;
            }
        }

        return record;
    }

    private static Dictionary<int, WuzoUnitSaveData> RecordsByUnit(QVWuzoSaveData save)
    {
        var records = new Dictionary<int, WuzoUnitSaveData>();
        foreach (var record in save.Datas ?? [])
        {
            if (!records.TryAdd(record.UnitID, record))
                Log.Error($"two saved records for unit {record.UnitID}; the first counts");
        }

        return records;
    }

    private static Node Instantiate(wuzoSceneItem sceneCfg, Node? root)
    {
        var parts = (sceneCfg.scenePrefab ?? "").Split('|');
        var template = parts.Length == 2
            ? GameCore.Modules.AssetbundleModule.LoadAssetFromBundle<Template>(parts[0], parts[1])
            : null;
        if (template is null)
            throw new WuzoBuildException($"scene {sceneCfg.id}: no template \"{sceneCfg.scenePrefab}\"");
        var scene = template.Instantiate(root);
        scene.LocalPosition = Default_Scene_Local_Pos;
        scene.LocalAngles = Vector3.Zero;
        scene.Scale = Vector2.One;
        return scene;
    }

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static IWuzoUnit? LeftOut(string message)
    {
        Log.Error(message);
        return null;
    }
}
