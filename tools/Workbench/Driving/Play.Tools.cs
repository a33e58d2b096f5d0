namespace Starwick.Workbench;

// Takes a tool out of the side bar as a child does: opens the bar, scrolls it to the tool, and pulls the tool out.
public sealed partial class Play
{
    private const float PullOutPixels = 200;
    private const float LongestScrollPixels = 240;

    private static LToolsBar Bar => LToolsBar.Instance;

    /// <summary>Pulls a tool out of the bar and lets it go over a target, or over the middle of a thing.</summary>
    public Play UseTool(LToolsEnum tool, Target on)
    {
        var item = Bar.toolsInLBar.FirstOrDefault(each => each.toolsEnum == tool)
            ?? throw new WorkbenchException($"The tool bar holds no {tool}.");
        if (!Bar.isOpen) Tap(Bar.Node.Child("OpenClose_Btn")).Wait(0.6f);

        ScrollBarTo(item);
        var from = Vector2.Round(((Target)item).OnScreen);
        return Press(Target.Pixel(from.X, from.Y))
            .Move(Target.Pixel(from.X + PullOutPixels, from.Y), seconds: 0.1f)
            .Move(on, seconds: 0.3f)
            .Release();
    }

    /// <summary>Drags the bar's list up or down until the tool shows whole in it.</summary>
    private void ScrollBarTo(LToolItem item)
    {
        var list = Bar.Node.Child("List");
        for (var tries = 0; tries < 12; tries++)
        {
            var (middle, at) = (((Target)list).OnScreen, ((Target)item).OnScreen);
            if (Shows(item, at)) return;

            var by = Math.Clamp(middle.Y - at.Y, -LongestScrollPixels, LongestScrollPixels);
            var start = Vector2.Round(middle - new Vector2(0, by / 2));
            Press(Target.Pixel(start.X, start.Y)).Move(Target.Pixel(start.X, start.Y + by), seconds: 0.3f).Wait(0.2f);
            Release().Wait(0.6f);
        }

        throw new WorkbenchException($"The bar never scrolled to {item.toolsEnum}.");
    }

    /// <summary>The tool's picture takes a press at its middle and a little above and below.</summary>
    private static bool Shows(LToolItem item, Vector2 middle) =>
        new[] { -40f, 0f, 40f }.All(dy =>
            UiHits.At(middle + new Vector2(0, dy)) is [var front, ..] && front.IsWithin(item.Node));
}
