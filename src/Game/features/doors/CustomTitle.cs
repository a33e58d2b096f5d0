namespace Starwick.Game;

/// <summary>A word on an item, by which a <see cref="CustomTitleTarget"/> knows it.</summary>
public sealed class CustomTitle : Component
{
    public string thisTitle = "";
}
