namespace Starwick.Game;

/// <summary>
/// How a lock answers a tap while it is shut: with the click that every prop gives, so that a child hears that it is
/// there and that it still wants something. The padlocks, the locked cabinets and the iron gate answer so.
/// </summary>
public static class ShutLock
{
    /// <summary>
    /// Switches on the lock's button, the one it has or a new one, and lets it click. A lock whose contents lie in front
    /// of it switches the button off again as it opens, so that the button takes no touch that is theirs.
    /// </summary>
    public static MyCollButton AnswerTaps(Node lockNode)
    {
        var button = lockNode.Get<MyCollButton>() ?? lockNode.Add<MyCollButton>();
        (button.Enabled, button.clickPlaySound) = (true, true);
        return button;
    }
}
