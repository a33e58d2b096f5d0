using com.mirelunda.apps.Save;
using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

public interface ILoadState
{
    bool IfLoaded { get; }
}

/// <summary>What takes a span of sorting orders.</summary>
public interface IWuzoSorter
{
    WuzoRenderOrder RenderOrder { get; set; }

    /// <summary>
    /// Numbers what it draws from <paramref name="baseOrder"/> up, the lowest order of its span kept free; with
    /// <paramref name="ifSaveOrder"/> it stores the span it now takes.
    /// </summary>
    void ReOrder(int baseOrder, bool ifSaveOrder);

    /// <summary>The key that orders it among its neighbours.</summary>
    float OrderCondition();
}

public interface IPreservable
{
    bool IsPreservable { get; }

    bool IsDirty { get; }

    void SetDirty();

    void LoadSaveData(WuzoUnitSaveData data);

    void LoadUnitBaseData();
}

/// <summary>One interactive thing of a scene. A scene stores its outermost behaviour layer.</summary>
public interface IWuzoUnit : IWuzoSorter, IPreservable, ILoadState, IDisposable
{
    EWuzoUnitType UnitType { get; }

    WuzoIndex UnitIndex { get; }

    IWuzoView UnitView { get; }

    Vector2 AssetSize { get; }

    IWuzoScene? UnitInScene { get; set; }

    wuzoUnitItem WuzoUnitCfg { get; }

    Collider?[] SyncColliders { get; }

    Collider?[] AllColliders { get; }

    bool IsStoredInSceneUnits { get; }

    int LatestGestureFingerIndex { get; set; }

    Node TrsDropRoot { get; }

    Node TrsSortRoot { get; }

    Vector2 DropNodeOffset { get; }

    Vector2 SortNodeOffset { get; }

    Vector3 DefaultScale { get; set; }

    bool ifDisposed { get; }

    float GetSelectPriority((WuzoIndex Unit, RayHit Hit) current, List<(WuzoIndex Unit, RayHit Hit)> triggers);

    bool CanBeSelected((WuzoIndex Unit, RayHit Hit) current, List<(WuzoIndex Unit, RayHit Hit)> triggers);

    bool SelectedState { get; set; }

    void StateReset();

    void ChangeCurSceneToTargetScene(IWuzoScene scene);
}

public interface IWuzoScene : ILoadState, IWuzoSorter, IDisposable
{
    /// <summary>Keeps the order units were stored in, also after removals.</summary>
    OrderedDictionary<WuzoIndex, IWuzoUnit> SceneUnitDict { get; }

    Dictionary<WuzoIndex, DSceneRolePos> SceneRolePosDict { get; }

    OrderedDictionary<WuzoIndex, IWuzoUnit> OrderUnitDict { get; }

    Node? WuzoScene { get; }

    EWuzoSceneType SceneType { get; }

    wuzoSceneItem WuzoSceneCfg { get; }

    void LoadSceneData();

    Vector3 InitSceneCamera(Camera? cam, out Vector2 range, out Vector2 curRatioRange);
}

public interface IWuzoView : ILoadState, IWuzoSorter, IDisposable
{
    EWuzoViewType ViewType { get; }

    wuzoAssetItem WuzoAssetCfg { get; }

    Node? WuzoObj { get; }

    Node? TrsWuzo { get; }

    Node? SceneRoot { get; }
}
