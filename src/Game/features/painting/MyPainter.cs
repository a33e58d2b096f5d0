namespace Starwick.Game;

/// <summary>The brushes of a <see cref="Game.Paint"/>.</summary>
public sealed class MyPainter : BrushSet<Paint>;
