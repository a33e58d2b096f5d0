namespace Starwick.Game;

/// <summary>What tiny figures and tiny foods have in common: neither leaves the tiny world's ranges.</summary>
internal static class MiniRanges
{
    /// <summary>The index of no range.</summary>
    public const int None = -1;

    private const float ConvexTolerance = 1e-5f;

    /// <summary>The first range that holds a point, or else the last one known.</summary>
    public static int At(Vector3 point, int last)
    {
        var ranges = ScenePlayItem.Instance?.miniPlayRange;
        for (var i = 0; i < ranges?.Count; i++)
        {
            if (MyHelper.IsInPolygon(point, ranges[i])) return i;
        }

        return last;
    }

    /// <summary>Moves an item to a point, or as far as its range allows on the way there from the anchor.</summary>
    public static void Follow(Goods item, int range, Vector3 point)
    {
        if (range == None || ScenePlayItem.Instance is not { } room)
        {
            Log.Error("无法确定须限制在哪个范围里");
            return;
        }

        var polygon = room.miniPlayRange[range];
        if (!IsConvex(polygon)) Log.Error("Polygon is non-convex");
        var end = FarEndWithin(polygon, room.miniPlayRangePar[range].XY, point.XY);
        if (end is null) Log.Error("在这个范围内没有交集");
        item.Node.Position = end?.WithZ(0) ?? point;
    }

    /// <summary>Takes a picked-up item into the layer in which tiny things are dragged.</summary>
    public static void Lift(Goods item)
    {
        if (ScenePlayItem.Instance is not { } room) return;
        if (room.dragInMiniPar != null) item.Node.SetParent(room.dragInMiniPar);
        item.ThisSortingOrder = room.dragInMiniSorting;
    }

    /// <summary>No vessel wants an item: it goes back where it was, or stays if it was in none.</summary>
    public static void PutBack(Goods item, Vessel? last)
    {
        item.KillTweens();
        item.ScaleTo(item.startScale, 0.1f);
        if (last != null) last.InVessel(item, item.Node.Position);
    }

    private static bool IsConvex(List<Vector2> polygon)
    {
        var inward = Winding(polygon);
        for (var i = 0; i < polygon.Count; i++)
        {
            var turn = Vector2.Cross(Side(polygon, i), Side(polygon, (i + 1) % polygon.Count));
            if (inward * turn < -ConvexTolerance) return false;
        }

        return true;
    }

    /// <summary>The last point of a segment that lies in a convex polygon; none if the two do not meet.</summary>
    private static Vector2? FarEndWithin(List<Vector2> polygon, Vector2 from, Vector2 to)
    {
        var (inward, enter, leave) = (Winding(polygon), 0f, 1f);
        for (var i = 0; i < polygon.Count; i++)
        {
            var side = inward * Side(polygon, i);
            var (fromDepth, toDepth) = (Vector2.Cross(side, from - polygon[i]), Vector2.Cross(side, to - polygon[i]));
            if (fromDepth < 0 && toDepth < 0) return null;
            if (fromDepth < 0) enter = MathF.Max(enter, fromDepth / (fromDepth - toDepth));
            if (toDepth < 0) leave = MathF.Min(leave, fromDepth / (fromDepth - toDepth));
        }

        return enter <= leave ? Vector2.Lerp(from, to, leave) : null;
    }

    /// <summary>1 if the corners run counter-clockwise, and −1 if clockwise.</summary>
    private static int Winding(List<Vector2> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Count; i++) area += Vector2.Cross(polygon[i] - polygon[0], Side(polygon, i));
        return area < 0 ? -1 : 1;
    }

    private static Vector2 Side(List<Vector2> polygon, int corner) =>
        polygon[(corner + 1) % polygon.Count] - polygon[corner];
}
