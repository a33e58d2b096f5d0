namespace Starwick.Engine;

/// <summary>Says of any two nodes which is drawn in front, by the rule of <see cref="Sortable"/>.</summary>
public static class DrawOrder
{
    /// <summary>Below zero when <paramref name="a"/> is in front of <paramref name="b"/>.</summary>
    /// <remarks>
    /// A node that draws nothing stands where the first thing drawn below it does. A member of a group counts as in
    /// front of the group's own node, so what a figure holds or wears is found before the figure; but one whose order
    /// is below zero counts as behind it, as wings on its back are.
    /// </remarks>
    public static int FrontFirst(Node a, Node b)
    {
        using var loanA = Scratch<Place>.Borrow(out var placesA);
        using var loanB = Scratch<Place>.Borrow(out var placesB);
        AddPlaces(a, placesA);
        AddPlaces(b, placesB);

        var byZ = true;
        for (var depth = 0; depth < placesA.Count && depth < placesB.Count; depth++)
        {
            var (placeA, placeB) = (placesA[depth], placesB[depth]);
            if (!ReferenceEquals(placeA.Node, placeB.Node))
            {
                if (placeA.Order != placeB.Order) return placeB.Order.CompareTo(placeA.Order);
                if (byZ && placeA.Node.Z != placeB.Node.Z) return placeA.Node.Z.CompareTo(placeB.Node.Z);
                return TreeOrder(placeB.Node, placeA.Node);
            }

            byZ = placeA.SortsMembersByZ;
        }

        if (placesA.Count > placesB.Count) return placesA[placesB.Count].Order < 0 ? 1 : -1;
        if (placesB.Count > placesA.Count) return placesB[placesA.Count].Order < 0 ? -1 : 1;
        return TreeOrder(b, a);
    }

    /// <summary>The groups round a node from the outermost in, and last its own place.</summary>
    private static void AddPlaces(Node node, List<Place> places)
    {
        var shown = FirstShown(node);
        if (shown is not SortingGroup) places.Add(new Place(shown?.Node ?? node, shown?.Order ?? 0, true));

        for (var above = shown?.Node ?? node; above is not null; above = above.Parent)
        {
            if (above.Get<SortingGroup>() is { Enabled: true } group)
                places.Add(new Place(above, group.Order, group.SortsByZ));
        }

        places.Reverse();
    }

    private static Sortable? FirstShown(Node node)
    {
        if (node.Get<SortingGroup>() is { Enabled: true } group) return group;
        if (node.Get<Renderer>() is { } renderer) return renderer;
        foreach (var child in node.Children)
        {
            if (child.Active && FirstShown(child) is { } shown) return shown;
        }

        return null;
    }

    /// <summary>Below zero when a walk of the scenes meets <paramref name="a"/> first.</summary>
    internal static int TreeOrder(Node a, Node b)
    {
        if (a.IsWithin(b)) return ReferenceEquals(a, b) ? 0 : 1;
        if (b.IsWithin(a)) return -1;
        while (a.Parent is { } parent && !b.IsWithin(parent)) a = parent;
        while (!ReferenceEquals(b.Parent, a.Parent)) b = b.Parent!;
        return (SceneIndex(a), a.SiblingIndex).CompareTo((SceneIndex(b), b.SiblingIndex));
    }

    private static int SceneIndex(Node node)
    {
        var (scenes, index) = (Scenes.Loaded, 0);
        while (index < scenes.Count && scenes[index] != node.Scene) index++;
        return index;
    }

    private readonly record struct Place(Node Node, int Order, bool SortsMembersByZ);
}
