namespace Starwick.Engine;

/// <summary>One finger in one frame, as <see cref="Gestures"/> tells it.</summary>
/// <param name="Finger">The touch's <see cref="Touch.Id"/>.</param>
/// <param name="Position">Screen pixels from the lower left corner.</param>
/// <param name="Delta">How far it has moved since the last frame.</param>
/// <param name="Picked">
/// The node of the front-most collider under the press, kept until the finger lifts; none when the press was on
/// nothing, or when that node has since been destroyed.
/// </param>
public readonly record struct Gesture(int Finger, Vector2 Position, Vector2 Delta, Node? Picked);
