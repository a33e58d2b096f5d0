namespace Starwick.Game;

/// <summary>
/// An eraser to drag over the painting corner's paper. While it is held it paints in the paper's colour with its own
/// brush; let go, it slides back to its place, and no pen is chosen.
/// </summary>
public sealed class Sc_Eraser : Toys, IChecked
{
    public const float HomeSeconds = 0.5f;

    /// <summary>Its own brush, on the same node.</summary>
    public Brush_Line brush { get; private set; } = null!;

    private Paint_LineRenderer Board => brush.myPainter.Paint;

    public override void InitAll()
    {
        base.InitAll();
        brush = Require<Brush_Line>();
        MyOnTouchDown += StartErasing;
        MyOnTouchUp += StopErasing;
    }

    public override void OnTouchDrag()
    {
        base.OnTouchDrag();
        Board.OnDragMove();
    }

    /// <summary>Goes home rather than into anything.</summary>
    public override void ToHitAllVessel()
    {
        Node.SetParent(startParent);
        ThisSortingOrder = startSortingOrder;
        Node.TweenLocalPosition(startPosL, HomeSeconds);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Get<Brush_Line>() != null && Get<MyCollButton>() == null,
            $"{Node} needs a brush of its own and no button");
    }

    private void StartErasing()
    {
        brush.isChoosed = true;
        brush.myPainter.ChooseBrush(brush, canPaint: true);
        Board.OnPress();
    }

    private void StopErasing()
    {
        Board.OnRelease();
        brush.myPainter.ChooseBrush(brush, canPaint: false);
    }
}
