using static Starwick.Game._MyTitleEnum;

namespace Starwick.Game;

/// <summary>
/// What every make of character shares: it lives in the drawer, is lifted out into a room, and has body parts.
/// </summary>
public abstract partial class Figure : Goods, IHaveMultVessel, ICharaVesselPar, IChara
{
    /// <summary>How far a finger must rise to lift it out of the drawer. Sideways it only scrolls the row.</summary>
    private const float LiftToLeave = 1;

    /// <summary>Its size among the tiny figures.</summary>
    private const float MiniScale = 0.5f;

    private readonly List<CharaVessel> parts = [];
    private Routine? changeFace_Coro;
    private AudioSourceItem? nameSourceItem;
    private Vector2 last_V3;

    /// <summary>While false, the present face stays.</summary>
    public bool canChangeFace { get; private set; } = true;

    /// <summary>It is among the tiny figures, and as small as they are.</summary>
    public bool isInMiniPlay { get; private protected set; }

    /// <summary>Every body part below it.</summary>
    public ListView<CharaVessel> charaVessels => new(parts);

    /// <summary>The body parts that take dropped items, which are its direct children.</summary>
    public Dictionary<_MyTitleEnum, List<CharaVessel>> ChildCharaVesselDic => field is { Count: > 0 }
        ? field
        : field = CharaVessel.ByTitle(Node.Children.Select(child => child.Get<CharaVessel>()).OfType<CharaVessel>());

    public Node This_Tran => Node;

    public bool IsInDrawer => Node.Parent?.Get<FitScroll>() != null;

    private protected static BanShi Drawer => BanShi.Instance;

    /// <summary>Shows a face.</summary>
    /// <returns>The seconds of its animation; 0 if none is shown.</returns>
    public abstract float ChangeFace(CharacterFace face);

    public abstract CharacterFace GetNowFace();

    /// <summary>Shows a face for a while ("a minute"). The next change of face cancels the callback.</summary>
    /// <param name="duration">Below zero, between two and four seconds.</param>
    public void ChangeFaceAMinites(CharacterFace face, float duration, CallBack? endOfChange)
    {
        if (!canChangeFace) return;
        ChangeFace(face);
        EndFaceAfter(duration < 0 ? Rand.Range(2f, 4f) : duration, endOfChange);
    }

    /// <summary>Shows a face for one play of its animation.</summary>
    public void ChangeFaceAMinites(CharacterFace face, CallBack? endOfChange)
    {
        if (canChangeFace) EndFaceAfter(ChangeFace(face), endOfChange);
    }

    public void SetFaceCanChanged(bool canChangeFace) => this.canChangeFace = canChangeFace;

    public abstract void SitDown();

    public abstract void ResetLimbsRotate();

    /// <summary>Switches its body parts on or off, as a bed does.</summary>
    public void SetBodyVesselCanUse(bool canUse)
    {
        foreach (var part in parts) part.canHitVessel = canUse;
    }

    /// <summary>Locks or frees what it holds and wears.</summary>
    public void SetChildCanDrag(bool canDrag)
    {
        foreach (var item in Node.GetAllInChildren<TouchItem>())
        {
            if (item.Node != Node) item.SetCanDrag(canDrag);
        }
    }

    public void DropDown_Force() => TouchFrame.Instance.RemoveTouchItem_Up(this);

    public void KillThisTween() => KillTweens();

    public override void MouseDown()
    {
        KillTweens();
        ScaleTo(isInMiniPlay ? startScale : new Vector2(MyConst.dragScale), 0.1f);
        TurnUpright(0.2f);
        ResetLimbsRotate();

        if (IsInDrawer)
        {
            Drawer.CloseBanshi_Coro();
            Drawer.BanScrollRect.Enabled = true;
        }
        else if (canMove)
        {
            HangFromCamera();
        }

        last_V3 = Node.XY;
        var isLifted = canMove || IsInDrawer;
        ThisSortingOrder = isLifted ? MyConst.DragAddSorting : 0;
        if (isLifted) ChangeFace(CharacterFace.xiao);
    }

    public override void OnTouchDrag()
    {
        if (IsInDrawer)
        {
            if (canMove) LiftOut();
            else if (touchPos_W.Y - startTouchPos_W.Y >= LiftToLeave) SetMovable(true);
        }

        if (canMove)
        {
            Swing(Node.XY - last_V3);
            DecInMiniPlay();
        }

        last_V3 = Node.XY;
    }

    public override void MouseUp()
    {
        KillTweens();
        ResetLimbsRotate();
        if (TouchFrame.Instance.fingerCount <= 0) Drawer.BanScrollRect.Enabled = true;
        if (!canMove && !IsInDrawer) return;

        ThisSortingOrder = 0;
        if (!isInMiniPlay) ScaleTo(Vector2.One, 0.1f);
        ChangeFace(CharacterFace.moren);

        if (IsInDrawer) StayInSlot();
        else if (this_Coll2D.Bounds.Overlaps(Drawer.BanBoxColl2D.Bounds)) DropIntoDrawer();
        else DropIntoRoom();
    }

    public override void DropInGroundLine(Vector2 rayOrigin)
    {
        ScaleTo(startScale, 0.1f);
        base.DropInGroundLine(rayOrigin);
    }

    /// <summary>
    /// Decides ("Dec") whether it is being dragged through a range of the tiny figures, and shrinks it there.
    /// </summary>
    public void DecInMiniPlay()
    {
        isInMiniPlay = false;
        if (ScenePlayItem.Instance is not { miniPlayRange: { Count: > 0 } ranges }) return;

        foreach (var range in ranges) isInMiniPlay |= MyHelper.IsInPolygon(Node.Position, range);
        scaleTween?.Kill();
        Node.Scale = new Vector2(isInMiniPlay ? MiniScale * MyConst.dragScale : MyConst.dragScale);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Get<UiRect>() != null, $"{Node} needs a rect, which is its width in the drawer");
    }

    protected override void Reset()
    {
        hitTitles = [ground, groundVessel, rock, chair, justCharacter, door];
        ignoreUI = true;
        Node.GetOrAdd<DragMoveCam>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        MyEvent.Instance.LoadSceneDone += ReturnTo;
        MyEvent.Instance.startLoadingScene += DropDown_Force;
        MyEvent.Instance.GetMyData += ParkUnlessInDrawer;
    }

    protected override void OnEnabled()
    {
        if (parts.Count == 0) Node.GetAllInChildren(parts);
        foreach (var part in parts) part.Register();
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        (startScale, endPos) = (Node.Scale, Require<UiRect>().AnchoredPosition);
        onInVessel += SizeFor;
        onOutVessel += vessel =>
        {
            if (vessel.Get<MiniPlayVessel>() != null) SetPlayPartsCanUse(true);
        };

        foreach (var vessel in Node.GetAllInChildren<Vessel>())
        {
            vessel.onChildAdded += LockWhileInDrawer;
            vessel.onChildRemoved += goods => goods.SetCanDrag(true);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        MyEvent.Existing?.LoadSceneDone -= ReturnTo;
        MyEvent.Existing?.startLoadingScene -= DropDown_Force;
        MyEvent.Existing?.GetMyData -= ParkUnlessInDrawer;
    }

    /// <summary>It has been dragged this far since the last frame.</summary>
    private protected virtual void Swing(Vector2 step)
    {
    }

    private protected void CancelTimedFace() => changeFace_Coro?.Stop();

    private void EndFaceAfter(float seconds, CallBack? endOfChange)
    {
        CancelTimedFace();
        changeFace_Coro = After(seconds, () => endOfChange?.Invoke());
    }

    /// <summary>So that it keeps up with a view that follows it.</summary>
    private void HangFromCamera()
    {
        Node.SetParent(MyGlobal.Instance.ondragParent);
        Node.Z = MyGlobal.Instance.ondragZPos;
    }

    private void DropIntoRoom()
    {
        Node.SetParent(MyGlobal.Instance.ActiveScene_Tf);
        HitVessel();
    }

    private void SayName()
    {
        if (!Enum.TryParse<SoundType>(Name.ToLowerInvariant(), out var sound)) return;
        AudioManager.Instance.StopOwnSound(nameSourceItem, sound);
        nameSourceItem = AudioManager.Instance.PlaySound(sound);
    }

    private void SizeFor(Vessel vessel)
    {
        var isTiny = vessel.Get<MiniPlayVessel>() != null;
        if (isTiny) SetPlayPartsCanUse(false);
        ScaleTo(isTiny ? startScale * MiniScale : startScale, 0.1f);
    }

    private void SetPlayPartsCanUse(bool canUse)
    {
        foreach (var (title, count) in new[] { (characters_Tou, 1), (characters_body, 1), (characters_hand, 2) })
        {
            foreach (var part in ChildCharaVesselDic.GetValueOrDefault(title)?.Take(count) ?? [])
                part.SetVesselCanUse(canUse);
        }
    }
}
