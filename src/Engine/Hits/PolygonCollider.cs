using System.Runtime.InteropServices;

namespace Starwick.Engine;

/// <summary>A filled shape of straight sides, which may be concave.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>The corners, either way round; the last is joined to the first.</summary>
    public List<Vector2> Points { get; set; } = [];

    public override Rect Bounds => BoundsOf(CollectionsMarshal.AsSpan(Points));

    internal override void AddOutline(List<Segment> sides) =>
        AddSides(sides, CollectionsMarshal.AsSpan(Points), closed: true);

    /// <summary>A point is inside when an odd number of sides pass to its right.</summary>
    private protected override bool Encloses(Vector2 point)
    {
        var inside = false;
        for (var i = 0; i < Points.Count; i++)
        {
            var (from, to) = (Points[i], Points[(i + 1) % Points.Count]);
            if ((from.Y > point.Y) == (to.Y > point.Y)) continue;
            inside ^= float.Lerp(from.X, to.X, Maths.Fraction(from.Y, to.Y, point.Y)) > point.X;
        }

        return inside;
    }
}
