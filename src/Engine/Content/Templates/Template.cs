namespace Starwick.Engine;

/// <summary>
/// A tree of nodes written in a file, from which live ones are made: a thing, an area, a room or a scene.
/// </summary>
public sealed class Template : Asset
{
    private readonly Lazy<TemplateBuilder> built;

    internal Template(ContentFile file, ContentLibrary library) : base(file.Name)
    {
        Data = file.ReadData().AsMap();

        // Built on first use, so that templates may name each other.
        built = new Lazy<TemplateBuilder>(() =>
        {
            var builder = new TemplateBuilder(this, library);
            Dependencies = builder.NamedAssets;
            return builder;
        });
    }

    /// <summary>The dormant tree that instances are copied from. It is there to be read, never changed.</summary>
    public Node Prototype => built.Value.Root;

    internal DataMap Data { get; }

    internal bool IsBuilt => built.IsValueCreated;

    /// <inheritdoc cref="Node.Copy"/>
    public Node Instantiate(Node? parent = null, Vector3? position = null, float? angle = null) =>
        Prototype.Copy(parent, position, angle);

    internal override void Verify(ContentCheck check)
    {
        foreach (var component in Prototype.GetAllInChildren<Component>(includeInactive: true))
            check.Visit(component, built.Value.Sources.GetValueOrDefault(component, Data.Source));
    }

    private protected override void OnPrepare() => _ = built.Value;
}
