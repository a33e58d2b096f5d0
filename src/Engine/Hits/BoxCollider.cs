namespace Starwick.Engine;

/// <summary>A rectangle centred on its <see cref="Collider.Offset"/>.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>A box that is created without a size takes that of <see cref="FitSprite"/>.</summary>
    public Vector2 Size { get; set; }

    public override Rect Bounds => Shape.Transformed(Matrix);

    private Rect Shape => Rect.Centered(Vector2.Zero, Size);

    /// <summary>Covers a rectangle of the node's space.</summary>
    public void Fit(Rect local) => (Offset, Size) = (local.Center, local.Size);

    /// <summary>
    /// Covers the picture that the node's <see cref="Sprite"/> shows now; without one it becomes 1×1.
    /// </summary>
    public void FitSprite()
    {
        if (Get<Sprite>() is { Picture: not null } sprite) Fit(sprite.LocalBounds);
        else Size = Vector2.One;
    }

    internal override void AddOutline(List<Segment> sides)
    {
        var (min, max) = Shape;
        AddSides(sides, [min, new(max.X, min.Y), max, new(min.X, max.Y)], closed: true);
    }

    protected override void OnCreate()
    {
        if (Size == Vector2.Zero) FitSprite();
    }

    private protected override bool Encloses(Vector2 point) => Shape.Contains(point);
}
