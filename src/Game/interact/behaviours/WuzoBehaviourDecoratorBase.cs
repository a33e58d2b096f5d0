using System.Diagnostics.CodeAnalysis;
using com.mirelunda.apps.Save;
using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// A behaviour layer: wraps a unit or an inner layer, answers for it as a whole unit and passes every operation on to
/// it, except those its kind answers itself. The scene stores the outermost layer, so a touch, an ordering request or a
/// disposal goes through every layer from the outside in. Each layer owns the result its result id names.
/// </summary>
public abstract class WuzoBehaviourDecoratorBase : IWuzoUnit, IWuzoBehaviourDecorator, IWuzoBehaviour
{
    /// <exception cref="WuzoBuildException">The result id names no result class.</exception>
    protected WuzoBehaviourDecoratorBase(IWuzoUnit unit, int behaviourId, int behaviourResId)
    {
        (Decorator, BehaviourId, BehaviourResId) = (unit, behaviourId, behaviourResId);
        var resultClass = WuzoBehaviourId.ResultClass(behaviourResId)
            ?? throw new WuzoBuildException($"behaviour {behaviourId}: no result class for {behaviourResId}");
        BehaviourResult = (IBResultDecorator)Activator.CreateInstance(resultClass, this, behaviourResId)!;
    }

    /// <summary>The next layer inwards, or the bare unit.</summary>
    public IWuzoUnit Decorator { get; }

    /// <summary>The id this layer was made from.</summary>
    public int BehaviourId { get; }

    public int BehaviourResId { get; }

    public virtual IBResultDecorator BehaviourResult { get; protected set; }

    /// <summary>The inner layers' flags, or Invalid around the bare unit; each kind adds its own.</summary>
    public virtual EWuzoBehaviourType BehaviourType =>
        Decorator is IWuzoBehaviourDecorator inner ? inner.BehaviourType : EWuzoBehaviourType.Invalid;

    public virtual bool IfLoaded => Decorator.IfLoaded;

    public virtual WuzoRenderOrder RenderOrder
    {
        get => Decorator.RenderOrder;
        set => Decorator.RenderOrder = value;
    }

    public virtual bool IsStoredInSceneUnits => Decorator.IsStoredInSceneUnits;

    public virtual Vector2 AssetSize => Decorator.AssetSize;

    public EWuzoUnitType UnitType => Decorator.UnitType;

    public WuzoIndex UnitIndex => Decorator.UnitIndex;

    public IWuzoView UnitView => Decorator.UnitView;

    public IWuzoScene? UnitInScene
    {
        get => Decorator.UnitInScene;
        set => Decorator.UnitInScene = value;
    }

    public bool IsPreservable => Decorator.IsPreservable;

    public bool IsDirty => Decorator.IsDirty;

    public wuzoUnitItem WuzoUnitCfg => Decorator.WuzoUnitCfg;

    public Collider?[] SyncColliders => Decorator.SyncColliders;

    public Collider?[] AllColliders => Decorator.AllColliders;

    public bool SelectedState
    {
        get => Decorator.SelectedState;
        set => Decorator.SelectedState = value;
    }

    public int LatestGestureFingerIndex
    {
        get => Decorator.LatestGestureFingerIndex;
        set => Decorator.LatestGestureFingerIndex = value;
    }

    public Node TrsDropRoot => Decorator.TrsDropRoot;

    public Node TrsSortRoot => Decorator.TrsSortRoot;

    public Vector2 DropNodeOffset => Decorator.DropNodeOffset;

    public Vector2 SortNodeOffset => Decorator.SortNodeOffset;

    public bool ifDisposed => Decorator.ifDisposed;

    public Vector3 DefaultScale
    {
        get => Decorator.DefaultScale;
        set => Decorator.DefaultScale = value;
    }

    public void SetDirty() => ((IPreservable)Decorator).SetDirty();

    public void LoadSaveData(WuzoUnitSaveData data) => ((IPreservable)Decorator).LoadSaveData(data);

    public virtual void LoadUnitBaseData() => Decorator.LoadUnitBaseData();

    /// <summary>
    /// The unit row's <c>specificOrderMethod</c> names the kind whose layer orders the unit (found from the unit's
    /// outermost layer); 0 passes the request inwards, down to the view. A kind the chain lacks, or one with no packing
    /// of its own (which would only select itself again), or a unit the manager does not know, passes it inwards too.
    /// </summary>
    public virtual void ReOrder(int baseOrder, bool ifSaveOrder)
    {
        var method = WuzoUnitCfg.specificOrderMethod;
        if (method == 0)
        {
            Decorator.ReOrder(baseOrder, ifSaveOrder);
            return;
        }

        // The kind's own packing may number its unit through this, which must then go inwards.
        var layer = OrderingLayer(method);
        if (layer is not null && !ReferenceEquals(layer, this)) layer.ReOrder(baseOrder, ifSaveOrder);
        else PastPlainLayers().ReOrder(baseOrder, ifSaveOrder);
    }

    public virtual float OrderCondition() => ((IWuzoSorter)Decorator).OrderCondition();

    public virtual float GetSelectPriority(
        (WuzoIndex Unit, RayHit Hit) current, List<(WuzoIndex Unit, RayHit Hit)> triggers) =>
        Decorator.GetSelectPriority(current, triggers);

    public virtual bool CanBeSelected(
        (WuzoIndex Unit, RayHit Hit) current, List<(WuzoIndex Unit, RayHit Hit)> triggers) =>
        Decorator.CanBeSelected(current, triggers);

    public virtual void StateReset() => Decorator.StateReset();

    public virtual void ChangeCurSceneToTargetScene(IWuzoScene scene) => Decorator.ChangeCurSceneToTargetScene(scene);

    /// <summary>
    /// The first layer from <paramref name="decorator"/> inwards whose class is <paramref name="decoratorType"/> or
    /// derives from it. Past the bare unit: a value type's default instance (when that is a layer), else none.
    /// </summary>
    public virtual IWuzoBehaviourDecorator? GetTargetBehaviourDecorator(IWuzoBehaviourDecorator decorator, Type decoratorType)
    {
        for (var layer = decorator; ; layer = (IWuzoBehaviourDecorator)layer.Decorator)
        {
            if (decoratorType.IsInstanceOfType(layer)) return layer;
            if (layer.Decorator is not IWuzoBehaviourDecorator)
                return decoratorType.IsValueType ? Activator.CreateInstance(decoratorType) as IWuzoBehaviourDecorator : null;
        }
    }

    /// <summary>The first layer from <paramref name="decorator"/> inwards that is a <typeparamref name="T"/>; none past the bare unit.</summary>
    public virtual T? GetTargetBehaviourDecorator<T>(IWuzoBehaviourDecorator decorator) where T : class
    {
        for (var layer = decorator; ; layer = (IWuzoBehaviourDecorator)layer.Decorator)
        {
            if (layer is T found) return found;
            if (layer.Decorator is not IWuzoBehaviourDecorator) return null;
        }
    }

    /// <summary>Disposes the inner layers and the unit, then this layer's result.</summary>
    public virtual void Dispose()
    {
        Decorator.Dispose();
        BehaviourResult.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The row of the id's kind, read by the whole id: 1 dropper, 2 holder, 3 dragger, 4 clickable, 5 placer. Any
    /// other kind has none.
    /// </summary>
    protected static bool GetConfigType(int behaviourId, [NotNullWhen(true)] out TableRow? config)
    {
        var rows = WuzoRows.Source;
        config = WuzoBehaviourId.Kind(behaviourId) switch
        {
            1 => rows.GetWuzoDropperBehaviourItemByID(behaviourId),
            2 => rows.GetWuzoHolderBehaviourItemByID(behaviourId),
            3 => rows.GetWuzoDraggerBehaviourItemByID(behaviourId),
            4 => rows.GetWuzoClickableBehaviourItemByID(behaviourId),
            5 => rows.GetWuzoPlacerBehaviourItemByID(behaviourId),
            _ => null,
        };
        return config is not null;
    }

    private static bool PacksItsOwn(object layer) =>
        layer.GetType().GetMethod(nameof(ReOrder), [typeof(int), typeof(bool)])?.DeclaringType
            != typeof(WuzoBehaviourDecoratorBase);

    /// <summary>The layer of the kind that <paramref name="method"/> names, when it packs for itself; none, logged, else.</summary>
    private IWuzoUnit? OrderingLayer(int method)
    {
        var kind = WuzoBehaviourId.Flag(method);
        if (!WuzoInteractManager.Instance.AllUnitDict.TryGetValue(UnitIndex, out var outermost)
            || outermost is not IWuzoBehaviourDecorator start)
        {
            Log.Error($"unit {WuzoUnitCfg.id}: not among the manager's units; ordered by its inner layers");
            return null;
        }

        var found = WuzoClassRegistry.ClassFor<EWuzoBehaviourType>((int)kind) is { } type
            ? GetTargetBehaviourDecorator(start, type)
            : null;
        if (found is IWuzoUnit layer && PacksItsOwn(layer)) return layer;
        Log.Error(found is null
            ? $"unit {WuzoUnitCfg.id}: order method {method} names {kind}, which it lacks; ordered by its inner layers"
            : $"unit {WuzoUnitCfg.id}: its {kind} layer has no ordering of its own; ordered by its inner layers");
        return null;
    }

    /// <summary>
    /// The first layer inside this one that orders for itself, or the bare unit: every plain layer between would only
    /// look the same kind up again and pass the request on.
    /// </summary>
    private IWuzoUnit PastPlainLayers()
    {
        var inner = Decorator;
        while (inner is WuzoBehaviourDecoratorBase { Decorator: var next } layer && !PacksItsOwn(layer)) inner = next;
        return inner;
    }
}
