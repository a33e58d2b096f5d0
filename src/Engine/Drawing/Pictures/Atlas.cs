namespace Starwick.Engine;

/// <summary>Watches over the pages of a library's sheets: their scale, and how much memory they may hold.</summary>
internal sealed class Atlas
{
    /// <summary>Pages of rooms that are not shown are kept up to this many screenfuls of pixels.</summary>
    private const int ScreensOfBudget = 16;

    /// <summary>Beyond this scale pictures are stretched rather than drawn larger.</summary>
    private const float LargestScale = 2;

    /// <summary>What was wanted this recently is never dropped, so that a room can load behind the overlay.</summary>
    private const int FramesOfGrace = 10 * Time.FramesPerSecond;

    private readonly Lock gate = new();
    private readonly List<SheetPages> tracked = [];

    /// <summary>
    /// Device pixels to a screen pixel. None until something is painted: until then nothing is rasterised.
    /// </summary>
    public float? Scale { get; set => field = value is { } scale ? MathF.Min(scale, LargestScale) : null; }

    public long Frame { get; private set; }

    public long Bytes { get; private set; }

    public void Track(SheetPages pages)
    {
        lock (gate)
        {
            if (!tracked.Contains(pages)) tracked.Add(pages);
        }
    }

    /// <summary>Ends when the pages that are being made now are done, however that went.</summary>
    public Task WhenIdle()
    {
        lock (gate) return Task.WhenAny(Task.WhenAll([.. tracked.Select(pages => pages.Work)]));
    }

    /// <summary>
    /// After each painted frame: drops the pages that have gone unused longest, while there are too many.
    /// </summary>
    public void EndFrame()
    {
        Frame++;
        SheetPages? oldest = null;
        lock (gate)
        {
            Bytes = 0;
            foreach (var pages in tracked)
            {
                pages.Collect();
                Bytes += pages.Bytes;
                if (pages.Bytes > 0 && pages.LastWanted < (oldest?.LastWanted ?? Frame - FramesOfGrace)) oldest = pages;
            }
        }

        const float screenBytes = Screen.Width * Screen.Height * 4;
        if (Bytes > ScreensOfBudget * screenBytes * Scale * Scale) oldest?.Drop();
    }
}
