namespace Starwick.Engine;

/// <summary>A shape that <see cref="Hits"/> finds while it is on. It moves, turns and scales with its node.</summary>
/// <remarks>Its own members answer whether it is on or not. Scaled to nothing, it is hit by nothing.</remarks>
public abstract class Collider : Component
{
    private protected Collider()
    {
    }

    /// <summary>
    /// This collider and another have begun to overlap; the listener gets this one, then the other. One of the two must
    /// be a trigger and one must be on a <see cref="Mover"/>'s node, but either may have moved. An overlap that is
    /// already there when one of them comes on does not count until they have parted.
    /// </summary>
    public event Action<Collider, Collider>? Entered;

    /// <summary>Where the shape's origin lies in the node's space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A trigger is a mere area: a <see cref="Mover"/> walks into it, where any other is a wall.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The upright box round it in the world, as it stands now.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>How many times contacts had been looked for when it last came on.</summary>
    internal long OnSince { get; private set; }

    internal bool IsCollapsed => Node.Matrix.GetDeterminant() == 0;

    /// <summary>From the shape's own space to the world.</summary>
    private protected Matrix3x2 Matrix => Matrix3x2.CreateTranslation(Offset) * Node.Matrix;

    /// <summary>Whether a world point lies inside.</summary>
    public bool Contains(Vector2 point) => !IsCollapsed && Encloses(ToShape(point));

    /// <summary>The sides of the shape as they lie in the world.</summary>
    public List<Segment> Outline()
    {
        var sides = new List<Segment>();
        AddOutline(sides);
        return sides;
    }

    /// <summary>How far a ray goes until it meets the shape: 0 from inside, and none if it misses.</summary>
    internal float? DistanceAlong(Vector2 origin, Vector2 direction)
    {
        if (IsCollapsed) return null;
        return Contains(origin) ? 0 : DistanceFromOutside(origin, direction);
    }

    internal bool Overlaps(Collider other)
    {
        if (IsCollapsed || other.IsCollapsed || !Bounds.Overlaps(other.Bounds)) return false;

        using var ownLoan = Scratch<Segment>.Borrow(out var own);
        using var otherLoan = Scratch<Segment>.Borrow(out var others);
        AddOutline(own);
        other.AddOutline(others);
        if (own.Count == 0 || others.Count == 0) return false;
        return Contains(others[0].From) || other.Contains(own[0].From) || Segment.AnyCross(own, others);
    }

    /// <summary>Appends the sides of the shape as they lie in the world.</summary>
    internal abstract void AddOutline(List<Segment> sides);

    internal void RaiseEntered(Collider other)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Entered))
        {
            if (IsOn && other.IsOn) Log.Guard((listener, own: this, other), static e => e.listener(e.own, e.other));
        }
    }

    protected sealed override void OnEnabled()
    {
        OnSince = Stage.Current.Contacts.Looks;
        Hits.Colliders.Add(this);
    }

    protected sealed override void OnDisabled() => Hits.Colliders.Remove(this);

    private protected Vector2 ToShape(Vector2 point) => Node.ToLocal(point, otherwise: Vector2.NaN) - Offset;

    /// <summary>Whether a point of the shape's own space lies inside.</summary>
    private protected abstract bool Encloses(Vector2 point);

    private protected virtual float? DistanceFromOutside(Vector2 origin, Vector2 direction)
    {
        using var loan = Scratch<Segment>.Borrow(out var sides);
        AddOutline(sides);

        float? nearest = null;
        foreach (var side in sides)
        {
            if (side.DistanceAlong(origin, direction) is { } distance)
                nearest = MathF.Min(distance, nearest ?? distance);
        }

        return nearest;
    }

    private protected Rect BoundsOf(ReadOnlySpan<Vector2> points)
    {
        var matrix = Matrix;
        var bounds = Rect.Around(Vector2.Transform(points.IsEmpty ? default : points[0], matrix));
        foreach (var point in points) bounds = bounds.Union(Rect.Around(Vector2.Transform(point, matrix)));
        return bounds;
    }

    private protected void AddSides(List<Segment> sides, ReadOnlySpan<Vector2> points, bool closed)
    {
        var matrix = Matrix;
        for (var i = 0; i < (closed ? points.Length : points.Length - 1); i++)
            sides.Add(new Segment(points[i], points[(i + 1) % points.Length]).Transformed(matrix));
    }
}
