namespace Starwick.Engine;

/// <summary>A disc round its <see cref="Collider.Offset"/>. Squashed, it is an oval, as its picture is.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>
    /// Walls and contacts treat the disc as a polygon; this many corners keep it within 0.5% of round.
    /// </summary>
    private const int Corners = 32;

    public float Radius { get; set; } = 0.5f;

    public override Rect Bounds
    {
        get
        {
            var matrix = Matrix;
            var stretch = Vector2.SquareRoot(matrix.X * matrix.X + matrix.Y * matrix.Y);
            return Rect.Centered(matrix.Translation, 2 * Radius * stretch);
        }
    }

    internal override void AddOutline(List<Segment> sides)
    {
        Span<Vector2> corners = stackalloc Vector2[Corners];
        for (var i = 0; i < Corners; i++) corners[i] = Radius * Maths.Direction(360f * i / Corners);
        AddSides(sides, corners, closed: true);
    }

    private protected override bool Encloses(Vector2 point) => point.LengthSquared() <= Radius * Radius;

    private protected override float? DistanceFromOutside(Vector2 origin, Vector2 direction)
    {
        var start = ToShape(origin);
        var pace = ToShape(origin + direction) - start;
        var toClosest = -Vector2.Dot(start, pace) / pace.LengthSquared();
        var halfChordSquared = Radius * Radius - (start + pace * toClosest).LengthSquared();
        return toClosest >= 0 && halfChordSquared >= 0
            ? MathF.Max(0, toClosest - MathF.Sqrt(halfChordSquared) / pace.Length())
            : null;
    }
}
