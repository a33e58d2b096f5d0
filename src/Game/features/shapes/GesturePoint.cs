namespace Starwick.Game;

/// <summary>A point of a drawing, with y downward, and the number of the stroke that it belongs to.</summary>
public readonly record struct GesturePoint(Vector2 At, int Stroke);
