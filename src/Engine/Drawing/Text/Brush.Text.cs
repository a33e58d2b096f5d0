using SkiaSharp;

namespace Starwick.Engine;

public sealed partial class Brush
{
    /// <summary>Draws laid-out words, which run downward, from their upper left corner.</summary>
    internal void Write(SKTextBlob words, Vector2 corner, float scale)
    {
        SetMatrix(Matrix3x2.CreateScale(scale, -scale) with { Translation = corner });
        Canvas.DrawText(words, 0, 0, Plain(Tint, SKPaintStyle.Fill));
    }
}
