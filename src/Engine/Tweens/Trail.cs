namespace Starwick.Engine;

/// <summary>Points to pass in order, each at its own share of the time: the course of a path, shake or punch.</summary>
internal sealed class Trail
{
    private const int PointsPerCurve = 16;
    private const int FewestSwings = 2;

    private readonly List<Vector2> points;
    private readonly float[] marks;
    private readonly Ease legEase;

    private Trail(List<Vector2> points, Func<Vector2, Vector2, float> legTime, Ease legEase)
    {
        (this.points, this.legEase) = (points, legEase);
        marks = new float[points.Count];
        for (var i = 1; i < marks.Length; i++) marks[i] = marks[i - 1] + legTime(points[i - 1], points[i]);
    }

    /// <summary>From a start through waypoints at an even speed.</summary>
    public static Trail Path(Vector2 start, Vector2[] waypoints, bool curved, bool closed)
    {
        List<Vector2> corners = [start];
        foreach (var point in closed ? [.. waypoints, start] : waypoints)
        {
            if (point != corners[^1]) corners.Add(point);
        }

        return new Trail(curved ? Curve(corners, closed) : corners, Vector2.Distance, Ease.Linear);
    }

    /// <summary>Out to each of a number of offsets in turn, and home.</summary>
    /// <param name="offset">The offset of a swing, given its number and a strength that fades from 1.</param>
    public static Trail Swings(Vector2 home, int count, Func<int, float, Vector2> offset)
    {
        count = Math.Max(FewestSwings, count);
        var swings = Enumerable.Range(0, count).Select(i => home + offset(i, 1 - (float)i / count));
        return new Trail([home, .. swings, home], static (_, _) => 1, Ease.OutQuad);
    }

    public Vector2 At(float progress)
    {
        var mark = progress * marks[^1];
        if (mark <= 0) return points[0];
        if (mark >= marks[^1]) return points[^1];

        var found = marks.AsSpan().BinarySearch(mark);
        var next = found < 0 ? ~found : found;
        var along = legEase.At(Maths.Fraction(marks[next - 1], marks[next], mark));
        return points[next - 1] + (points[next] - points[next - 1]) * along;
    }

    private static List<Vector2> Curve(List<Vector2> corners, bool closed)
    {
        var last = corners.Count - 1;
        List<Vector2> curve = [];
        for (var i = 0; i < last; i++)
        {
            for (var j = 0; j < PointsPerCurve; j++)
                curve.Add(Spline(Corner(i - 1), Corner(i), Corner(i + 1), Corner(i + 2), (float)j / PointsPerCurve));
        }

        curve.Add(corners[last]);
        return curve;

        Vector2 Corner(int i) => corners[closed ? (i + last) % last : Math.Clamp(i, 0, last)];
    }

    /// <summary>The Catmull-Rom curve from one point to the next, bent by their neighbours.</summary>
    private static Vector2 Spline(Vector2 before, Vector2 from, Vector2 to, Vector2 after, float t)
    {
        var (leaving, arriving, way) = ((to - before) / 2, (after - from) / 2, to - from);
        return from + t * (leaving + t * (3 * way - 2 * leaving - arriving + t * (leaving + arriving - 2 * way)));
    }
}
