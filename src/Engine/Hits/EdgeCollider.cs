using System.Runtime.InteropServices;

namespace Starwick.Engine;

/// <summary>
/// An open line, such as a floor or a fence. It stops rays and movers from both sides, and has no inside.
/// </summary>
public sealed class EdgeCollider : Collider
{
    public List<Vector2> Points { get; set; } = [];

    public override Rect Bounds => BoundsOf(CollectionsMarshal.AsSpan(Points));

    internal override void AddOutline(List<Segment> sides) =>
        AddSides(sides, CollectionsMarshal.AsSpan(Points), closed: false);

    private protected override bool Encloses(Vector2 point) => false;
}
