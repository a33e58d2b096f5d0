namespace Starwick.Engine;

/// <summary>Words on a canvas, in the renderer's colour. What does not fit the rectangle spills over it.</summary>
public sealed class UiText : UiGraphic, ISettling
{
    private readonly TextBlock block = new();

    // Words that lie over a button should not keep the finger from it.
    public UiText() => CatchesPointer = false;

    public string Text { get; set; } = "";

    /// <summary>The height of the letters' square, in pixels.</summary>
    public float Size { get; set; } = 40;

    public bool Bold { get; set; }

    /// <summary>A face to prefer to the system's.</summary>
    public Font? Font { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>Whether lines break at the rectangle's width, if it has one.</summary>
    public bool Wraps { get; set; } = true;

    /// <summary>Keeps the rectangle as high as the words, and as wide too if they do not wrap.</summary>
    public bool FitsContent { get; set; }

    /// <summary>The room that the words take, broken into lines as they are now.</summary>
    public Vector2 PreferredSize => Block.Size;

    public override Rect LocalBounds => Block.Reach(Area, VerticalAlign);

    private TextBlock Block => block.Set(new TextRequest(Text, Size, Bold, Wraps ? Area.Width : 0, Align, Font));

    void ISettling.Settle()
    {
        if (FitsContent) Rect.Size = Wraps ? PreferredSize with { X = Rect.Width } : PreferredSize;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Settling.Join(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Settling.Leave(this);
    }

    protected internal override void Draw(Brush brush) => Block.Draw(brush, Area, VerticalAlign);
}
