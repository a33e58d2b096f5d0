using System.Text;

namespace Starwick.Engine;

/// <summary>One file of the content.</summary>
/// <param name="path">Its path below the content folder, with forward slashes.</param>
public sealed class ContentFile(string path, Func<byte[]> read)
{
    public ContentFile(string path, string text) : this(path, () => Encoding.UTF8.GetBytes(text))
    {
    }

    public string Path { get; } = path;

    /// <summary>The path by which it is loaded: without the ending that tells its kind.</summary>
    public string ResourcePath => Path[..^(Kind?.Ending.Length ?? 0)];

    /// <summary>The last part of <see cref="ResourcePath"/>.</summary>
    public string Name => ResourcePath[(ResourcePath.LastIndexOf('/') + 1)..];

    internal AssetKind? Kind { get; } = AssetKind.Of(path);

    public byte[] ReadBytes() => read();

    public string ReadText() => Encoding.UTF8.GetString(read()).TrimStart('\uFEFF');

    /// <summary>The file read as YAML.</summary>
    public Data ReadData() => Yaml.Parse(this);

    public override string ToString() => Path;
}
