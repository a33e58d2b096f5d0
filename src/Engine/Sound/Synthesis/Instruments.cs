/*
 * Maps the instrument names that content uses to ready-made Instrument records. The table is built
 * once, when the class is first used, out of small builders: Struck and Held set the basic
 * envelope, while Drum and Hiss build on Struck and mark the result as a drum. A `with` after a
 * builder overrides single values, and Harmonics and Hertz prepare the overtones and filter
 * settings that go in. No sound is made here; Synthesiser reads the finished records.
 */
namespace Starwick.Engine;

/// <summary>The stock instruments, by the names that content uses.</summary>
internal static class Instruments
{
    /// <summary>
    /// Overtones with almost equal ratios beat against each other: 1 and 1.003 in the bell, at its
    /// default pitch of 72 (about 523 Hz), swell and fade some 1.6 times a second.
    /// </summary>
    private static readonly Dictionary<string, Instrument> All = new()
    {
        ["bell"] = Struck(1.8f, new(1, 1), new(1.003f, .3f), new(2, .45f, 2), new(3.01f, .2f, 5), new(4.2f, .15f, 9),
            new(5.43f, .07f, 14)),
        ["musicbox"] = Struck(1.5f, new(1, 1), new(2, .16f, 4), new(4, .07f, 9), new(6.27f, .1f, 30)),
        ["marimba"] = Struck(0.7f, new(1, 1), new(4, .3f, 12), new(9.2f, .06f, 40)),
        ["pluck"] = Struck(1.3f, Harmonics(9, falloff: 1.4f, damping: 2.5f)),
        ["piano"] = Struck(1.9f, [.. Harmonics(6, falloff: 1.7f, damping: 1.5f), new(1.002f, .4f)]),
        ["glass"] = Struck(0.6f, new(1, 1), new(2.32f, .4f, 4), new(4.25f, .18f, 10)) with { Pitch = 91 },
        ["metal"] = Struck(0.5f, new(1, 1), new(1.47f, .7f, 1), new(2.09f, .6f, 3), new(2.56f, .4f, 4),
            new(3.9f, .3f, 8), new(5.2f, .15f, 12)),
        ["pop"] = Struck(0.14f, new(1, 1), new(2, .12f, 6)) with { Bend = -10 },
        ["bubble"] = Struck(0.1f, new Overtone(1, 1)) with { Bend = -16, Attack = 0.01f },

        ["flute"] = Held(0.05f, 0.1f, new(1, 1), new(2, .25f), new(3, .09f), new(4, .03f)) with
        {
            Vibrato = new(.08f, 5),
        },
        ["whistle"] = Held(0.03f, 0.06f, new(1, 1), new(2, .03f)) with { Vibrato = new(.15f, 6), Pitch = 84 },
        ["reed"] = Held(0.03f, 0.07f, Harmonics(6, falloff: 1.4f, stride: 2)),
        ["horn"] = Held(0.03f, 0.07f, Harmonics(10, falloff: 1.1f)) with { Bend = -1, Pitch = 67 },
        ["pad"] = Held(
            0.3f, 0.5f, new(1, 1), new(1.004f, .4f), new(1.997f, .3f), new(2.005f, .15f), new(3.003f, .1f)) with
        {
            Length = 1,
            Pitch = 60,
        },
        ["bass"] = Held(0.012f, 0.08f, new(1, 1, 1), new(2, .55f, 1.6f), new(3, .25f, 2.5f), new(4, .1f, 4)) with
        {
            Pitch = 43,
        },
        ["voice"] = Held(0.03f, 0.06f, Harmonics(36, falloff: 1)) with
        {
            Formants = Vowels.Formants(["a"]),
            Vibrato = new(.15f, 6),
            Breath = .04f,
            Pitch = 64,
        },

        ["sine"] = Held(0.01f, 0.04f, new Overtone(1, 1)),
        ["triangle"] = Held(0.01f, 0.04f, Harmonics(6, falloff: 2, stride: 2)),
        ["square"] = Held(0.01f, 0.04f, Harmonics(10, falloff: 1.1f, stride: 2)),
        ["saw"] = Held(0.01f, 0.04f, Harmonics(24, falloff: 1.1f)),
        ["noise"] = Held(0.02f, 0.06f) with { Breath = 1, IsDrum = true, Lowpass = Hertz(5000) },

        ["kick"] = Drum(0.3f, 36, new(1, 1), new(2, .3f, 5)) with { Bend = 14 },
        ["tom"] = Drum(0.4f, 50, new(1, 1), new(1.6f, .3f, 5), new(2.3f, .15f, 9)) with { Bend = 4 },
        ["wood"] = Drum(0.12f, 74, new(1, 1), new(1.58f, .5f, 3), new(2.7f, .3f, 6), new(4.1f, .12f, 10)),
        ["snare"] = Drum(0.2f, 55, new(1, 1, 4), new(1.7f, .5f, 6)) with { Breath = .7f, Lowpass = Hertz(4000) },
        ["brush"] = Hiss(0.3f, 2800) with { Attack = 0.015f },
        ["clap"] = Hiss(0.1f, 1300) with { Resonance = 1.8f },
        ["hat"] = Hiss(0.08f, 7000),
        ["shaker"] = Hiss(0.16f, 5200) with { Attack = 0.025f, Resonance = 2 },
    };

    /// <summary>
    /// Names match by exact case, and an unknown one raises an error that is given the known names.
    /// The record returned is the shared one from the table, so vary it using `with` and leave its
    /// arrays unchanged, since copies share them.
    /// </summary>
    public static Instrument Read(Data name) =>
        All.GetValueOrDefault(name.AsText()) ?? throw name.Source.Unknown("instrument", name.AsText(), All.Keys);

    /// <summary>
    /// IsStruck makes the envelope die away exponentially over the length, so the length here is a
    /// decay time, not a time of holding.
    /// </summary>
    private static Instrument Struck(float length, params Overtone[] overtones) =>
        new() { IsStruck = true, Length = length, Overtones = overtones };

    /// <summary>
    /// Leaves the length at the record's default of 0.3 seconds unless the entry overrides it, as
    /// the pad does.
    /// </summary>
    private static Instrument Held(float attack, float release, params Overtone[] overtones) =>
        new() { Attack = attack, Release = release, Overtones = overtones };

    private static Instrument Drum(float length, float pitch, params Overtone[] overtones) =>
        Struck(length, overtones) with { IsDrum = true, Pitch = pitch };

    /// <summary>
    /// Needs no overtones: a breath of 1 is pure noise, and would scale any sine to nothing. The
    /// band-pass alone gives the noise its colour.
    /// </summary>
    private static Instrument Hiss(float length, float hertz) =>
        Struck(length) with { IsDrum = true, Breath = 1, Bandpass = Hertz(hertz) };

    /// <summary>
    /// A contour of one point stays constant through the note. It holds semitones because filters
    /// are tuned in them: 5000 Hz becomes about 111.
    /// </summary>
    private static Contour Hertz(float hertz) => new(Semitones.FromHertz(hertz));

    /// <summary>
    /// Strength is the ratio to the power of minus the falloff, and damping grows with the index,
    /// so the fundamental has none. With a stride of 2 only odd multiples remain: a falloff of 2
    /// then gives ratios 1, 3, 5 with strengths 1, 1/9, 1/25.
    /// </summary>
    private static Overtone[] Harmonics(int count, float falloff, float damping = 0, int stride = 1) =>
    [
        .. Enumerable.Range(0, count).Select(index =>
            new Overtone(1 + index * stride, MathF.Pow(1 + index * stride, -falloff), index * damping)),
    ];
}
