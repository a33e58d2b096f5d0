namespace Starwick.Engine;

/// <summary>Something with a place in the drawing order: a renderer, or a group of them.</summary>
/// <remarks>
/// Within a group, and among things outside any group, the higher <see cref="Order"/> is in front, then the smaller z,
/// then the later in the tree. On a canvas z does not count.
/// </remarks>
public abstract class Sortable : Component
{
    private protected Sortable()
    {
    }

    public int Order { get; set; }
}
