namespace Starwick.Game;

/// <summary>A brush, on a prop or a button. A tap takes it up, and another puts it down.</summary>
public abstract class PaintBrush<TBoard> : Component, IPaintBrush, IChecked where TBoard : Board
{
    public BrushSet<TBoard> myPainter = null!;

    public bool isChoosed;

    public float brushSize { get; set; }

    public Color color { get; set; } = Color.White;

    public Vector3 startLocalPos { get; private set; }

    /// <summary>How far it stands out while it is chosen.</summary>
    private protected abstract float Rise { get; }

    public virtual void OnClick()
    {
        isChoosed = !isChoosed;
        myPainter.ChooseBrush(this, isChoosed);
    }

    public virtual void SetChoose(bool choosed)
    {
        isChoosed = choosed;
        if (choosed) Node.LocalY += Rise;
        else Node.LocalPosition = startLocalPos;
    }

    void IChecked.Check(ContentCheck check) =>
        check.Require(myPainter != null && brushSize > 0, $"{Node} needs a myPainter and a brushSize");

    protected override void OnBegin()
    {
        myPainter.brushes.Add(this);
        startLocalPos = Node.LocalPosition;
    }
}
