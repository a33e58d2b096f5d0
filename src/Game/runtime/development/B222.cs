namespace Starwick.Game;

/// <summary>Counts the sprites below its node for the log.</summary>
public sealed class B222 : Component
{
    public void GetSR()
    {
        Log.Info(FormattableString.Invariant($"{Node.GetAllInChildren<Sprite>(includeInactive: true).Count}"));
        DestroyNow();
    }
}
