namespace Starwick.Engine;

/// <summary>A set of top-level nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public ListView<Node> Roots => new(RootList);

    internal List<Node> RootList { get; } = [];

    public override string ToString() => Name;
}
