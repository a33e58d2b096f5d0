namespace Starwick.Game;

/// <summary>A bubble that pops up, breathes for a while, shrinks and comes again, until it is told to hide.</summary>
public sealed class HintBubble : Component, IChecked
{
    /// <summary>Bubbles that start together wait for up to this long, so that they do not pop in step.</summary>
    private const float LongestStagger = 3;

    /// <summary>It stays up for between x and y seconds.</summary>
    public Vector2 duration = new(6, 8);

    /// <summary>It stays away for between x and y seconds.</summary>
    public Vector2 spacing = new(2, 3);

    public Vector2 minMaxScale = new(0.9f, 1.1f);
    public Node hintBubble = null!;

    private Routine? bubbleCoro;
    private Tween<Vector2>? bubbleScaleTween;
    private Action? breathe, hidden;

    public event Action? onShowHint;

    /// <summary>It has shrunk away between two showings.</summary>
    public event Action? onHideHint;

    public void ShowHint(float delayHint)
    {
        CoroutineUtils.StopCorounine_z(bubbleCoro);
        bubbleCoro = CoroutineUtils.StartCoroutine_z(ComeAndGo(delayHint));
    }

    public void HideHint(CallBack? onFin)
    {
        CoroutineUtils.StopCorounine_z(bubbleCoro);
        Shrink(() => onFin?.Invoke());
    }

    public void Check(ContentCheck check) => check.Require(hintBubble != null, $"{Node} needs a hintBubble");

    protected override void OnCreate() => hintBubble.Scale = Vector2.Zero;

    protected override void OnEnabled() => ShowHint(0);

    protected override void OnDisabled() => HideHint(null);

    private IEnumerator<Wait> ComeAndGo(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return Wait.Seconds(Rand.Range(0, LongestStagger));
        while (true)
        {
            ScaleTo(minMaxScale.Y, 0.4f).OnComplete(breathe ??= Breathe);
            onShowHint?.Invoke();
            yield return Wait.Seconds(Rand.Range(duration.X, duration.Y));
            Shrink(hidden ??= () => onHideHint?.Invoke());
            yield return Wait.Seconds(Rand.Range(spacing.X, spacing.Y));
        }
    }

    private void Breathe() => ScaleTo(minMaxScale.X, 1).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopMode.Yoyo);

    private void Shrink(Action then) => ScaleTo(0, 0.3f).Eased(Ease.InBack).OnComplete(then);

    /// <summary>One kept tween serves every showing, so that a bubble that comes and goes makes no garbage.</summary>
    private Tween<Vector2> ScaleTo(float scale, float seconds)
    {
        if (bubbleScaleTween is { IsAlive: true } kept) return kept.Renew(new Vector2(scale), seconds);
        return bubbleScaleTween = hintBubble.TweenScale(scale, seconds).Kept();
    }
}
