using SkiaSharp;

namespace Starwick.Engine;

/// <summary>
/// A ".ttf" file, from which text takes whatever characters it has; or a ".font.yaml", which gives a name to the
/// system's fonts in some weight.
/// </summary>
public sealed class Font : Asset
{
    private readonly Lazy<Fonts> regular;
    private readonly Lazy<Fonts> heavy;

    internal Font(ContentFile file) : base(file.Name)
    {
        var face = SKTypeface.FromData(SKData.CreateCopy(file.ReadBytes()))
            ?? throw new Source(file, 1).Error("expected a font");
        regular = new(() => new Fonts(SKFontStyle.Normal, face));
        heavy = new(() => new Fonts(SKFontStyle.Bold, face));
    }

    internal Font(string name, OfSystem choice) : base(name) =>
        (regular, heavy) = (new(() => Fonts.Of(choice.Bold)), new(() => Fonts.Of(bold: true)));

    internal Fonts Before(bool bold) => (bold ? heavy : regular).Value;

    /// <summary>What a ".font.yaml" says.</summary>
    internal sealed class OfSystem
    {
        public bool Bold { get; set; }
    }
}
