namespace Starwick.Engine;

/// <summary>One straight side of a collider's outline.</summary>
public readonly record struct Segment(Vector2 From, Vector2 To)
{
    /// <summary>
    /// The world units by which a ray may miss. Without it, rounding lets a ray slip between two sides, or start just
    /// under the line that its owner stands on.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private Vector2 Span => To - From;

    internal static bool AnyCross(List<Segment> these, List<Segment> those)
    {
        foreach (var one in these)
        {
            var length = one.Span.Length();
            if (length == 0) continue;
            foreach (var other in those)
            {
                if (other.DistanceAlong(one.From, one.Span / length) <= length) return true;
            }
        }

        return false;
    }

    internal Segment Transformed(in Matrix3x2 matrix) =>
        new(Vector2.Transform(From, matrix), Vector2.Transform(To, matrix));

    /// <summary>How far a ray with a direction of length 1 goes until it crosses; none if it never does.</summary>
    internal float? DistanceAlong(Vector2 origin, Vector2 direction)
    {
        var slant = Vector2.Cross(direction, Span);
        if (slant == 0) return null;

        var distance = Vector2.Cross(From - origin, Span) / slant;
        var fraction = Vector2.Cross(From - origin, direction) / slant;
        var overshoot = (MathF.Abs(fraction - 0.5f) - 0.5f) * Span.Length();
        return distance >= -Tolerance && overshoot <= Tolerance ? MathF.Max(distance, 0) : null;
    }

    public Vector2 NearestTo(Vector2 point) =>
        From + Span * Maths.Fraction(0, Span.LengthSquared(), Vector2.Dot(point - From, Span));
}
