namespace Starwick.Engine;

// Searches by name see switched-off nodes too. Searches by component take a class or an interface, count the node
// itself, and pass over switched-off descendants unless asked not to.
public sealed partial class Node
{
    /// <summary>
    /// The node at a path of names below this one, such as "Body/Cape" or "../Lid"; "." is this node.
    /// </summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var node = this;
        foreach (var range in path.Split('/'))
        {
            node = path[range] switch
            {
                "." => node,
                ".." => node.Parent,
                var name => node.ChildNamed(name),
            };
            if (node is null) break;
        }

        return node;
    }

    /// <summary>Like <see cref="Find"/> for a node that must be there.</summary>
    public Node Child(string path) => Find(path) ?? throw new InvalidOperationException($"{Path} has no \"{path}\".");

    /// <summary>The first match of a name or path at any depth: direct children first, then child by child.</summary>
    public Node? FindDeep(ReadOnlySpan<char> path)
    {
        if (Find(path) is { } direct) return direct;
        foreach (var child in children)
        {
            if (child.FindDeep(path) is { } found) return found;
        }

        return null;
    }

    /// <summary>This node and all below it, each before its children.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        yield return this;
        foreach (var child in children)
        {
            if (!includeInactive && !child.active) continue;
            foreach (var node in child.Subtree(includeInactive)) yield return node;
        }
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/> for a component that must be there.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>This node's components of a type, appended to <paramref name="results"/> if given.</summary>
    public List<T> GetAll<T>(List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed) results.Add(match);
        }

        return results;
    }

    /// <summary>The nearest component of a type on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.active) && child.GetInChildren<T>(includeInactive) is { } found) return found;
        }

        return null;
    }

    /// <summary>
    /// The subtree's components of a type in tree order, appended to <paramref name="results"/> if given.
    /// </summary>
    public List<T> GetAllInChildren<T>(List<T>? results = null, bool includeInactive = false) where T : class
    {
        results = GetAll(results);
        foreach (var child in children)
        {
            if (includeInactive || child.active) child.GetAllInChildren(results, includeInactive);
        }

        return results;
    }

    private Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && !child.IsDestroyed) return child;
        }

        return null;
    }
}
