namespace Starwick.Game;

/// <summary>A board that is painted with round stamps, on a texture of its own. White paint is its eraser.</summary>
public abstract class TextureBoard : Board
{
    /// <summary>The screen pixels between the stamps that fill in a drag.</summary>
    public float _brushLerpSize = 0.5f;

    /// <summary>Where on the screen the last stamp was.</summary>
    private Vector2 lastPos;

    private protected TextureBoard(float brushSize) : base(brushSize)
    {
    }

    public Texture MyTex { get; private set; } = null!;

    /// <summary>Makes one stamp, if the pixel of the screen lies on the board.</summary>
    public abstract void CheckPoint(Vector2 pScreenPos);

    /// <summary>Makes the blank texture, and answers it as a picture to show.</summary>
    private protected Picture MakeTexture(Vector2 pixels) => MyTex = new Texture((int)pixels.X, (int)pixels.Y);

    /// <summary>Where a pixel of the screen lies in a node's space, if that is inside a centred rectangle.</summary>
    private protected static Vector2? PointWithin(Node space, Vector2 halfSize, Vector2 pixel)
    {
        var point = space.ToLocal(MainCam.ScreenToWorld(pixel), otherwise: halfSize);
        return Vector2.LessThanAll(Vector2.Abs(point), halfSize) ? point : null;
    }

    private protected override SoundType ChooseSound() =>
        choosedColor == Color.White ? SoundType.eraser : SoundType.none;

    private protected override void BeginStroke() => CheckPoint(lastPos = Input.Pointer);

    private protected override void ContinueStroke()
    {
        var pointer = Input.Pointer;
        CheckPoint(pointer);

        var distance = Vector2.Distance(lastPos, pointer);
        for (var step = 1; step <= (int)(distance / _brushLerpSize); step++)
            CheckPoint(Vector2.Lerp(lastPos, pointer, step * _brushLerpSize / distance));
        lastPos = pointer;
    }

    protected override void OnDestroyed() => MyTex?.Dispose();
}
