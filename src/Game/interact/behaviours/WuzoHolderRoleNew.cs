using com.mirelunda.apps.Audio;
using QVExcelDataClass;
using static com.mirelunda.apps.WuzoInteract.WuzoRoleView;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// The holder of a character: it wears one garment and one head wear and holds one item in each hand, all of them
/// role-related placers. It dresses the character's view, hangs head wear and held items on the figure's nodes and
/// packs them with it, picks the character by its most important touched collider, and passes the bus's dragging,
/// seating and swing events on to the body. It has no hold areas of its own, so no generic placing ever picks it.
/// </summary>
public class WuzoHolderRoleNew : WuzoHolderDecorator
{
    /// <summary>The sound of a garment or a hat going on.</summary>
    public const int CLOTHES_ON_AUDIO_ID = 11007;

    private static readonly PerRun<List<WuzoHolderRoleNew>> Roles = new(() => []);

    /// <inheritdoc cref="WuzoHolderDecorator(IWuzoUnit, int, int)"/>
    public WuzoHolderRoleNew(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        InitRoleViewCallbacks();
        WuzoRoleCfg = WuzoRows.Source.GetWuzoRoleItemByID(HolderBehaviourCfg.wuzoRoleId);
        if (WuzoRoleCfg is null) Log.Error($"{WuzoUnitCfg.unitName}: no role row {HolderBehaviourCfg.wuzoRoleId}");
        LoadDefaultClothes();
        AllRoles.Add(this);
    }

    /// <summary>Every character built while the manager lives, in the order built; a disposed one stays.</summary>
    public static List<WuzoHolderRoleNew> AllRoles => Roles.Value;

    public override EHolderType HolderType => EHolderType.RoleHolder;

    /// <summary>The role row its holder row names: what it would start out wearing and holding.</summary>
    public wuzoRoleItem? WuzoRoleCfg { get; }

    public WuzoPlacerRoleRelated? Clothes { get; protected set; }

    public WuzoPlacerRoleRelated? Headwear { get; protected set; }

    public WuzoPlacerRoleRelated? LefthandItem { get; protected set; }

    public WuzoPlacerRoleRelated? RighthandItem { get; protected set; }

    /// <summary>The unit's view when it is a character's.</summary>
    public virtual WuzoRoleView? RoleUnitView => UnitView as WuzoRoleView;

    private IBody? Body => RoleUnitView?.MainBody;

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    /// <summary>Only "holdRoot": a character has no trigger area, hold areas or default units.</summary>
    /// <exception cref="WuzoBuildException">The view has no "holdRoot".</exception>
    public override void Init() => HoldRoot = FindHoldRoot();

    /// <summary>The figure packs the head wear after the head and each held item after the parts, through these.</summary>
    public virtual void InitRoleViewCallbacks()
    {
        if (Body is not { } body) return;
        body.HeadwearReorderAct = order => ReorderHeadwear(order);
        body.LeftHandheldReorderAct = order => ReorderleftHandheld(order);
        body.RightHandheldReorderAct = order => ReorderRightHandheld(order);
    }

    /// <summary>Nothing yet: no unit is made from a role row's ids.</summary>
    public virtual void WearClothes(int clothesUnitId, EBodyColliderType type)
    {
    }

    /// <summary>Wears each unit the role row names, the garment first, then the head wear and the two hands.</summary>
    public virtual void LoadDefaultClothes()
    {
        if (WuzoRoleCfg is not { } cfg) return;
        if (cfg.defaultClothes != 0) WearClothes(cfg.defaultClothes, EBodyColliderType.WholeBody);
        if (cfg.defaultHeadwear != 0) WearClothes(cfg.defaultHeadwear, EBodyColliderType.WholeBody);
        if (cfg.defaultLeftHand != 0) WearClothes(cfg.defaultLeftHand, EBodyColliderType.LeftHand);
        if (cfg.defaultRightHand != 0) WearClothes(cfg.defaultRightHand, EBodyColliderType.RightHand);
    }

    /// <summary>
    /// A touch selects the character only through the most important of its colliders that the touch meets: the whole
    /// body, then the right hand, the left hand, the mouth; equals keep their order.
    /// </summary>
    public override bool CanBeSelected(
        (WuzoIndex Unit, RayHit Hit) current, List<(WuzoIndex Unit, RayHit Hit)> triggers)
    {
        var types = Body?.ColliderTypeDict;
        var first = triggers
            .Where(trigger => trigger.Unit == UnitIndex)
            .OrderByDescending(trigger => types?.GetValueOrDefault(trigger.Hit.Collider) ?? 0)
            .Select(static trigger => (Found: true, trigger.Hit.Collider))
            .FirstOrDefault();
        return first.Found && ReferenceEquals(first.Collider, current.Hit.Collider);
    }

    /// <summary>Puts the garment on: the figure takes its pictures and keeps its object out of sight. One at a time.</summary>
    public virtual void PutOnClothes(WuzoPlacerRoleRelated clothes, bool ifEffect)
    {
        if (Clothes is not null) return;
        RoleUnitView?.SetClothes(clothes);
        Clothes = clothes;
        clothes.RenderOrder = WuzoRenderOrder.RenderDefault;
        clothes.SetHolder(this);
        PutOnClothesFinishHandle(ifEffect);
    }

    /// <summary>The character laughs once; with the effect, a sparkle over it and the sound of clothes going on.</summary>
    public virtual void PutOnClothesFinishHandle(bool ifEffect) => Dressed(ifEffect);

    /// <summary>The garment comes off and lies in the shown scene where it is; the figure is bare again.</summary>
    public virtual void TakeOffClothes(bool ifDrop)
    {
        if (Clothes is not { } clothes) return;
        clothes.SetHolder(null);
        Clothes = null;
        clothes.UnitView.TrsWuzo?.SetParent(Manager.CurScene?.WuzoScene);
        clothes.LoadUnitBaseData();
        RoleUnitView?.TakeOffClothes();
        Log.Info($"{WuzoUnitCfg.unitName}脱了衣服 {clothes.WuzoUnitCfg.unitName}");
    }

    /// <summary>
    /// Puts the head wear on where it stands, upright, on the head's "clothes" node, which carries it with the head.
    /// One at a time.
    /// </summary>
    public virtual void PutOnHeadwear(WuzoPlacerRoleRelated headwear, bool ifEffect)
    {
        if (Headwear is not null) return;
        if (headwear.UnitView.TrsWuzo is { } node && Body?.Head.ClothesRoot is { } head)
        {
            node.SetParent(head);
            node.LocalAngles = Vector3.Zero;
        }

        Headwear = headwear;
        headwear.RenderOrder = WuzoRenderOrder.RenderDefault;
        headwear.SetHolder(this);
        PutOnHeadwearFinishHandle(ifEffect);
    }

    /// <inheritdoc cref="PutOnClothesFinishHandle"/>
    public virtual void PutOnHeadwearFinishHandle(bool ifEffect) => Dressed(ifEffect);

    /// <summary>The head wear comes off and lies in the shown scene where it is.</summary>
    public virtual void TakeOffHeadwear(bool ifDrop)
    {
        if (Headwear is not { } headwear) return;
        headwear.SetHolder(null);
        Headwear = null;
        headwear.UnitView.TrsWuzo?.SetParent(Manager.CurScene?.WuzoScene);
        Log.Info($"{WuzoUnitCfg.unitName}摘了帽子 {headwear.WuzoUnitCfg.unitName}");
    }

    /// <summary>
    /// The item goes into the left hand, which holds one at a time, and shrinks to its held size (71). An item the
    /// right hand holds stays there.
    /// </summary>
    public virtual void SetPlacerAtLeftHand(WuzoPlacerRoleRelated handheld)
    {
        if (LefthandItem is not null || ReferenceEquals(handheld, RighthandItem) || Body is not { } body) return;
        body.SetPlacerAtHand(handheld, true);
        LefthandItem = handheld;
        Held(handheld);
    }

    /// <summary>
    /// The item goes into the right hand, which holds one at a time, and shrinks to its held size (71). An item the
    /// left hand holds stays there.
    /// </summary>
    public virtual void SetPlacerAtRightHand(WuzoPlacerRoleRelated handheld)
    {
        if (RighthandItem is not null || ReferenceEquals(handheld, LefthandItem) || Body is not { } body) return;
        body.SetPlacerAtHand(handheld, false);
        RighthandItem = handheld;
        Held(handheld);
    }

    /// <summary>The left hand lets go: its item falls loose in the shown scene (62) and grows back (71).</summary>
    public virtual void DropLeftHandPlacer()
    {
        if (LefthandItem is not { } item) return;
        DropHandPlacer(item);
        Log.Info("left");
        LetGo(item);
        LefthandItem = null;
    }

    /// <inheritdoc cref="DropLeftHandPlacer"/>
    public virtual void DropRightHandPlacer()
    {
        if (RighthandItem is not { } item) return;
        DropHandPlacer(item);
        Log.Info("right");
        LetGo(item);
        RighthandItem = null;
    }

    /// <summary>The item leaves the hand for the shown scene, where nothing holds it, and may fall (62).</summary>
    public virtual void DropHandPlacer(WuzoPlacerRoleRelated item)
    {
        item.UnitView.TrsWuzo?.SetParent(Manager.CurScene?.WuzoScene);
        Bus.dispatchEvent(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, item.UnitIndex);
        Log.Info($"{WuzoUnitCfg.unitName}扔掉手持物 {item.WuzoUnitCfg.unitName}");
    }

    public virtual int ReorderHeadwear(int baseOrder) => Reorder(Headwear, baseOrder);

    public virtual int ReorderleftHandheld(int baseOrder) => Reorder(LefthandItem, baseOrder);

    public virtual int ReorderRightHandheld(int baseOrder) => Reorder(RighthandItem, baseOrder);

    /// <summary>The figure packs itself and what it wears and holds; the holder's own packing does not run.</summary>
    public override void ReOrder(int baseOrder, bool ifSaveOrder)
    {
        if (RoleUnitView is not { } view)
        {
            UnitView.ReOrder(baseOrder, ifSaveOrder);
            if (ifSaveOrder) RenderOrder = UnitView.RenderOrder;
            return;
        }

        view.ReOrder(baseOrder, ifSaveOrder);
        if (ifSaveOrder) RenderOrder = view.RenderOrder;
    }

    /// <summary>The head wear, the garment or a held item leaving the character for good empties its place.</summary>
    public override void RemovePlacer(IWuzoPlacer placer)
    {
        base.RemovePlacer(placer);
        if (ReferenceEquals(placer, Clothes))
        {
            Clothes = null;
            RoleUnitView?.TakeOffClothes();
        }
        else if (ReferenceEquals(placer, Headwear)) Headwear = null;
        else if (ReferenceEquals(placer, LefthandItem)) LefthandItem = null;
        else if (ReferenceEquals(placer, RighthandItem)) RighthandItem = null;
    }

    public override void AddEvent()
    {
        base.AddEvent();
        Bus.addEventListener(EGameEvent.TRIGGER_ROLE_UNIT_TO_HANGUP_AT_POS, ChangeToHangUpAtPosHandle);
        Bus.addEventListener(EGameEvent.TRIGGER_ROLE_UNIT_TO_HANGUP, ReceivedChangeToHangupHandle);
        Bus.addEventListener(EGameEvent.INFORM_ROLEUNIT_QUIT_HANGUP_STATE, ReceivedExitHangupStateHandle);
        Bus.addEventListener(EGameEvent.SET_PLACER_ON_ROLE, SetPlacerOnRoleHandle);
        Bus.addEventListener(EGameEvent.INFORM_ROLE_TO_CHECK_HANDHELD_APPROACHING, CheckHandheldApproachingHandle);
        Bus.addEventListener(EGameEvent.UPDATE_ROLE_MOVE_WITH_INERTIA_STATE, UpdateRoleInertiaStateHandle);
        Bus.addEventListener(EGameEvent.UPDATE_SPECIFIC_ROLE_INERTIA_STATE, UpdateSpecificRoleInertiaStateHandle);
        Bus.addEventListener(EGameEvent.START_MOVE_DRAGGER, StartMoveRoleHandle);
        Bus.addEventListener(EGameEvent.DRAGGER_MOVE_END, EndMoveRoleHandle);
        Bus.addEventListener(EGameEvent.TRY_SET_ROLE_AS_SEATED_STATE, Try2SetRoleSeatedHandle);
        Bus.addEventListener(EGameEvent.TRY_SET_ROLE_STAND_FROM_SEATED_STATE, RoleTryStandFromSeatedStateHandle);
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        Bus.removeEventListener(EGameEvent.TRIGGER_ROLE_UNIT_TO_HANGUP_AT_POS, ChangeToHangUpAtPosHandle);
        Bus.removeEventListener(EGameEvent.TRIGGER_ROLE_UNIT_TO_HANGUP, ReceivedChangeToHangupHandle);
        Bus.removeEventListener(EGameEvent.INFORM_ROLEUNIT_QUIT_HANGUP_STATE, ReceivedExitHangupStateHandle);
        Bus.removeEventListener(EGameEvent.SET_PLACER_ON_ROLE, SetPlacerOnRoleHandle);
        Bus.removeEventListener(EGameEvent.INFORM_ROLE_TO_CHECK_HANDHELD_APPROACHING, CheckHandheldApproachingHandle);
        Bus.removeEventListener(EGameEvent.UPDATE_ROLE_MOVE_WITH_INERTIA_STATE, UpdateRoleInertiaStateHandle);
        Bus.removeEventListener(EGameEvent.UPDATE_SPECIFIC_ROLE_INERTIA_STATE, UpdateSpecificRoleInertiaStateHandle);
        Bus.removeEventListener(EGameEvent.START_MOVE_DRAGGER, StartMoveRoleHandle);
        Bus.removeEventListener(EGameEvent.DRAGGER_MOVE_END, EndMoveRoleHandle);
        Bus.removeEventListener(EGameEvent.TRY_SET_ROLE_AS_SEATED_STATE, Try2SetRoleSeatedHandle);
        Bus.removeEventListener(EGameEvent.TRY_SET_ROLE_STAND_FROM_SEATED_STATE, RoleTryStandFromSeatedStateHandle);
    }

    /// <summary>
    /// A unit dragged off the character: the head wear and the garment come off, a held item leaves its hand and grows
    /// back (71) without falling.
    /// </summary>
    public override void RemovePlacerFromHolderHandle(CEvent e)
    {
        if (e.data is not DKValue<WuzoIndex, WuzoIndex>(var placer, var holder) || holder != UnitIndex) return;
        base.RemovePlacerFromHolderHandle(e);
        if (Headwear?.UnitIndex == placer) TakeOffHeadwear(false);
        else if (Clothes?.UnitIndex == placer) TakeOffClothes(false);
        else if (LefthandItem is { } left && left.UnitIndex == placer)
        {
            LetGo(left);
            LefthandItem = null;
        }
        else if (RighthandItem is { } right && right.UnitIndex == placer)
        {
            LetGo(right);
            RighthandItem = null;
        }
    }

    public void ChangeToHangUpAtPosHandle(CEvent e)
    {
        if (e.data is WuzoIndex index && index == UnitIndex) Log.Info($"{WuzoUnitCfg.unitName}: no hanging up yet");
    }

    public void ReceivedChangeToHangupHandle(CEvent e)
    {
        if (e.data is WuzoIndex index && index == UnitIndex) Log.Info($"{WuzoUnitCfg.unitName}: no hanging up yet");
    }

    /// <summary>The character let go of where it hung: its view stands idle and swings again.</summary>
    public void ReceivedExitHangupStateHandle(CEvent e)
    {
        if (e.data is WuzoIndex index && index == UnitIndex)
            Bus.dispatchEvent(EGameEvent.CHANGE_ROLEVIEW_TO_EXIT_HANGUP_STATE, RoleUnitView);
    }

    public virtual void SetPlacerOnRoleHandle(CEvent e)
    {
    }

    /// <summary>
    /// An item dragged in this character's scene, the one shown: the nearer arm reaches for it when it is close. It is
    /// heard on every frame of a drag, so the item is looked up in the manager's plain map: a look-up in a scene's
    /// ordered map boxes its key.
    /// </summary>
    public virtual void CheckHandheldApproachingHandle(CEvent e)
    {
        if (e.data is not WuzoIndex index
            || Manager.CurScene is not { } shown
            || Manager.AllUnitDict.GetValueOrDefault(index) is not WuzoBehaviourDecoratorBase item
            || !ReferenceEquals(item.UnitInScene, shown)
            || !ReferenceEquals(item.UnitInScene, UnitInScene)
            || item.UnitView.TrsWuzo is not { } node)
        {
            return;
        }

        Body?.CheckHandheldItemApproaching(node);
    }

    /// <summary>The characters of a scene swing again, or stop; one hanging or lying stays as it is.</summary>
    public virtual void UpdateRoleInertiaStateHandle(CEvent e)
    {
        if (e.data is not DKValue<IWuzoScene?, bool>(var scene, var on) || !ReferenceEquals(scene, UnitInScene)) return;
        if (Body is not { } body) return;
        if (body is RoleBody { IfHanging: true } or RoleBody { IfLying: true }) return;
        body.ifOpenMoveInertiaEffect = on;
    }

    /// <summary>This character swings again, or stops, whatever its pose.</summary>
    public virtual void UpdateSpecificRoleInertiaStateHandle(CEvent e)
    {
        if (e.data is DKValue<WuzoIndex, bool>(var index, var on) && index == UnitIndex && Body is { } body)
            body.ifOpenMoveInertiaEffect = on;
    }

    /// <summary>The character picked up laughs and stands idle.</summary>
    public virtual void StartMoveRoleHandle(CEvent e)
    {
        if (e.data is WuzoIndex index && index == UnitIndex) Body?.StartDragRole();
    }

    /// <summary>The character put down goes idle again, unless lying.</summary>
    public virtual void EndMoveRoleHandle(CEvent e)
    {
        if (e.data is DKValue<WuzoIndex, WuzoRay>(var index, _) && index == UnitIndex) Body?.EndDragRole();
    }

    public virtual void Try2SetRoleSeatedHandle(CEvent e)
    {
        if (e.data is not WuzoIndex index || index != UnitIndex) return;
        (Body as RoleBody)?.SetAsSeatedState();
        Log.Info($"{WuzoUnitCfg.unitName} 坐下了");
    }

    public virtual void RoleTryStandFromSeatedStateHandle(CEvent e)
    {
        if (e.data is WuzoIndex index && index == UnitIndex && Body is RoleBody { ifSeated: true } body)
            body.StandupFromSeatedState();
    }

    /// <summary>
    /// Takes the scene's units out of the scene's map before the character moves to another: what it wears and holds,
    /// then itself.
    /// </summary>
    public static void RemoveRolePossessionsFromCurScene(WuzoHolderRoleNew? role, IWuzoScene? scene)
    {
        if (role is null || scene is null) return;
        foreach (var unit in role.Possessions())
        {
            unit.UnitInScene = null;
            scene.SceneUnitDict.Remove(unit.UnitIndex);
        }

        scene.SceneUnitDict.Remove(role.UnitIndex);
        role.UnitInScene = null;
    }

    /// <summary>
    /// Brings a character into a scene's map, and with it what it wears and holds; an index the map holds already keeps
    /// its entry.
    /// </summary>
    public static void AddRoleToScene(WuzoBehaviourDecoratorBase? role, IWuzoScene? scene)
    {
        if (role is null || scene is null) return;
        scene.SceneUnitDict.TryAdd(role.UnitIndex, role);
        role.UnitInScene = scene;
        if (role.GetTargetBehaviourDecorator<WuzoHolderRoleNew>(role) is not { } holder) return;
        foreach (var unit in holder.Possessions())
        {
            unit.UnitInScene = scene;
            if (!scene.SceneUnitDict.ContainsKey(unit.UnitIndex)
                && Manager.AllUnitDict.TryGetValue(unit.UnitIndex, out var entry))
            {
                scene.SceneUnitDict.Add(unit.UnitIndex, entry);
            }
        }
    }

    /// <summary>Disposes the character, then what it wears and holds, which go with it.</summary>
    public override void Dispose()
    {
        var carried = Possessions().Select(static unit => unit.UnitIndex).ToList();
        base.Dispose();
        foreach (var index in carried) Manager.DisposeUnit(index);
    }

    /// <summary>The garment, the head wear and the two held items, those there are, in that order.</summary>
    private IEnumerable<WuzoPlacerRoleRelated> Possessions() =>
        new[] { Clothes, Headwear, LefthandItem, RighthandItem }.OfType<WuzoPlacerRoleRelated>();

    private static int Reorder(WuzoPlacerRoleRelated? unit, int baseOrder)
    {
        if (unit is null) return baseOrder;
        unit.ReOrder(baseOrder, true);
        return unit.RenderOrder.OrderMax;
    }

    private void Dressed(bool ifEffect)
    {
        (Body as RoleBody)?.PlayHappyAnim(1);
        if (!ifEffect) return;
        Manager.PlayClothesEffAtPos(TrsSortRoot.Position);
        GameCore.Modules.AudioModule.PlaySound(
            CLOTHES_ON_AUDIO_ID, null, EAudioFinHandleType.Default, EAudioPlayType.Multiple);
    }

    /// <summary>The item is this character's, held upright at its held size (71).</summary>
    private void Held(WuzoPlacerRoleRelated item)
    {
        item.RenderOrder = WuzoRenderOrder.RenderDefault;
        item.SetHolder(this);
        Bus.dispatchEvent(EGameEvent.SET_UNIT_HANDHELD_STATE, new DKValue<WuzoIndex, bool>(item.UnitIndex, true));
    }

    /// <summary>The item grows back to its own size and is no longer held (71).</summary>
    private void LetGo(WuzoPlacerRoleRelated item)
    {
        Bus.dispatchEvent(EGameEvent.SET_UNIT_HANDHELD_STATE, new DKValue<WuzoIndex, bool>(item.UnitIndex, false));
        item.SetHolder(null);
    }
}
