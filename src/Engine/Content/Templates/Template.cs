namespace Starwick.Engine;

/// <summary>
/// A tree of nodes written in a file, from which live ones are made: a thing, an area, a room or a scene.
/// </summary>
public sealed class Template : Asset
{
    private readonly ContentFile file;
    private readonly Lazy<Built> built;
    private readonly Lock dataGate = new();

    /// <summary>
    /// The parsed file, held until the tree is built: the tree then serves. Another template that uses this one later
    /// reads the file again, which costs less than keeping every file parsed: most that are used are small.
    /// </summary>
    private DataMap? data;

    internal Template(ContentFile file, ContentLibrary library) : base(file.Name)
    {
        this.file = file;
        data = Read();

        // Built on first use, so that templates may name each other.
        built = new Lazy<Built>(() =>
        {
            var builder = new TemplateBuilder(this, library);
            Dependencies = builder.NamedAssets;
            lock (dataGate) data = null;

            // The plans that the builder made the tree from go with it.
            return new Built(builder.Root, builder.Sources);
        });
    }

    /// <summary>The dormant tree that instances are copied from. It is there to be read, never changed.</summary>
    public Node Prototype => built.Value.Root;

    /// <summary>The parsed file, for building this template or another that uses it: read again if it has been let go.</summary>
    internal DataMap Data
    {
        get
        {
            lock (dataGate) return data ?? Read();
        }
    }

    internal bool IsBuilt => built.IsValueCreated;

    /// <inheritdoc cref="Node.Copy"/>
    public Node Instantiate(Node? parent = null, Vector3? position = null, float? angle = null) =>
        Prototype.Copy(parent, position, angle);

    internal override void Verify(ContentCheck check)
    {
        foreach (var component in Prototype.GetAllInChildren<Component>(includeInactive: true))
            check.Visit(component, built.Value.Sources.GetValueOrDefault(component, new Source(file, 1)));
    }

    private protected override void OnPrepare() => _ = built.Value;

    private DataMap Read() => file.ReadData().AsMap();

    /// <param name="Sources">Where each component was last spoken of.</param>
    private sealed record Built(Node Root, Dictionary<Component, Source> Sources);
}
