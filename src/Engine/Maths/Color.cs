using System.Globalization;

namespace Starwick.Engine;

/// <summary>Red, green, blue and alpha from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);

    /// <summary>Black with alpha 0.</summary>
    public static Color Clear => default;

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa"; the "#" may be left out.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        var digits = text.StartsWith('#') ? text[1..] : text;
        if (digits.Length is not (3 or 4 or 6 or 8)) return false;

        var width = digits.Length > 4 ? 2 : 1;
        Span<int> channels = [0, 0, 0, 255];
        for (var i = 0; i * width < digits.Length; i++)
        {
            var channel = digits.Slice(i * width, width);
            if (!int.TryParse(channel, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
                return false;
            channels[i] = width == 1 ? value * 0x11 : value;
        }

        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>
    /// A colour from its hue, saturation and value, each from 0 to 1; a hue of 1 is red again. A high-dynamic-range
    /// colour takes the value as it stands, so that past 1 it is brighter than the brightest of its hue and below 0
    /// darker than black, as a value read from such a colour may be.
    /// </summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1, bool highDynamicRange = false)
    {
        var sixth = (hue - MathF.Floor(hue)) * 6;
        var sector = (int)sixth % 6;
        var (s, v) = (Maths.Clamp(saturation, 0, 1), highDynamicRange ? value : Maths.Clamp(value, 0, 1));
        var (fraction, least) = (sixth - MathF.Floor(sixth), v * (1 - s));
        var (falling, rising) = (v * (1 - s * fraction), v * (1 - s * (1 - fraction)));
        return sector switch
        {
            0 => new(v, rising, least, alpha),
            1 => new(falling, v, least, alpha),
            2 => new(least, v, rising, alpha),
            3 => new(least, falling, v, alpha),
            4 => new(rising, least, v, alpha),
            _ => new(v, least, falling, alpha),
        };
    }

    /// <summary>Its hue, saturation and value, each from 0 to 1: the way back from <see cref="FromHsv"/>.</summary>
    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var (most, least) = (MathF.Max(R, MathF.Max(G, B)), MathF.Min(R, MathF.Min(G, B)));
        var span = most - least;
        if (span <= 0) return (0, 0, most);

        var sixth = most == R ? (G - B) / span : most == G ? 2 + (B - R) / span : 4 + (R - G) / span;
        var hue = sixth / 6;
        return (hue < 0 ? hue + 1 : hue, span / most, most);
    }

    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    /// <summary>One colour tinted by another.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public override string ToString() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{ToByte(A):x2}";

    internal static byte ToByte(float channel) => (byte)(Maths.Clamp(channel, 0, 1) * 255 + 0.5f);
}
