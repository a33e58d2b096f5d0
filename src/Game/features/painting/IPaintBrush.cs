namespace Starwick.Game;

/// <summary>One of the brushes, crayons or chalks of a <see cref="BrushSet{TBoard}"/>.</summary>
public interface IPaintBrush
{
    /// <inheritdoc cref="Board.brushSize"/>
    float brushSize { get; }

    Color color { get; }

    /// <summary>Raises it as the chosen one, or puts it back.</summary>
    void SetChoose(bool choosed);
}
