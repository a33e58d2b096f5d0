/*
 * Receives what a renderer paints: Line's Draw sets its space, then strokes.
 */
namespace Starwick.Engine;

public sealed partial class Brush
{
    public void Draw(Picture picture, in Matrix3x2 placement, Color tint) { }
}
