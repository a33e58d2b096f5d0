using System.Globalization;

namespace Starwick.Engine;

/// <summary>Pitches as semitones, with middle C (C4) at 60.</summary>
internal static class Semitones
{
    public const int PerOctave = 12;

    private const float ConcertA = 69;
    private const float ConcertHertz = 440;
    private const string Letters = "C D EF G A B";

    public static float ToHertz(float pitch) => ConcertHertz * float.Exp2((pitch - ConcertA) / PerOctave);

    public static float FromHertz(float hertz) => ConcertA + PerOctave * MathF.Log2(hertz / ConcertHertz);

    public static int OfC(int octave) => (octave + 1) * PerOctave;

    /// <summary>Reads a note such as "F#4", or a number of hertz.</summary>
    public static float Read(string text, Source source)
    {
        if (AboveC(text, out var rest) is { } step && rest is [>= '0' and <= '8']) return OfC(rest[0] - '0') + step;
        return float.TryParse(text, CultureInfo.InvariantCulture, out var hertz) && hertz is >= 20 and <= 10_000
            ? FromHertz(hertz)
            : throw source.Error($"unknown note \"{text}\"; expected one such as C4, F#5 or Bb3, or 20 to 10000 hertz");
    }

    /// <summary>Reads the letter, with its sharp or flat, that a text begins with.</summary>
    public static int? AboveC(string text, out string rest)
    {
        rest = text;
        if (text is not [>= 'A' and <= 'G', ..]) return null;

        var accidental = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        rest = text[(accidental == 0 ? 1 : 2)..];
        return Letters.IndexOf(text[0]) + accidental;
    }
}
