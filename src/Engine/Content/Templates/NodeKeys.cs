namespace Starwick.Engine;

/// <summary>What a lower-case key of a node does. Each step is optional.</summary>
/// <param name="Plan">Adds to the node's components, for a key that is short for one.</param>
/// <param name="Place">Sets something on the bare node.</param>
/// <param name="Finish">Runs when the node's children and the engine's own components on it have their values.</param>
internal sealed record NodeKey(
    Action<NodePlan, Data>? Plan = null,
    Action<Node, Data, DataBinder>? Place = null,
    Action<Node, Data, DataBinder>? Finish = null);

/// <summary>The lower-case keys of a node in a template. Keys that begin with a capital name components.</summary>
internal static class NodeKeys
{
    private static readonly Dictionary<string, NodeKey> All = new()
    {
        ["at"] = new(Place: (node, value, binder) => node.LocalPosition = binder.Read<Vector3>(value)),
        ["angle"] = new(Place: (node, value, _) => node.LocalAngle = value.AsNumber()),
        ["scale"] = new(Place: (node, value, binder) => node.Scale = binder.Read<Vector2>(value)),
        ["active"] = new(Place: (node, value, binder) => node.Active = binder.Read<bool>(value)),
        ["tag"] = new(Place: (node, value, _) => node.Tag = value.AsText()),
        ["layer"] = new(Place: (node, value, _) => node.Layer = value.AsText()),
        ["picture"] = Sets<Sprite>(nameof(Sprite.Picture)),
        ["rig"] = Sets<Rig>(nameof(Rig.Design)),
        ["play"] = Sets<Rig>(nameof(Rig.StartAnimation)),
        ["flip"] = new(Plan: Flip),
        ["group"] = Sets<SortingGroup>(nameof(SortingGroup.Order)),
        ["order"] = new(Finish: (node, value, binder) => Drawn(node, value).Order = binder.Read<int>(value)),
        ["tint"] = new(Finish: (node, value, binder) => Drawn(node, value).Color = binder.Read<Color>(value)),
        ["collider"] = new(Plan: (plan, value) => plan.Need<BoxCollider>(value.Source), Finish: ShapeBox),
        ["rect"] = UiKeys.Rect,
        ["image"] = UiKeys.Image,
        ["text"] = UiKeys.Text,
    };

    public static NodeKey Find(DataText key) =>
        All.GetValueOrDefault(key.Text) ?? throw key.Unknown("key", [.. All.Keys, "name", "use", "children"]);

    private static NodeKey Sets<T>(string member) where T : Component =>
        new(Plan: (plan, value) => plan.Need<T>(value.Source).Set(member, value));

    private static void Flip(NodePlan plan, Data value) =>
        (plan.Components.Find(each => each.Type == typeof(Rig)) ?? plan.Need<Sprite>(value.Source))
        .Set(nameof(Sprite.FlipX), value);

    private static void ShapeBox(Node node, Data value, DataBinder binder)
    {
        var area = value is DataText { Text: "fit" }
            ? node.DrawnArea() ?? throw value.Error($"expected {node} to draw something for the collider to fit")
            : binder.Read<Rect>(value);
        node.Get<BoxCollider>()?.Fit(area);
    }

    private static Renderer Drawn(Node node, Data value) =>
        node.Get<Renderer>() ?? throw value.Error($"expected {node} to draw something");
}
