namespace Starwick.Engine;

/// <summary>
/// An object of the scene tree: a name, a pose, ordered children and the components that make it a thing.
/// </summary>
public sealed partial class Node : Entity
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;
    private bool dying;

    /// <summary>The scene of a top-level node. A tree whose root has none is dormant: none of its hooks run.</summary>
    private Scene? rootScene;

    /// <summary>An empty node at its parent's origin, or at the top level of the active scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Link(parent, parent == null ? Scenes.Active : null);
        UpdateActiveInTree();
    }

    private Node() => Name = "";

    public string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>
    /// The layer of this node and all below it, for <see cref="Camera.Layers"/>; none means the parent's.
    /// </summary>
    public string? Layer { get; set; }

    /// <summary>The node's own switch. It is only really on when its ancestors are too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value) return;
            active = value;
            ApplyActivity();
        }
    }

    public bool ActiveInTree { get; private set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    public Scene? Scene => Root.rootScene;

    public ListView<Node> Children => new(children);

    public ListView<Component> Components => new(components);

    /// <summary>The names from the top level down to this node, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its siblings. A value past either end moves it to that end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<Node>? Siblings => Parent?.children ?? rootScene?.RootList;

    /// <summary>Makes it the last child of a node, or a top-level node. Its present parent changes nothing.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (IsDestroyed || parent == Parent) return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException(
                $"{Path} cannot become a child of {parent.Path}, which lies within it.");

        var (position, angles, scale) = (Position, Angles, WorldScale);
        Rehang(Parent, parent, Scene);
        if (keepWorldPose) SetWorldPose(position, angles, scale);
        ApplyActivity();
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Lets the node's whole tree outlive changes of scene.</summary>
    public void KeepAcrossScenes()
    {
        if (!IsDestroyed && Scene != Scenes.Kept) Root.Link(null, Scenes.Kept);
    }

    /// <summary>Adds a component. <paramref name="setUp"/> runs before its create hook.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        Start(component);
        return component;
    }

    public Component Add(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        Start(component);
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public override void DestroyNow()
    {
        if (dying) return;
        dying = true;
        ApplyActivity();

        using var loan = Scratch<Component>.Borrow(out var doomed);
        GetAllInChildren(doomed, includeInactive: true);
        foreach (var component in doomed) component.RunDestroyHook();

        Link(null, null);
        MarkDestroyed();
    }

    public override string ToString() => Path;

    internal static Node Dormant(string name, Node? parent = null)
    {
        var node = new Node { Name = name };
        node.Link(parent, null);
        return node;
    }

    internal void Attach(Component component)
    {
        component.Node = this;
        components.Add(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Moves the node in the tree and nothing else: its local pose stays and no hook runs.</summary>
    internal void Link(Node? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        (Parent, rootScene) = (parent.OrNull(), scene);
        Siblings?.Add(this);
        InvalidatePose();
    }

    /// <summary>
    /// Brings freshly linked trees to life: every create hook of all of them, then every enable hook.
    /// </summary>
    internal static void Awaken(params ReadOnlySpan<Node> roots)
    {
        using var loan = Scratch<Component>.Borrow(out var fresh);
        foreach (var root in roots)
        {
            root.UpdateActiveInTree();
            root.GetAllInChildren(fresh, includeInactive: true);
        }

        foreach (var component in fresh) component.RunCreateHook();
        foreach (var component in fresh) component.FollowSwitches();
    }

    private void Rehang(Node? former, Node? parent, Scene? sceneIfRoot)
    {
        Link(parent, parent == null ? sceneIfRoot : null);
        foreach (var component in components) component.OnNewParent(former);
    }

    private void Start(Component component)
    {
        if (Scene is null) return;
        component.RunCreateHook();
        component.FollowSwitches();
    }

    /// <summary>Every flag is settled before the first hook runs, so no hook sees a half-switched tree.</summary>
    private void ApplyActivity()
    {
        using var loan = Scratch<Component>.Borrow(out var affected);
        UpdateActiveInTree(affected);
        foreach (var component in affected) component.FollowSwitches();
    }

    private void UpdateActiveInTree(List<Component>? affected = null)
    {
        var on = active && !dying && (Parent?.ActiveInTree ?? rootScene is not null);
        if (on == ActiveInTree) return;

        ActiveInTree = on;
        foreach (var component in components)
        {
            if (!on) component.StopRoutines();
            affected?.Add(component);
        }

        foreach (var child in children) child.UpdateActiveInTree(affected);
    }

    private void MarkDestroyed()
    {
        (dying, IsDestroyed) = (true, true);
        foreach (var component in components) component.MarkDestroyed();
        foreach (var child in children) child.MarkDestroyed();
    }
}
