namespace Starwick.Game;

/// <summary>
/// The $P recogniser: it pairs off the points of two drawings, whatever the order and direction of their strokes.
/// </summary>
public static class PointCloudRecognizer
{
    /// <summary>The step between the points from which a pairing is tried: the root of their number.</summary>
    private static readonly int Stride = (int)Math.Sqrt(Gesture.PointCount);

    /// <summary>From 0 for nothing alike to 1 for the same.</summary>
    public static float Score(Gesture drawing, Gesture shape)
    {
        var least = float.PositiveInfinity;
        for (var start = 0; start < Gesture.PointCount; start += Stride)
        {
            least = MathF.Min(least, CloudDistance(drawing.Cloud, shape.Cloud, start));
            least = MathF.Min(least, CloudDistance(shape.Cloud, drawing.Cloud, start));
        }

        return MathF.Max((2 - least) / 2, 0);
    }

    /// <summary>Each point in turn takes the nearest that is left. Later ones, with less choice, count less.</summary>
    /// <remarks>Distances are squared, or even a true circle would fail for being begun at another point.</remarks>
    private static float CloudDistance(ReadOnlySpan<Vector2> choosers, ReadOnlySpan<Vector2> others, int start)
    {
        Span<Vector2> left = stackalloc Vector2[others.Length];
        others.CopyTo(left);

        var sum = 0f;
        for (var turn = 0; turn < choosers.Length; turn++)
        {
            var point = choosers[(start + turn) % choosers.Length];
            var nearest = IndexOfNearest(left, point);
            sum += (1 - (float)turn / choosers.Length) * Vector2.DistanceSquared(point, left[nearest]);
            left[nearest] = left[^1];
            left = left[..^1];
        }

        return sum;
    }

    private static int IndexOfNearest(ReadOnlySpan<Vector2> points, Vector2 to)
    {
        var nearest = 0;
        for (var i = 1; i < points.Length; i++)
        {
            if (Vector2.DistanceSquared(points[i], to) < Vector2.DistanceSquared(points[nearest], to)) nearest = i;
        }

        return nearest;
    }
}
