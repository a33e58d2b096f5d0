using System.Runtime.InteropServices;

namespace Starwick.Engine;

/// <summary>The renderers of one view, back to front, each with the innermost clip that it lies in.</summary>
internal sealed class DrawList
{
    private readonly List<(Renderer Renderer, Clip? Clip)> sorted = [];

    /// <summary>The members of each group that is open, innermost last.</summary>
    private readonly List<Entry> pending = [];

    private Camera? camera;

    /// <param name="viewer">The camera, or none for the canvases that lie over all cameras.</param>
    public List<(Renderer Renderer, Clip? Clip)> For(Camera? viewer)
    {
        camera = viewer;
        sorted.Clear();
        if (viewer?.Layers is []) return sorted;

        var outside = new Context(
            Clip: null, Seen: viewer?.Sees("") ?? false, OnCanvas: false, ByZ: viewer is not null);
        foreach (var scene in Scenes.Loaded)
        {
            foreach (var root in scene.Roots) Visit(root, outside);
        }

        Flush(0);
        return sorted;
    }

    private void Visit(Node node, Context context)
    {
        if (!node.Active) return;
        if (node.Layer is { } layer && !context.OnCanvas) context.Seen = camera?.Sees(layer) ?? false;

        SortingGroup? group = null;
        foreach (var component in node.Components)
        {
            if (component is Canvas { Enabled: false }) return;
            if (component is SortingGroup { Enabled: true } found) group ??= found;
            else if (component is Clip { Enabled: true } clip) context.Clip = clip;
        }

        if (group is Canvas canvas && !context.OnCanvas)
        {
            if (canvas.Camera.OrNull() != camera) return;
            (context.Seen, context.OnCanvas) = (true, true);
        }

        // The pass over the screen has only canvases to order, however deep in groups they lie.
        if (group is null || (camera is null && !context.OnCanvas)) VisitMembers(node, context);
        else Add(group, context);
    }

    private void VisitMembers(Node node, Context context)
    {
        foreach (var component in node.Components)
        {
            if (context.Seen && component is Renderer { Enabled: true } renderer) Add(renderer, context);
        }

        foreach (var child in node.Children) Visit(child, context);
    }

    private void Add(Sortable item, Context context) =>
        pending.Add(new Entry(item, item.Order, context.ByZ ? item.Node.Z : 0, pending.Count, context));

    /// <summary>Sorts the entries from an index on, and moves them to the result with their groups opened.</summary>
    private void Flush(int start)
    {
        var end = pending.Count;
        CollectionsMarshal.AsSpan(pending)[start..].Sort();
        for (var i = start; i < end; i++)
        {
            var (item, context) = (pending[i].Item, pending[i].Context);
            if (item is SortingGroup group)
            {
                VisitMembers(group.Node, context with { ByZ = group.SortsByZ });
                Flush(end);
            }
            else
            {
                sorted.Add(((Renderer)item, context.Clip));
            }
        }

        pending.RemoveRange(start, end - start);
    }

    private record struct Context(Clip? Clip, bool Seen, bool OnCanvas, bool ByZ);

    private readonly record struct Entry(Sortable Item, int Order, float Z, int Sequence, Context Context)
        : IComparable<Entry>
    {
        public int CompareTo(Entry other) => (Order, other.Z, Sequence).CompareTo((other.Order, Z, other.Sequence));
    }
}
