using System.Globalization;
using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// The holder kind: a unit that others are put into, such as a shelf, a plate, a box or a character. Its hold areas
/// are nodes under "holdRoot": a point area snaps a unit onto its node, a polygon area keeps it where it was let go.
/// A placer asks it whether it takes a unit and then has it take the unit; the holder hangs the unit's view under the
/// area, counts it among its contained units and draws them inside its own span, the lower on the screen the nearer.
/// </summary>
public abstract class WuzoHolderDecorator : WuzoBehaviourDecoratorBase, IWuzoHolder
{
    public const string HOLD_ROOT_NAME = "holdRoot";
    public const string POINT_HOLD_NODE = "point";
    public const string POLYGON_HOLD_NODE = "polygon";

    /// <summary>How long a rolled-back unit takes to slide into place.</summary>
    public const float TWEEN_MOVE_DURATION = 0.5f;

    /// <summary>The most colliders a trigger point looks through.</summary>
    private const int MaxHits = 10;

    /// <summary>
    /// The width of <see cref="EHoldTriggerAreaType"/>: a hold-area type id is the number of its bit there, and like
    /// the shift that makes the flag, the kind of area reads it modulo this.
    /// </summary>
    private const int HoldAreaTypeBits = 32;

    private static readonly PerRun<List<WuzoHolderDecorator>> Holders = new(() => []);

    private readonly List<Collider> pointHits = [];

    /// <summary>The slides of units rolling back into place, which stop when such a unit is taken off again.</summary>
    private readonly Dictionary<WuzoIndex, Tween> rollbackSlides = [];
    private wuzoHolderBehaviourItem holderBehaviourCfg = null!;

    /// <exception cref="WuzoBuildException">
    /// The id has no holder row; the view has no "holdRoot"; the row names a hold area other than 0 and 2, or a trigger
    /// path that names no child.
    /// </exception>
    /// <exception cref="FormatException">The row's holder size or a valid unit entry is not numbers.</exception>
    protected WuzoHolderDecorator(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        ContainedUnits = BehaviourType.HasFlag(EWuzoBehaviourType.DropperCatcher)
            && GetTargetBehaviourDecorator<IWuzoDropperCatcher>(this) is { } catcher
                ? catcher.ContainedUnits
                : [];
        HolderBehaviourCfg = WuzoRows.Source.GetWuzoHolderBehaviourItemByID(behaviourId)
            ?? throw new WuzoBuildException($"behaviour {behaviourId}: no holder row");
        HolderSize = string.IsNullOrEmpty(HolderBehaviourCfg.holderSize)
            ? DefaultHolderSize
            : HolderBehaviourCfg.holderSize.String2Vec2();
        foreach (var entry in HolderBehaviourCfg.validUnitIds ?? [])
        {
            var parts = entry.Split(Extensions.VECTOR_SEP);
            ValidUnitDict[int.Parse(parts[0], CultureInfo.InvariantCulture)] =
                parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 0;
        }

        Init();
        AddEvent();

        // Listed only once built: a holder whose row or view fails it is left out of its scene, and of the search.
        AllHolders.Add(this);
    }

    /// <summary>
    /// Every holder built while the manager lives, in the order built; a disposed one stays, one that failed to be
    /// built never comes in.
    /// </summary>
    public static List<WuzoHolderDecorator> AllHolders => Holders.Value;

    /// <summary>The name of each hold area's node under "holdRoot", by its flag.</summary>
    public static IReadOnlyDictionary<EHoldTriggerAreaType, string> RootNameDict { get; } =
        new Dictionary<EHoldTriggerAreaType, string>
        {
            [EHoldTriggerAreaType.Point] = POINT_HOLD_NODE,
            [EHoldTriggerAreaType.Polygon] = POLYGON_HOLD_NODE,
        };

    /// <summary>The flag of a row's hold-area type id and the name of its node.</summary>
    /// <exception cref="WuzoBuildException">The id is neither a point area (0) nor a polygon area (2).</exception>
    public static (EHoldTriggerAreaType Flag, string Name) HoldArea(int typeId, int behaviourId)
    {
        var flag = (EHoldTriggerAreaType)(1 << typeId);
        return RootNameDict.TryGetValue(flag, out var name)
            ? (flag, name)
            : throw new WuzoBuildException($"behaviour {behaviourId}: no hold area of type {typeId}");
    }

    /// <summary>Any size on both axes.</summary>
    public static Vector2 DefaultHolderSize => new(-1, -1);

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public override EWuzoBehaviourType BehaviourType => base.BehaviourType | EWuzoBehaviourType.Holder;

    public abstract EHolderType HolderType { get; }

    public virtual TriggerShape TriggerInfo { get; protected set; }

    public virtual Vector2 HolderSize { get; }

    /// <summary>The units it holds, each the outermost layer that its scene stores.</summary>
    public virtual OrderedDictionary<WuzoIndex, IWuzoUnit> ContainedUnits { get; }

    public virtual wuzoHolderBehaviourItem HolderBehaviourCfg
    {
        get => holderBehaviourCfg;
        protected set => holderBehaviourCfg = value;
    }

    /// <summary>The child "holdRoot" of the view root.</summary>
    public Node HoldRoot { get; protected set; } = null!;

    /// <summary>A flag for each hold area of the row.</summary>
    public EHoldTriggerAreaType HoldAreaType { get; protected set; }

    /// <summary>Per hold-area type id, the node held units hang under; none where the row's path names none.</summary>
    public Dictionary<int, Node?> UsedHoldRootDict { get; } = [];

    /// <summary>The unit row ids it takes whatever their size, from <c>validUnitIds</c>; only the keys count.</summary>
    public Dictionary<int, int> ValidUnitDict { get; } = [];

    /// <summary>Per unit row id, the hold area and local position to roll the unit back to.</summary>
    public Dictionary<int, (int HoldTypeId, Vector3 LocalPos)> DefaultRollbackDict { get; } = [];

    /// <summary>The height above its place from which a rolled-back unit slides in.</summary>
    public Vector3 Common_Rollback_Offset { get; } = new(0, 1, 0);

    /// <summary>
    /// Places the row's default units at the first load. No entry format is fixed yet, so it only notes each entry; a
    /// scene whose save records this unit has its units back from the save already.
    /// </summary>
    public virtual void InitDefaultHoldedPlacers()
    {
        if ((UnitInScene as AbsWuzoScene)?.SaveDataDict?.ContainsKey(WuzoUnitCfg.id) is true) return;
        foreach (var _ in HolderBehaviourCfg.defaultHoldedPlacers ?? []) Log.Info("---------会调用吗");
    }

    /// <summary>Runs before a unit is rolled back into this holder.</summary>
    public virtual void OnBeforeRollbackHandle(IWuzoUnit unit) { }

    /// <summary>
    /// Puts the unit back onto the hold area and position its row id is recorded for, sliding it down into place; in
    /// its own scene with a puff of smoke. A unit without a record, or without a placer, stays where it is. It always
    /// answers false.
    /// </summary>
    public virtual bool RollbackDefaultUnit(IWuzoUnit unit)
    {
        if (!DefaultRollbackDict.TryGetValue(unit.WuzoUnitCfg.id, out var place)) return false;
        var (fromScene, toScene) = (unit.UnitInScene, UnitInScene);
        OnBeforeRollbackHandle(unit);
        var outermost = Manager.AllUnitDict.GetValueOrDefault(unit.UnitIndex) ?? unit;
        if (outermost is not IWuzoBehaviourDecorator layers
            || GetTargetBehaviourDecorator<WuzoPlacerDecoratorBase>(layers) is not { } placer)
        {
            Log.Error($"{WuzoUnitCfg.unitName}: {unit.WuzoUnitCfg.unitName} has no placer to roll back with");
            return false;
        }

        if (SetPlacerOnHolder(null, placer, place.HoldTypeId, false) is null)
        {
            Log.Error(
                $"{WuzoUnitCfg.unitName}: no hold area {place.HoldTypeId} to roll {unit.WuzoUnitCfg.unitName} back to");
            return false;
        }

        var root = unit.UnitView.TrsWuzo!;
        root.LocalPosition = place.LocalPos;
        if (toScene is not null && !ReferenceEquals(fromScene, toScene)) outermost.ChangeCurSceneToTargetScene(toScene);
        (toScene as AbsWuzoScene)?.ReorderAll(UnitIndex);
        root.LocalPosition = place.LocalPos + Common_Rollback_Offset;
        if (ReferenceEquals(fromScene, toScene)) Manager.PlaySmokeEffAtPos(root.Position, new Vector3(0.5f));
        rollbackSlides.Remove(unit.UnitIndex, out var running);
        running?.Kill();
        rollbackSlides[unit.UnitIndex] = root.TweenLocalPosition(place.LocalPos, TWEEN_MOVE_DURATION).Eased(Ease.OutCubic)
            .OnComplete(() => rollbackSlides.Remove(unit.UnitIndex));
        return false;
    }

    /// <summary>Finds "holdRoot", the trigger area and each hold area's node, then places the default units.</summary>
    /// <exception cref="WuzoBuildException">A node or area is missing, or a hold area is neither 0 nor 2.</exception>
    public virtual void Init()
    {
        HoldRoot = FindHoldRoot();
        TriggerInfo = new TriggerShape(HolderBehaviourCfg.TriggerAreaId, UnitView.TrsWuzo!);
        foreach (var typeId in HolderBehaviourCfg.holdAreaType ?? [])
        {
            var (flag, name) = HoldArea(typeId, BehaviourId);
            HoldAreaType |= flag;
            UsedHoldRootDict[typeId] = HoldRoot.Find(HoldAreaPath(name, GetAreaTypeConfigInfo(typeId)));
        }

        InitDefaultHoldedPlacers();
    }

    /// <summary>
    /// Whether it takes the placer, and on which hold area: it has room; the placer is another unit's placer, not
    /// refused by id; it is listed, or when none is listed it fits; the two share a hold area; and each of the placer's
    /// trigger points for that area lies over one of the trigger colliders.
    /// </summary>
    public virtual bool CanPlacerPutOnThisHolder(IWuzoPlacer? placer, out int holdTypeId)
    {
        holdTypeId = -1;
        var cfg = HolderBehaviourCfg;
        if (cfg.containedNum != -1 && ContainedUnits.Count >= cfg.containedNum) return false;
        if (placer is not WuzoPlacerDecoratorBase layer) return false;
        if (layer.UnitIndex == UnitIndex) return false;
        var unitId = layer.WuzoUnitCfg.id;
        if (cfg.InvalidUnitIds?.Contains(unitId) is true) return false;
        if (ValidUnitDict.Count == 0 ? !CanPlacerSizeAdaptHolderSize(layer) : !ValidUnitDict.ContainsKey(unitId))
            return false;

        var theirs = layer.PlacerBehaviourCfg.holdAreaType ?? [];
        var shared = (cfg.holdAreaType ?? []).FindIndex(theirs.Contains);
        if (shared < 0) return false;
        holdTypeId = cfg.holdAreaType![shared];
        if (!layer.TriggerAreaDict.TryGetValue(holdTypeId, out var points)) return true;
        var colliders = TriggerInfo.TriggerColliders ?? [];
        foreach (var point in points)
        {
            pointHits.Clear();
            if (!Hits.At(point.XY, pointHits).Take(MaxHits).Any(hit => colliders.Contains(hit))) return false;
        }

        return true;
    }

    /// <summary>Whether the placer's unit is no bigger than the holder on each axis that has a size.</summary>
    public virtual bool CanPlacerSizeAdaptHolderSize(IWuzoPlacer placer)
    {
        var size = ((IWuzoUnit)placer).AssetSize;
        return Fits(HolderSize.X, size.X) && Fits(HolderSize.Y, size.Y);

        static bool Fits(float room, float needed) => MathF.Abs(room - DefaultHolderSize.X) < 1e-4f || room >= needed;
    }

    /// <summary>On a point area the unit sits exactly on the node.</summary>
    public virtual void SetPointTypeHolderPlacerPos(IWuzoPlacer placer, Node holdRoot) =>
        ((IWuzoUnit)placer).UnitView.TrsWuzo!.LocalPosition = Vector3.Zero;

    /// <summary>
    /// Hangs the placer's view under the hold area's node, keeping where it is (on a point area, exactly on the node),
    /// counts it in, makes itself the placer's holder, scales it by the row's ratio and tells the bus (102). Without a
    /// node for the area it places nothing and answers none, which the placer takes as a refusal.
    /// </summary>
    public virtual Node? SetPlacerOnHolder(RayHit? hit, IWuzoPlacer placer, int holdTypeId, bool ifOrder)
    {
        if (UsedHoldRootDict.GetValueOrDefault(holdTypeId) is not { } holdNode) return null;
        var unit = (IWuzoUnit)placer;
        var root = unit.UnitView.TrsWuzo!;
        root.SetParent(holdNode);
        if (AreaKind(holdTypeId) == 0) SetPointTypeHolderPlacerPos(placer, holdNode);
        if (!ContainedUnits.ContainsKey(unit.UnitIndex))
        {
            // A unit rolled back from another scene is not yet among this scene's units.
            ContainedUnits.Add(unit.UnitIndex, UnitInScene?.SceneUnitDict.GetValueOrDefault(unit.UnitIndex)
                ?? Manager.AllUnitDict.GetValueOrDefault(unit.UnitIndex) ?? unit);
        }

        if (placer is WuzoPlacerDecoratorBase layer) layer.SetHolder(this);
        placer.CurHoldedId = holdTypeId;
        if (!string.IsNullOrEmpty(HolderBehaviourCfg.scaleRatio))
        {
            // The drag's end is shrinking the unit back to its own scale; the ratio applies to that scale instead.
            Bus.dispatchEvent(EGameEvent.STOP_DEFAULT_DRAGGER_SCALE_EFFECT, unit.UnitIndex);
            root.Scale = unit.DefaultScale.XY
                * float.Parse(HolderBehaviourCfg.scaleRatio, NumberStyles.Float, CultureInfo.InvariantCulture);
        }

        Bus.dispatchEvent(
            EGameEvent.PLACER_SET_ON_HOLDER_SUCCESS, new DKValue<WuzoIndex, WuzoIndex>(unit.UnitIndex, UnitIndex));
        return holdNode;
    }

    /// <summary>Packs the held units in turn from <paramref name="baseOrder"/>; answers the last one's top.</summary>
    public virtual int ReOrderHoldedUnits(int baseOrder)
    {
        foreach (var unit in GetOrderedPlacers())
        {
            unit.ReOrder(baseOrder, true);
            baseOrder = unit.RenderOrder.OrderMax;
        }

        return baseOrder;
    }

    /// <summary>The held units, the highest on the screen first (by their sort points), equals as they came.</summary>
    public virtual List<IWuzoUnit> GetOrderedPlacers() =>
        [.. ContainedUnits.Values.OrderByDescending(static unit => unit.TrsSortRoot.Position.Y)];

    /// <summary>Forgets the placer's unit; the placer itself is left as it is.</summary>
    public virtual void RemovePlacer(IWuzoPlacer placer) => ContainedUnits.Remove(((IWuzoUnit)placer).UnitIndex);

    public virtual void AddEvent() =>
        Bus.addEventListener(EGameEvent.START_MOVE_PLACER_FROM_HOLDER, RemovePlacerFromHolderHandle);

    public virtual void RemoveEvent() =>
        Bus.removeEventListener(EGameEvent.START_MOVE_PLACER_FROM_HOLDER, RemovePlacerFromHolderHandle);

    /// <summary>A unit dragged out of this holder is no longer held by it.</summary>
    public virtual void RemovePlacerFromHolderHandle(CEvent e)
    {
        if (e.data is not DKValue<WuzoIndex, WuzoIndex>(var placer, var holder) || holder != UnitIndex) return;
        if (rollbackSlides.Remove(placer, out var slide)) slide.Kill();
        ContainedUnits.Remove(placer);
        var name = Manager.AllUnitDict.TryGetValue(placer, out var unit) ? unit.WuzoUnitCfg.unitName : "?";
        Log.Info($"{WuzoUnitCfg.unitName} 移除了 {name}");
    }

    /// <summary>Whether the hit lies on one of its trigger colliders; never without a trigger area.</summary>
    public virtual bool GetHolderFilterCondition(RayHit hit) =>
        TriggerInfo.TriggerColliders is { } colliders && colliders.Contains(hit.Collider);

    /// <summary>The row's sub-path under the area's node: <c>pointRoot</c> for 0, <c>polygonRoot</c> for 2.</summary>
    public string GetAreaTypeConfigInfo(int typeId) => AreaKind(typeId) switch
    {
        0 => HolderBehaviourCfg.pointRoot ?? "",
        2 => HolderBehaviourCfg.polygonRoot ?? "",
        _ => "",
    };

    /// <summary>
    /// Numbers its own view from <paramref name="baseOrder"/> + 2, a parent before its children, and packs the held
    /// units where "holdRoot" comes in that walk. A rig takes one order and keeps its parts.
    /// </summary>
    public override void ReOrder(int baseOrder, bool ifSaveOrder)
    {
        var top = AbsWuzoView.NumberTree(UnitView.TrsWuzo, baseOrder, HoldRoot, ReOrderHoldedUnits);
        if (ifSaveOrder) RenderOrder = new WuzoRenderOrder(baseOrder + 1, top);
    }

    /// <summary>Takes the held units along to the other scene.</summary>
    public override void ChangeCurSceneToTargetScene(IWuzoScene scene)
    {
        foreach (var unit in ContainedUnits.Values.ToList()) unit.ChangeCurSceneToTargetScene(scene);
        base.ChangeCurSceneToTargetScene(scene);
    }

    /// <summary>Disposes the unit, then the units it holds, which go with it.</summary>
    public override void Dispose()
    {
        base.Dispose();
        RemoveEvent();
        foreach (var slide in rollbackSlides.Values) slide.Kill();
        rollbackSlides.Clear();
        foreach (var index in ContainedUnits.Keys.ToList()) Manager.DisposeUnit(index);
    }

    /// <summary>The child "holdRoot" of the view root.</summary>
    /// <exception cref="WuzoBuildException">The view has none.</exception>
    protected Node FindHoldRoot()
    {
        var view = UnitView.TrsWuzo!;
        return view.Find(HOLD_ROOT_NAME)
            ?? throw new WuzoBuildException($"behaviour {BehaviourId}: no \"{HOLD_ROOT_NAME}\" under {view.Name}");
    }

    /// <summary>The kind of area a hold-area type id names: 0 a point, 2 a polygon.</summary>
    private static int AreaKind(int typeId) => typeId % HoldAreaTypeBits;

    /// <summary>The area's node and the row's sub-path; an empty sub-path means the area's node itself.</summary>
    private static string HoldAreaPath(string name, string sub) => sub.Length == 0 ? name : $"{name}/{sub}";
}

/// <summary>The trigger area's reading of its row.</summary>
public readonly partial record struct TriggerShape
{
    /// <summary>
    /// The area of row <paramref name="triggerId"/>: the collider of each child it names under
    /// <paramref name="searchRoot"/>, in row order, an empty entry where a child has none. An id with no row is no
    /// area.
    /// </summary>
    /// <exception cref="WuzoBuildException">A path names no child.</exception>
    public TriggerShape(int triggerId, Node searchRoot)
        : this(triggerId, WuzoRows.Source.GetWuzoTriggerAreaItemByID(triggerId), searchRoot, null)
    {
        if (TriggerAreaCfg is null)
        {
            if (triggerId != 0) Log.Error($"no trigger area {triggerId}; nothing is over {searchRoot.Name}");
            TriggerColliders = [];
            return;
        }

        TriggerColliders = [.. (TriggerAreaCfg.polygonAreas ?? []).Select(path => (searchRoot.Find(path)
            ?? throw new WuzoBuildException($"trigger area {triggerId}: no \"{path}\" under {searchRoot.Name}"))
            .Get<Collider>())];
    }
}

/// <summary>What a placer asks of the lidded holder it sits in, to know whether a touch may pick it out.</summary>
public interface IWuzoCoveredHolder : IWuzoHolder
{
    ECoveredState CoverState { get; }

    /// <summary>Whether the collider is one of the latches that switch the lid when tapped.</summary>
    bool IsOpenStateCollider(Collider? collider);
}
