namespace Starwick.Game;

/// <summary>Something whose place in the drawing order the hit rules can set.</summary>
public interface ISortingOrder
{
    int ThisSortingOrder { get; set; }
}
