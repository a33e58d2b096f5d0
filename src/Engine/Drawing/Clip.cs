namespace Starwick.Engine;

/// <summary>Cuts all that its node and those below draw to a rectangle.</summary>
public abstract class Clip : Component
{
    /// <summary>The rectangle in the node's space.</summary>
    public abstract Rect Area { get; }
}
