namespace Starwick.Game;

/// <summary>A board for drawing lines. A stroke follows the finger even off the board, unless a mask cuts it.</summary>
public sealed class Paint_LineRenderer : LineBoard
{
    private const float LeastStep = 0.1f;

    private readonly List<Node> strokes = [];

    public ListView<Node> LineObjs => new(strokes);

    public override Line CreateANewLine()
    {
        var line = base.CreateANewLine();
        strokes.Add(line.Node);
        return line;
    }

    public override void CleanAllLine()
    {
        foreach (var stroke in strokes) stroke.Destroy();
        strokes.Clear();
    }

    private protected override void ContinueStroke() => ExtendLine(LeastStep);
}
