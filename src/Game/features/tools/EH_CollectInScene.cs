/*
 * Bobs the tool while it is enabled. A tap that canCollect allows ends this, puts out the stars
 * and goes on to the base class. Any state but ToUse at the beginning opens the case without
 * stars.
 */
namespace Starwick.Game;

/// <summary>A tool that floats among stars in a case. On later days the empty case stands open.</summary>
public sealed class EH_CollectInScene : ToyCollectInScene
{
    private const float FloatHeight = 0.15f;

    public OpenCloseShelf openCloseShelf = null!;

    /// <summary>Shows while the tool waits.</summary>
    public Node effect = null!;

    public Particles yellowStarPart = null!;

    private Tween? moveTween;

    public override void TMouseDown()
    {
        if (!canCollect) return;
        // The loop has no end of its own and would go on moving the tool after the tap.
        moveTween?.Kill();
        PutOutStars();
        base.TMouseDown();
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(
            openCloseShelf != null && effect != null && yellowStarPart != null,
            $"{Node} needs a case, an effect and its stars");
    }

    protected override void OnEnabled()
    {
        // Does nothing on the first enabling, when the tween is made below. Later the same one
        // runs again, so FloatHeight is added only once.
        moveTween?.Restart();
        moveTween ??= Node.TweenLocalY(Node.LocalY + FloatHeight, 1)
            .Eased(Ease.InOutSine).Looped(Tween.Forever, LoopMode.Yoyo);
        yellowStarPart.Play();
    }

    protected override void OnDisabled() => moveTween?.Rewind();

    protected override void OnBegin()
    {
        base.OnBegin();
        if (lToolsEnum.State == LToolStatesEnum.ToUse) return;
        openCloseShelf.ChangeState(true);
        PutOutStars();
    }

    private void PutOutStars() => effect.Active = yellowStarPart.Node.Active = false;
}
