namespace Starwick.Game;

/// <summary>
/// A shelf or a table top: level with its node, and as wide as its collider, which spares content the landing points.
/// </summary>
public sealed class Surface : Vessel
{
    protected override void Reset()
    {
        var box = Require<BoxCollider>();
        pointCount = 2;
        _ = new Node("From", Node) { LocalX = box.Offset.X - box.Size.X / 2, SiblingIndex = 0 };
        _ = new Node("To", Node) { LocalX = box.Offset.X + box.Size.X / 2, SiblingIndex = 1 };
    }
}
