/*
 * Turns vowel names into the contours that Synthesiser uses to sweep its formant filters. Read
 * checks names from content and passes them to Formants, which looks up their frequencies.
 */
namespace Starwick.Engine;

/// <summary>The shapes of a mouth that make a buzz into a mew, a moo or a quack.</summary>
internal static class Vowels
{
    private const int FormantCount = 3;

    /// <summary>
    /// Each row needs FormantCount values, lowest first, since Formants picks them by position.
    /// </summary>
    private static readonly Dictionary<string, float[]> Hertz = new()
    {
        ["a"] = [850, 1300, 2900],
        ["ae"] = [750, 1850, 2800],
        ["e"] = [520, 2100, 2900],
        ["i"] = [330, 2600, 3300],
        ["o"] = [520, 900, 2700],
        ["u"] = [350, 750, 2500],
        ["er"] = [500, 1450, 1900],
        ["m"] = [250, 400, 1100],
    };

    public static Contour[] Read(Data data)
    {
        var names = data.AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (Array.Find(names, name => !Hertz.ContainsKey(name)) is { } unknown)
            throw data.Source.Unknown("vowel", unknown, Hertz.Keys);
        return names.Length > 0 ? Formants(names) : throw data.Expected("vowels, such as \"m i a u\"");
    }

    /// <summary>
    /// Makes one contour for each formant, with a point for each vowel: "m" then "a" moves the
    /// lowest from 250 to 850 Hz. Names must be in the table, or the lookup throws.
    /// </summary>
    public static Contour[] Formants(string[] vowels) =>
    [
        .. Enumerable.Range(0, FormantCount).Select(formant =>
            new Contour([.. vowels.Select(vowel => Semitones.FromHertz(Hertz[vowel][formant]))])),
    ];
}
