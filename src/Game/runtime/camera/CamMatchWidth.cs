namespace Starwick.Game;

/// <summary>On a screen squarer than the design, widens the camera beside it until the design's width fits.</summary>
public sealed class CamMatchWidth : Component
{
    public float width = 1920;
    public float height = 1080;
    public bool isExpand;

    protected override void OnCreate()
    {
        var (design, screen) = (width / height, Screen.Size.X / Screen.Size.Y);
        if (isExpand && screen < design) Require<Camera>().Size *= design / screen;
    }
}
