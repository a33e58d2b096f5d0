namespace Starwick.Game;

/// <summary>
/// One leaf of a coach's door, which slides along one axis of its parent and fades. Its other pictures fade with it.
/// </summary>
internal sealed class CoachDoor(Node door, Sprite leaf, bool slidesUp, float openAt, Sprite[] faded)
{
    private readonly float closedAt = slidesUp ? leaf.Node.LocalY : leaf.Node.LocalX;

    public Tween? moveTween { get; private set; }

    public Tween? fadeTween { get; private set; }

    /// <summary>Its place along its way when shut.</summary>
    public float StartL => closedAt;

    /// <summary>From one end of its way to the other. Once open, the door is hidden.</summary>
    public void Slide(bool isOpen, float duration)
    {
        moveTween?.Kill();
        door.Active = true;
        Place(isOpen ? closedAt : openAt);
        var node = leaf.Node;
        var end = isOpen ? openAt : closedAt;
        moveTween = (slidesUp ? node.TweenLocalY(end, duration) : node.TweenLocalX(end, duration))
            .OnComplete(() => Hide(isOpen));
    }

    /// <summary>Fades to see-through or back. Once see-through, the door is hidden.</summary>
    public void Fade(bool isOpen, float duration)
    {
        fadeTween?.Kill();
        door.Active = true;
        var alpha = isOpen ? 0 : 1;
        foreach (var sprite in faded.Where(sprite => sprite != leaf))
        {
            sprite.KillTweens();
            sprite.TweenAlpha(alpha, duration);
        }

        fadeTween = leaf.TweenAlpha(alpha, duration).OnComplete(() => Hide(isOpen));
    }

    /// <summary>Shut and hidden, as a coach that stands with its door open shows it.</summary>
    public void Reset()
    {
        moveTween?.Kill();
        fadeTween?.Kill();
        door.Active = false;
        Place(closedAt);
        foreach (var sprite in faded.Append(leaf))
        {
            sprite.KillTweens();
            sprite.Alpha = 1;
        }
    }

    /// <summary>A door whose pictures below it fade with it.</summary>
    public static Sprite[] Inner(Sprite leaf) => [.. leaf.Node.GetAllInChildren<Sprite>(includeInactive: true)];

    private void Place(float at)
    {
        if (slidesUp) leaf.Node.LocalY = at;
        else leaf.Node.LocalX = at;
    }

    private void Hide(bool isOpen)
    {
        if (isOpen) door.Active = false;
    }
}
