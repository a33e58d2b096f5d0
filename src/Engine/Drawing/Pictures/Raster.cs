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

    private readonly List<List<Cell>> layout = [];
    private readonly SKImage[] pages;
    private int pagesOnCard;

    public Raster(IReadOnlyList<SheetPicture> pictures, float scale)
    {
        Scale = scale;
        Patches = new Patch[pictures.Count];

        // Reading a picture's SVG costs far more than drawing it, so the pictures of a sheet are read side by side.
        Parallel.ForEach(pictures, static picture => _ = picture.Ink);

        var cells = pictures.Select((picture, index) => new Cell(picture, index, scale)).ToList();
        var large = cells.ToLookup(
            cell => cell.Width * cell.Height > PageSize * PageSize / 16 || cell.Width > PageSize);
        foreach (var cell in large[true]) layout.Add([cell]);
        Pack([.. large[false].OrderByDescending(cell => cell.Height)]);

        pages = new SKImage[layout.Count];
        Parallel.For(0, pages.Length, index => Use(index, Draw(layout[index])));
        Bytes = pages.Sum(page => page.Info.BytesSize64);
    }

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

    private static SKImage Draw(List<Cell> cells)
    {
        var info = new SKImageInfo(cells.Max(cell => cell.X + cell.Width), cells.Max(cell => cell.Y + cell.Height),
            SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        foreach (var cell in cells) cell.Draw(surface.Canvas);
        return surface.Snapshot();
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
