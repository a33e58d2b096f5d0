namespace Starwick.Workbench;

/// <summary>Where a finger goes: a node, a node's path, a world point or a screen pixel.</summary>
public sealed class Target
{
    private readonly Func<(Vector2 Point, Camera? Camera)> locate;
    private readonly string description;

    private Target(string description, Func<(Vector2, Camera?)> locate) =>
        (this.description, this.locate) = (description, locate);

    /// <summary>Where it is on the screen now, which may be beyond the edge.</summary>
    public Vector2 OnScreen => locate() is var (point, camera) && camera != null ? camera.WorldToScreen(point) : point;

    /// <summary>Where it is in the world, or none if it is fixed to the screen.</summary>
    public Vector2? InWorld => locate() is (var point, not null) ? point : null;

    public static implicit operator Target(string path) => new(path, () => Locate(Inspector.Find(path)));

    public static implicit operator Target(Node node) => new(node.Path, () => Locate(node));

    public static implicit operator Target(Component component) => component.Node;

    /// <summary>A point of the world that the game's cameras show, or, on the play-table, that the framework's does.</summary>
    public static implicit operator Target(Vector2 point) => new($"{point}", () => (point, WorldCamera()));

    public static Target World(float x, float y) => new Vector2(x, y);

    public static Target Pixel(float x, float y) => new($"pixel {x}, {y}", () => (new Vector2(x, y), null));

    public override string ToString() => description;

    private static (Vector2, Camera?) Locate(Node node)
    {
        var middle = MiddleOf(node);
        if (Canvas.Of(node) is { } canvas) return (middle, canvas.Camera.OrNull());

        string? layer = null;
        for (var above = node; above != null; above = above.Parent) layer ??= above.Layer;
        return (middle, CameraFor(layer ?? ""));
    }

    /// <summary>
    /// A character carries a rectangle only for the row that it stands in, and is touched by its collider.
    /// </summary>
    private static Vector2 MiddleOf(Node node)
    {
        if (node.Get<Collider>() is { } collider) return collider.Bounds.Center;
        return node.Get<UiRect>() is { Width: > 0, Height: > 0 } rect
            ? rect.Bounds.Center
            : node.ToWorld(node.DrawnArea()?.Center ?? Vector2.Zero);
    }

    private static Camera WorldCamera() => Camera.All.Any(camera => camera.Sees(""))
        ? CameraFor("")
        : CameraFor(com.mirelunda.apps.WuzoInteract.AbsWuzoView.WuzoObjLayer);

    private static Camera CameraFor(string layer) => Camera.Main is { } main && main.Sees(layer)
        ? main
        : Camera.All.Where(camera => camera.Sees(layer)).MaxBy(camera => camera.Depth)
          ?? throw new WorkbenchException($"No camera sees the layer \"{layer}\".");
}
