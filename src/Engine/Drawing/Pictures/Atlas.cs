using SkiaSharp;

namespace Starwick.Engine;

/// <summary>Watches over the pages of a library's sheets: their scale, and how much memory they may hold.</summary>
internal sealed class Atlas
{
    /// <summary>Pages of rooms that are not shown are kept up to this many screenfuls of pixels.</summary>
    internal const int ScreensOfBudget = 24;

    /// <summary>Smaller sheets stay for good: they hold the toys and sparks that must be there at a touch.</summary>
    private const float LeastScreensToDrop = 0.4f;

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

    /// <summary>The window's graphics card, to which finished pages move. Then nothing else can draw them.</summary>
    public GRContext? Card { get; set; }

    /// <summary>Whether no page is still being made, or on its way to the card.</summary>
    public bool IsIdle
    {
        get
        {
            lock (gate) return tracked.TrueForAll(Card is null
                ? static pages => pages.Work.IsCompleted
                : static pages => pages.IsOnCard);
        }
    }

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
    /// After each painted frame: moves a screenful of new pixels to the card, and drops the pages that have gone unused
    /// longest while there are too many.
    /// </summary>
    public void EndFrame()
    {
        Frame++;
        var screenful = Screen.Width * Screen.Height * 4 * (Scale * Scale ?? 0);
        var (oldest, moved) = ((SheetPages?)null, 0L);
        lock (gate)
        {
            Bytes = 0;
            foreach (var pages in tracked)
            {
                pages.Collect();
                if (Card is not null && moved < screenful) moved += pages.MoveAPageTo(Card);

                Bytes += pages.Bytes;
                var isStale = pages.LastWanted < (oldest?.LastWanted ?? Frame - FramesOfGrace);
                if (isStale && pages.Bytes > LeastScreensToDrop * screenful) oldest = pages;
            }
        }

        if (Bytes > ScreensOfBudget * screenful) oldest?.Drop();
    }

    /// <summary>
    /// After each step of the stage. Without a window nothing paints frames, so the steps count instead and the same
    /// budget holds; a window's frames are left to its painter.
    /// </summary>
    public void EndStep()
    {
        if (Card is null && Scale is not null) EndFrame();
    }

    /// <summary>What the pages hold now, counted afresh.</summary>
    public long HeldBytes
    {
        get
        {
            lock (gate) return tracked.Sum(static pages => pages.Bytes);
        }
    }

    /// <summary>
    /// A stage without a window is over. A picture taken on it has rasterised pages, which nothing would drop, since no
    /// frames are painted: they go with the stage, and the next one starts with nothing rasterised, as this one did.
    /// </summary>
    public void LeaveStage()
    {
        if (Card is not null) return;
        lock (gate) tracked.ForEach(static pages => pages.Forget());
        Scale = null;
    }

    /// <summary>The card is about to go, and its pages with it.</summary>
    public void LeaveCard()
    {
        lock (gate) tracked.ForEach(pages => pages.Drop());
        Card = null;
    }
}
