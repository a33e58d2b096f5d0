namespace Starwick.Engine;

/// <summary>
/// Something that many nodes share and no copy duplicates: a picture, a clip, a rig's design, a template.
/// </summary>
/// <remarks>Assets outlive a stage, and are read and prepared on whichever thread asks first.</remarks>
public abstract class Asset(string name)
{
    private volatile bool preparing;

    public string Name { get; } = name;

    /// <summary>The other assets that its file names.</summary>
    internal IReadOnlyList<Asset> Dependencies { get; set; } = [];

    public override string ToString() => Name;

    /// <summary>Starts whatever work stands between loading it, or what it depends on, and using it.</summary>
    internal void Prepare()
    {
        OnPrepare();
        if (preparing || Dependencies.Count == 0) return;

        // Templates may name each other in a ring.
        preparing = true;
        try
        {
            foreach (var dependency in Dependencies) dependency.Prepare();
        }
        finally
        {
            preparing = false;
        }
    }

    /// <summary>Starts the slow part of <see cref="Verify"/> on a worker.</summary>
    internal virtual Task Make() => Task.CompletedTask;

    /// <summary>Does all the work that is normally put off, to bring its faults to light.</summary>
    internal virtual void Verify(ContentCheck check)
    {
    }

    private protected virtual void OnPrepare()
    {
    }
}

/// <summary>A file of several named assets, each addressed as "file#name".</summary>
internal interface IBank
{
    IReadOnlyDictionary<string, Asset> Parts { get; }
}
