namespace Starwick.Game;

/// <summary>Saves the first frame in which it is on as "Screenshot.png" beside the saves.</summary>
public sealed class ScreenShotToPng : Component
{
    protected override void OnBegin() => After(Wait.EndOfFrame, () =>
    {
        using var picture = Painter.Screenshot();
        Files.WriteBytes("Screenshot.png", picture.ToPng());
    });
}
