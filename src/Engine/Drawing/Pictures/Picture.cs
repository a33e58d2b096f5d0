using SkiaSharp;

namespace Starwick.Engine;

/// <summary>Something that a sprite, an image, a rig or a particle can show.</summary>
public abstract class Picture : Asset
{
    private protected Picture(string name) : base(name)
    {
    }

    /// <summary>The box round it in world units, with its pivot at the origin.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Whether <see cref="Bounds"/> is known, or would first have to be read.</summary>
    internal virtual bool IsMeasured => true;

    /// <summary>Its size as it was drawn, which is its native size on a canvas.</summary>
    public Vector2 PixelSize => Bounds.Size * Screen.PixelsPerUnit;

    /// <summary>The pixels to draw; none while they are still being made, unless told to wait for them.</summary>
    internal abstract Patch? GetPatch(bool wait);
}

/// <summary>A part of an image, and the rectangle that it covers in its picture's space.</summary>
internal readonly record struct Patch(SKImage Image, SKRect Pixels, Rect Covers);
