namespace Starwick.Game;

/// <summary>A camera's ("shèxiàngjī") eye: it lays a canvas over the main camera's view.</summary>
public sealed class SheXiangJi : Component
{
    public Canvas PhotoCanvas = null!;

    protected override void OnBegin() => PhotoCanvas.Camera = Camera.Main;
}
