namespace Starwick.Engine;

/// <summary>A load under way. It changes only at the top of a frame, and it always ends.</summary>
public sealed class LoadRequest<T> where T : Asset
{
    private Action<T?>? listeners;

    internal LoadRequest()
    {
    }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>What was loaded; none until it is done, and none if it failed.</summary>
    public T? Asset { get; private set; }

    /// <summary>Calls back when it is done, which may be at once.</summary>
    public void WhenDone(Action<T?> listener)
    {
        if (IsDone) listener(Asset);
        else listeners += listener;
    }

    internal void Finish(T? asset)
    {
        (Asset, Progress, IsDone) = (asset, 1, true);
        foreach (var listener in Delegate.EnumerateInvocationList(listeners)) Log.Guard(asset, listener);
        listeners = null;
    }
}
