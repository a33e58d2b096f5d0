namespace Starwick.Game;

/// <summary>The brushes of a <see cref="Paint_LineRenderer"/>.</summary>
public class MyPaint_Line : BrushSet<Paint_LineRenderer>;
