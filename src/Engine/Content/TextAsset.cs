using System.Text;

namespace Starwick.Engine;

/// <summary>A ".json", ".xml", ".txt", ".table.yaml" or ".bytes" file, for the game to make sense of.</summary>
public sealed class TextAsset(string name, byte[] bytes) : Asset(name)
{
    /// <summary>They are shared: never change them.</summary>
    public byte[] Bytes { get; } = bytes;

    public string Text => field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
