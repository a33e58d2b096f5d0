namespace Starwick.Engine;

/// <summary>
/// Loads content by path, such as "Effect/BuLing". What is missing or wrong is logged and gives none.
/// </summary>
public static class Resources
{
    private static ContentLibrary Library => Stage.Current.Host.Content;

    /// <summary>Whether all that has been asked for can be drawn. Without workers nothing is ever waited for.</summary>
    public static bool PicturesAreReady => !Stage.Current.Host.UsesWorkers || Library.Atlas.IsIdle;

    /// <summary>Has the pictures at and below a node made again if they were dropped, ahead of its showing.</summary>
    public static void ReadyPictures(Node node)
    {
        foreach (var renderer in node.GetAllInChildren<Renderer>(includeInactive: true)) renderer.KeepReady();
    }

    /// <summary>Reads the templates at some paths, or in folders, on a worker: a hint that they will be needed.</summary>
    public static void Preload(params string[] paths) => OnWorker(paths, static template => template.Prepare());

    /// <summary>
    /// Builds the templates at some paths, or in folders, on a worker, and leaves their pictures until they are loaded:
    /// a hint that they will be needed later, which costs no picture memory.
    /// </summary>
    public static void ReadAhead(params string[] paths) => OnWorker(paths, static template => _ = template.Prototype);

    /// <inheritdoc cref="ContentLibrary.Find{T}"/>
    public static T? Load<T>(string path) where T : Asset => Load<T>(Library, path);

    /// <inheritdoc cref="ContentLibrary.FindAll{T}"/>
    public static List<T> LoadAll<T>(string folder) where T : Asset => LoadAll(folder, Library.FindAll<T>(folder));

    /// <summary>Loads an asset and readies its pictures without holding up the frames.</summary>
    public static LoadRequest<T> LoadInBackground<T>(string path) where T : Asset
    {
        var (stage, request) = (Stage.Current, new LoadRequest<T>());
        if (stage.Host.UsesWorkers) Task.Run(LoadOnWorker);
        else stage.Post(() => request.Finish(Load<T>(path)));
        return request;

        async Task LoadOnWorker()
        {
            var fetch = Task.Run(() => Fetch<T>(stage.Host.Content, path));
            await Task.WhenAny(fetch);
            stage.Post(() => request.Progress = 0.9f);
            await stage.Host.Content.Atlas.WhenIdle();
            stage.Post(() => request.Finish(Deliver(path, fetch.GetAwaiter().GetResult)));
        }
    }

    /// <summary>Loads every asset of a type in a folder without holding up the frames, and hands them over at the top of one.</summary>
    public static void LoadAllInBackground<T>(string folder, Action<List<T>> then) where T : Asset
    {
        var (stage, library) = (Stage.Current, Library);
        if (!stage.Host.UsesWorkers)
        {
            stage.Post(() => then(LoadAll(folder, library.FindAll<T>(folder))));
            return;
        }

        var reading = Task.Run(() => library.FindAll<T>(folder).ToList());
        reading.ContinueWith(_ => stage.Post(() => then(LoadAll(folder, reading.GetAwaiter().GetResult()))));
    }

    internal static T? Load<T>(ContentLibrary library, string path) where T : Asset =>
        Deliver(path, () => Fetch<T>(library, path));

    internal static List<T> LoadAll<T>(string place, IEnumerable<T> unread) where T : Asset => Deliver(place, () =>
    {
        var found = unread.ToList();
        foreach (var asset in found) asset.Prepare();
        return found;
    }) ?? [];

    private static void OnWorker(string[] paths, Action<Template> work)
    {
        if (!Stage.Current.Host.UsesWorkers) return;
        var library = Library;
        Task.Run(() =>
        {
            foreach (var template in paths.SelectMany(library.FindAll<Template>))
            {
                // A mistake in one of them is reported when it is really loaded.
                try
                {
                    work(template);
                }
                catch (ContentException)
                {
                }
            }
        });
    }

    private static T? Fetch<T>(ContentLibrary library, string path) where T : Asset
    {
        var asset = library.Find<T>(path);
        asset?.Prepare();
        return asset;
    }

    private static T? Deliver<T>(string path, Func<T?> fetch) where T : class
    {
        try
        {
            if (fetch() is { } found) return found;
            Log.Warning($"There is no {typeof(T).Name} at \"{path}\".");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        return null;
    }
}
