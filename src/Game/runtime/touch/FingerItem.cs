namespace Starwick.Game;

/// <summary>Room for one finger's state, which content may carry. Nothing drives it.</summary>
public sealed class FingerItem : Component
{
    public int FingerID;
    public Action? BeginEvent;
    public Action? EndedEvent;
    public bool FingerLeave;
}
