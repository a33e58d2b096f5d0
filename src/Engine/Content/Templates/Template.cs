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
    /// The parsed file, held until the tree is built: the tree then serves. A template that others use keeps it, since
    /// they may be built at any time; most are small, while the rooms and scenes, which nothing uses, are the largest.
    /// </summary>
    private DataMap? data;

    private bool lends;

    internal Template(ContentFile file, ContentLibrary library) : base(file.Name)
    {
        this.file = file;
        data = Read();

        // Built on first use, so that templates may name each other.
        built = new Lazy<Built>(() =>
        {
            var builder = new TemplateBuilder(this, library);
            Dependencies = builder.NamedAssets;
            lock (dataGate)
            {
                if (!lends) data = null;
            }

            // The plans that the builder made the tree from go with it.
            return new Built(builder.Root, builder.Sources);
        });
    }

    /// <summary>The dormant tree that instances are copied from. It is there to be read, never changed.</summary>
    public Node Prototype => built.Value.Root;

    /// <summary>The parsed file, for building this template: read again if it has been let go.</summary>
    internal DataMap Data
    {
        get
        {
            lock (dataGate) return data ?? Read();
        }
    }

    /// <summary>The parsed file, for another template that uses this one: from now on it is kept.</summary>
    internal DataMap DataToLend
    {
        get
        {
            lock (dataGate)
            {
                lends = true;
                return data ??= Read();
            }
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
