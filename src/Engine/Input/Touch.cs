namespace Starwick.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>One finger in one frame.</summary>
/// <param name="Id">The lowest number from 0 that was free when the finger came down.</param>
/// <param name="Position">Screen pixels from the lower left corner.</param>
/// <param name="Delta">How far it has moved since the last frame.</param>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase, Vector2 Delta = default)
{
    /// <summary>False in the frame in which it ends or is cancelled.</summary>
    public bool IsDown => Phase is not (TouchPhase.Ended or TouchPhase.Cancelled);
}
