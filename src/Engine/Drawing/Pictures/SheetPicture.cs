using SkiaSharp;
using Svg.Model.Services;
using Svg.Skia;

namespace Starwick.Engine;

/// <summary>One group of a <see cref="Sheet"/>. Its SVG is not read until its size or its pixels are needed.</summary>
internal sealed class SheetPicture : Picture
{
    /// <summary>How many pixels a picture may reach from its pivot.</summary>
    public const int Reach = 8192;

    /// <summary>The longer side of the trial drawing by which a picture is measured.</summary>
    private const float MeasuringSize = 400;

    private readonly int index;
    private readonly Lazy<(SKPicture Drawing, SKRect Ink)> read;

    public SheetPicture(string name, Sheet sheet, int index, Source source, Func<string> document) : base(name)
    {
        (Sheet, this.index) = (sheet, index);
        read = new Lazy<(SKPicture, SKRect)>(() =>
        {
            var drawing = Record(document());
            return (drawing, Measure(drawing) ?? throw source.Error($"expected \"{name}\" to draw something"));
        });
    }

    public Sheet Sheet { get; }

    /// <summary>In SVG pixels from the pivot, y down.</summary>
    public SKPicture Drawing => read.Value.Drawing;

    /// <summary>The part of <see cref="Drawing"/> that is not empty.</summary>
    public SKRect Ink => read.Value.Ink;

    public override Rect Bounds => ToWorld(Ink);

    public bool IsRecorded => read.IsValueCreated;

    internal override bool IsMeasured => IsRecorded;

    public long RecordedBytes => IsRecorded ? Drawing.ApproximateBytesUsed : 0;

    public static Rect ToWorld(SKRect pixels) => new(
        new Vector2(pixels.Left, -pixels.Bottom) / Screen.PixelsPerUnit,
        new Vector2(pixels.Right, -pixels.Top) / Screen.PixelsPerUnit);

    internal override Patch? GetPatch(bool wait) => Sheet.Pages.PatchOf(index, wait);

    internal override Task Make() => Task.Run(() => read.Value);

    internal override void Verify(ContentCheck check) => _ = read.Value;

    private protected override void OnPrepare() => Sheet.Pages.Keep();

    private static SKPicture Record(string document)
    {
        // With a tree of bounds, a recording learns roughly how far its drawing reaches.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true);
        canvas.Translate(-Reach, -Reach);
        using var svg = new SKSvg();

        // The library reads each document with a factory of its own, and what it shares between them is only read or
        // is guarded, so any number of workers read side by side.
        svg.FromSvgDocument(SvgService.FromSvg(document))?.Playback(canvas);

        return recorder.EndRecording();
    }

    private static SKRect? Measure(SKPicture drawing)
    {
        var rough = SKRectI.Ceiling(drawing.CullRect, outwards: true);
        if (rough.Width <= 0 || rough.Height <= 0) return null;

        var scale = MathF.Min(1, MeasuringSize / Math.Max(rough.Width, rough.Height));
        var (width, height) = ((int)MathF.Ceiling(rough.Width * scale), (int)MathF.Ceiling(rough.Height * scale));
        using var bitmap = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(scale);
            canvas.DrawPicture(drawing, -rough.Left, -rough.Top);
        }

        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, width);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first)) continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept((byte)0) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        if (right == 0) return null;
        var ink = new SKRect(left / scale, top / scale, right / scale, bottom / scale);
        ink.Offset(rough.Left, rough.Top);
        return SKRect.Intersect(ink, drawing.CullRect);
    }
}
