namespace Starwick.Workbench;

/// <summary>
/// Things of one room, items or props, that answer a touch under the same name. The game minds nothing, but a script
/// finds a thing by the first match of its name, so the others need a longer path, and two of a name beside each other
/// cannot be told apart at all.
/// </summary>
public static class SharedNames
{
    /// <summary>A line for each name that more than one thing of a room carries, with their paths in the room.</summary>
    public static IEnumerable<string> In(ContentLibrary library) =>
        from room in library.FindAll<Template>("SceneObjs").OrderBy(room => room.Name, StringComparer.Ordinal)
        let root = room.Prototype
        from things in root.Subtree(includeInactive: true)
            .Where(node => node != root && (node.Get<TouchItem>() is not null || node.Get<MyCollButton>() is not null))
            .GroupBy(node => node.Name)
        where things.Count() > 1
        select $"the room {room.Name} has {things.Count()} things named \"{things.Key}\": "
            + string.Join(", ", things.Select(node => PathBelow(root, node)));

    private static string PathBelow(Node root, Node node) => node.Parent == root || node.Parent is null
        ? node.Name
        : $"{PathBelow(root, node.Parent)}/{node.Name}";
}
