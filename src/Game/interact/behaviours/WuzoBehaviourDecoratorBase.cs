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
}
