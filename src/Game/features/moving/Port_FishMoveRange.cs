namespace Starwick.Game;

/// <summary>The water of some <see cref="Port_FishMove"/>s, marked by points that share their parent.</summary>
public sealed class Port_FishMoveRange : Component, IChecked
{
    /// <summary>The corners of its outline, in order.</summary>
    public List<Node> range_Tfs = [];

    /// <summary>One corner of the box in which points are drawn.</summary>
    public Node lRangePoint = null!;

    /// <summary>The opposite corner.</summary>
    public Node rRangePoint = null!;

    private readonly List<Vector2> range_V3s = [];

    /// <summary>A local point by chance within the outline, or a corner if the box seems to miss it.</summary>
    public Vector3 GetNextPoint()
    {
        if (range_V3s.Count == 0) InitPos();

        return OutlineDraws.Within(range_V3s, lRangePoint.LocalPosition.XY, rRangePoint.LocalPosition.XY)
            ?? range_V3s[Rand.Range(0, range_V3s.Count)].WithZ(0);
    }

    public void InitPos() => range_V3s.AddRange(range_Tfs.Select(corner => corner.LocalPosition.XY));

    void IChecked.Check(ContentCheck check) => check.Require(
        range_Tfs.Count >= 3 && lRangePoint != null && rRangePoint != null,
        $"{Node} needs an outline of three points or more, and two corners of a box round it");
}
