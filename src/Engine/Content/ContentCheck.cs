namespace Starwick.Engine;

/// <summary>A component that can tell whether content gives it what it needs.</summary>
public interface IChecked
{
    /// <summary>Runs on the dormant template; nothing outside its tree may be touched.</summary>
    void Check(ContentCheck check);
}

/// <summary>Reads every piece of a library to the end and lists what is wrong.</summary>
public sealed class ContentCheck
{
    private readonly List<string> problems = [];
    private readonly HashSet<Type> placed = [];
    private Source place;

    /// <param name="rule">
    /// Asked about every component of every template, besides its own <see cref="IChecked"/>.
    /// </param>
    /// <param name="tableRule">Asked about every text, with its path.</param>
    public ContentCheck(
        ContentLibrary library, Action<Component, ContentCheck>? rule = null,
        Action<TextAsset, string, ContentCheck>? tableRule = null)
    {
        (Library, Rule, TableRule) = (library, rule, tableRule);
        WorkAhead(library);
        foreach (var file in library.Files) At(new Source(file, 1), () => CheckFile(file));

        // Such files could not both be checked out on Windows or macOS.
        foreach (var twins in library.Files.GroupBy(file => file.Path.ToUpperInvariant()).Where(g => g.Count() > 1))
            problems.Add($"{new Source(twins.First(), 1)}: differs only by case from {twins.Last()}");
    }

    public ContentLibrary Library { get; }

    /// <summary>One line for each mistake, beginning with its file and line.</summary>
    public IReadOnlyList<string> Problems => [.. problems.Distinct()];

    /// <summary>The component types that some template holds.</summary>
    public IReadOnlySet<Type> Placed => placed;

    private Action<Component, ContentCheck>? Rule { get; }

    private Action<TextAsset, string, ContentCheck>? TableRule { get; }

    /// <summary>Reports a mistake at the thing that is being checked, unless a condition holds.</summary>
    public void Require(bool condition, string mistake)
    {
        if (!condition) problems.Add($"{place}: {mistake}");
    }

    /// <summary>Reports a mistake unless a node has something at each of the paths.</summary>
    public void RequireChildren(Node node, params ReadOnlySpan<string> paths)
    {
        foreach (var path in paths) Require(node.FindDeep(path) != null, $"{node} needs a child \"{path}\"");
    }

    /// <summary>Does some checking whose mistakes, also one that is thrown, belong to a place.</summary>
    public void At(Source source, Action work)
    {
        place = source;
        try
        {
            work();
        }
        catch (Exception exception)
        {
            problems.Add(exception is ContentException ? exception.Message : $"{source}: {exception.Message}");
        }
    }

    internal void Visit(Component component, Source source) => At(source, () =>
    {
        placed.Add(component.GetType());
        (component as IChecked)?.Check(this);
        Rule?.Invoke(component, this);
    });

    /// <summary>
    /// Nearly all the time goes into pictures and sounds, which depend on no other file and so can be made on all
    /// cores. They keep their results and their faults for the check itself, which stays on one thread and in order.
    /// </summary>
    private static void WorkAhead(ContentLibrary library)
    {
        var work = library.Files
            .Where(file => (file.Kind?.PartType ?? file.Kind?.Type) is var type
                && (type == typeof(Picture) || type == typeof(SoundClip)))
            .Select(file => Task.Run(() => Task.WhenAll(PartsOf(library.Read(file)).Select(part => part.Make()))));
        Task.WhenAll(work).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

        static IEnumerable<Asset> PartsOf(Asset asset) => (asset as IBank)?.Parts.Values ?? [asset];
    }

    private void CheckFile(ContentFile file)
    {
        Require(file.Kind is not null, "the ending of this file's name is not that of any kind of content");
        if (file.Kind is null) return;

        var asset = Library.Read(file);
        asset.Verify(this);
        if (asset is TextAsset table)
        {
            table.RequireWellFormed(file);
            TableRule?.Invoke(table, file.ResourcePath, this);
        }

        foreach (var part in (asset as IBank)?.Parts.Values ?? []) At(place, () => part.Verify(this));
    }
}
