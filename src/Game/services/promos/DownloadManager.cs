namespace DufaFMK;

/// <summary>Runs at most three downloads at once; the others wait their turn in the order they came.</summary>
public sealed class DownloadManager
{
    public const int MAX_THREADS = 3;

    private static readonly PerRun<DownloadManager> Stored = new(() => new DownloadManager());

    private readonly List<LoadableItem> loading = [];
    private readonly Queue<LoadableItem> queue = new();

    public static DownloadManager Instance => Stored.Value;

    /// <summary>The items downloading now, in the order they started.</summary>
    public IReadOnlyList<LoadableItem> Loading => loading;

    /// <summary>The items waiting for a place, first first.</summary>
    public IReadOnlyCollection<LoadableItem> Waiting => queue;

    public void Add(LoadableItem item)
    {
        if (loading.Count >= MAX_THREADS) queue.Enqueue(item);
        else Begin(item);
    }

    /// <summary>Frees an item's place, whether it finished well or not, and starts the first that waits.</summary>
    public void OnItemLoaded(LoadableItem item)
    {
        item.OnLoaded -= OnItemLoaded;
        item.OnFailed -= OnItemLoaded;
        loading.Remove(item);
        if (queue.TryDequeue(out var next)) Begin(next);
    }

    private void Begin(LoadableItem item)
    {
        item.OnLoaded += OnItemLoaded;
        item.OnFailed += OnItemLoaded;
        loading.Add(item);
        item.DoLoad();
    }
}
