namespace Starwick.Game;

/// <summary>The stretch of water in which fish swim about.</summary>
public sealed class FishMoveRange : Component, IChecked
{
    /// <summary>The corners of its outline.</summary>
    public List<Node> range_Tfs = [];

    /// <summary>One corner of a box round the outline.</summary>
    public Node lRangePoint = null!;

    /// <summary>The opposite corner.</summary>
    public Node rRangePoint = null!;

    /// <summary>A point by chance, measured from a fish's parent. None if the box seems to miss the outline.</summary>
    public Vector3? GetNextPoint_Local(Node fishPar) => GetNextPoint_World() - fishPar.Position;

    /// <summary>A point by chance. None if the box seems to miss the outline.</summary>
    public Vector3? GetNextPoint_World()
    {
        using var loan = Scratch<Vector2>.Borrow(out var outline);
        foreach (var corner in range_Tfs) outline.Add(corner.XY);
        return OutlineDraws.Within(outline, lRangePoint.XY, rRangePoint.XY);
    }

    void IChecked.Check(ContentCheck check) => check.Require(
        range_Tfs.Count >= 3 && lRangePoint != null && rRangePoint != null,
        $"{Node} needs an outline of three points or more, and two corners of a box round it");
}
