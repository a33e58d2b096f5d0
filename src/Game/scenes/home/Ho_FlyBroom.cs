namespace Starwick.Game;

/// <summary>
/// A flying broom. Taken off its hook and given a rider, it rises and floats until the rider gets off; an empty broom
/// dropped on the floor tips over and lies there.
/// </summary>
public sealed class Ho_FlyBroom : Toys
{
    public const float RiseHeight = 4;
    public const float HighestY = 6;
    public const float RiseSeconds = 2.5f;
    public const float FloatDepth = 1.5f;
    public const float FloatSeconds = 2;
    public const float LandSeconds = 1;

    /// <summary>How an empty broom lies on the floor.</summary>
    public const float LyingAngle = -75;

    /// <summary>A broom tips over round its foot, so it is moved back by half its length to lie where it fell.</summary>
    public const float TipBack = 1.7f;

    /// <summary>A ridden broom that is dropped comes down this much lower, and takes off again from there.</summary>
    public const float RiderDropLower = 0.5f;

    private const float TipSeconds = 0.2f;
    private const float ShortestFall = 0.2f;

    /// <summary>The title of the hooks that it hangs from.</summary>
    public _MyTitleEnum hangTitle = _MyTitleEnum.broomHook;

    /// <summary>The body parts that it may go into when nothing holds it back.</summary>
    public _MyTitleEnum[] hitCharaTitlesTemp = [];

    private Routine? delayDropDownCoro;

    /// <summary>The fall or move at whose end it is to take off, while it waits for that.</summary>
    private Tween? waitingTakeOff;

    /// <summary>The seat.</summary>
    public FlyBroomVessel _broomsVessel => field = field.OrNull() ?? Node.GetInChildren<FlyBroomVessel>(true)!;

    public bool isFlying { get; private set; }

    /// <summary>The local height from which it took off.</summary>
    public float groundLY { get; private set; }

    private bool HasRider => _broomsVessel.itemCount > 0;

    /// <summary>Lets it go onto a character and onto a hook, or neither.</summary>
    public void SetCanInChara(bool canIn)
    {
        hitCharaTitles.Clear();
        if (canIn)
        {
            hitCharaTitles.AddRange(hitCharaTitlesTemp);
            if (!hitTitles.Contains(hangTitle)) hitTitles.Add(hangTitle);
        }
        else
        {
            hitTitles.Remove(hangTitle);
        }
    }

    /// <summary>Opens or shuts its seat to riders.</summary>
    public void SetCharaCanIn(bool canUse) => _broomsVessel.SetVesselCanUse(canUse);

    /// <summary>Takes off and floats, or glides back down to where it took off.</summary>
    public void FlyAnim(bool isFly)
    {
        if (isFly) TakeOff();
        else Land();
    }

    /// <summary>Settles a drop: a quicker fall, then it tips over or, with a rider, takes off again.</summary>
    public void DropDown()
    {
        if (moveY_Tween is Tween<float> { IsPlaying: true } fall)
            fall.Retarget(fall.End, MathF.Max(fall.Duration / 2, ShortestFall)).Eased(Ease.OutQuad);

        if (!HasRider)
        {
            if (parentVessel is { } vessel && (IsHookOrHolder(vessel) || vessel.Get<EndToTargetVessel>() != null)) return;
            rotateTween?.Kill();
            rotateTween = Node.TweenLocalAngles(new Vector3(0, 0, LyingAngle), TipSeconds).OnComplete(LieInTheRoom);
            if (moveX_Tween is Tween<float> { IsPlaying: true } slide)
            {
                slide.Kill();
                moveX_Tween = Node.TweenLocalX(slide.End - TipBack, TipSeconds);
            }
        }
        else
        {
            rotateTween?.Kill();

            // The fall's own landing is given up: the broom takes off from wherever it comes down.
            if (moveY_Tween is Tween<float> { IsPlaying: true } ridden)
                TakeOffAfter(ridden.Retarget(ridden.End - RiderDropLower));
        }

        if (move_Tween is Tween<Vector3> { IsPlaying: true } move)
        {
            move.Kill();
            move_Tween = Node.TweenLocalPosition(move.End - new Vector3(TipBack, 0, 0), TipSeconds);
        }
    }

    public override void MouseDown()
    {
        var rider = HasRider;

        // A ridden broom keeps its place under the finger, and its tilt.
        offset = rider ? (Node.Position - startTouchPos_W) with { Z = 0 } : Vector3.Zero;
        base.MouseDown();
        if (rider) rotateTween?.Kill();
    }

    public override void MouseUp()
    {
        base.MouseUp();
        rotateTween?.Kill();
    }

    public override void HitVessel(Vector2 rayOrigin)
    {
        base.HitVessel(rayOrigin);
        delayDropDownCoro?.Stop();
        delayDropDownCoro = CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDoEndFrame(DropDown));
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.GetInChildren<FlyBroomVessel>(true) != null, $"{Node} needs its seat");
        check.Require(hitTitles.Contains(hangTitle), $"{Node} must be able to go back onto its hook ({hangTitle})");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        hitCharaTitlesTemp = [.. hitCharaTitles];
        onInVessel += vessel =>
        {
            if (IsHookOrHolder(vessel)) Hold(true);
        };
        onOutVessel += vessel =>
        {
            if (IsHookOrHolder(vessel)) Hold(false);
        };
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        delayDropDownCoro?.Stop();
    }

    /// <summary>On a hook or in a hand, it is nobody's seat, and goes nowhere else until it is taken.</summary>
    private void Hold(bool held)
    {
        SetCharaCanIn(!held);
        SetCanInChara(!held);
    }

    /// <summary>Tipped back by a wall, it comes to lie against the wall instead of through it.</summary>
    private void LieInTheRoom()
    {
        var shift = MyGlobal.Instance.ShiftInto_Scene(this_Coll2D.Bounds);
        if (shift == 0 || HasRider) return;
        moveX_Tween?.Kill();
        moveX_Tween = Node.TweenX(Node.X + shift, TipSeconds);
    }

    private bool IsHookOrHolder(Vessel vessel) =>
        vessel.Mytitle == hangTitle || vessel is CharaVessel || vessel.Node.GetInParents<IChara>() != null;

    private void TakeOff()
    {
        // Still falling or moving, it takes off when it gets there.
        if (moveY_Tween is Tween<float> { IsPlaying: true } moving)
        {
            TakeOffAfter(moving);
            return;
        }

        waitingTakeOff = null;
        isFlying = true;
        groundLY = Node.LocalY;
        moveY_Tween = Node.TweenLocalY(MathF.Min(groundLY + RiseHeight, HighestY), RiseSeconds)
            .Eased(Ease.InOutSine)
            .OnComplete(() => moveY_Tween = Node.TweenLocalY(Node.LocalY - FloatDepth, FloatSeconds)
                .Eased(Ease.InOutSine)
                .Looped(Tween.Forever, LoopMode.Yoyo));
    }

    /// <summary>Gives up the end of a fall or a move for a take-off there.</summary>
    private void TakeOffAfter(Tween moving) => waitingTakeOff = moving.OnComplete(TakeOff);

    private void Land()
    {
        // A rider who gets off before it has come down leaves it to come down and stay there.
        if (waitingTakeOff is { IsPlaying: true } waiting) waiting.OnComplete(null);
        waitingTakeOff = null;
        if (!isFlying) return;
        moveY_Tween?.Kill();
        moveY_Tween = Node.TweenLocalY(groundLY, LandSeconds);
        (isFlying, groundLY) = (false, 0);
    }
}
