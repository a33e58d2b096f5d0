namespace Starwick.Engine;

/// <summary>A word of a <see cref="Phrase"/>, with its start and its length in beats.</summary>
internal readonly record struct PhraseNote(string Word, double Start, double Beats, Source Source);

/// <summary>
/// Words in time, as in "C5 _ E5,G5 . | …": a space begins the next beat, commas share a beat out, "_" holds the word
/// before it, "." is a rest and "|" ends a bar.
/// </summary>
internal sealed class Phrase
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    private readonly List<PhraseNote> notes = [];
    private bool isResting = true;

    /// <param name="lines">One text, or a list of them.</param>
    /// <param name="metre">The beats that every bar must have, if any.</param>
    public Phrase(Data lines, int? metre = null)
    {
        foreach (var (beats, source) in Bars(lines))
        {
            if (metre is not null && beats.Length != metre)
                throw source.Error($"expected {metre} beats in \"{string.Join(' ', beats)}\", found {beats.Length}");
            foreach (var beat in beats) AddBeat(beat.Split(','), source);
        }

        if (notes.Count == 0) throw lines.Expected("at least one note");
    }

    public IReadOnlyList<PhraseNote> Notes => notes;

    public int Beats { get; private set; }

    public static IEnumerable<(string[] Words, Source Source)> Bars(Data lines) => lines.AsItems().SelectMany(line =>
        line.AsText().Split('|', Tidy).Select(bar => (bar.Split([' ', '\n'], Tidy), line.Source)));

    private void AddBeat(string[] words, Source source)
    {
        var share = 1.0 / words.Length;
        foreach (var (index, word) in words.Index())
        {
            if (word is not ("_" or ".")) notes.Add(new PhraseNote(word, Beats + index * share, share, source));
            else if (word == "_" && !isResting) notes[^1] = notes[^1] with { Beats = notes[^1].Beats + share };

            if (word != "_") isResting = word == ".";
        }

        Beats++;
    }
}
