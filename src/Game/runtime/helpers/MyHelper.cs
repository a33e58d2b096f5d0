namespace Starwick.Game;

/// <summary>Geometry of polygons, each a list of points that closes from the last back to the first.</summary>
public static class MyHelper
{
    private const float Inset = 0.01f;

    /// <summary>By the even-odd rule. The top edge counts as inside and the bottom edge does not.</summary>
    public static bool IsInPolygon(Vector3 point, IReadOnlyList<Vector2> polygon)
    {
        var inside = false;
        for (var i = 0; i < polygon.Count; i++)
        {
            if (point.X <= CrossingAt(point.Y, polygon[i], polygon[(i + 1) % polygon.Count])) inside = !inside;
        }

        return inside;
    }

    /// <summary>
    /// Looks along the upright line through a point. Despite the name, true means that the point is outside.
    /// </summary>
    /// <param name="isUp">No edge lies above the point.</param>
    /// <param name="hitPoint">
    /// On the highest edge that is below the point or level; the lowest floats if there is none.
    /// </param>
    public static bool IsInPolygon(Vector3 point, IReadOnlyList<Vector3> polygon, out bool isUp, out Vector3 hitPoint)
    {
        hitPoint = new Vector3(float.MinValue);
        var edgesAbove = 0;
        for (var i = 0; i < polygon.Count; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            if (CrossingAt(point.X, new(a.Y, a.X), new(b.Y, b.X)) is not { } height) continue;
            if ((a.Y == b.Y || height <= point.Y) && height > hitPoint.Y) hitPoint = point with { Y = height };
            if (height >= point.Y) edgesAbove++;
        }

        isUp = edgesAbove == 0;
        return edgesAbove % 2 == 0;
    }

    /// <summary>The polygon's span at a point's height, or at the nearest height just within it.</summary>
    public static void FindGroundX(Vector3 point, IReadOnlyList<Vector3> polygon, out float minX, out float maxX)
    {
        var y = Maths.Clamp(point.Y, polygon.Min(each => each.Y) + Inset, polygon.Max(each => each.Y) - Inset);
        var crossings = polygon
            .Select((each, i) => CrossingAt(y, each.XY, polygon[(i + 1) % polygon.Count].XY))
            .OfType<float>().ToList();
        (minX, maxX) = (crossings.Min(), crossings.Max() - Inset);
    }

    /// <summary>
    /// The polygon's span at a point's height. It closes the caller's list by appending the first point.
    /// </summary>
    public static void FindMinMaxX(Vector2 hitPos, List<Vector2> polygon, out float minX, out float maxX)
    {
        polygon.Add(polygon[0]);
        (minX, maxX) = (float.MaxValue, float.MinValue);
        for (var i = 1; i < polygon.Count; i++)
        {
            var (a, b) = (polygon[i - 1], polygon[i]);
            if (a.Y == b.Y || hitPos.Y < MathF.Min(a.Y, b.Y) || hitPos.Y > MathF.Max(a.Y, b.Y)) continue;
            (minX, maxX) = (MathF.Min(minX, XAt(hitPos.Y, a, b)), MathF.Max(maxX, XAt(hitPos.Y, a, b)));
        }
    }

    /// <summary>The point between two others that is nearest to a third.</summary>
    public static Vector2 pointToLineDist_Point(Vector2 p, Vector2 a, Vector2 b) => new Segment(a, b).NearestTo(p);

    public static float pointToLineDist(Vector2 p, Vector2 a, Vector2 b) =>
        Vector2.Distance(p, pointToLineDist_Point(p, a, b));

    /// <summary>The point on the polygon's edges that is nearest to a point ("pinto").</summary>
    public static Vector2 pintoToPolygonMinDist(Vector2 point, IReadOnlyList<Vector2> polygon)
    {
        var (nearest, least) = (new Vector2(float.MaxValue), float.MaxValue);
        for (var i = 0; i < polygon.Count; i++)
        {
            var candidate = pointToLineDist_Point(point, polygon[i], polygon[(i + polygon.Count - 1) % polygon.Count]);
            var distance = Vector2.Distance(point, candidate);
            if (distance < least) (nearest, least) = (candidate, distance);
        }

        return nearest;
    }

    /// <summary>The x at which an edge crosses a height. Its upper end counts and its lower end does not.</summary>
    private static float? CrossingAt(float y, Vector2 a, Vector2 b) =>
        y > MathF.Min(a.Y, b.Y) && y <= MathF.Max(a.Y, b.Y) ? XAt(y, a, b) : null;

    private static float XAt(float y, Vector2 a, Vector2 b) => a.X + (y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
}
