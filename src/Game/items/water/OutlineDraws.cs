namespace Starwick.Game;

/// <summary>Points drawn by chance from a box, until one falls within an outline that the box holds.</summary>
internal static class OutlineDraws
{
    private const int MostDraws = 100;

    /// <summary>A point within the outline, with z 0; none if every draw misses it.</summary>
    public static Vector3? Within(IReadOnlyList<Vector2> outline, Vector2 corner, Vector2 opposite)
    {
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var point = new Vector3(Rand.Range(corner.X, opposite.X), Rand.Range(corner.Y, opposite.Y), 0);
            if (MyHelper.IsInPolygon(point, outline)) return point;
        }

        return null;
    }
}
