namespace Starwick.Engine;

public static class Extent
{
    /// <summary>
    /// The box, in a node's own space, round all that it and its active descendants draw; none if nothing.
    /// </summary>
    public static Rect? DrawnArea(this Node node) => DrawnArea(node, Matrix3x2.Identity);

    private static Rect? DrawnArea(Node node, Matrix3x2 space)
    {
        Rect? whole = null;
        foreach (var component in node.Components)
        {
            if (component is Renderer { Enabled: true, LocalBounds: { Width: > 0 } own })
                Include(own.Transformed(space));
        }

        foreach (var child in node.Children)
        {
            // A canvas belongs to the screen, wherever it hangs in the tree.
            if (!child.Active || child.Get<Canvas>() is { IsOutermost: true }) continue;
            if (DrawnArea(child, child.LocalMatrix * space) is { } part) Include(part);
        }

        return whole;

        void Include(Rect part) => whole = whole?.Union(part) ?? part;
    }
}
