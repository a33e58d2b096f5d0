namespace Starwick.Game;

/// <summary>Counts the sprites below its node for the log.</summary>
/// <remarks>Sprites here are never sliced or tiled, so there are none to name beside the count.</remarks>
public sealed class B222 : Component
{
    public void GetSR()
    {
        Log.Info(FormattableString.Invariant($"{Node.GetAllInChildren<Sprite>(includeInactive: true).Count}"));
        DestroyNow();
    }
}
