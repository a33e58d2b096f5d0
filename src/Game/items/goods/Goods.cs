namespace Starwick.Game;

/// <summary>
/// Anything that a child can pick up and drop: it grows under the finger, and lands where its titles let it.
/// </summary>
public partial class Goods : TouchItem, ISortingOrder, IInWaterGoods, IChecked
{
    private const float LeastTouchSize = 0.5f;

    /// <summary>An item lower than this rides a little above the finger, which would hide it.</summary>
    private const float LowItem = 0.7f;

    /// <summary>
    /// The titles of the vessels that it may enter. Where several lie at the drop point, the later wins.
    /// </summary>
    public List<_MyTitleEnum> hitTitles = [];

    /// <summary>The body parts that it may go into, the favourite first.</summary>
    public List<_MyTitleEnum> hitCharaTitles = [_MyTitleEnum.characters_hand, _MyTitleEnum.characters_Tou];

    /// <summary>Eaten or thrown away, it comes back where it began. If not, it goes back to the pool.</summary>
    public bool canRebuild;

    public bool canInTrash;

    /// <summary>A release drops it. If not, it stays in the air.</summary>
    public bool isUpHitAllVessel = true;

    /// <summary>
    /// When it begins it enters the vessel that it is written in, or else drops. The default in a vessel.
    /// </summary>
    public bool startInVessel;

    public RebuildToVesselEnum reToVesselType;

    /// <summary>Its scale at rest. Left at zero, the scale with which it begins.</summary>
    public Vector2 startScale;

    /// <summary>It went into a bin.</summary>
    public Action? onInTrash;

    /// <summary>It has come back after a bin or a mouth.</summary>
    public Action? onRebuildFin;

    public VesselEvent? onInVessel;

    /// <summary>Raised while it is still the vessel's child.</summary>
    public VesselEvent? onOutVessel;

    /// <summary>A fall first meets the ground about now.</summary>
    public Action? OnFallDown;

    // The next pick-up kills whatever is kept in these.
    internal Tween? moveY_Tween;
    internal Tween? moveX_Tween;
    internal Tween? move_Tween;
    internal Tween? rotateTween;
    internal Tween? scaleTween;

    private Routine? fallDown_Coro;

    /// <summary>Its entry into its start vessel, which a finger that is quicker calls off.</summary>
    private Routine? startEntry;
    private bool isPickedUp;

    public delegate void VesselEvent(Vessel vessel);

    /// <summary>It has begun, and can be handed to a finger.</summary>
    public bool isInit { get; private set; }

    public Vessel? parentVessel { get; internal set; }

    /// <summary>
    /// The colliders of the vessels that it has entered since it was picked up. A drop passes them by.
    /// </summary>
    public List<Collider> wasInVessels { get; } = [];

    /// <summary>Its slot in the drawer's row.</summary>
    public Vector2 endPos { get; internal set; }

    public virtual Waterline? mpb { get; set; }

    public SortingGroup? this_SG { get; private set; }

    public Sprite? this_SR { get; private set; }

    /// <summary>The order of its group, or else of what it draws.</summary>
    public virtual int ThisSortingOrder { get => Sorted.Order; set => Sorted.Order = value; }

    protected static HitSth hitSth => HitSth.Instance;

    private Sortable Sorted => this_SG ?? Get<SortingGroup>() ?? Require<Sortable>();

    public virtual void InitAll()
    {
        isInit = true;
        NoteStartPose();
        if (canInTrash) hitTitles.Insert(Math.Min(2, hitTitles.Count), _MyTitleEnum.trash);

        var home = Node.GetInParents<Vessel>();
        if (home != null) PassBy(home);

        // Until its start vessel counts it, it is in none, so that a finger that takes it first lowers no count.
        parentVessel = startInVessel ? null : home;

        MyOnTouchDown += PickUp;
        MyOnTouchUp += LetGo;
        onInTrash += RebuildAndInVessel;
        onOutVessel += DryOff;
        onInVessel += TakeLookOf;

        if (startInVessel)
            startEntry = CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeFrame(InitHitVessel, 1));
    }

    /// <summary>Enters the vessel that it was written in, or else drops.</summary>
    public virtual void InitHitVessel()
    {
        if (Node.GetInParents<Vessel>() is { } home) home.InVessel(this);
        else HitVessel();
    }

    /// <summary>The pick-up.</summary>
    public virtual void MouseDown()
    {
        KillTweens();
        Node.SetParent(MyGlobal.Instance.ActiveScene_Tf);
        TurnUpright(0.2f);
        ScaleTo(startScale * MyConst.dragScale, 0.1f);
        (ThisSortingOrder, Node.Z) = (MyConst.DragAddSorting, MyGlobal.Instance.ondragZPos);
        DragMoveCam?.canMove = true;
    }

    /// <summary>The release.</summary>
    public virtual void MouseUp()
    {
        ScaleTo(startScale, 0.1f);
        Release();
    }

    public virtual void OutVessel(bool clearWasVessel)
    {
        fallDown_Coro?.Stop();
        if (parentVessel != null)
        {
            parentVessel.GetOutVessel(this);
        }
        else
        {
            ThisSortingOrder = 0;
            OutVesselAnim();
        }

        if (clearWasVessel) wasInVessels.Clear();
    }

    /// <summary>Goes back to its own size, upright.</summary>
    public virtual void OutVesselAnim()
    {
        KillTweens();
        if (isInit) ScaleTo(startScale, 0.2f);
        TurnUpright(0.2f);
    }

    public void KillTweens()
    {
        foreach (var tween in (ReadOnlySpan<Tween?>)[rotateTween, scaleTween, moveX_Tween, moveY_Tween, move_Tween])
            tween?.Kill();
    }

    /// <summary>Raises <see cref="OnFallDown"/> after some seconds, unless it is picked up first.</summary>
    public void FallDown(float timer)
    {
        if (Node.ActiveInTree) fallDown_Coro = After(timer, () => OnFallDown?.Invoke());
    }

    /// <summary>Makes a sprite or a rig a black shape, or gives it its colours back.</summary>
    public static void TweenColor(Renderer part, bool ifBlack) => part.IsSilhouette = ifBlack;

    public virtual void Check(ContentCheck check)
    {
        check.Require(Get<Collider>() != null, $"{Name}  还没挂Coll2D脚本，快加上去");
        check.Require(Get<Sortable>() != null, $"{Node} needs a picture, a rig or a group of its own");
        check.Require(
            !canRebuild || !canInTrash || Node.Parent?.GetInParents<Vessel>() is not CharaVessel,
            $"{Node} starts on a body, which is no place to come back to, so it must stay out of the bin");
    }

    /// <summary>Ends its growing and its fall at once, and stops it wherever else it was going.</summary>
    internal void ComeToRest()
    {
        scaleTween?.Complete();
        moveX_Tween?.Complete();

        // A hop is two tweens, one after the other.
        moveY_Tween?.Complete();
        moveY_Tween?.Complete();
        KillTweens();
    }

    /// <summary>Replaces the running change of its scale.</summary>
    internal Tween ScaleTo(Vector2 scale, float seconds)
    {
        scaleTween?.Kill();
        return scaleTween = Node.TweenScale(scale, seconds);
    }

    /// <summary>What every release does, whatever it does with the size: upright, back among the others, and down.</summary>
    protected void Release()
    {
        TurnUpright(0.2f);
        ThisSortingOrder = 0;
        DragMoveCam?.canMove = false;
        if (isUpHitAllVessel) ToHitAllVessel();
    }

    /// <summary>Replaces the running turn by one to upright in the world.</summary>
    internal void TurnUpright(float seconds)
    {
        rotateTween?.Kill();
        rotateTween = Node.TweenAngles(Vector3.Zero, seconds);
    }

    /// <summary>Replaces the running turn by one within its parent.</summary>
    internal void TurnTo(Vector3 localAngles, float seconds)
    {
        rotateTween?.Kill();
        rotateTween = Node.TweenLocalAngles(localAngles, seconds);
    }

    /// <summary>Replaces the running move by one within its parent.</summary>
    internal Tween MoveTo(Vector3 localPosition, float seconds)
    {
        move_Tween?.Kill();
        return move_Tween = Node.TweenLocalPosition(localPosition, seconds);
    }

    /// <summary>Keeps the present drop from entering a vessel.</summary>
    internal void PassBy(Vessel vessel) => vessel.Node.GetAll(wasInVessels);

    internal void ShowAsSilhouette(bool black)
    {
        foreach (var part in Node.GetAllInChildren<Renderer>(includeInactive: true)) TweenColor(part, black);
    }

    /// <summary>For a tool that makes an item in the running game, where content's defaults do not apply.</summary>
    internal void ApplyDefaults() => Reset();

    protected override void Reset()
    {
        canMove = true;
        startInVessel = Node.Parent?.Get<Vessel>() is not (null or CharaVessel);
        Node.GetOrAdd<DragMoveCam>();
        if (Get<BoxCollider>() is not { } box) return;

        if (box.Size == Vector2.Zero) box.FitSprite();
        box.Size = Vector2.Max(box.Size, new Vector2(LeastTouchSize));
        if (box.Size.Y < LowItem) offset = new Vector3(0, 0.2f, 0);
    }

    protected override void OnCreate() => (this_SG, this_SR) = (Get<SortingGroup>(), Get<Sprite>());

    protected override void OnBegin()
    {
        // Asking is what makes sure that the scene has a router.
        _ = TouchFrame.Instance;
        InitAll();
    }

    /// <summary>
    /// An item that goes before it has entered the vessel that it is written in never enters it; one destroyed in a
    /// vessel, as a block of ice that melts on a head, is no longer counted there. A vessel that goes with it counts
    /// nothing any more.
    /// </summary>
    protected override void OnDestroyed()
    {
        startEntry?.Stop();
        if (parentVessel is { IsOn: true } vessel && Node.IsWithin(vessel.Node)) vessel.CountOut(this);
    }

    private void PickUp()
    {
        isPickedUp = true;
        startEntry?.Stop();
        OutVessel(clearWasVessel: true);
        MouseDown();
    }

    /// <summary>
    /// A forced release also reaches what was only touched through a prop, and is still in its vessel.
    /// </summary>
    private void LetGo()
    {
        if (!isPickedUp) return;
        isPickedUp = false;
        MouseUp();
    }

    private void DryOff(Vessel vessel)
    {
        if (Node.GetInParents<WaterVessel>() != null) WaterVessel.SetDefMat(this);
    }

    private void TakeLookOf(Vessel vessel)
    {
        if (vessel.IsPartOfSilhouette) ShowAsSilhouette(true);
        if (vessel.Node.GetInParents<WaterVessel>() == null) return;

        for (var carrier = Node; carrier != null; carrier = carrier.Parent)
        {
            if (carrier.Get<Goods>()?.mpb is not { } look) continue;
            WaterVessel.SetWaterMat(this, look);
            return;
        }
    }
}
