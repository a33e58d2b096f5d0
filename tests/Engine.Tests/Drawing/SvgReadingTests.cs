/*
 * Checks that SVG pictures read by parallel workers come out pixel for pixel like those read in
 * sequence. PixelsOfEvery installs generated sheets, loads their pictures, triggers the reading
 * through Drawing and rasterises the results, keyed by sheet and picture name. The test takes one
 * sequential run as its reference, then compares four parallel runs with it. Sheet gives the
 * documents equal ids but different numbers, so that state leaking from one document into another
 * would show in the pixels.
 */
using SkiaSharp;

namespace Starwick.Engine.Tests;

/// <summary>Every worker reads SVG at once: rasterising a room's sheets, measuring the title's, checking content.</summary>
public sealed class SvgReadingTests : StageTest
{
    private const int Sheets = 12;
    private const int Side = 48;

    [Fact]
    public void Pictures_read_on_many_workers_at_once_draw_exactly_as_when_read_one_by_one()
    {
        var alone = PixelsOfEvery(inParallel: false);

        for (var round = 0; round < 4; round++)
        {
            // Installing the content again gives this round newly loaded pictures to read, rather
            // than the ones an earlier round has already read.
            var together = PixelsOfEvery(inParallel: true);
            Assert.Equal(alone.Count, together.Count);
            // Equal counts plus a successful lookup of each name prove that both runs hold the
            // same pictures; a missing name throws here.
            foreach (var (name, pixels) in alone) Assert.True(pixels.SequenceEqual(together[name]), $"{name} drew otherwise");
        }
    }

    /// <summary>Loads the sheets afresh, reads every picture, and draws each small.</summary>
    private Dictionary<string, byte[]> PixelsOfEvery(bool inParallel)
    {
        UseContent([.. Enumerable.Range(0, Sheets).Select(Sheet)]);
        // ToList finishes the loading on the calling thread, so that only the Drawing getters run
        // in parallel below.
        var pictures = Enumerable.Range(0, Sheets)
            .SelectMany(sheet => Resources.Load<Sheet>($"sheet{sheet}")!.Pictures.Cast<SheetPicture>()).ToList();

        if (inParallel)
        {
            // This is an upper limit, not a promised number of workers: 8 processors allow 32 at
            // once.
            var options = new ParallelOptions { MaxDegreeOfParallelism = 4 * Environment.ProcessorCount };
            Parallel.ForEach(pictures, options, static picture => _ = picture.Drawing);
        }
        else pictures.ForEach(static picture => _ = picture.Drawing);

        // Names must be unique within a sheet, as ToDictionary throws on a duplicate key. The
        // drawing into bitmaps happens here, one picture after another, in both modes.
        return pictures.ToDictionary(picture => $"{picture.Sheet.Name}#{picture.Name}", Pixels);
    }

    private static byte[] Pixels(SheetPicture picture)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            // Pixels that the picture leaves untouched must be equal between runs, so they are set
            // to transparent first.
            canvas.Clear();
            // The longer side of the ink fills the bitmap: ink of 96 by 24 is scaled by 0.5 to 48
            // by 12. The translation is called after the scale, so it acts first on the points and
            // may be given in the picture's own units.
            canvas.Scale(Side / MathF.Max(picture.Ink.Width, picture.Ink.Height));
            canvas.Translate(-picture.Ink.Left, -picture.Ink.Top);
            canvas.DrawPicture(picture.Drawing);
        }

        return bitmap.Bytes;
    }

    /// <summary>
    /// A sheet whose pictures lean on all that the parser shares between documents: style sheets and classes, inline
    /// styles, paints and clips by id, reused shapes, filters and transforms, each with numbers of its own.
    /// </summary>
    private static (string, string) Sheet(int number)
    {
        // Sheet 3, for example, gets the hue #6f11d8 (111, 273 % 256 = 17, 255 - 39 = 216) and the
        // width 5.
        var (hue, width) = ($"#{(number * 37 % 256):x2}{(number * 91 % 256):x2}{(255 - number * 13 % 256):x2}", 2 + number % 7);
        // With two dollar signs only double braces interpolate, which leaves the single braces to
        // the CSS. Some numbers are pasted in as digits after a point: sheet 2 scales its leaf by
        // 1.2, sheet 11 by 1.11.
        return ($"sheet{number}.svg", $$"""
            <svg xmlns='http://www.w3.org/2000/svg'>
              <style>.edge{{number}} { stroke: {{hue}}; stroke-width: {{width}}; fill: none } .soft { opacity: 0.{{5 + number % 4}} }</style>
              <defs>
                <linearGradient id='sky' x1='0' y1='0' x2='{{number % 2}}' y2='1'>
                  <stop offset='0' stop-color='{{hue}}'/><stop offset='1' stop-color='#fff' stop-opacity='0.3'/>
                </linearGradient>
                <radialGradient id='glow'><stop offset='0.{{number % 9}}' stop-color='#ffd166'/><stop offset='1' stop-color='{{hue}}'/></radialGradient>
                <clipPath id='round'><circle cx='{{20 + number}}' cy='30' r='{{18 + number % 5}}'/></clipPath>
                <filter id='blur'><feGaussianBlur stdDeviation='{{1 + number % 3}}'/></filter>
                <filter id='tint'><feColorMatrix type='matrix' values='0 0 0 0 0.{{number}} 0 1 0 0 0 0 0 1 0 0 0 0 0 1 0'/></filter>
                <path id='leaf' d='M0 0 C {{10 + number}} -20, 30 -{{number}}, 40 0 S 10 {{20 + number}}, 0 0 Z'/>
              </defs>
              <g id='a'><rect width='{{40 + number}}' height='30' rx='{{number % 6}}' fill='url(#sky)'/></g>
              <g id='b'><circle r='{{15 + number}}' fill='url(#glow)' class='soft'/></g>
              <g id='c'><use href='#leaf' class='edge{{number}}' transform='rotate({{number * 23}}) scale(1.{{number}})'/></g>
              <g id='d'><rect width='60' height='60' fill='{{hue}}' clip-path='url(#round)'/></g>
              <g id='e'><ellipse rx='{{20 + number}}' ry='12' style='fill: {{hue}}; stroke: #333; stroke-width: {{width}}' filter='url(#blur)'/></g>
              <g id='f'><polygon points='0,0 {{30 + number}},5 15,{{25 + number}}' fill='#3a86ff' filter='url(#tint)'/>
                <line x2='{{30 + number}}' y2='{{number}}' stroke='#000' stroke-dasharray='{{width}} 3'/></g>
            </svg>
            """);
    }
}
