using System.Runtime.InteropServices;

namespace Starwick.Engine;

/// <summary>A line through points, with round ends and corners, in the renderer's colour.</summary>
public sealed class Line : Renderer
{
    public List<Vector2> Points { get; set; } = [];

    public float Width { get; set; } = 0.1f;

    /// <summary>Whether the points are world points, which stay where they are when the node moves.</summary>
    public bool InWorldSpace { get; set; }

    public override Rect LocalBounds
    {
        get
        {
            var bounds = Rect.Around(CollectionsMarshal.AsSpan(Points)).Grown(Width);
            return InWorldSpace && Matrix3x2.Invert(Node.Matrix, out var toLocal)
                ? bounds.Transformed(toLocal)
                : bounds;
        }
    }

    protected internal override void Draw(Brush brush)
    {
        if (InWorldSpace) brush.UseSpace(Matrix3x2.Identity);
        brush.Stroke(CollectionsMarshal.AsSpan(Points), Width, Color.White);
    }
}
