namespace Starwick.Game;

/// <summary>Develops what a room's second camera sees into a picture.</summary>
public sealed class TakePhoto
{
    public RenderTexture renderTexture = null!;

    public Texture GetPhoto() => renderTexture.Read();
}
