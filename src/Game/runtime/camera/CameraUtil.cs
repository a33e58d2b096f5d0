namespace Starwick.Game;

/// <summary>Fits the camera beside it to the design's width, and then halves its size.</summary>
public sealed class CameraUtil : Component
{
    public float width = 1920;
    public float height = 1080;

    protected override void OnCreate()
    {
        var camera = Require<Camera>();
        Log.Info(FormattableString.Invariant($"size: {camera.Size}"));
        var size = camera.Size * (Screen.Size.Y / Screen.Size.X) / (height / width);
        Log.Info(FormattableString.Invariant($"fitted size: {size}"));
        camera.Size = size * 0.5f;
    }
}
