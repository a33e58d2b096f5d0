namespace Starwick.Game;

/// <summary>The chalks of a <see cref="DR_Paint_LineRenderer"/>.</summary>
public sealed class DR_MyPaint_Line : BrushSet<DR_Paint_LineRenderer>;
