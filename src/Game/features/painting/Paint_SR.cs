namespace Starwick.Game;

/// <summary>A painting board in the room, on a sprite ("SR"). It is as large as its box collider.</summary>
public sealed class Paint_SR() : TextureBoard(brushSize: 0.01f)
{
    /// <summary>Shows the painting.</summary>
    public Sprite SR = null!;

    private Vector2 size;

    public Picture spr => MyTex;

    public float mWidth => size.X;

    public float mHeight => size.Y;

    public override void CheckPoint(Vector2 pScreenPos)
    {
        if (PointWithin(SR.Node, size / 2, pScreenPos) is not { } point) return;

        // A pixel's own point is its middle.
        var center = (point + size / 2) * Screen.PixelsPerUnit - new Vector2(0.5f);
        MyTex.FillDisc(center, brushSize * Screen.PixelsPerUnit, choosedColor);
    }

    public override void Check(ContentCheck check) =>
        check.Require(SR != null && Get<BoxCollider>() != null, $"{Node} needs an SR and a box for its collider");

    protected override void OnCreate()
    {
        size = Require<BoxCollider>().Size;
        SR.Picture = MakeTexture(size * Screen.PixelsPerUnit);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        SR.OrNull()?.Destroy();
    }
}
