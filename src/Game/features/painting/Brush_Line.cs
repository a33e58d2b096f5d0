namespace Starwick.Game;

/// <summary>A pen for a <see cref="Paint_LineRenderer"/>. One that is written as chosen takes itself up.</summary>
public class Brush_Line : PaintBrush<Paint_LineRenderer>
{
    public bool isUI => Get<MyCollButton>() == null;

    private protected override float Rise => isUI ? BrushRise.OnCanvas : BrushRise.InRoom;

    protected override void OnBegin()
    {
        base.OnBegin();
        if (Get<MyCollButton>() is { } prop) prop.OnMouseClick += OnClick;
        else Get<UiButton>()?.Clicked += OnClick;
        if (isChoosed) myPainter.ChooseBrush(this, canPaint: true);
    }
}
