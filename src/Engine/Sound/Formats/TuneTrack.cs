/*
 * Lays out a track's notes in seconds once, in the constructor, and synthesises them in AddTo.
 * LayOut repeats the phrase over the chosen bars; a drum or a written part goes straight to Add,
 * while another instrument's pattern passes through AddFromChords, which turns degrees into
 * pitches of the chords sounding at that moment. Add then fixes start, loudness and length. The
 * tune must already have its chords, bars and transposition, and LayOut comes last because it uses
 * the fields set before it.
 */
namespace Starwick.Engine;

/// <summary>One player of a tune: written notes, or a pattern that follows the chords.</summary>
internal sealed class TuneTrack
{
    private const double StrumSeconds = 0.014;

    /// <summary>A held note stops a little early, so that two of one pitch are heard as two.</summary>
    private const float BreathSeconds = 0.04f;

    private const float OffBeatGain = 0.72f;
    private const float OnBeatGain = 0.86f;
    private const float Unevenness = 0.12f;
    private const double Slack = 1e-6;

    private readonly List<(double Start, float Gain, float Pitch, float Length)> notes = [];
    private readonly Tune tune;
    private readonly Instrument instrument;
    private readonly int octave;
    private readonly float transpose;
    private readonly float volume;

    public TuneTrack(DataMap map, Tune tune)
    {
        map.Only("play", "notes", "pattern", "bars", "octave", "transpose", "volume");
        // The two sides are equal when both keys are given or both are missing, so exactly one
        // must be there.
        if (map["notes"] is null == map["pattern"] is null) throw map.Error("expected either \"notes\" or \"pattern\"");

        this.tune = tune;
        instrument = Instruments.Read(map.Require("play"));
        var (isPattern, isBass) = (map["notes"] is null, map.Require("play").AsText() == "bass");
        octave = map["octave"]?.WholeWithin(1, 7) ?? (isBass ? 3 : 4);
        transpose = tune.Transpose + (map["transpose"]?.Within(-36, 36) ?? 0);

        // Unless told otherwise the melody leads, and the drums stay at the back.
        var usualVolume = instrument.IsDrum ? 0.2f : isBass ? 0.55f : isPattern ? 0.45f : 1;
        volume = usualVolume * (map["volume"]?.Within(0, 4) ?? 1);
        LayOut(map["notes"] ?? map.Require("pattern"), map["bars"], isPattern);
    }

    /// <summary>The second at which its last note has died away.</summary>
    public double End => notes.Max(note => note.Start + note.Length) + instrument.Release;

    public void AddTo(float[] sum, Random dice)
    {
        var signal = new float[sum.Length];
        // Notes of the same pitch and length share one rendering, and differ only in start and
        // loudness.
        foreach (var alike in notes.GroupBy(note => (note.Pitch, note.Length)))
        {
            var note = new SynthNote(instrument, new Contour(alike.Key.Pitch), alike.Key.Length);
            var samples = new Synthesiser(note, dice).Render();
            foreach (var (start, gain, _, _) in alike)
            {
                var touch = 1 - Unevenness * dice.NextSingle();
                Mastering.Add(samples, signal.AsSpan(SoundClip.SamplesIn(start)), gain * touch);
            }
        }

        Mastering.AddLevelled(signal, sum, volume);
    }

    /// <summary>
    /// Bars count from 1 and both ends are included; the last may not come before the first.
    /// </summary>
    private (int First, int Last) ReadRange(Data? bars) => bars?.AsItems() switch
    {
        null => (1, tune.Bars),
        [var from, var to] when from.WholeWithin(1, tune.Bars) is var first =>
            (first, to.WholeWithin(first, tune.Bars)),
        _ => throw bars.Expected("[first bar, last bar]"),
    };

    private void LayOut(Data written, Data? bars, bool isPattern)
    {
        var (phrase, (first, last)) = (new Phrase(written, tune.Metre), ReadRange(bars));
        // Phrase has checked every bar against the metre and holds at least one note, so length is
        // a whole number of bars and never 0.
        var (room, length) = (last - first + 1, phrase.Beats / tune.Metre);
        if (room % length != 0)
            throw written.Error($"expected {room} bars, or a number that divides it, found {length}");

        // For bars 5 to 12 in a metre of 4, a phrase of two bars starts at beats 16, 24, 32 and
        // 40.
        for (var beat = (first - 1) * tune.Metre; beat < last * tune.Metre; beat += phrase.Beats)
        {
            foreach (var note in phrase.Notes)
            {
                var placed = note with { Start = beat + note.Start };
                if (isPattern && !instrument.IsDrum) AddFromChords(placed);
                else Add(placed, note.Word.Split('+').Select(name => PitchOf(name, note.Source)));
            }
        }
    }

    private float PitchOf(string name, Source source) =>
        name == "x" && instrument.IsDrum ? instrument.Pitch : Semitones.Read(name, source) + transpose;

    /// <summary>A note that is held while the chord changes is played again from the new chord.</summary>
    private void AddFromChords(PhraseNote note)
    {
        foreach (var (chord, from, to) in tune.Chords)
        {
            var (start, end) = (Math.Max(from, note.Start), Math.Min(to, note.Start + note.Beats));
            // Skips chords that do not overlap the note, and slivers left by rounding. A note from
            // beat 2 to 6 over a change at 4 becomes 2 to 4 and 4 to 6.
            if (end - start < Slack) continue;

            var pitches = note.Word.Split('+').SelectMany(degree => chord.Pitches(degree, octave, note.Source));
            Add(note with { Start = start, Beats = end - start }, pitches.Select(pitch => pitch + transpose));
        }
    }

    private void Add(PhraseNote note, IEnumerable<float> pitches)
    {
        var start = tune.SecondsAt(note.Start);
        // Measured between two swung times, so swing alters the length too. Rounding to a
        // millisecond lets equal lengths meet in one group in AddTo.
        var held = (float)Math.Round(tune.SecondsAt(note.Start + note.Beats) - start, 3);
        // A note held for 0.5 seconds sounds for 0.46; one held for 0.06 keeps half, 0.03, where
        // the subtraction would leave 0.02.
        var length = instrument.IsStruck ? instrument.Length : MathF.Max(held / 2, held - BreathSeconds);
        var gain = note.Start % tune.Metre < Slack ? 1 : note.Start % 1 < Slack ? OnBeatGain : OffBeatGain;
        // Pitches of a chord are strummed in order: the third starts 0.028 seconds after the
        // first.
        foreach (var (index, pitch) in pitches.Index()) notes.Add((start + index * StrumSeconds, gain, pitch, length));
    }
}
