namespace Starwick.Game;

/// <summary>A painting board on a canvas, with a pixel to each of the canvas's units.</summary>
public sealed class Paint() : TextureBoard(brushSize: 50)
{
    /// <summary>Shows the painting, and gives it its size.</summary>
    public UiImage uiTex = null!;

    public int mWidth => MyTex.Width;

    public int mHeight => MyTex.Height;

    public override void CheckPoint(Vector2 pScreenPos)
    {
        var half = new Vector2(mWidth / 2, mHeight / 2);
        if (PointWithin(uiTex.Node, half, pScreenPos) is { } point)
            MyTex.FillDisc(point + half, brushSize, choosedColor);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(uiTex is { CatchesPointer: false }, $"{Node} needs a uiTex that lets the pointer through");
    }

    protected override void OnCreate() => uiTex.Picture = MakeTexture(uiTex.Rect.Size);
}
