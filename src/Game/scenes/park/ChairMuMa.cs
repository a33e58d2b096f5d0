namespace Starwick.Game;

/// <summary>
/// The spring horse on a mushroom ("mù mǎ", a wooden horse): a rider who lands on it sinks into the saddle, and horse
/// and mushroom bounce, squashing and springing back, until it is lifted off. Its origin is the saddle.
/// </summary>
/// <remarks>A rider back from the drawer bounces silently until it is seated afresh.</remarks>
public sealed class ChairMuMa : BounceVessel
{
    private const float SinkSeconds = 0.5f;
    private const float LetGoSeconds = 0.2f;

    /// <summary>One pass of the bounce, as the mushroom's squash and the horse's height, each for a share of it.</summary>
    private static readonly (Vector2 Mushroom, float HorseY, float Share)[] Bounce =
    [
        (new(0.9f, 0.5f), -0.455f, 1 / 3f),
        (new(1, 1.2f), -0.127f, 2 / 7f),
        (new(0.95f, 0.7f), -0.349f, 1 / 3f),
        (new(1, 1.1f), -0.076f, 1 / 4f),
        (new(0.95f, 0.8f), -0.262f, 1 / 3f),
        (new(1, 1), -0.024f, 1 / 3f),
        (new(0.95f, 0.9f), -0.168f, 1 / 3f),
        (new(1, 1), 0, 2 / 9f),
    ];

    /// <summary>How far a rider sinks into the saddle.</summary>
    public float moveY_Gravity = 0.2f;

    /// <summary>Stretches or shortens the bounce.</summary>
    public float duration = 1;

    public Node mushroomTf = null!;

    /// <summary>The horse, which carries the saddle. It rests at local y 0.</summary>
    public Node mumaTf = null!;

    public Tween? scaleTween;

    /// <summary>The horse's way back to rest, which a new rider's bounce cuts short.</summary>
    public Tween? restTween;

    public Tween? mushroomSequence;
    public Tween? mumaSequence;
    public AudioSourceItem? sourceItem;

    /// <summary>A character sits down or stands up; anything else only rides.</summary>
    public void CharacterSitDown(Goods item, bool isSitDown) => Chair.SitOrStand(item, isSitDown);

    public override void PlayAnim(Goods rider)
    {
        rider.moveY_Tween?.Kill();
        rider.moveY_Tween = rider.Node.TweenLocalY(rider.Node.LocalY - moveY_Gravity, SinkSeconds);

        mushroomSequence?.Kill();
        mumaSequence?.Kill();
        restTween?.Kill();
        var (mushroom, horse) = (Tween.Sequence(), Tween.Sequence());
        foreach (var (squash, horseY, share) in Bounce)
        {
            mushroom.Then(mushroomTf.TweenScale(squash, share * duration));
            horse.Then(mumaTf.TweenLocalY(horseY, share * duration));
        }

        mushroomSequence = mushroom.Looped(Tween.Forever, LoopMode.Yoyo);
        mumaSequence = horse.Looped(Tween.Forever, LoopMode.Yoyo);
    }

    public override void StopAnim(Goods rider)
    {
        base.StopAnim(rider);
        mushroomSequence?.Kill();
        mumaSequence?.Kill();
        scaleTween?.Kill();
        scaleTween = mushroomTf.TweenScale(1, LetGoSeconds);
        restTween?.Kill();
        restTween = mumaTf.TweenLocalY(0, LetGoSeconds);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(mushroomTf != null && mumaTf != null, $"{Node} needs its mushroom and its horse");
        check.Require(mumaTf == null || Node.IsWithin(mumaTf), $"{Node} must ride on its horse");

        // The bounce moves the horse to heights about 0 and back to 0: a holder above it sets how high it stands.
        check.Require(mumaTf == null || mumaTf.LocalY == 0, $"{mumaTf} must rest at y 0, on a holder at its height");
    }

    protected override void Reset() =>
        (Mytitle, maxCount, pointCount, onlyInclude, canOverride) = (_MyTitleEnum.chair, 1, 1, true, false);

    protected override void OnBegin()
    {
        base.OnBegin();
        onChildAddedFin += Landed;
        onChildRemoved += Left;
    }

    private void Landed(Goods rider)
    {
        CharacterSitDown(rider, isSitDown: true);
        sourceItem = AudioManager.Instance.PlaySound(SoundType.qimuma, loop: true);
        PlayAnim(rider);
    }

    private void Left(Goods rider)
    {
        CharacterSitDown(rider, isSitDown: false);
        sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, SoundType.qimuma);
        StopAnim(rider);
    }
}
