/*
 * A tap flips isChoosed and passes the new value to myPainter, while SetChoose sets the same flag
 * and moves the chalk.
 */
namespace Starwick.Game;

/// <summary>A chalk for the shape pad. A tap takes it up, and another puts it down.</summary>
public class DR_Brush_Line : MyCollButton, IPaintBrush, IChecked
{
    public DR_MyPaint_Line myPainter = null!;

    public bool isChoosed;

    public float brushSize { get; set; }

    public Color color { get; set; } = Color.White;

    public Vector3 startLocalPos { get; private set; }

    public virtual void SetChoose(bool choosed)
    {
        isChoosed = choosed;
        // The rise is relative but the way down is absolute, so no error builds up over many taps.
        if (choosed) Node.LocalY += BrushRise.InRoom;
        else Node.LocalPosition = startLocalPos;
    }

    void IChecked.Check(ContentCheck check) =>
        check.Require(myPainter != null && brushSize > 0, $"{Node} needs a myPainter and a brushSize");

    protected override void OnBegin()
    {
        base.OnBegin();
        myPainter.brushes.Add(this);
        // Kept before a tap can raise the chalk, since SetChoose(false) returns it here.
        startLocalPos = Node.LocalPosition;
        OnMouseClick += () => myPainter.ChooseBrush(this, isChoosed = !isChoosed);
    }
}
