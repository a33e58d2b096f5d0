namespace Starwick.Engine;

/// <summary>Something that a sprite, an image, a rig or a particle can show.</summary>
public abstract class Picture : Asset
{
    private protected Picture(string name) : base(name)
    {
    }

    /// <summary>The box round it in world units, with its pivot at the origin.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Its size as it was drawn, which is its native size on a canvas.</summary>
    public Vector2 PixelSize => Bounds.Size * Screen.PixelsPerUnit;
}
