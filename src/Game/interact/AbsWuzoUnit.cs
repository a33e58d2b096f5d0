using com.mirelunda.apps.Save;
using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>One interactive thing of a scene, with its view. Units are never taken out of <see cref="AllUnits"/>.</summary>
public abstract class AbsWuzoUnit : IWuzoUnit
{
    public const string SORT_NODE_NAME = "sortpoint";
    public const string DROP_NODE_NAME = "droppoint";

    private static readonly PerRun<Dictionary<WuzoIndex, AbsWuzoUnit>> Units = new(() => []);

    private Collider?[]? _colliders;
    private Vector2? assetSize;

    /// <exception cref="WuzoBuildException">The asset row, its view class or its template is missing.</exception>
    protected AbsWuzoUnit(WuzoIndex index, wuzoUnitItem unitCfg, IWuzoScene? unitInScene)
    {
        (UnitIndex, WuzoUnitCfg, UnitInScene) = (index, unitCfg, unitInScene);
        UnitView = CreateView(unitCfg, unitInScene?.WuzoScene);
        var node = UnitView.TrsWuzo!;
        TrsSortRoot = node.Find(SORT_NODE_NAME) ?? node;
        TrsDropRoot = node.Find(DROP_NODE_NAME) ?? TrsSortRoot;
        AllColliders = node.GetAllInChildren<Collider>(includeInactive: true) is [_, ..] found
            ? [.. found]
            : DefaultColliders;
        AllUnits[index] = this;
    }

    /// <summary>Every unit made in this run, disposed or not.</summary>
    public static Dictionary<WuzoIndex, AbsWuzoUnit> AllUnits => Units.Value;

    /// <summary>Stands in where a unit has no colliders: one empty slot.</summary>
    public static Collider?[] DefaultColliders => [null];

    public static Vector2 DefaultAssetSize => new(-1, -1);

    public abstract EWuzoUnitType UnitType { get; }

    public WuzoIndex UnitIndex { get; }

    public wuzoUnitItem WuzoUnitCfg { get; }

    public IWuzoScene? UnitInScene { get; set; }

    public IWuzoView UnitView { get; }

    public Node TrsSortRoot { get; }

    public Node TrsDropRoot { get; }

    public Collider?[] AllColliders { get; }

    public bool IsPreservable => false;

    public bool IsDirty { get; private set; }

    public bool SelectedState { get; set; } = true;

    public int LatestGestureFingerIndex { get; set; }

    public bool ifDisposed { get; private set; }

    /// <summary>Set before anything reads <see cref="AssetSize"/>, which keeps its first product.</summary>
    public Vector3 DefaultScale { get; set; }

    public bool IsStoredInSceneUnits => true;

    /// <summary>The asset row's size times <c>DefaultScale.X</c>; (-1, -1) when the row gives none.</summary>
    public Vector2 AssetSize => assetSize ??= string.IsNullOrEmpty(UnitView.WuzoAssetCfg.assetSize)
        ? DefaultAssetSize
        : UnitView.WuzoAssetCfg.assetSize.String2Vec2() * DefaultScale.X;

    public Vector2 SortNodeOffset => HeightAbove(TrsSortRoot);

    public Vector2 DropNodeOffset => HeightAbove(TrsDropRoot);

    /// <summary>
    /// The colliders of the children that <c>syncTriggers</c> names, when the row follows the camera; else
    /// <see cref="DefaultColliders"/>. Kept from the first read while the view stands.
    /// </summary>
    public Collider?[] SyncColliders
    {
        get
        {
            if (_colliders is not null) return _colliders;
            if (UnitView.TrsWuzo is not { } node) return DefaultColliders;
            return _colliders = WuzoUnitCfg is { isSyncWithCameraMove: 1, syncTriggers: [_, ..] names }
                ? [.. names.Select(name => node.Find(name)?.Get<Collider>())]
                : DefaultColliders;
        }
    }

    public virtual bool IfLoaded => UnitView.IfLoaded;

    public WuzoRenderOrder RenderOrder
    {
        get => UnitView.RenderOrder;
        set => UnitView.RenderOrder = value;
    }

    /// <summary>A unit's span is its view's.</summary>
    public virtual void ReOrder(int baseOrder, bool ifSaveOrder) => UnitView.ReOrder(baseOrder, ifSaveOrder);

    public virtual float OrderCondition() => WuzoUnitCfg.defaultSortOrder;

    public float GetSelectPriority(
        (WuzoIndex Unit, RayHit Hit) current, List<(WuzoIndex Unit, RayHit Hit)> triggers) => RenderOrder.OrderMin;

    public bool CanBeSelected(
        (WuzoIndex Unit, RayHit Hit) current, List<(WuzoIndex Unit, RayHit Hit)> triggers) => SelectedState;

    /// <summary>A plain unit has no state of its own to reset; behaviours that keep some answer for themselves.</summary>
    public void StateReset() { }

    /// <summary>A plain unit has nothing to do once its scene is loaded.</summary>
    public void OnSceneLoaded() { }

    public virtual void SetDirty() => IsDirty = true;

    public virtual void LoadUnitBaseData() => Log.Info("-------------会进来吗");

    /// <summary>
    /// The empty record puts the view at the row's <c>unitPos</c>; a saved one at its own position, angles and scale,
    /// so that what <see cref="WuzoUnitSaveData.CreateSaveDataFromUnit"/> writes reads back the same.
    /// </summary>
    public virtual void LoadSaveData(WuzoUnitSaveData data)
    {
        if (UnitView.TrsWuzo is not { } node) return;
        if (data.IsEmpty)
        {
            node.LocalPosition = new Vector3(WuzoUnitCfg.unitPos.String2Vec2(), 0);
            return;
        }

        node.LocalPosition = data.UnitPos.String2Vec3();
        node.LocalAngles = data.UnitRot.String2Vec3();
        var scale = data.UnitScale.String2Vec3();
        node.Scale = new Vector2(scale.X, scale.Y);
    }

    /// <summary>Moves the entry the current scene stores (the outermost layer) to the other scene.</summary>
    public void ChangeCurSceneToTargetScene(IWuzoScene scene)
    {
        if (UnitInScene?.SceneUnitDict.Remove(UnitIndex, out var stored) is true) scene.SceneUnitDict.Add(UnitIndex, stored);
        UnitInScene = scene;
    }

    public virtual void Dispose()
    {
        UnitView.Dispose();
        ifDisposed = true;
        GC.SuppressFinalize(this);
    }

    private static IWuzoView CreateView(wuzoUnitItem unitCfg, Node? sceneRoot)
    {
        var asset = WuzoRows.Source.GetWuzoAssetItemByID(unitCfg.unitAssetID)
            ?? throw new WuzoBuildException($"unit {unitCfg.id}: no asset row {unitCfg.unitAssetID}");
        var view = WuzoClassRegistry.Create<EWuzoViewType, IWuzoView>(asset.assetType, sceneRoot, asset)
            ?? throw new WuzoBuildException($"unit {unitCfg.id}: no view class for asset type {asset.assetType}");
        if (view.TrsWuzo is not { } node)
        {
            view.Dispose();
            throw new WuzoBuildException($"unit {unitCfg.id}: asset {asset.id} made no object");
        }

        node.Name = $"{unitCfg.id} {node.Name}";
        return view;
    }

    private Vector2 HeightAbove(Node point) =>
        new(0, point.Position.Y - (UnitView.TrsWuzo?.Position.Y ?? point.Position.Y));
}
