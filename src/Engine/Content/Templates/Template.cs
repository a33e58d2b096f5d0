namespace Starwick.Engine;

/// <summary>
/// A tree of nodes written in a file, from which live ones are made: a thing, an area, a room or a scene.
/// </summary>
public sealed class Template : Asset
{
    private readonly ContentFile file;
    private readonly Lazy<Built> built;

    /// <remarks>
    /// The file is parsed here only to say at once whether it is well-formed, and then let go; building it, or another
    /// that uses it, reads it again. Kept parsed, the files of the templates read so far took more memory than the
    /// trees built from them, while most are small and read quickly.
    /// </remarks>
    internal Template(ContentFile file, ContentLibrary library) : base(file.Name)
    {
        this.file = file;
        _ = Data;

        // Built on first use, so that templates may name each other.
        built = new Lazy<Built>(() =>
        {
            var builder = new TemplateBuilder(this, library);
            Dependencies = builder.NamedAssets;

            // The plans that the builder made the tree from go with it.
            return new Built(builder.Root, builder.Sources);
        });
    }

    /// <summary>The dormant tree that instances are copied from. It is there to be read, never changed.</summary>
    public Node Prototype => built.Value.Root;

    /// <summary>The file, parsed afresh, for building this template or another that uses it.</summary>
    internal DataMap Data => file.ReadData().AsMap();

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

    /// <param name="Sources">Where each component was last spoken of.</param>
    private sealed record Built(Node Root, Dictionary<Component, Source> Sources);
}
