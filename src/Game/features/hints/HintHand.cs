/*
 * Rocks the hand between a raised angle and zero, in single strokes or in an endless tapping loop.
 * ClickHint runs TapForever, which alternates HandsDown and HandsUp, and both strokes go through
 * Turn, so a new stroke replaces the one before it.
 */
namespace Starwick.Game;

/// <summary>A pointing hand that taps again and again, to show where a finger should.</summary>
public sealed class HintHand : Component, IChecked
{
    private const float RaisedAngle = -20;
    private const float TurnSeconds = 0.3f;

    private Tween? handRotateTween;
    private Routine? clickCoro;

    /// <summary>What a tap gives off.</summary>
    public Particles Click_Partic
    {
        get => field ??= Node.FindDeep("ClickHint")?.Get<Particles>()!;
        set;
    }

    public Node hand_Tf
    {
        get => field ??= Node.FindDeep("Hand")!;
        set;
    }

    public void HandsDown(float delayDown, bool showClickEffect)
    {
        hand_Tf.Active = true;
        // The hand waits out the delay raised, and the particles play once the stroke has landed.
        Turn(RaisedAngle, 0, delayDown).Eased(Ease.InQuad)
            .OnComplete(showClickEffect ? () => Click_Partic.Play() : null);
    }

    public void HandsUp(float delayUp, CallBack? onUped) =>
        Turn(0, RaisedAngle, delayUp).Eased(Ease.OutQuad).OnComplete(() => onUped?.Invoke());

    public void ClickHint()
    {
        CoroutineUtils.StopCorounine_z(clickCoro);
        clickCoro = CoroutineUtils.StartCoroutine_z(TapForever());
    }

    public void StopClickHint()
    {
        CoroutineUtils.StopCorounine_z(clickCoro);
        // The routine is stopped before this, so no new stroke follows, and a live tween would
        // overwrite the zero set next.
        handRotateTween?.Kill();
        hand_Tf.LocalAngle = 0;
    }

    public void Check(ContentCheck check) =>
        check.Require(hand_Tf != null && Click_Partic != null, $"{Node} needs a \"Hand\" and particles \"ClickHint\"");

    protected override void OnDestroyed() => clickCoro?.Stop();

    private IEnumerator<Wait> TapForever()
    {
        while (true)
        {
            HandsDown(0.2f, showClickEffect: true);
            // Must outlast the stroke, whose delay of 0.2 and turn of 0.3 end after 0.5 seconds,
            // leaving the hand down for another 0.5.
            yield return Wait.Seconds(1);
            HandsUp(0, null);
            yield return Wait.Seconds(0.8f);
        }
    }

    private Tween Turn(float from, float to, float delay)
    {
        handRotateTween?.Kill();
        // Set at once, not after the delay.
        hand_Tf.LocalAngle = from;
        return handRotateTween = hand_Tf.TweenLocalAngle(to, TurnSeconds).Delayed(delay);
    }
}
