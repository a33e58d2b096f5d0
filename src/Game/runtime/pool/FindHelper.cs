namespace Starwick.Game;

/// <summary>Finds a thing's parts by name or path, at any depth and whether they are on or not.</summary>
public static class FindHelper
{
    /// <inheritdoc cref="Node.FindDeep"/>
    public static Node? FindChild(Node goParent, string goName) => goParent.FindDeep(goName);

    /// <summary>That part's component, which is added if it has none.</summary>
    public static T? FindChild<T>(Node goParent, string goName) where T : Component, new() =>
        FindChild(goParent, goName)?.GetOrAdd<T>();
}
