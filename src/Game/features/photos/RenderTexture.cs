namespace Starwick.Game;

/// <summary>
/// The film in a room's second camera. That camera stays disabled, so it costs nothing until the film is read.
/// </summary>
public sealed class RenderTexture : Component, IChecked
{
    /// <summary>In pixels. The camera's size gives the height of what is filmed, and this its shape.</summary>
    public int width = 240;

    /// <inheritdoc cref="width"/>
    public int height = 240;

    /// <summary>A new texture of what the camera sees now, with its pivot in the middle.</summary>
    public Texture Read()
    {
        var camera = Require<Camera>();
        var frame = Rect.Centered(Node.XY, new Vector2((float)width / height, 1) * 2 * camera.Size);
        return Painter.Capture(width, height, camera, frame);
    }

    void IChecked.Check(ContentCheck check)
    {
        check.Require(Get<Camera>() is { Enabled: false }, $"{Node} needs a camera that is disabled");
        check.Require(width > 0 && height > 0, $"{Node} needs a film of some size");
    }
}
