namespace DufaFMK;

/// <summary>Something the download queue can fetch.</summary>
public abstract class LoadableItem
{
    /// <summary>Raised with the item when it has finished well.</summary>
    public event Action<LoadableItem>? OnLoaded;

    /// <summary>Raised with the item when it has failed, so that its place in the queue goes to the next.</summary>
    public event Action<LoadableItem>? OnFailed;

    /// <summary>Starts the download. Only the queue calls it.</summary>
    public abstract void DoLoad();

    protected void LoadedInternal() => OnLoaded?.Invoke(this);

    protected void FailedInternal() => OnFailed?.Invoke(this);
}
