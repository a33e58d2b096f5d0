namespace Starwick.Engine;

/// <summary>The side of an image that shows first as it fills.</summary>
public enum FillSide
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>A picture stretched over its rectangle, or without one a plain panel in the renderer's colour.</summary>
public sealed class UiImage : UiGraphic
{
    public Picture? Picture { get; set; }

    /// <summary>Shows the picture as large as fits, in the middle, in place of stretching it.</summary>
    public bool KeepsShape { get; set; }

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float Fill { get; set => field = Maths.Clamp(value, 0, 1); } = 1;

    public FillSide FillFrom { get; set; }

    /// <summary>Of a plain panel.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Of a plain panel; the outline lies inside the rectangle.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>It fades with the panel, but does not take its colour.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    private Rect Filled => FillFrom switch
    {
        FillSide.Left => Area with { Max = Area.At(new(Fill, 1)) },
        FillSide.Right => Area with { Min = Area.At(new(1 - Fill, 0)) },
        FillSide.Bottom => Area with { Max = Area.At(new(1, Fill)) },
        _ => Area with { Min = Area.At(new(0, 1 - Fill)) },
    };

    /// <summary>Gives the rectangle the size that the picture was drawn at.</summary>
    public void SetNativeSize()
    {
        if (Picture is not null) Rect.Size = Picture.PixelSize;
    }

    /// <summary>
    /// A rectangle that was given no size takes the picture's, and its pivot too unless it has moved its own.
    /// </summary>
    internal void SizeIfUnsized()
    {
        if (!Rect.IsUnsized || Picture is null) return;
        if (Rect.Pivot == UiRect.Middle) Rect.Pivot = -Picture.Bounds.Min / Picture.Bounds.Size;
        SetNativeSize();
    }

    internal override bool IsMeasured => Picture?.IsMeasured != false;

    internal override void KeepReady() => Picture?.Prepare();

    protected override void OnCreate() => SizeIfUnsized();

    protected internal override void Draw(Brush brush)
    {
        if (Fill <= 0 || Area is not { Width: > 0, Height: > 0 }) return;
        using var part = Fill < 1 ? brush.Within(Filled) : default;
        if (Picture is null) DrawPanel(brush);
        else brush.Draw(Picture, KeepsShape ? Fitted(Picture.Bounds.Size) : Area, Color.White);
    }

    private Rect Fitted(Vector2 shape) =>
        Engine.Rect.Centered(Area.Center, shape * MathF.Min(Area.Width / shape.X, Area.Height / shape.Y));

    private void DrawPanel(Brush brush)
    {
        // The fill ends under the outline, where its soft edge cannot show.
        var (edge, radius) = (Area.Grown(-OutlineWidth / 2), MathF.Max(0, CornerRadius - OutlineWidth / 2));
        brush.Fill(edge, Color.White, radius);
        if (OutlineWidth <= 0) return;

        brush.Begin(Node.Matrix, Color.White with { A = Alpha });
        brush.Outline(edge, OutlineWidth, OutlineColor, radius);
    }
}
