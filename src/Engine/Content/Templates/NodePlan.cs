namespace Starwick.Engine;

/// <summary>All that the files say about one node, a used template's words before the overrides.</summary>
internal sealed class NodePlan(ContentLibrary library)
{
    private readonly DataBinder templateFinder = new(library);

    public string? Name { get; set; }

    /// <summary>The entries that belong to the <see cref="NodeKeys"/>.</summary>
    public List<(DataText Key, Data Value)> Settings { get; } = [];

    public List<ComponentPlan> Components { get; } = [];

    public List<NodePlan> Children { get; } = [];

    /// <param name="users">The templates being expanded round this node, to catch one that uses itself.</param>
    public void Add(DataMap map, Stack<Template> users)
    {
        if (map["use"] is { } use) Use(use, users);
        if (map["name"] is { } name) Name = name.AsText();

        // What "flip" mirrors depends on the other keys, wherever they stand.
        var inherited = Components.ToList();
        foreach (var (key, value) in map.Entries.OrderBy(entry => entry.Key.Text == "flip"))
        {
            if (key.Text is "use" or "name") continue;
            if (key.Text == "children") AddChildren(value.AsList(), users);
            else if (key.Text is [>= 'a' and <= 'z', ..] && !key.Text.Contains('.')) AddSetting(key, value);
            else AddComponent(key, value, inherited);
        }
    }

    /// <summary>The plan of the node's component of a type, which is added if it has none.</summary>
    public ComponentPlan Need<T>(Source source) where T : Component
    {
        var plan = Components.Find(each => each.Type.IsAssignableTo(typeof(T)));
        if (plan is null) Components.Add(plan = new ComponentPlan(typeof(T), "", source));
        return plan;
    }

    private void Use(Data use, Stack<Template> users)
    {
        var template = templateFinder.Read<Template?>(use) ?? throw use.Expected("the path of a template");
        if (users.Contains(template)) throw use.Error($"{template} uses itself");

        var ownName = Name;
        users.Push(template);
        var used = template.Data;
        Add(used, users);
        users.Pop();
        Name = ownName ?? used["name"]?.AsText() ?? template.Name;
    }

    private void AddSetting(DataText key, Data value)
    {
        NodeKeys.Find(key).Plan?.Invoke(this, value);
        Settings.Add((key, value));
    }

    private void AddChildren(DataList list, Stack<Template> users)
    {
        var inherited = Children.ToList();
        foreach (var map in list.Items.Select(item => item.AsMap()))
        {
            var name = map["name"]?.AsText();
            var child = inherited.Find(each => each.Name == name);
            if (child is null) Children.Add(child = new NodePlan(library));
            else inherited.Remove(child);

            child.Add(map, users);
            if (child.Name is null) throw map.Error("expected the key \"name\" or \"use\"");
        }
    }

    private void AddComponent(DataText key, Data value, List<ComponentPlan> inherited)
    {
        var words = key.Text.Split(' ', 2);
        var (type, label) = (library.Components.Find(words[0], key.Source), words.ElementAtOrDefault(1) ?? "");

        // A derived kind takes the place, and the values, of the template's base kind.
        var plan = Components.Find(each => each.Type == type && each.Label == label)
            ?? inherited.Find(each => type.IsSubclassOf(each.Type) && each.Label == label);

        if (value is DataText { Text: "none" })
        {
            if (plan is null || !Components.Remove(plan)) throw key.Error($"there is no {key.Text} to remove");
            return;
        }

        if (plan is null) Components.Add(plan = new ComponentPlan(type, label, key.Source));
        (plan.Type, plan.Source) = (type, key.Source);
        plan.Values.AddRange(value.AsMap().Entries);
    }
}

/// <param name="label">Tells apart two components of one type: "BoxCollider lid".</param>
internal sealed class ComponentPlan(Type type, string label, Source source)
{
    public Type Type { get; set; } = type;

    public string Label { get; } = label;

    public Source Source { get; set; } = source;

    public List<(DataText Key, Data Value)> Values { get; } = [];

    public void Set(string member, Data value) => Values.Add((new DataText(value.Source, member), value));
}
