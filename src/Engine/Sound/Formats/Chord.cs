namespace Starwick.Engine;

/// <summary>A chord symbol such as "F#m7": its root above C, and its notes above the root, in semitones.</summary>
internal sealed record Chord(int Root, int[] Steps)
{
    /// <summary>Roots and close chords start from the G below an octave's C, so that chords never leap.</summary>
    private const int BelowC = 5;

    private static readonly string[] Degrees = ["x", "1", "3", "5", "7", "8", "10", "12"];

    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
    };

    public static Chord Read(string symbol, Source source) =>
        Semitones.AboveC(symbol, out var kind) is { } root && Kinds.TryGetValue(kind, out var steps)
            ? new Chord(root, steps)
            : throw source.Unknown("chord", symbol, Kinds.Keys.Select(each => $"C{each}"));

    /// <summary>The pitches that a word of a pattern stands for, lowest first.</summary>
    public IEnumerable<int> Pitches(string degree, int octave, Source source) => degree switch
    {
        "x" => Steps.Select(step => Place(Root + step, octave)).Order(),
        _ => [Place(Root, octave) + StepOf(degree, source)],
    };

    private static int Place(int aboveC, int octave) =>
        Semitones.OfC(octave) - BelowC + (aboveC + BelowC) % Semitones.PerOctave;

    private int StepOf(string degree, Source source) => degree switch
    {
        "1" => 0,
        "3" => Steps[1],
        "5" => Steps[2],
        "7" => Steps.Length > 3 ? Steps[3] : Semitones.PerOctave,
        "8" => Semitones.PerOctave,
        "10" => Semitones.PerOctave + Steps[1],
        "12" => Semitones.PerOctave + Steps[2],
        _ => throw source.Unknown("note of a chord", degree, Degrees),
    };
}
