using SkiaSharp;

namespace Starwick.Engine;

/// <summary>A ".ttf" file. Text that is given one takes from it whatever characters it has.</summary>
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

    internal Fonts Before(bool bold) => (bold ? heavy : regular).Value;
}
