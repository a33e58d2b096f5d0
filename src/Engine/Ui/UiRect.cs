namespace Starwick.Engine;

/// <summary>Gives a node a rectangle, and ties it to the rectangle of its parent.</summary>
/// <remarks>
/// The node's position is the only position there is, so it may be moved and tweened like any other. The anchors act
/// when the parent's rectangle changes, or when the node gets another parent without keeping its world pose. A parent
/// without a rectangle counts as a point.
/// </remarks>
public sealed class UiRect : Component
{
    internal static readonly Vector2 Middle = new(0.5f);

    /// <summary>The fraction of the parent's rectangle that the lower left corner keeps its distance from.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    /// <summary>The same for the upper right corner. Where the two differ, it stretches with the parent.</summary>
    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>
    /// The fraction of the parent's rectangle that the pivot is measured from. Setting it ends any stretch.
    /// </summary>
    public Vector2 Anchor
    {
        get => AnchorMin + Span * Pivot;
        set => (AnchorMin, AnchorMax) = (value, value);
    }

    /// <summary>Where the node's origin lies in the rectangle, as fractions from the lower left corner.</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            var before = Area;
            field = value;
            CarryChildren(before);
        }
    } = Middle;

    /// <summary>The whole size, whether it stretches or not.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            var before = Area;
            field = value;
            CarryChildren(before);
        }
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The node's position, measured from its <see cref="Anchor"/>.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalXY - Frame.At(Anchor);
        set => Node.LocalXY = Frame.At(Anchor) + value;
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Area => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The upright box round it in the world.</summary>
    public Rect Bounds => Area.Transformed(Node.Matrix);

    /// <summary>Whether nothing has given it a size, and no parent ever will.</summary>
    internal bool IsUnsized => Size == Vector2.Zero && Span == Vector2.Zero;

    private Vector2 Span => AnchorMax - AnchorMin;

    private Rect Frame => AreaOf(Node.Parent);

    /// <summary>Covers the parent's rectangle from now on, but for a margin all round.</summary>
    public void Stretch(float margin = 0)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        Size = Frame.Size - new Vector2(2 * margin);
        Node.LocalXY = Frame.Grown(-margin).At(Pivot);
    }

    internal static Rect AreaOf(Node? node) => node?.Get<UiRect>()?.Area ?? default;

    internal override void OnNewParent(Node? former) => Reframe(AreaOf(former), Frame);

    private void CarryChildren(Rect before)
    {
        if (before == Area) return;
        foreach (var child in Node.Children) child.Get<UiRect>()?.Reframe(before, Area);
    }

    private void Reframe(Rect from, Rect to)
    {
        Node.LocalXY += to.At(Anchor) - from.At(Anchor);
        Size += (to.Size - from.Size) * Span;
    }
}
