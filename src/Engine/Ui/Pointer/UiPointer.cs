namespace Starwick.Engine;

/// <summary>One finger on the UI, as its handlers are told of it.</summary>
/// <param name="Start">The pixel at which it came down.</param>
/// <param name="Camera">That of the canvas on which it came down; none for a screen canvas.</param>
public readonly record struct UiPointer(Touch Touch, Vector2 Start, Camera? Camera)
{
    public int Finger => Touch.Id;

    /// <summary>Screen pixels from the lower left corner.</summary>
    public Vector2 Position => Touch.Position;

    /// <summary>The pixels that it has moved since the last frame.</summary>
    public Vector2 Delta => Touch.Delta;

    /// <summary>The <see cref="Node.XY"/> at which a node of that canvas lies under the finger.</summary>
    public Vector2 World => ToWorld(Position);

    public bool IsCancelled => Touch.Phase == TouchPhase.Cancelled;

    public Vector2 ToWorld(Vector2 pixel) => Camera != null ? Camera.ScreenToWorld(pixel) : pixel;
}
