/*
 * Turns one layer's map into a list of timed notes, and renders them on demand. The constructor
 * settles the instrument, phrase, length and step in that order, as the later ones draw on those
 * before them, and lays out all repeats at once, so that End is known before any sound is made.
 * The recipe must have its Speed, Loop and Transpose by then. AddTo later synthesises the notes
 * into a buffer of its own and adds that to the recipe's sum.
 */
namespace Starwick.Engine;

/// <summary>One instrument's part in an effect: its notes, laid out in time with all their repeats.</summary>
internal sealed class SoundLayer
{
    public static readonly string[] Keys =
    [
        "play", "notes", "length", "step", "at", "volume", "attack", "release", "shape", "bend", "vibrato", "tremolo",
        "lowpass", "highpass", "bandpass", "resonance", "vowels", "breath",
        "repeat", "every", "jitter", "scatter", "rise", "swell",
    ];

    private const float Longest = 30;
    private const float StruckStep = 0.1f;
    private const float SoftestEdge = 0.003f;

    private readonly List<(float Start, float Gain, SynthNote Note)> notes = [];
    private readonly DataMap map;
    private readonly SoundRecipe recipe;
    private readonly Instrument instrument;
    private readonly Phrase? phrase;
    private readonly float volume;
    private readonly float length;
    private readonly float step;
    private readonly bool isEndless;

    public SoundLayer(DataMap map, SoundRecipe recipe, Random dice)
    {
        (this.map, this.recipe) = (map, recipe);
        instrument = ReadInstrument(Instruments.Read(map.Require("play")));
        phrase = map["notes"] is { } written ? new Phrase(written) : null;
        volume = map["volume"]?.Within(0, 4) ?? 1;
        // A lone sustained note in a looping recipe lasts the whole loop, unless "length" or
        // "repeat" is given.
        isEndless = recipe.Loop > 0 && !instrument.IsStruck && Beats == 1 && (map["length"] ?? map["repeat"]) is null;
        length = isEndless ? recipe.Loop : Seconds("length", 0.005f) ?? instrument.Length / recipe.Speed;
        step = Seconds("step", 0.005f) ?? (instrument.IsStruck ? StruckStep / recipe.Speed : length);
        LayOutRepeats(dice);
    }

    /// <summary>The second at which its last note has died away.</summary>
    public float End => notes.Max(each => each.Start + each.Note.Length + each.Note.Release);

    private int Beats => phrase?.Beats ?? 1;

    public void AddTo(float[] sum, Random dice)
    {
        // The layer gets its own buffer because the volume applies to its notes as a whole. The
        // sum must reach the start of every note, or the slice below throws.
        var signal = new float[sum.Length];
        foreach (var (start, gain, note) in notes)
            Mastering.Add(new Synthesiser(note, dice).Render(), signal.AsSpan(SoundClip.SamplesIn(start)), gain);
        Mastering.AddLevelled(signal, sum, volume);
    }

    /// <summary>
    /// The range is checked as written, before the speed divides it: 0.1 at speed 2 gives 0.05. A
    /// missing key gives null, so that callers can supply a default.
    /// </summary>
    private float? Seconds(string key, float least = 0) => map[key]?.Within(least, Longest) / recipe.Speed;

    /// <summary>
    /// With length 0.2 and step 0.5, three beats last 0.2 + 2 × 0.5 = 1.2 seconds, and half a beat
    /// lasts 0.1.
    /// </summary>
    private float HeldFor(float beats) => beats > 1 ? length + (beats - 1) * step : beats * length;

    private float PitchOf(string name, Source source) => name == "x" ? instrument.Pitch : Semitones.Read(name, source);

    private Instrument ReadInstrument(Instrument stock) => stock with
    {
        Attack = MathF.Max(SoftestEdge, Seconds("attack") ?? stock.Attack / recipe.Speed),
        Release = MathF.Max(SoftestEdge, Seconds("release") ?? stock.Release / recipe.Speed),
        Shape = map["shape"]?.AsContour(point => point.Within(0, 1)) ?? stock.Shape,
        Bend = map["bend"]?.Within(-36, 36) ?? stock.Bend,
        Vibrato = ReadWaver("vibrato", deepest: 12) ?? stock.Vibrato,
        Tremolo = ReadWaver("tremolo", deepest: 1) ?? stock.Tremolo,
        Lowpass = ReadFilter("lowpass") ?? stock.Lowpass,
        Highpass = ReadFilter("highpass") ?? stock.Highpass,
        Bandpass = ReadFilter("bandpass") ?? stock.Bandpass,
        Resonance = map["resonance"]?.Within(0.5f, 30) ?? stock.Resonance,
        Formants = map["vowels"] is { } vowels ? Vowels.Read(vowels) : stock.Formants,
        Breath = map["breath"]?.Within(0, 1) ?? stock.Breath,
    };

    private Contour? ReadFilter(string key) =>
        map[key]?.AsContour(point => Semitones.FromHertz(point.Within(20, 16_000)));

    private Waver? ReadWaver(string key, float deepest) => map[key]?.AsItems() switch
    {
        null => null,
        [var depth, var rate] => new Waver(depth.Within(0, deepest), rate.Within(0.1f, 100)),
        _ => throw map[key]!.Expected("[depth, times a second]"),
    };

    private void LayOutRepeats(Random dice)
    {
        var count = map["repeat"]?.WholeWithin(1, 400) ?? 1;
        // Without "every", repeats divide a loop evenly: four in 2 seconds start 0.5 apart.
        // Elsewhere each one starts when the beats of the phrase before it are over.
        var every = Seconds("every", 0.002f) ?? (recipe.Loop > 0 ? recipe.Loop / count : Beats * step);
        var (at, jitter) = (Seconds("at") ?? 0, map["jitter"]?.Within(0, 1) ?? 0);
        var (scatter, rise) = (map["scatter"]?.Within(0, 24) ?? 0, map["rise"]?.Within(-48, 48) ?? 0);
        var swell = map["swell"]?.AsContour(point => point.Within(0, 1)) ?? Contour.Full;

        for (var i = 0; i < count; i++)
        {
            // Runs from 0 to 1 over the repeats; the floor of 1 avoids 0 / 0 when there is a
            // single one.
            var progress = i / MathF.Max(1, count - 1);
            // The first repeat stays put and later ones stray by at most half of "every", so none
            // can start before "at".
            var stray = i == 0 ? 0 : jitter * (dice.NextSingle() - 0.5f);
            LayOutPhrase(
                start: at + (i + stray) * every,
                gain: swell.At(progress) * (1 - jitter * dice.NextSingle() / 2),
                shift: recipe.Transpose + rise * progress + scatter * (2 * dice.NextSingle() - 1));
        }
    }

    private void LayOutPhrase(float start, float gain, float shift)
    {
        // Without written notes, one "x" plays the instrument's own pitch for a beat.
        foreach (var (word, beat, beats, source) in phrase?.Notes ?? [new PhraseNote("x", 0, 1, map.Source)])
        {
            var seconds = instrument.IsStruck ? length : HeldFor((float)beats);
            // "C4+E4>G4" makes two notes at once: a steady C4, and one whose contour runs from E4
            // to G4.
            foreach (var glide in word.Split('+'))
            {
                var pitch = new Contour([.. glide.Split('>').Select(name => PitchOf(name, source))]);
                var note = new SynthNote(instrument, pitch, seconds) { Shift = shift, IsEndless = isEndless };
                notes.Add((start + (float)beat * step, gain, note));
            }
        }
    }
}
