using System.Text;
using SkiaSharp;

namespace Starwick.Engine;

/// <summary>A character as some font draws it. One that no font has is a blank.</summary>
internal readonly record struct Glyph(Rune Character, SKFont? Font, ushort Id, float Advance);

/// <summary>The system's fonts in one weight. Each character is taken from the first of them that has it.</summary>
internal sealed class Fonts
{
    /// <summary>All text is laid out at this size, and scaled when it is drawn.</summary>
    public const float Em = 64;

    /// <summary>
    /// Latin and then Chinese; of each, the rounded families and then the plain ones of every system.
    /// </summary>
    private static readonly string[] Families =
    [
        "SF Pro Rounded", "Nunito", "Varela Round", "Arial Rounded MT Bold", "Quicksand",
        "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans",
        "Yuanti SC", "YouYuan", "PingFang SC", "Microsoft YaHei", "Noto Sans CJK SC",
    ];

    private static readonly Lazy<Fonts> Regular = new(() => new Fonts(SKFontStyle.Normal));
    private static readonly Lazy<Fonts> Heavy = new(() => new Fonts(SKFontStyle.Bold));

    private readonly SKFontStyle style;
    private readonly List<SKFont> fonts;
    private readonly Dictionary<Rune, Glyph> glyphs = [];

    /// <summary>Templates are built on workers, and may measure their words.</summary>
    private readonly Lock gate = new();

    /// <param name="first">A face to prefer to all of the system's.</param>
    public Fonts(SKFontStyle style, SKTypeface? first = null)
    {
        this.style = style;
        fonts =
        [
            .. Families.Intersect(SKFontManager.Default.FontFamilies)
                .Select(family => SKFontManager.Default.MatchFamily(family, style))
                .Prepend(first)
                .OfType<SKTypeface>()
                .Select(Open),
        ];
    }

    public static Fonts Of(bool bold) => (bold ? Heavy : Regular).Value;

    public Glyph GlyphFor(Rune character)
    {
        lock (gate) return glyphs.TryGetValue(character, out var glyph) ? glyph : glyphs[character] = Find(character);
    }

    private Glyph Find(Rune character)
    {
        if (Rune.IsControl(character)) return new Glyph(character, null, 0, Rune.IsWhiteSpace(character) ? Em / 2 : 0);
        var font = fonts.Find(each => each.ContainsGlyph(character.Value)) ?? Fallback(character);
        if (font is null) return new Glyph(character, null, 0, Em / 2);

        var id = font.GetGlyph(character.Value);
        return new Glyph(character, font, id, font.MeasureText([id]));
    }

    private SKFont? Fallback(Rune character)
    {
        var face = SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], character.Value);
        if (face is null) return null;
        fonts.Add(Open(face));
        return fonts[^1];
    }

    private SKFont Open(SKTypeface face) => new(face, Em)
    {
        Subpixel = true,
        LinearMetrics = true,
        BaselineSnap = false,
        Hinting = SKFontHinting.None,
        Embolden = style.Weight >= (int)SKFontStyleWeight.Bold && !face.IsBold,
    };
}
