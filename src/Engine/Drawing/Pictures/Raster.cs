using SkiaSharp;

namespace Starwick.Engine;

/// <summary>The pictures of one sheet, drawn at one scale and packed in rows onto as few pages as fit.</summary>
/// <remarks>
/// Pixels are premultiplied and every picture keeps a clear border, so edges neither darken nor bleed.
/// </remarks>
internal sealed class Raster : IDisposable
{
    private const int PageSize = 2048;

    /// <summary>
    /// The clear pixels round a picture. The inner ring is drawn with it, which smooths a turned edge.
    /// </summary>
    private const int Border = 2;

    /// <summary>
    /// Once frames are painted, rasterising takes at most half of the cores, however many sheets are drawn at once, so
    /// that the window's thread and a software graphics driver's keep theirs, and a room's first frames do not wait
    /// behind its pages. Before the first, the title's pages are all there is to wait for, and take every core.
    /// </summary>
    private static readonly ParallelOptions OnHalfTheCores = new()
    {
        TaskScheduler = new ConcurrentExclusiveSchedulerPair(
            TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount / 2)).ConcurrentScheduler,
    };

    private static readonly ParallelOptions OnEveryCore = new();

    private readonly ParallelOptions share;

    private readonly List<List<Cell>> layout = [];
    private readonly SKImage[] pages;
    private int pagesOnCard;

    public Raster(IReadOnlyList<SheetPicture> pictures, float scale, bool framesArePainted = false)
    {
        share = framesArePainted ? OnHalfTheCores : OnEveryCore;
        Scale = scale;
        Patches = new Patch[pictures.Count];

        // Reading a picture's SVG costs far more than drawing it, so the pictures of a sheet are read side by side, and
        // one that has a page to itself, such as a backdrop, is drawn as soon as it is read, while the rest still are.
        var cells = new Cell[pictures.Count];
        var alone = new SKImage?[pictures.Count];
        try
        {
            Parallel.For(0, pictures.Count, share, index =>
            {
                var cell = cells[index] = new Cell(pictures[index], index, scale);
                if (cell.IsAlone) alone[index] = Draw(cell);
            });
        }
        catch
        {
            foreach (var page in alone) page?.Dispose();
            throw;
        }

        foreach (var cell in cells.Where(static cell => cell.IsAlone)) layout.Add([cell]);
        var firstShared = layout.Count;
        Pack([.. cells.Where(static cell => !cell.IsAlone).OrderByDescending(cell => cell.Height)]);

        pages = new SKImage[layout.Count];
        for (var index = 0; index < firstShared; index++) Use(index, alone[layout[index][0].Index]!);
        DrawShared(firstShared);
        Bytes = pages.Sum(page => page.Info.BytesSize64);
    }

    /// <summary>Where a raster is made, within the same share of the cores as its drawing.</summary>
    public static TaskScheduler SchedulerFor(bool framesArePainted) =>
        framesArePainted ? OnHalfTheCores.TaskScheduler! : TaskScheduler.Default;

    public float Scale { get; }

    public Patch[] Patches { get; }

    public long Bytes { get; }

    /// <summary>The bytes of the pages that have moved to the card, which the card's driver holds from then on.</summary>
    public long BytesOnCard { get; private set; }

    public bool IsOnCard => pagesOnCard == pages.Length;

    /// <summary>Moves the next page that is still in main memory, and says how many bytes that was.</summary>
    public long MoveAPageTo(GRContext card)
    {
        if (IsOnCard) return 0;
        var (index, page) = (pagesOnCard, pages[pagesOnCard++]);

        // A page that the card refuses is still drawn from main memory.
        if (page.ToTextureImage(card, mipmapped: false, budgeted: false) is not { } texture) return 0;
        Use(index, texture);
        page.Dispose();
        BytesOnCard += texture.Info.BytesSize64;
        return texture.Info.BytesSize64;
    }

    public void Dispose()
    {
        foreach (var page in pages) page.Dispose();
    }

    private void Pack(List<Cell> tallestFirst)
    {
        var roughlySquare = (int)Math.Sqrt(tallestFirst.Sum(cell => (long)cell.Width * cell.Height));
        var width = Math.Min(PageSize, Math.Max(roughlySquare, tallestFirst.Max(cell => (int?)cell.Width) ?? 0));

        var (page, x, y, rowHeight) = (new List<Cell>(), 0, 0, 0);
        foreach (var cell in tallestFirst)
        {
            if (x + cell.Width > width) (x, y, rowHeight) = (0, y + rowHeight, 0);
            if (y > 0 && y + cell.Height > PageSize)
            {
                layout.Add(page);
                (page, x, y, rowHeight) = ([], 0, 0, 0);
            }

            page.Add(cell with { X = x, Y = y });
            (x, rowHeight) = (x + cell.Width, Math.Max(rowHeight, cell.Height));
        }

        if (page.Count > 0) layout.Add(page);
    }

    private static SKImage Draw(Cell alone)
    {
        using var surface = SKSurface.Create(PageInfo(alone.Width, alone.Height));
        alone.Draw(surface.Canvas);
        return surface.Snapshot();
    }

    private static SKImageInfo PageInfo(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>
    /// Draws the pictures that share pages from <paramref name="first"/> on, each on a worker and a canvas of its own
    /// over its page's pixels. A canvas draws only within its picture's rectangle, and as one canvas over the whole
    /// page would, so the pixels are the same.
    /// </summary>
    private void DrawShared(int first)
    {
        // A new page is clear.
        var surfaces = layout[first..].ConvertAll(static cells => SKSurface.Create(PageInfo(
            cells.Max(cell => cell.X + cell.Width), cells.Max(cell => cell.Y + cell.Height))));
        var pixels = surfaces.ConvertAll(static page => page.PeekPixels());
        try
        {
            var cells = pixels.SelectMany((page, index) => layout[first + index].Select(cell => (page, cell)));
            Parallel.ForEach(cells, share, static each =>
            {
                var (page, cell) = each;
                using var surface = SKSurface.Create(page.Info, page.GetPixels(), page.RowBytes);
                cell.Draw(surface.Canvas);
            });

            for (var index = 0; index < surfaces.Count; index++) Use(first + index, surfaces[index].Snapshot());
        }
        finally
        {
            pixels.ForEach(static page => page.Dispose());
            surfaces.ForEach(static page => page.Dispose());
        }
    }

    private void Use(int index, SKImage page)
    {
        pages[index] = page;
        foreach (var cell in layout[index]) Patches[cell.Index] = cell.PatchOn(page);
    }

    private sealed record Cell(SheetPicture Picture, int Index, float Scale)
    {
        private readonly SKRectI ink = SKRectI.Ceiling(SKMatrix.CreateScale(Scale, Scale).MapRect(Picture.Ink), true);

        public int X { get; init; }
        public int Y { get; init; }
        public int Width => ink.Width + 2 * Border;
        public int Height => ink.Height + 2 * Border;

        /// <summary>It is large enough for a page of its own.</summary>
        public bool IsAlone => Width * Height > PageSize * PageSize / 16 || Width > PageSize;

        public void Draw(SKCanvas canvas)
        {
            canvas.Save();
            canvas.Translate(X + Border - ink.Left, Y + Border - ink.Top);
            canvas.ClipRect(ink);
            canvas.Scale(Scale);
            canvas.DrawPicture(Picture.Drawing);
            canvas.Restore();
        }

        public Patch PatchOn(SKImage page) => new(
            page,
            SKRect.Inflate(SKRect.Create(X + Border, Y + Border, ink.Width, ink.Height), 1, 1),
            SheetPicture.ToWorld(SKMatrix.CreateScale(1 / Scale, 1 / Scale).MapRect(SKRect.Inflate(ink, 1, 1))));
    }
}
