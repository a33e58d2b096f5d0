namespace Starwick.Engine;

/// <summary>An upright rectangle from its lower left corner to its upper right one.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(x + width, y + height))
    {
    }

    /// <summary>From (0, 0) to (1, 1): the whole of something.</summary>
    public static Rect Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public Vector2 Center => (Min + Max) / 2;

    /// <summary>Half the size.</summary>
    public Vector2 Extents => Size / 2;

    public static Rect Centered(Vector2 center, Vector2 size) =>
        new(center - Vector2.Abs(size) / 2, center + Vector2.Abs(size) / 2);

    public static Rect Around(params ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty) return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return new Rect(min, max);
    }

    /// <summary>The point at a fraction of the width and of the height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    /// <summary>Edges count as inside.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>Touching counts as overlapping.</summary>
    public bool Overlaps(Rect other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The upright rectangle round this one after it has been moved, turned and scaled.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var half = Extents;
        var reach = Vector2.Abs(matrix.X * half.X) + Vector2.Abs(matrix.Y * half.Y);
        var center = Vector2.Transform(Center, matrix);
        return new Rect(center - reach, center + reach);
    }

    public override string ToString() => $"{Min} to {Max}";
}
