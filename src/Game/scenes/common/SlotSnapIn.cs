namespace Starwick.Game;

/// <summary>The end of a drop that fits: the piece settles into its slot and stays there.</summary>
public static class SlotSnapIn
{
    /// <summary>
    /// Fixes the piece, unless it is to stay movable, and slides it to its resting place in the vessel's space;
    /// <paramref name="seated"/> runs once it is there.
    /// </summary>
    public static Tween Run(
        Goods piece, Vector3 restingPlace, float seconds, Action seated, bool staysMovable = false,
        Vector2? restingScale = null, float scaleSeconds = 0)
    {
        if (!staysMovable) piece.SetCanDrag(false);
        if (restingScale is { } scale) piece.ScaleTo(scale, scaleSeconds);
        return piece.MoveTo(restingPlace, seconds).OnComplete(seated);
    }
}
