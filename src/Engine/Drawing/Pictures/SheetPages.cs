using SkiaSharp;

namespace Starwick.Engine;

/// <summary>The pixels of one sheet over time: absent, being made on a worker, in use, replaced or dropped.</summary>
internal sealed class SheetPages(Atlas atlas, IReadOnlyList<SheetPicture> pictures)
{
    private readonly Lock gate = new();
    private Raster? raster;
    private Task<Raster>? making;
    private bool broken;

    /// <summary>The atlas's count of painted frames when these pages were last wanted.</summary>
    public long LastWanted { get; private set; }

    public long Bytes => raster?.Bytes ?? 0;

    /// <inheritdoc cref="Raster.BytesOnCard"/>
    public long BytesOnCard => raster?.BytesOnCard ?? 0;

    public Task Work => making ?? Task.CompletedTask;

    /// <summary>Nothing is left to make or to move.</summary>
    public bool IsOnCard => making is null && raster is null or { IsOnCard: true };

    /// <summary>Says that the pages will be needed soon. Any thread may call it.</summary>
    public void Keep()
    {
        LastWanted = atlas.Frame;
        if (atlas.Scale is not { } scale || raster?.Scale == scale || making is not null || broken) return;

        lock (gate) making ??= Make(scale);
        atlas.Track(this);
    }

    /// <summary>While the window changes size, the pages of the old scale serve until the new ones are there.</summary>
    public Patch? PatchOf(int index, bool wait)
    {
        Keep();
        while (making is not null && (making.IsCompleted || wait))
        {
            TakeFinished();
            Keep();
        }

        return raster?.Patches[index];
    }

    /// <summary>Takes over what a worker has finished, if anything.</summary>
    public void Collect()
    {
        if (making is { IsCompleted: true }) TakeFinished();
    }

    /// <inheritdoc cref="Raster.MoveAPageTo"/>
    public long MoveAPageTo(GRContext card) => raster?.MoveAPageTo(card) ?? 0;

    public void Drop()
    {
        raster?.Dispose();
        raster = null;
    }

    /// <summary>Drops the pages, and lets go of any still being made, which are given back as soon as they are done.</summary>
    public void Forget()
    {
        Task<Raster>? abandoned;
        lock (gate) (abandoned, making) = (making, null);

        // The collector knows nothing of the pixels, so it could leave them held for a long while.
        abandoned?.ContinueWith(
            static made => made.Result.Dispose(),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        Drop();
    }

    private Task<Raster> Make(float scale)
    {
        var framesArePainted = atlas.Frame > 0;
        return Task.Factory.StartNew(
            () => new Raster(pictures, scale, framesArePainted),
            CancellationToken.None,
            TaskCreationOptions.DenyChildAttach,
            Raster.SchedulerFor(framesArePainted));
    }

    private void TakeFinished()
    {
        try
        {
            var made = making!.GetAwaiter().GetResult();
            Drop();
            raster = made;
        }
        catch (Exception exception)
        {
            broken = true;
            Log.Exception(exception);
        }

        lock (gate) making = null;
    }
}
