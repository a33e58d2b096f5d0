/*
 * Draws one picture, mirrored by the same flip that shapes its bounds.
 */
namespace Starwick.Engine;

/// <summary>Shows a picture with its pivot on the node.</summary>
public sealed class Sprite : Renderer
{
    public Picture? Picture { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Rect LocalBounds => Picture?.Bounds.Transformed(Flip) ?? default;

    /// <summary>
    /// Mirrors about the pivot: x 3 becomes -3.
    /// </summary>
    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    internal override bool IsOnePicture => Masked == MaskMode.None;

    /// <summary>
    /// Without a picture this is true, as null is not false, and the bounds are empty.
    /// </summary>
    internal override bool IsMeasured => Picture?.IsMeasured != false;

    protected internal override void Draw(Brush brush)
    {
        if (Picture is not null) brush.Draw(Picture, Flip, Color.White);
    }

    internal override void KeepReady() => Picture?.Prepare();
}
