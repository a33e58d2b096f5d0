namespace Starwick.Game;

/// <summary>A piece of the ice mermaid, frozen in its block until the block is tapped. It is an ordinary toy.</summary>
public sealed class St_IM_PuzzleItem : Toys;
