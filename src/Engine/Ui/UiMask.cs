namespace Starwick.Engine;

/// <summary>What lies below it shows, and is hit, only inside its node's <see cref="UiRect"/>.</summary>
public sealed class UiMask : Clip
{
    public override Rect Area => UiRect.AreaOf(Node);
}
