namespace Starwick.Game;

/// <summary>The brushes of a <see cref="Paint_SR"/>.</summary>
public sealed class MyPainter_SR : BrushSet<Paint_SR>;
