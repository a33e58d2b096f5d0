namespace Starwick.Engine;

/// <summary>
/// Words in the world, in the renderer's colour. The alignments say which of their points is on the node.
/// </summary>
public sealed class Label : Renderer
{
    private readonly TextBlock block = new();

    public string Text { get; set; } = "";

    /// <summary>The height of the letters' square, in world units.</summary>
    public float Size { get; set; } = 0.4f;

    public bool Bold { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>The width at which lines break; 0 for none.</summary>
    public float Width { get; set; }

    /// <summary>The room that the words take.</summary>
    public Vector2 PreferredSize => Block.Size;

    public override Rect LocalBounds => Block.Reach(default, VerticalAlign);

    private TextBlock Block => block.Set(new TextRequest(Text, Size, Bold, Width, Align));

    protected internal override void Draw(Brush brush) => Block.Draw(brush, default, VerticalAlign);
}
