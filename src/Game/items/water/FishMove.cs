namespace Starwick.Game;

/// <summary>A fish, drawn facing right, that swims and rests by turns. Let go anywhere, it swims home.</summary>
public class FishMove : Toys
{
    /// <summary>A finger must move further than this in a frame to turn it round.</summary>
    private const float LeastTurningStep = 0.01f;

    public FishMoveRange fishMoveRange = null!;

    /// <summary>In units a second.</summary>
    public float swimSpeed = 2;

    private Routine? swimming;
    private Tween<Vector3>? moveTween;
    private Tween<float>? idleTween;
    private Vector3 lastTouchPos_W;
    private bool mouseDown;
    private bool facesRight = true;

    private Vector2 ScaleNow => new Vector2(facesRight ? 1 : -1, 1) * (mouseDown ? MyConst.dragScale : 1);

    public override void DragMove()
    {
        base.DragMove();
        var step = touchPos_W.X - lastTouchPos_W.X;
        if (MathF.Abs(step) > LeastTurningStep) SwimDirection(isRight: step > 0);
        lastTouchPos_W = touchPos_W;
    }

    public override void MouseUp()
    {
        mouseDown = false;
        ScaleTo(ScaleNow, 0.1f);
        ThisSortingOrder = 0;
        DragMoveCam?.canMove = false;
        if (IsOn) swimming = After(Rand.Range(1f, 2f), StartSwimming);
    }

    public virtual IEnumerator<Wait> Swimming()
    {
        moveTween?.Kill();
        while (true)
        {
            // Both tweens are kept and renewed, so that a fish that swims to and fro makes no garbage.
            idleTween?.Pause();
            if (fishMoveRange.GetNextPoint_Local(Node.Parent!) is { } point)
            {
                SwimDirection(isRight: Node.LocalX < point.X);
                var seconds = Vector2.Distance(Node.LocalPosition.XY, point.XY) / swimSpeed;
                moveTween = (moveTween is { IsAlive: true } move
                    ? move.Renew(point, seconds)
                    : Node.TweenLocalPosition(point, seconds).Kept()).Eased(Ease.InOutSine);
                yield return Wait.Seconds(seconds);
            }

            var (rise, bob) = (Node.LocalY + 0.1f, Rand.Range(0.7f, 1.2f));
            idleTween = (idleTween is { IsAlive: true } idle ? idle.Renew(rise, bob) : Node.TweenLocalY(rise, bob).Kept())
                .Eased(Ease.InOutSine)
                .Delayed(Rand.Range(0, 0.3f))
                .Looped(Tween.Forever, LoopMode.Yoyo);
            yield return Wait.Seconds(Rand.Range(3f, 8f));
        }
    }

    public virtual void SwimDirection(bool isRight)
    {
        facesRight = isRight;
        scaleTween?.Kill();
        Node.Scale = ScaleNow;
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(fishMoveRange != null && swimSpeed > 0, $"{Node} needs a range to swim in, and a speed");
    }

    protected override void Reset()
    {
        base.Reset();

        // It never enters a hand or a bin, so neither should reach for it.
        (hitCharaTitles, canInTrash) = ([], false);
    }

    protected override void OnEnabled()
    {
        if (!touchOn) StartSwimming();
    }

    protected override void OnDisabled() => StopSwimming();

    protected override void OnBegin()
    {
        base.OnBegin();
        MyOnTouchDown += Caught;
    }

    private void Caught()
    {
        (mouseDown, lastTouchPos_W) = (true, startTouchPos_W);
        StopSwimming();

        // The pick-up of an item would turn it to the right.
        ScaleTo(ScaleNow, 0.1f);
    }

    private void StartSwimming() => swimming = StartRoutine(Swimming());

    private void StopSwimming()
    {
        swimming?.Stop();
        moveTween?.Kill();
        idleTween?.Kill();
    }
}
