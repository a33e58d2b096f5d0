/*
 * TextBlock halves these numbers to place words, so order matters.
 */
namespace Starwick.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Bottom,
    Middle,
    Top,
}
