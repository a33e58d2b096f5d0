namespace Starwick.Game;

/// <summary>Takes a picture through a camera.</summary>
public sealed class ScreenShot : Component
{
    /// <summary>An opaque texture of the rectangle's size, in pixels.</summary>
    public static Texture CaptureCamera(Camera camera, Rect rect)
    {
        using var seen = Painter.Capture((int)rect.Width, (int)rect.Height, camera);
        return Painter.Capture(seen.Width, seen.Height, seen.Bounds, brush =>
        {
            brush.Fill(seen.Bounds, Color.Black);
            brush.Draw(seen, seen.Bounds, Color.White);
        });
    }
}
