namespace Starwick.Game;

/// <summary>The brushes of the board below it, of which one at most is chosen.</summary>
public abstract class BrushSet<TBoard> : Component, IChecked where TBoard : Board
{
    public TBoard Paint => field ??= Node.GetInChildren<TBoard>(includeInactive: true)!;

    /// <summary>They add themselves.</summary>
    public List<IPaintBrush> brushes { get; } = [];

    /// <summary>Puts every brush back, and then either takes up one or leaves the board unpaintable.</summary>
    public void ChooseBrush(IPaintBrush choosedBrush, bool canPaint)
    {
        foreach (var brush in brushes) brush.SetChoose(false);
        Paint.canDraw = canPaint;
        if (!canPaint) return;

        choosedBrush.SetChoose(true);
        (Paint.brushSize, Paint.choosedColor) = (choosedBrush.brushSize, choosedBrush.color);
    }

    void IChecked.Check(ContentCheck check) => check.Require(
        Node.GetInChildren<TBoard>(includeInactive: true) != null, $"{Node} needs a {typeof(TBoard).Name} below it");
}
