namespace Starwick.Game;

/// <summary>A pen of the painting corner. Chosen, it stays where it is and wears the painter's sparkle instead.</summary>
public sealed class Sc_BrushLine : Brush_Line
{
    public Sc_MyPaintLine scPaint => field ??= (Sc_MyPaintLine)myPainter;

    public override void SetChoose(bool choosed)
    {
        isChoosed = choosed;
        var hint = scPaint.hintBrushTf;
        if (choosed)
        {
            hint.SetParent(Node);
            hint.LocalPosition = scPaint.hintBrushTfPosL;
            hint.Active = true;
        }
        else if (hint.Parent == Node)
        {
            hint.Active = false;
        }
    }
}
