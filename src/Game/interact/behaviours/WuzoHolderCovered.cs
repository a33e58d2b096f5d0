using System.Globalization;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// A holder with a lid or a door: a box, a drawer, a cupboard. It takes units only while open, draws them between its
/// back picture ("coveredbg") and its lid ("coveredshow"), and from the first placing on shows every picture of its
/// own view only inside its sprite mask, the units it holds among them. A tap on the latch of its state (the
/// collider its row gives for the state) takes it to the other state; the lid then moves as the row's entry for that
/// state says. It starts in its row's default state, the lid where that state's entry leaves it, and tells the bus its
/// state (78) whenever its scene has loaded.
/// </summary>
public class WuzoHolderCovered : WuzoHolderDecorator, IWuzoCoveredHolder
{
    public const string COVERED_BG_NODE = "coveredbg";
    public const string COVERED_SHOW_NODE = "coveredshow";

    /// <summary>Between the parts of a row entry, and between the two points of a lid's move.</summary>
    private const char PartSep = '|', PointSep = ':';

    private ECoveredState coverdState;

    /// <exception cref="WuzoBuildException">
    /// Besides the holder's: the view has no "coveredbg" or "coveredshow" with a picture, or a latch path of the row
    /// names no child with a collider.
    /// </exception>
    /// <exception cref="FormatException">
    /// A latch's state or an entry of <c>animateParams</c> is not numbers, or an entry lacks its parts.
    /// </exception>
    public WuzoHolderCovered(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        try
        {
            var view = UnitView.TrsWuzo!;
            CoveredMask = view.GetInChildren<SpriteMask>(includeInactive: true);
            SortGroup = view.GetInChildren<SortingGroup>(includeInactive: true);
            SpCoveredBg = Picture(view, COVERED_BG_NODE).Get<Sprite>()!;
            trsCoveredShow = Picture(view, COVERED_SHOW_NODE);
            SpCoverdShow = trsCoveredShow.Get<Sprite>()!;
            foreach (var entry in HolderBehaviourCfg.openStatCollider ?? [])
            {
                var (state, path) = entry.IndexOf(PartSep) is var bar and >= 0 ? (entry[..bar], entry[(bar + 1)..]) : (entry, "");
                OpenStatColliderDict[(ECoveredState)int.Parse(state, CultureInfo.InvariantCulture)] =
                    view.Find(path)?.Get<Collider>()
                    ?? throw new WuzoBuildException($"behaviour {BehaviourId}: no latch collider \"{path}\" under {view.Name}");
            }

            LoadAnimData();
            InitDefaultState();
        }
        catch
        {
            // Left out of its scene, it must not go on hearing taps and scene loads, nor be found by a placer.
            RemoveEvent();
            AllHolders.Remove(this);
            throw;
        }
    }

    public override EHolderType HolderType => EHolderType.CoveredHolder;

    /// <summary>Setting another state than its own changes it (see <see cref="ChangeCoveredState"/>).</summary>
    public ECoveredState CoverState
    {
        get => coverdState;
        set
        {
            if (value != coverdState) ChangeCoveredState(value);
        }
    }

    /// <summary>How its lid goes to a state; Invalid when the row has no entries.</summary>
    public ECoveredAnimType AnimType { get; private set; }

    /// <summary>
    /// The lid's move to each state: from and to (a tween), a place (set at once), or in <c>From.X</c> whether the lid
    /// shows (not 0) or not.
    /// </summary>
    public Dictionary<ECoveredState, (Vector3 From, Vector3 To, float Duration)> AnimInfoDict { get; } = [];

    /// <summary>Per state, the latch that a tap takes it from that state by.</summary>
    public Dictionary<ECoveredState, Collider> OpenStatColliderDict { get; } = [];

    /// <summary>The first sprite mask of the view, switched on or not.</summary>
    public SpriteMask? CoveredMask { get; }

    /// <summary>The first sorting group of the view, switched on or not.</summary>
    public SortingGroup? SortGroup { get; }

    /// <summary>
    /// The order below which the mask shows nothing, and the one above which it shows nothing: kept as numbers only, as
    /// inside its sorting group the mask acts on the box's own pictures alone.
    /// </summary>
    public int CoveredMaskBackOrder { get; private set; }

    /// <inheritdoc cref="CoveredMaskBackOrder"/>
    public int CoveredMaskFrontOrder { get; private set; }

    /// <summary>The picture behind the held units.</summary>
    public Sprite SpCoveredBg { get; }

    /// <summary>The lid, drawn in front of the held units.</summary>
    public Node trsCoveredShow { get; }

    /// <inheritdoc cref="trsCoveredShow"/>
    public Sprite SpCoverdShow { get; }

    /// <summary>Whether the lid is on its way; taps on a latch do nothing meanwhile.</summary>
    public bool IfCoveredAnimating { get; private set; }

    /// <summary>The lid's last move.</summary>
    public Tween? CoverTweener { get; private set; }

    /// <summary>Kept for pictures that a state shows or hides; none does yet.</summary>
    public List<Node> ShowHideList { get; } = [];

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public bool IsOpenStateCollider(Collider? collider) =>
        collider is not null && OpenStatColliderDict.ContainsValue(collider);

    /// <summary>Reads the row's lid moves by the row's <c>statAnimType</c>; a type with no reading of its own has none.</summary>
    public virtual void LoadAnimData()
    {
        if (HolderBehaviourCfg.animateParams is not { } entries) return;
        AnimType = (ECoveredAnimType)HolderBehaviourCfg.statAnimType;
        foreach (var entry in entries)
        {
            var parts = entry.Split(PartSep);
            var points = parts.Length > 1 ? parts[1].Split(PointSep) : [];
            if (parts.Length < (AnimType == ECoveredAnimType.Tween_Move_Pos ? 3 : 2)
                || (AnimType == ECoveredAnimType.Tween_Move_Pos && points.Length < 2))
                throw new FormatException($"behaviour {BehaviourId}: a lid entry \"{entry}\" lacks its parts");
            var state = (ECoveredState)int.Parse(parts[0], CultureInfo.InvariantCulture);
            switch (AnimType)
            {
                case ECoveredAnimType.Tween_Move_Pos:
                    AnimInfoDict[state] = (points[0].String2Vec3(), points[1].String2Vec3(), Number(parts[2]));
                    break;
                case ECoveredAnimType.Set_Pos:
                    AnimInfoDict[state] = (parts[1].String2Vec3(), Vector3.Zero, 0);
                    break;
                case ECoveredAnimType.ShowHide_CoveredShow:
                    AnimInfoDict[state] = (new Vector3(int.Parse(parts[1], CultureInfo.InvariantCulture), 0, 0), Vector3.Zero, 0);
                    break;
            }
        }
    }

    /// <summary>
    /// Takes the row's default state, with the lid where that state's entry leaves it and only that state's latch on.
    /// Without an entry for it the latches and the lid stay as the template has them.
    /// </summary>
    public virtual void InitDefaultState()
    {
        coverdState = (ECoveredState)HolderBehaviourCfg.defaultOpenState;
        if (!AnimInfoDict.TryGetValue(coverdState, out var entry)) return;
        SwitchLatches();
        PlaceLid(entry);
    }

    /// <summary>Tells the bus its state when its own scene has loaded (40).</summary>
    public virtual void SceneLoadedHandle(CEvent e)
    {
        if (e.data is int sceneId && UnitInScene?.WuzoSceneCfg.id == sceneId) TellState();
    }

    /// <summary>
    /// A tap whose best hit is this unit, on the latch of its state, takes it to the other state; not while a tweened
    /// lid is still on its way.
    /// </summary>
    public virtual void OnClickCoveredTriggerHandle(WuzoGesture gesture)
    {
        if (gesture.RaycastRes is not [var best, ..] || best.Unit != UnitIndex) return;
        if (AnimType == ECoveredAnimType.Tween_Move_Pos && IfCoveredAnimating) return;
        if (!OpenStatColliderDict.TryGetValue(coverdState, out var latch) || !ReferenceEquals(latch, gesture.FirstCollider))
            return;
        ChangeCoveredState(coverdState == ECoveredState.Closed ? ECoveredState.Open : ECoveredState.Closed);
    }

    /// <summary>
    /// Takes the state, switches the latches to its own, tells the bus (78) and moves the lid by the state's entry: a
    /// tween from its first point to its second, a place at once, or showing or hiding the lid. Without an entry only
    /// the lid stays.
    /// </summary>
    public virtual void ChangeCoveredState(ECoveredState target)
    {
        coverdState = target;
        SwitchLatches();
        TellState();
        if (!AnimInfoDict.TryGetValue(target, out var entry)) return;
        if (AnimType != ECoveredAnimType.Tween_Move_Pos)
        {
            PlaceLid(entry);
            return;
        }

        CoverTweener?.Kill();
        trsCoveredShow.LocalPosition = entry.From;
        IfCoveredAnimating = true;
        CoverTweener = trsCoveredShow.TweenLocalPosition(entry.To, entry.Duration).OnComplete(() => IfCoveredAnimating = false);
    }

    /// <summary>Closed, any of its colliders picks it; open, only its latches do, and the units inside are picked instead.</summary>
    public override bool CanBeSelected((WuzoIndex Unit, RayHit Hit) current, List<(WuzoIndex Unit, RayHit Hit)> triggers) =>
        coverdState == ECoveredState.Closed || IsOpenStateCollider(current.Hit.Collider);

    /// <summary>Shut, it takes nothing.</summary>
    public override bool CanPlacerPutOnThisHolder(IWuzoPlacer? placer, out int holdTypeId)
    {
        holdTypeId = -1;
        return coverdState == ECoveredState.Open && base.CanPlacerPutOnThisHolder(placer, out holdTypeId);
    }

    public override void AddEvent()
    {
        base.AddEvent();
        Manager.ClickEvent += OnClickCoveredTriggerHandle;
        Bus.addEventListener(EGameEvent.ON_SCENE_LOAD_FINISH, SceneLoadedHandle);
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        Manager.ClickEvent -= OnClickCoveredTriggerHandle;
        Bus.removeEventListener(EGameEvent.ON_SCENE_LOAD_FINISH, SceneLoadedHandle);
    }

    /// <summary>
    /// Places the unit as any holder does, without packing, and from then on shows every picture of the box's view,
    /// the unit's among them, only inside the box's mask.
    /// </summary>
    public override Node? SetPlacerOnHolder(RayHit? hit, IWuzoPlacer placer, int holdTypeId, bool ifOrder)
    {
        if (base.SetPlacerOnHolder(hit, placer, holdTypeId, false) is not { } holdNode) return null;
        AbsWuzoView.MaskSprites(UnitView.TrsWuzo!, MaskMode.Inside);
        return holdNode;
    }

    /// <summary>
    /// The sorting group and the mask's back from <paramref name="baseOrder"/> + 2, the back picture one above, the
    /// held units from there, then the lid and the mask's front above the last of them.
    /// </summary>
    /// <exception cref="InvalidOperationException">The view has no sorting group or no sprite mask.</exception>
    public override void ReOrder(int baseOrder, bool ifSaveOrder)
    {
        if (SortGroup is null || CoveredMask is null)
            throw new InvalidOperationException($"{WuzoUnitCfg.unitName}: a lidded box needs a sorting group and a sprite mask");
        SortGroup.Order = CoveredMaskBackOrder = baseOrder + 2;
        SpCoveredBg.Order = baseOrder + 3;
        var top = ReOrderHoldedUnits(baseOrder + 3);
        SpCoverdShow.Order = top + 1;
        CoveredMaskFrontOrder = top + 2;
        if (ifSaveOrder) RenderOrder = new WuzoRenderOrder(baseOrder + 2, top + 2);
    }

    public override void Dispose()
    {
        base.Dispose();
        CoverTweener?.Kill();
        CoverTweener = null;
    }

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private Node Picture(Node view, string name) => view.Find(name) is { } node && node.Get<Sprite>() is not null
        ? node
        : throw new WuzoBuildException($"behaviour {BehaviourId}: no picture \"{name}\" under {view.Name}");

    /// <summary>Only the latch of the state it is in is on.</summary>
    private void SwitchLatches()
    {
        foreach (var (state, latch) in OpenStatColliderDict) latch.Node.Active = state == coverdState;
    }

    /// <summary>The lid where the entry leaves it.</summary>
    private void PlaceLid((Vector3 From, Vector3 To, float Duration) entry)
    {
        switch (AnimType)
        {
            case ECoveredAnimType.Tween_Move_Pos: trsCoveredShow.LocalPosition = entry.To; break;
            case ECoveredAnimType.Set_Pos: trsCoveredShow.LocalPosition = entry.From; break;
            case ECoveredAnimType.ShowHide_CoveredShow: trsCoveredShow.Active = entry.From.X != 0; break;
        }
    }

    private void TellState() => Bus.dispatchEvent(
        EGameEvent.UPDATE_HOLDERCOVERED_STATE, new DKValue<WuzoIndex, ECoveredState>(UnitIndex, coverdState));
}
