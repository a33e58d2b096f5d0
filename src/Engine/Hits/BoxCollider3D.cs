namespace Starwick.Engine;

/// <summary>A box with depth, which content may carry as a measure. No query of <see cref="Hits"/> finds it.</summary>
public sealed class BoxCollider3D : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The upright box round it in the world, seen from the front.</summary>
    public Rect Bounds => Rect.Centered(Center.XY, Size.XY).Transformed(Node.Matrix);
}
