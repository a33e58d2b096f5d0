namespace Starwick.Game;

/// <summary>Keeps pictures as files in the data folder. The cameras do not use it.</summary>
public sealed class PicSaveRead : MonoSingleton<PicSaveRead>
{
    public RenderTexture renderTexture = null!;

    /// <summary>Writes what is being filmed as a PNG, in place of any earlier file.</summary>
    public void SavePic(string path)
    {
        using var picture = renderTexture.Read();
        Files.WriteBytes(path, picture.ToPng());
    }

    /// <summary>Always answers: with none if the file is missing, cannot be read or is no picture.</summary>
    public void ReadPic(string path, Action<Texture?> readFinished) =>
        readFinished(Files.TryReadBytes(path, out var bytes) ? Texture.Decode(bytes) : null);

    protected override void OnCreate() => Node.KeepAcrossScenes();
}
