namespace Starwick.Game;

/// <summary>
/// A guide line for whoever lays a room out. The workbench draws it with the colliders; the game never does.
/// </summary>
public sealed class DrawGuides : Component
{
    private const float Length = 100;

    public Color color = new(0, 1, 1);
    public bool isHorizontal;

    public Segment Guide
    {
        get
        {
            var half = (isHorizontal ? Vector2.UnitX : Vector2.UnitY) * Length / 2;
            return new Segment(Node.XY - half, Node.XY + half);
        }
    }
}
