namespace Starwick.Game;

/// <summary>The painting corner's pens. The chosen one wears a little sparkle, the hint.</summary>
public sealed class Sc_MyPaintLine : MyPaint_Line
{
    /// <summary>The sparkle that sits on the chosen pen.</summary>
    public Node hintBrushTf = null!;

    /// <summary>Where the sparkle sits on a pen.</summary>
    public Vector3 hintBrushTfPosL = new(0.018f, 0.128f, 0);
}
