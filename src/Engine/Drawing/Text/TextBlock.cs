using SkiaSharp;

namespace Starwick.Engine;

/// <param name="Width">Where lines break; 0 or less for nowhere.</param>
internal readonly record struct TextRequest(
    string? Text, float Size, bool Bold, float Width, TextAlign Align, Font? Font = null);

/// <summary>Words that have been laid out, and stay so until something else is asked for.</summary>
internal sealed class TextBlock
{
    // The same in every font, so that a line is as high with Chinese in it as without.
    private const float LineHeight = 1.3f * Fonts.Em;
    private const float Baseline = 1.0f * Fonts.Em;

    /// <summary>Lets words fit a width that was measured from themselves.</summary>
    private const float Leeway = 0.01f;

    private TextRequest request;
    private SKTextBlob? blob;

    public Vector2 Size { get; private set; }

    private float Scale => request.Size / Fonts.Em;

    private float AlignFraction => (int)request.Align / 2f;

    public TextBlock Set(TextRequest wanted)
    {
        if (wanted == request) return this;
        request = wanted;
        blob?.Dispose();
        (blob, Size) = (null, Vector2.Zero);
        if (wanted is { Text.Length: > 0, Size: > 0 }) LayOut(wanted.Text);
        return this;
    }

    /// <summary>A box round all the ink, some of which overhangs the letters' own room.</summary>
    public Rect Reach(Rect area, VerticalAlign vertical) =>
        blob is null ? default : Within(area, vertical).Grown(request.Size / 8);

    public void Draw(Brush brush, Rect area, VerticalAlign vertical)
    {
        if (blob is not null) brush.Write(blob, Within(area, vertical).At(Vector2.UnitY), Scale);
    }

    private static float WidthOf(Glyph[] line) => line.Sum(glyph => glyph.Advance);

    private Rect Within(Rect area, VerticalAlign vertical)
    {
        var corner = area.Min + (area.Size - Size) * new Vector2(AlignFraction, (int)vertical / 2f);
        return new Rect(corner, corner + Size);
    }

    private void LayOut(string text)
    {
        var fonts = request.Font?.Before(request.Bold) ?? Fonts.Of(request.Bold);
        var limit = request.Width > 0 ? request.Width / Scale + Leeway : float.PositiveInfinity;
        var lines = text.ReplaceLineEndings("\n").Split('\n')
            .SelectMany(paragraph => LineBreaks.Split([.. paragraph.EnumerateRunes().Select(fonts.GlyphFor)], limit))
            .ToList();

        var width = lines.Max(WidthOf);
        var placed = new List<(Glyph Glyph, SKPoint At)>();
        foreach (var (index, line) in lines.Index())
        {
            var pen = new SKPoint((width - WidthOf(line)) * AlignFraction, Baseline + index * LineHeight);
            foreach (var glyph in line)
            {
                if (glyph.Font is not null) placed.Add((glyph, pen));
                pen.X += glyph.Advance;
            }
        }

        using var builder = new SKTextBlobBuilder();
        foreach (var run in placed.GroupBy(each => each.Glyph.Font!))
            builder.AddPositionedRun([.. run.Select(each => each.Glyph.Id)], run.Key, [.. run.Select(each => each.At)]);
        (blob, Size) = (builder.Build(), new Vector2(width, lines.Count * LineHeight) * Scale);
    }
}
