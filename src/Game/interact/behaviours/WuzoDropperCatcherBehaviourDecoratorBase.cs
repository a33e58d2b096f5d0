using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// The catcher kind: a floor, a table top or a tray that falling units land on. Its landing area is a polygon whose
/// corners are the landing points; what lands hangs under the area's node and is drawn within the catcher's span, the
/// lower on the screen the further in front. A holder built round it shares its caught units.
/// </summary>
public abstract class WuzoDropperCatcherBehaviourDecoratorBase : WuzoBehaviourDecoratorBase, IWuzoDropperCatcher
{
    /// <exception cref="WuzoBuildException">
    /// The id has no catcher row, or its <c>dropperHolderArea</c> names no child of the view with a polygon collider.
    /// </exception>
    protected WuzoDropperCatcherBehaviourDecoratorBase(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        DropperCatcherCfg = WuzoRows.Source.GetWuzoDropperCatcherBehaviourItemByID(behaviourId)
            ?? throw new WuzoBuildException($"behaviour {behaviourId}: no dropper catcher row");
        DCatcherType = (EDropperCatcherType)WuzoBehaviourId.SubType(behaviourId);
        var path = DropperCatcherCfg.dropperHolderArea;
        DropperHolderArea = (string.IsNullOrEmpty(path) ? null : UnitView.TrsWuzo?.Find(path)?.Get<PolygonCollider>())
            ?? throw new WuzoBuildException($"behaviour {behaviourId}: no polygon collider at \"{path}\" to land on");
        AddEvent();
    }

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public override EWuzoBehaviourType BehaviourType => base.BehaviourType | EWuzoBehaviourType.DropperCatcher;

    /// <summary>Its row; <c>maxContainedNum</c> is not read, so a catcher takes any number.</summary>
    public wuzoDropperCatcherBehaviourItem DropperCatcherCfg { get; }

    public virtual EDropperCatcherType DCatcherType { get; }

    public virtual PolygonCollider DropperHolderArea { get; }

    /// <summary>The caught units by index, each as its scene stores it (the outermost layer).</summary>
    public virtual OrderedDictionary<WuzoIndex, IWuzoUnit> ContainedUnits { get; } = [];

    /// <summary>Nothing asks.</summary>
    public virtual bool CanBeSearched() => true;

    /// <summary>
    /// Takes the dropper off any other catcher, hangs its view under the landing area where it stands and lists it;
    /// with <paramref name="ifOrder"/>, packs itself again one above where its span began. One already caught is left
    /// as it is, and a disposed catcher catches nothing.
    /// </summary>
    public virtual void SetDropperOnCatcher(IWuzoDropper? dropper, bool ifOrder)
    {
        if (ifDisposed || dropper is not IWuzoUnit unit || ContainedUnits.ContainsKey(unit.UnitIndex)) return;
        if (unit.UnitView.TrsWuzo is not { } root || DropperHolderArea.Node.IsWithin(root))
        {
            Log.Error($"{WuzoUnitCfg.unitName} cannot catch {unit.WuzoUnitCfg.unitName}, which carries it");
            return;
        }

        if (dropper.DropperCatcher is { } other && !ReferenceEquals(other, this)) other.RemoveDropperFromCatcher(dropper, null);
        dropper.SetCatcher(this);
        root.SetParent(DropperHolderArea.Node, keepWorldPose: true);
        ContainedUnits.TryAdd(unit.UnitIndex, StoredEntry(unit));
        if (ifOrder) ReOrder(RenderOrder.OrderMin, true);
    }

    /// <summary>Lets a caught dropper go back to its scene's root where it stands; <paramref name="rootCheck"/> is only logged.</summary>
    public virtual void RemoveDropperFromCatcher(IWuzoDropper? dropper, Node? rootCheck)
    {
        if (dropper is not IWuzoUnit unit || !ContainedUnits.ContainsKey(unit.UnitIndex)) return;
        Log.Info((rootCheck is null).ToString());
        ContainedUnits.Remove(unit.UnitIndex);
        dropper.SetCatcher(null);
        if ((unit.UnitInScene?.WuzoScene ?? Manager.CurScene?.WuzoScene) is { } scene)
            unit.UnitView.TrsWuzo?.SetParent(scene, keepWorldPose: true);
        Log.Info($"{WuzoUnitCfg.unitName} 移除了dropper {unit.WuzoUnitCfg.unitName}");
    }

    /// <summary>
    /// The corner of the landing area nearest <paramref name="dropPos"/> across the screen, as the world places the
    /// area's node and its collider's offset; the node's angle and scale are not applied. Of equally near corners, the
    /// first listed.
    /// </summary>
    public Vector3 GetTheLatestPointByDropper(Vector3 dropPos)
    {
        var area = DropperHolderArea;
        var origin = area.Node.XY + area.Offset;
        var (best, nearest, at) = (Vector2.Zero, float.PositiveInfinity, -1);
        for (var i = 0; i < area.Points.Count; i++)
        {
            var corner = origin + area.Points[i];
            var distance = Vector2.DistanceSquared(corner, dropPos.XY);
            if (distance < nearest) (best, nearest, at) = (corner, distance, i);
        }

        Log.Info($"1   {at} 0");
        Log.Info($"{WuzoUnitCfg.unitName} {at} {best}");
        return new Vector3(best, 0);
    }

    /// <summary>
    /// Numbers its view's renderers from <paramref name="baseOrder"/> + 2 on, a parent before its children, and at the
    /// landing area packs what it caught, one after another. Nothing below the landing area or a rig is numbered here.
    /// </summary>
    public override void ReOrder(int baseOrder, bool ifSaveOrder)
    {
        var top = AbsWuzoView.NumberTree(UnitView.TrsWuzo, baseOrder, DropperHolderArea.Node, ReOrderDropperUnits);
        if (ifSaveOrder) RenderOrder = new WuzoRenderOrder(baseOrder + 1, top);
    }

    /// <summary>Packs the caught units one above the other from <paramref name="baseOrder"/>; gives the last one's top.</summary>
    public int ReOrderDropperUnits(int baseOrder)
    {
        foreach (var unit in GetOrderedDroppers())
        {
            unit.ReOrder(baseOrder, true);
            baseOrder = unit.RenderOrder.OrderMax;
        }

        return baseOrder;
    }

    /// <summary>
    /// The caught units, the highest order key first: a dropper's own key, and for a unit with no dropper layer (one a
    /// holder sharing the map took in) the height of its sort point. Equal keys keep the order they came in.
    /// </summary>
    public List<IWuzoUnit> GetOrderedDroppers() => [.. ContainedUnits.Values.OrderByDescending(OrderKey)];

    public virtual void AddEvent() =>
        Bus.addEventListener(EGameEvent.MOVE_DROPPER_FROM_DROPPERCATCHER, RemoveDropperFromCatcher);

    public virtual void RemoveEvent() =>
        Bus.removeEventListener(EGameEvent.MOVE_DROPPER_FROM_DROPPERCATCHER, RemoveDropperFromCatcher);

    /// <summary>A dropper whose drag began leaves this catcher, when it names this one.</summary>
    public virtual void RemoveDropperFromCatcher(CEvent e)
    {
        if (e.data is DKValue<WuzoIndex, WuzoIndex>(var dropper, var catcher) && catcher == UnitIndex)
            ContainedUnits.Remove(dropper);
    }

    /// <summary>Disposes what it caught, as a holder does what it holds, then itself.</summary>
    public override void Dispose()
    {
        foreach (var index in ContainedUnits.Keys.ToList()) Manager.DisposeUnit(index);
        ContainedUnits.Clear();
        base.Dispose();
        RemoveEvent();
    }

    private static float OrderKey(IWuzoUnit unit) =>
        (unit is IWuzoBehaviourDecorator layer ? layer.GetTargetBehaviourDecorator<IWuzoDropper>(layer) : null)
            ?.DropperOrderCondition()
        ?? unit.TrsSortRoot.Position.Y;

    /// <summary>The unit as the current scene stores it, else as given.</summary>
    private static IWuzoUnit StoredEntry(IWuzoUnit unit) =>
        Manager.CurScene?.SceneUnitDict.GetValueOrDefault(unit.UnitIndex) ?? unit;
}
