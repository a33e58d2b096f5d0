namespace Starwick.Game;

/// <summary>
/// A fish, drawn facing right, that swims and rests by turns. Unlike a <see cref="FishMove"/> it cannot be caught.
/// </summary>
public sealed class Port_FishMove : Component, IChecked
{
    public Port_FishMoveRange fishMoveRange = null!;

    /// <summary>The least and the most, in units a second.</summary>
    public Vector2 swimSpeed = new(1.5f, 2);

    /// <summary>How far it bobs up while it rests.</summary>
    public float idleMoveY = 0.1f;

    /// <summary>The least and the most seconds for one bob.</summary>
    public Vector2 idleDuration = new(0.7f, 1.2f);

    private Tween<Vector3>? moveTween;
    private Tween<float>? idleTween;

    void IChecked.Check(ContentCheck check) => check.Require(
        fishMoveRange != null && fishMoveRange.range_Tfs.All(point => point.Parent == Node.Parent),
        $"{Node} needs a range whose points have the same parent as itself");

    protected override void OnEnabled() => StartRoutine(Swimming());

    protected override void OnDisabled() => idleTween?.Kill();

    private IEnumerator<Wait> Swimming()
    {
        moveTween?.Kill();
        while (true)
        {
            yield return Wait.Seconds(SwimTo(fishMoveRange.GetNextPoint()));
            Bob();
            yield return Wait.Seconds(Rand.Range(3f, 8f));
        }
    }

    /// <returns>The seconds that it will take.</returns>
    private float SwimTo(Vector3 target)
    {
        var seconds = Vector2.Distance(Node.LocalPosition.XY, target.XY) / Rand.Range(swimSpeed.X, swimSpeed.Y);
        Node.Scale = new Vector2(target.X > Node.LocalX ? 1 : -1, 1);
        idleTween?.Pause();
        moveTween = (moveTween is { IsAlive: true } move
            ? move.Renew(target, seconds)
            : Node.TweenLocalPosition(target, seconds).Kept()).Eased(Ease.InOutSine);
        return seconds;
    }

    // Both tweens are kept and renewed, so that a fish that swims to and fro makes no garbage.
    private void Bob()
    {
        var (rise, bob) = (Node.LocalY + idleMoveY, Rand.Range(idleDuration.X, idleDuration.Y));
        idleTween = (idleTween is { IsAlive: true } idle ? idle.Renew(rise, bob) : Node.TweenLocalY(rise, bob).Kept())
            .Eased(Ease.InOutSine)
            .Delayed(Rand.Range(0, 0.3f))
            .Looped(Tween.Forever, LoopMode.Yoyo);
    }
}
