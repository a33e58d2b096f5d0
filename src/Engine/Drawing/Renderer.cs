namespace Starwick.Engine;

/// <summary>How a renderer heeds the <see cref="SpriteMask"/>s that are on.</summary>
public enum MaskMode
{
    None,
    Inside,
    Outside,
}

/// <summary>A component that draws.</summary>
public abstract class Renderer : Sortable
{
    /// <summary>The tint that multiplies all it draws.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>It shows as a black shape, and has its colours back afterwards.</summary>
    public bool IsSilhouette { get; set; }

    /// <summary>It shows in greys, as what cannot be used yet does, and has its colours back afterwards.</summary>
    public bool IsGreyed { get; set; }

    public MaskMode Masked { get; set; }

    /// <summary>The surface that it lies partly under, if any.</summary>
    public Waterline? Waterline { get; set; }

    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>A box, in the node's space, that holds all it draws now. What is off screen is not drawn.</summary>
    public abstract Rect LocalBounds { get; }

    public Rect Bounds => LocalBounds.Transformed(Node.Matrix);

    /// <summary>
    /// It draws no more than one picture, which cannot show through itself, so that fading it as it is drawn looks the
    /// same as fading it as a layer, and costs far less.
    /// </summary>
    internal virtual bool IsOnePicture => false;

    /// <summary>Draws in the node's space and changes nothing. The brush already carries <see cref="Color"/>.</summary>
    protected internal abstract void Draw(Brush brush);

    /// <summary>
    /// Whether its pictures have been read, so that its bounds are known. Until then a window leaves it out rather than
    /// read them in the middle of a frame: they could not be drawn before their pages are made anyway.
    /// </summary>
    internal virtual bool IsMeasured => true;

    /// <summary>
    /// Runs in place of drawing while it is off screen, or not yet measured, so that its pictures are there when it
    /// comes into view.
    /// </summary>
    internal virtual void KeepReady()
    {
    }
}
