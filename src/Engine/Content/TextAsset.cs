namespace Starwick.Engine;

/// <summary>A ".json", ".xml" or ".txt" file, for the game to make sense of.</summary>
public sealed class TextAsset(string name, string text) : Asset(name)
{
    public string Text { get; } = text;
}
