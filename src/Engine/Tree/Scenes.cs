namespace Starwick.Engine;

/// <summary>The loaded scenes, and searches across all of them.</summary>
public static partial class Scenes
{
    private static readonly PerRun<List<Scene>> All = new(() => [new Scene("Empty"), new Scene("Kept")]);

    /// <summary>The scene that new top-level nodes join.</summary>
    public static Scene Active => All.Value[0];

    /// <summary>The active scene, those added to it, and last the nodes that are kept across scenes.</summary>
    public static ListView<Scene> Loaded => new(All.Value);

    internal static Scene Kept => All.Value[^1];

    /// <summary>Every node of every scene in tree order.</summary>
    public static IEnumerable<Node> Nodes(bool includeInactive = false) => All.Value
        .SelectMany(scene => scene.RootList)
        .Where(root => includeInactive || root.Active)
        .SelectMany(root => root.Subtree(includeInactive));

    /// <summary>The first node with a name, or at the end of a path that may start at any depth.</summary>
    public static Node? Find(string path, bool includeInactive = false) =>
        FindEvery(path, includeInactive).FirstOrDefault();

    /// <summary>Every match of <see cref="Find"/>, in tree order.</summary>
    public static IEnumerable<Node> FindEvery(string path, bool includeInactive = false)
    {
        var names = path.Split('/', 2);
        return Nodes(includeInactive)
            .Where(node => node.Name == names[0])
            .Select(node => names is [_, var rest] ? node.Find(rest) : node)
            .OfType<Node>()
            .Where(node => includeInactive || node.ActiveInTree);
    }

    public static Node? FindTagged(string tag, bool includeInactive = false) =>
        Nodes(includeInactive).FirstOrDefault(node => node.Tag == tag);

    /// <summary>The first component of a class or interface.</summary>
    public static T? Get<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Loaded)
        {
            foreach (var root in scene.Roots)
            {
                if ((includeInactive || root.Active) && root.GetInChildren<T>(includeInactive) is { } found)
                    return found;
            }
        }

        return null;
    }

    /// <summary>Every component of a class or interface, appended to <paramref name="results"/> if given.</summary>
    public static List<T> GetAll<T>(List<T>? results = null, bool includeInactive = false) where T : class
    {
        results ??= [];
        foreach (var scene in Loaded)
        {
            foreach (var root in scene.Roots)
            {
                if (includeInactive || root.Active) root.GetAllInChildren(results, includeInactive);
            }
        }

        return results;
    }
}
