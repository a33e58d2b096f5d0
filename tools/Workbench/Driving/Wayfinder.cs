namespace Starwick.Workbench;

/// <summary>
/// The shortest ways on foot to one goal from all over the map, among the walls that are on when it is made. It errs on
/// the safe side: the apprentice fits through every way that it finds. Points are the world's.
/// </summary>
public sealed class Wayfinder
{
    private const float CellSize = 0.2f;

    /// <summary>Kept between the foot and a wall, so that no step between free cells can cross one.</summary>
    private const float Margin = 0.06f;

    /// <summary>Kept between the foot and another house's trigger, since steering cuts corners.</summary>
    private const float DoorMargin = 0.3f;

    private static readonly Vector2[] Steps =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    private readonly HashSet<Vector2> blocked = [];
    private readonly Dictionary<Vector2, float> distances = [];

    private Wayfinder(Rect goal, Func<Vector2, bool> isGoal)
    {
        var map = BigmapManager.Instance;
        var foot = map.Player.View.TriggerCollider!;
        foreach (var other in map.MapRoot.GetAllInChildren<Collider>().Where(each => each.IsOn && each != foot))
        {
            if (!other.IsTrigger) Block(other, foot.Bounds.Extents.X + Margin);
            else if (other.Node.Parent == map.HouseRoot && !other.Bounds.Overlaps(goal))
                Block(other, foot.Bounds.Extents.X + DoorMargin);
        }

        var extent = GameConfig.BigMapExtent.Transformed(map.MapRoot.Matrix);
        Spread(CellsIn(goal).Where(cell => isGoal(cell * CellSize) && !blocked.Contains(cell)), extent);
    }

    public static Wayfinder To(Vector2 point) =>
        new(Rect.Around(point), middle => CellAt(middle) == CellAt(point));

    public static Wayfinder To(Collider trigger) => new(trigger.Bounds, trigger.Contains);

    /// <summary>The direction in which to walk on; none if no way leads from there.</summary>
    public Vector2? HeadingAt(Vector2 point)
    {
        var near = Steps.Select(step => CellAt(point) + step).Where(distances.ContainsKey).ToList();
        return near is [] ? null : (near.MinBy(cell => distances[cell]) * CellSize - point).Normalized;
    }

    private static Vector2 CellAt(Vector2 point) => Vector2.Round(point / CellSize);

    private static IEnumerable<Vector2> CellsIn(Rect area)
    {
        var (first, last) = (CellAt(area.Min), CellAt(area.Max));
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++) yield return new Vector2(x, y);
        }
    }

    private void Block(Collider wall, float clearance)
    {
        blocked.UnionWith(CellsIn(wall.Bounds).Where(cell => wall.Contains(cell * CellSize)));
        foreach (var side in wall.Outline())
        {
            blocked.UnionWith(CellsIn(Rect.Around(side.From, side.To).Grown(clearance))
                .Where(cell => Vector2.Distance(side.NearestTo(cell * CellSize), cell * CellSize) < clearance));
        }
    }

    private void Spread(IEnumerable<Vector2> goal, Rect extent)
    {
        var frontier = new PriorityQueue<Vector2, float>(goal.Select(cell => (cell, 0f)));
        while (frontier.TryDequeue(out var cell, out var distance))
        {
            if (!distances.TryAdd(cell, distance)) continue;
            foreach (var step in Steps)
            {
                var next = cell + step;
                if (!distances.ContainsKey(next) && !blocked.Contains(next) && extent.Contains(next * CellSize))
                    frontier.Enqueue(next, distance + step.Length());
            }
        }
    }
}
