using System.Diagnostics.CodeAnalysis;
using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// The placer kind: a unit that settles into holders, such as a dish onto a shelf or a toy into a box. When its drag
/// ends it looks along the drop ray for the top-most holder whose trigger area is there and that takes it, and is
/// placed there; when none takes it, it is held by nothing and tells the bus (62), for a dropper to let it fall. When
/// a drag starts it leaves its holder.
/// </summary>
public abstract class WuzoPlacerDecoratorBase : WuzoBehaviourDecoratorBase, IWuzoPlacer
{
    public const string PLACER_ROOT_NAME = "placeRoot";

    /// <summary>The most colliders a drop ray looks through.</summary>
    public const int MaxHits = 10;

    private static readonly PerRun<List<Collider>> RayColliders = new(() => []);

    /// <summary>The news that a held item is carried near the characters (72), told on every frame of its drag.</summary>
    private readonly CEvent approaching;

    private IWuzoHolder? placerHolder;

    /// <exception cref="WuzoBuildException">
    /// The id has no placer row; the view has no "placeRoot", or no "point" or "polygon" under it for an area the row
    /// lists; or the row lists an area other than 0 and 2.
    /// </exception>
    protected WuzoPlacerDecoratorBase(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        cam = Manager.WuzoCam;
        approaching = new CEvent((int)EGameEvent.INFORM_ROLE_TO_CHECK_HANDHELD_APPROACHING, "", UnitIndex, Bus);
        PlacerBehaviourCfg = WuzoRows.Source.GetWuzoPlacerBehaviourItemByID(behaviourId)
            ?? throw new WuzoBuildException($"behaviour {behaviourId}: no placer row");
        PlacerType = (EPlacerType)WuzoBehaviourId.SubType(behaviourId);
        var view = UnitView.TrsWuzo!;
        TrsPlacerRoot = view.Find(PLACER_ROOT_NAME)
            ?? throw new WuzoBuildException($"behaviour {behaviourId}: no \"{PLACER_ROOT_NAME}\" under {view.Name}");
        foreach (var typeId in PlacerBehaviourCfg.holdAreaType ?? [])
        {
            var (flag, name) = WuzoHolderDecorator.HoldArea(typeId, behaviourId);
            var root = TrsPlacerRoot.Find(name)
                ?? throw new WuzoBuildException($"behaviour {behaviourId}: no \"{PLACER_ROOT_NAME}/{name}\"");
            TriggerAreaType |= flag;
            UsedPlacerRootDict[typeId] = root;
            TriggerAreaDict[typeId] = [.. root.Children];
        }

        AddEvent();
        CurHoldedId = -1;
    }

    /// <summary>The name of each hold area's node under "placeRoot", by its flag: the same as under a holder's "holdRoot".</summary>
    public static IReadOnlyDictionary<EHoldTriggerAreaType, string> PlacerRootNameDict => WuzoHolderDecorator.RootNameDict;

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public override EWuzoBehaviourType BehaviourType => base.BehaviourType | EWuzoBehaviourType.Placer;

    /// <summary>The holder the unit sits in, or none.</summary>
    public virtual IWuzoHolder? PlacerHolder => placerHolder;

    /// <summary>The hold-area type id it sits on; −1 when not held.</summary>
    public virtual int CurHoldedId { get; set; }

    /// <summary>Kept for whoever sets it; nothing reads it.</summary>
    public virtual bool ifPreOrder { get; set; }

    /// <summary>The kind, from the behaviour id's sub-type.</summary>
    public virtual EPlacerType PlacerType { get; protected set; }

    public wuzoPlacerBehaviourItem PlacerBehaviourCfg { get; }

    /// <summary>The child "placeRoot" of the view root.</summary>
    public Node TrsPlacerRoot { get; }

    /// <summary>A flag for each hold area of the row.</summary>
    public EHoldTriggerAreaType TriggerAreaType { get; }

    /// <summary>Per hold-area type id, its node under "placeRoot".</summary>
    public Dictionary<int, Node> UsedPlacerRootDict { get; } = [];

    /// <summary>Per hold-area type id, the trigger points: that node's children, in order.</summary>
    public Dictionary<int, List<Node>> TriggerAreaDict { get; } = [];

    /// <summary>The manager's camera at construction.</summary>
    public Camera? cam { get; }

    /// <summary>The last drop ray's colliders, at most ten; empty entries after <see cref="num"/>.</summary>
    public RayHit[] raycastRes { get; private set; } = [];

    /// <summary>How many entries of <see cref="raycastRes"/> hold a hit.</summary>
    public int num { get; private set; }

    /// <summary>Whether the unit's row makes it something a hand holds (the row says yes with 0).</summary>
    private bool IsHandheld => PlacerType == EPlacerType.RoleRelatedPlacer && PlacerBehaviourCfg.ifHandheld == 0;

    public virtual Node GetReplaceHolderPlacerNode() => TrsSortRoot;

    /// <summary>
    /// Tries the hits in turn, the one on the unit drawn on top first, leaving out hits on the unit itself, whether
    /// among the colliders it was built with or in its view as it now stands (a holder it carries); see
    /// <see cref="CheckInputCollider"/>.
    /// </summary>
    public virtual bool PlacerSetUpCheck(RayHit[] hits, out Node? holdRoot)
    {
        holdRoot = null;
        var own = UnitView.TrsWuzo;
        var scene = Scene;
        var kept = hits
            .Where(hit => hit.Collider is not null && !AllColliders.Contains(hit.Collider)
                && !(own is not null && hit.Collider.Node.IsWithin(own)))
            .OrderByDescending(hit => OwnerOrder(scene, hit.Collider))
            .ToList();
        return CheckInputCollider(kept, out holdRoot);
    }

    /// <summary>
    /// Each hit in order: the first holder whose trigger area it lies on is asked to take the unit, and a holder that
    /// takes it places it and the scene is packed again from it. A holder that refuses, or that has no node for the
    /// area, passes on to the next hit.
    /// </summary>
    public virtual bool CheckInputCollider(List<RayHit> hits, out Node? holdRoot)
    {
        holdRoot = null;
        foreach (var hit in hits)
        {
            if (!GetHolderFilterCondition(hit, out var holder)) continue;
            if (!holder.CanPlacerPutOnThisHolder(this, out var holdTypeId)) continue;
            var holderUnit = (IWuzoUnit)holder;
            Log.Info($"****** {holderUnit.WuzoUnitCfg.unitName} {WuzoUnitCfg.unitName}");
            holdRoot = holder.SetPlacerOnHolder(hit, this, holdTypeId, true);
            if (holdRoot is null) continue;
            (Scene as AbsWuzoScene)?.ReorderAll(holderUnit.UnitIndex);
            return true;
        }

        return false;
    }

    /// <summary>The first holder built whose trigger colliders hold the hit's collider.</summary>
    public virtual bool GetHolderFilterCondition(RayHit hit, [NotNullWhen(true)] out IWuzoHolder? holder)
    {
        holder = WuzoHolderDecorator.AllHolders.Find(candidate => candidate.GetHolderFilterCondition(hit));
        return holder is not null;
    }

    public virtual void AddEvent()
    {
        Bus.addEventListener(EGameEvent.START_MOVE_DRAGGER, OnStartMoveDraggerHandle);
        Bus.addEventListener(EGameEvent.DRAGGER_MOVING, DraggerMovingHandle);
        Bus.addEventListener(EGameEvent.DRAGGER_MOVE_END, OnUnitDragEndHandle);
        Bus.addEventListener(EGameEvent.PASS_RAYCAST_RES_PLACE_OR_DROP_CHECK, GetRaycastresPlaceOrDropCheckHandle);
    }

    public virtual void RemoveEvent()
    {
        Bus.removeEventListener(EGameEvent.START_MOVE_DRAGGER, OnStartMoveDraggerHandle);
        Bus.removeEventListener(EGameEvent.DRAGGER_MOVING, DraggerMovingHandle);
        Bus.removeEventListener(EGameEvent.DRAGGER_MOVE_END, OnUnitDragEndHandle);
        Bus.removeEventListener(EGameEvent.PASS_RAYCAST_RES_PLACE_OR_DROP_CHECK, GetRaycastresPlaceOrDropCheckHandle);
    }

    /// <summary>
    /// At the end of its own drag: the colliders along the drop ray, at most ten, are tried for a holder. A handheld
    /// unit lets the characters of its scene swing their limbs again.
    /// </summary>
    public virtual void OnUnitDragEndHandle(CEvent e)
    {
        if (e.data is not DKValue<WuzoIndex, WuzoRay>(var index, var ray) || index != UnitIndex) return;
        raycastRes = new RayHit[MaxHits];
        var found = RayColliders.Value;
        found.Clear();
        num = 0;
        foreach (var collider in Hits.At(ray.Origin.XY, found).Take(MaxHits))
            raycastRes[num++] = new RayHit(collider, ray.Origin.XY, 0);
        PlacerOrDropCheck(raycastRes);
        if (IsHandheld)
        {
            Bus.dispatchEvent(
                EGameEvent.UPDATE_ROLE_MOVE_WITH_INERTIA_STATE, new DKValue<IWuzoScene?, bool>(UnitInScene, true));
        }
    }

    /// <summary>Tries the hits another layer passes on for this unit.</summary>
    public virtual void GetRaycastresPlaceOrDropCheckHandle(CEvent e)
    {
        if (e.data is DKValue<WuzoIndex, RayHit[]>(var index, var hits) && index == UnitIndex) PlacerOrDropCheck(hits);
    }

    /// <summary>Places the unit by the hits, or leaves it held by nothing and tells that placing failed (62).</summary>
    public virtual void PlacerOrDropCheck(RayHit[] hits)
    {
        if (PlacerSetUpCheck(hits, out _)) return;
        PlacerSetUpNull();
        Bus.dispatchEvent(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, UnitIndex);
    }

    /// <summary>
    /// At the start of its own drag a held unit leaves its holder (25) for the scene's root, where it stands, before it
    /// moves.
    /// </summary>
    public virtual void OnStartMoveDraggerHandle(CEvent e)
    {
        if (e.data is not WuzoIndex index || index != UnitIndex || PlacerHolder is not { } holder) return;
        Bus.dispatchEvent(
            EGameEvent.START_MOVE_PLACER_FROM_HOLDER,
            new DKValue<WuzoIndex, WuzoIndex>(UnitIndex, ((IWuzoUnit)holder).UnitIndex));
        placerHolder = null;
        CurHoldedId = -1;
        if (UnitView.TrsWuzo is { } root && Scene?.WuzoScene is { } sceneRoot) root.SetParent(sceneRoot);
        LoadUnitBaseData();
    }

    /// <summary>A handheld unit tells the characters it is being carried near them (72).</summary>
    public virtual void DraggerMovingHandle(CEvent e)
    {
        if (e.data is WuzoIndex index && index == UnitIndex && IsHandheld) Bus.Tell(approaching);
    }

    public virtual void PlacerSetUpNull() => SetHolder(null);

    /// <summary>
    /// Takes the holder the unit now sits in. The last one forgets it; a lidded one first lets the unit's sprites show
    /// outside its mask again.
    /// </summary>
    public void SetHolder(IWuzoHolder? holder)
    {
        if (ReferenceEquals(holder, placerHolder)) return;
        if (placerHolder is { } last)
        {
            if (last.HolderType == EHolderType.CoveredHolder && UnitView.TrsWuzo is { } root)
                AbsWuzoView.MaskSprites(root, MaskMode.None);

            last.RemovePlacer(this);
        }

        placerHolder = holder;
    }

    /// <summary>
    /// In a lidded holder, a touch that also meets the holder selects the unit only while the box is open and the
    /// touch is not on the latch that shuts it, and only when the unit may be selected at all.
    /// </summary>
    public override bool CanBeSelected(
        (WuzoIndex Unit, RayHit Hit) current, List<(WuzoIndex Unit, RayHit Hit)> triggers)
    {
        if (PlacerHolder is IWuzoCoveredHolder covered
            && triggers.FindIndex(trigger => trigger.Unit == ((IWuzoUnit)covered).UnitIndex) is >= 0 and var at)
        {
            if (!SelectedState) return false;
            if (covered.IsOpenStateCollider(triggers[at].Hit.Collider)) return false;
            return covered.CoverState == ECoveredState.Open;
        }

        return base.CanBeSelected(current, triggers);
    }

    /// <summary>A held unit is packed by its holder, not by the scene.</summary>
    public override bool IsStoredInSceneUnits => base.IsStoredInSceneUnits && PlacerHolder is null;

    public override void Dispose()
    {
        base.Dispose();
        RemoveEvent();
        PlacerHolder?.RemovePlacer(this);
    }

    /// <summary>The scene the unit plays in: its own, else the one shown.</summary>
    protected IWuzoScene? Scene => UnitInScene ?? Manager.CurScene;

    /// <summary>The lowest order of the scene's last unit owning the collider; the smallest int for none.</summary>
    private static int OwnerOrder(IWuzoScene? scene, Collider collider)
    {
        var order = int.MinValue;
        foreach (var (_, unit) in scene?.SceneUnitDict ?? [])
        {
            if (unit.AllColliders.Contains(collider)) order = unit.RenderOrder.OrderMin;
        }

        return order;
    }
}

/// <summary>
/// The placer of a garment: it goes onto a character's body before any holder, and gives up at the first refusal. A
/// garment a character wears is packed with the character.
/// </summary>
public sealed class WuzoPlacerClothesNew : WuzoPlacerDecoratorBase
{
    /// <inheritdoc cref="WuzoPlacerDecoratorBase(IWuzoUnit, int, int)"/>
    public WuzoPlacerClothesNew(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        ClothesView = UnitView as WuzoClothesView;
        ClothesDragger = GetTargetBehaviourDecorator<WuzoDraggerClothesNew>(this);
    }

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    public override EPlacerType PlacerType
    {
        get => EPlacerType.RoleClothes;
        protected set { }
    }

    /// <summary>The unit's view when it is a garment's.</summary>
    public WuzoClothesView? ClothesView { get; }

    /// <summary>The character that wears it, whose holder dresses it; none while it lies about.</summary>
    public IWuzoHolder? DressedRole { get; set; }

    /// <summary>The unit's outermost layer, once its scene has it.</summary>
    public IWuzoUnit? TotalClothes => Manager.AllUnitDict.GetValueOrDefault(UnitIndex);

    public WuzoDraggerClothesNew? ClothesDragger { get; }

    /// <summary>A garment lying about is packed by its scene; a worn one by its character.</summary>
    public override bool IsStoredInSceneUnits => DressedRole is null;

    /// <summary>Its span is its garment view's, which draws only the "clothes" picture.</summary>
    public override void ReOrder(int baseOrder, bool ifSaveOrder)
    {
        if (ClothesView is not { } view)
        {
            base.ReOrder(baseOrder, ifSaveOrder);
            return;
        }

        view.ReOrder(baseOrder, ifSaveOrder);
        if (ifSaveOrder) RenderOrder = view.RenderOrder;
    }

    /// <summary>
    /// The first hit on a character's body, or on a holder's trigger area, decides: the character (looked for first)
    /// or the holder takes the garment, or nothing does.
    /// </summary>
    public override bool CheckInputCollider(List<RayHit> hits, out Node? holdRoot)
    {
        holdRoot = null;
        IWuzoHolder? target = null;
        RayHit chosen = default;
        foreach (var hit in hits)
        {
            target = RoleUnder(hit) ?? (GetHolderFilterCondition(hit, out var holder) ? holder : null);
            if (target is null) continue;
            chosen = hit;
            break;
        }

        if (target is null || !target.CanPlacerPutOnThisHolder(this, out var holdTypeId)) return false;
        holdRoot = target.SetPlacerOnHolder(chosen, this, holdTypeId, true);
        if (holdRoot is null) return false;
        (Scene as AbsWuzoScene)?.ReorderAll(((IWuzoUnit)target).UnitIndex);
        return true;
    }

    /// <summary>The first character built whose body's colliders hold the hit's collider.</summary>
    private static WuzoHolderDecorator? RoleUnder(RayHit hit) => WuzoHolderDecorator.AllHolders.Find(holder =>
        holder.HolderType == EHolderType.RoleHolder
        && holder.UnitView is WuzoRoleView { MainBody: { } body }
        && body.ColliderTypeDict.ContainsKey(hit.Collider));
}
