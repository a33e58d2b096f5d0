namespace Starwick.Engine;

/// <summary>
/// Builds the dormant tree of a template: first every node and component, so that any can be referred to.
/// </summary>
internal sealed class TemplateBuilder
{
    private readonly DataBinder binder;
    private readonly Dictionary<ComponentPlan, Component> components = [];
    private readonly List<(NodePlan Plan, Node Node)> childrenFirst = [];

    public TemplateBuilder(Template template, ContentLibrary library)
    {
        binder = new DataBinder(library);
        var plan = new NodePlan(library) { Name = template.Name };
        plan.Add(template.Data, new Stack<Template>([template]));

        Root = Raise(plan, null);
        foreach (var (nodePlan, node) in childrenFirst) Furnish(nodePlan, node);
    }

    public Node Root { get; }

    public IReadOnlyList<Asset> NamedAssets => binder.Named;

    /// <summary>Where each component was last spoken of.</summary>
    public Dictionary<Component, Source> Sources { get; } = [];

    private Node Raise(NodePlan plan, Node? parent)
    {
        var node = Node.Dormant(plan.Name!, parent);
        foreach (var (key, value) in plan.Settings) NodeKeys.Find(key).Place?.Invoke(node, value, binder);
        foreach (var each in plan.Components)
        {
            components[each] = node.Add(each.Type);
            Sources[components[each]] = each.Source;
        }

        foreach (var child in plan.Children) Raise(child, node);
        childrenFirst.Add((plan, node));
        return node;
    }

    /// <summary>
    /// The game's components come last, since their defaults may depend on the picture or the collider.
    /// </summary>
    private void Furnish(NodePlan plan, Node node)
    {
        binder.Origin = node;
        var ofEngine = plan.Components.ToLookup(each => components[each].IsOfEngine);

        foreach (var each in ofEngine[true]) Fill(each);
        foreach (var (key, value) in plan.Settings) NodeKeys.Find(key).Finish?.Invoke(node, value, binder);
        foreach (var each in ofEngine[false]) Fill(each);
    }

    private void Fill(ComponentPlan plan)
    {
        var component = components[plan];
        try
        {
            component.Reset();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw plan.Source.Error(exception.Message);
        }

        foreach (var (key, value) in plan.Values) binder.Set(component, key, value);
    }
}
