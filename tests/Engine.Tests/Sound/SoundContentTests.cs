/*
 * Checks the sounds made from text recipes and tunes, and a recording that is decoded from a file.
 * Effect, Tune and Load put one piece of content into a fresh library and return the finished
 * clip, or let its ContentException through. Floats turns the clip into numbers from -1 to 1, and
 * Rms and Hertz measure loudness and pitch, so the tests judge the sound by tolerances rather than
 * by exact samples.
 */
namespace Starwick.Engine.Tests;

public sealed class SoundContentTests
{
    private const int Rate = ISoundDevice.SampleRate;

    /// <summary>
    /// The volumes of 0.01 and 4 lie far apart, yet all results must land in the same range of
    /// loudness.
    /// </summary>
    [Theory]
    [InlineData("{ play: bell, notes: C6 E6+G6, room: 0.5, echo: 0.1 }")]
    [InlineData("{ play: voice, notes: A4>E5>G4, length: 0.6, vowels: m i a u, volume: 0.01 }")]
    [InlineData("{ play: noise, bandpass: [300, 9000], resonance: 30, volume: 4 }")]
    [InlineData("{ play: clap, repeat: 90, every: 0.02, jitter: 1, scatter: 5 }")]
    [InlineData("{ play: kick, attack: 0 }")]
    public void Effects_are_of_like_loudness_with_soft_ends_and_headroom(string recipe)
    {
        var samples = Floats(Effect($"a: {recipe}"));
        // A peak of 0.708 is about 3 decibels below full scale.
        Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.708f);
        // The loudest tenth of a second is measured, so that a long quiet tail does not make a
        // short effect seem soft.
        Assert.InRange(samples.Chunk(Rate / 10).Max(Rms), 0.06f, 0.3f);
        Assert.All([.. samples[..8], .. samples[^8..]], (float sample) => Assert.InRange(sample, -0.01f, 0.01f));
    }

    [Fact]
    public void A_recipe_can_be_like_another_whose_name_differs_only_by_case()
    {
        const string bank =
            "a: { layers: [{ play: sine, notes: A4 }], length: 1 }\nA: { like: a, transpose: 12, speed: 2 }";
        // Twelve semitones double the pitch. The double speed halves the length but must not raise
        // the pitch again, or 1760 would be heard.
        var (model, derived) = (Effect(bank), Effect(bank, "A"));
        Assert.Equal(440, Hertz(model, 0.1, 0.4), 4.0);
        Assert.Equal(880, Hertz(derived, 0.1, 0.4), 4.0);
        Assert.Equal(model.Length / 2, derived.Length, 0.02f);
    }

    [Fact]
    public void A_loop_has_neither_a_click_nor_a_dip_at_its_seam()
    {
        // At 200.5 Hz one second holds no whole number of waves, so a plain cut would jump at the
        // seam.
        var samples = Floats(Effect("a: { play: sine, notes: 200.5, loop: 1 }"));
        Assert.Equal(Rate, samples.Length);
        Assert.Equal(samples[^1], samples[0], 0.01f);
        // Each part of a fiftieth of a second holds about four waves, enough for its loudness to
        // match that of the whole clip.
        Assert.All(samples.Chunk(Rate / 50), part => Assert.Equal(Rms(samples), Rms(part), 0.01f));
    }

    /// <summary>
    /// An underscore holds the note, a dot rests and a comma splits a beat, so E5 sounds only in
    /// the second half of the last beat. The pattern counts notes of the chord and repeats in each
    /// bar: A and E, then F and C.
    /// </summary>
    [Theory]
    [InlineData("notes: A4 _ | C5 .,E5", 440, 440, 523, 659)]
    [InlineData("pattern: 1 5", 220, 330, 349, 523)]
    public void A_tune_plays_each_note_in_its_time(string part, params int[] hertz)
    {
        var tune = Tune($"tempo: 60\nmetre: 2\nroom: 0\nchords: Am | F\ntracks:\n- play: sine\n  {part}");
        Assert.Equal(4, tune.Length);
        // At tempo 60 a beat lasts a second. Listening from 0.6 to 0.9 misses the attack and falls
        // within the half beat of E5.
        for (var beat = 0; beat < 4; beat++) Assert.Equal(hertz[beat], Hertz(tune, beat + 0.6, beat + 0.9), 4.0);
    }

    [Fact]
    public void A_tune_is_quiet_and_its_last_note_rings_on_over_its_start()
    {
        var samples = Floats(Tune("tempo: 120\nchords: C\ntracks: { play: bell, notes: . . . C4 }"));
        // The tune begins with rests, so whatever sounds here is the ring of the last note carried
        // over the seam.
        Assert.InRange(Rms(samples[..1000]), 0.005f, 1);
        Assert.Equal(samples[^1], samples[0], 0.005f);
        Assert.InRange(samples.Chunk(Rate / 10).Max(Rms), 0.03f, 0.08f);
    }

    [Fact]
    public void A_tune_with_a_level_is_louder_or_softer_by_as_many_decibels()
    {
        const string score = "tempo: 120\nroom: 0\nchords: C | G\ntracks: { play: marimba, notes: C5 E5 G5 E5 }";
        var usual = Rms(Floats(Tune(score)));
        // A ratio of amplitudes becomes decibels as 20 times its base 10 logarithm; 4 decibels are
        // a factor of about 1.58.
        Assert.Equal(4, 20 * MathF.Log10(Rms(Floats(Tune($"level: 4\n{score}"))) / usual), 0.3f);
        Assert.Equal(-6, 20 * MathF.Log10(Rms(Floats(Tune($"level: -6\n{score}"))) / usual), 0.3f);
        Assert.Throws<ContentException>(() => Tune($"level: 9\n{score}"));
    }

    [Theory]
    [InlineData("- play: flute\n  notes:\n  - C4 _ _ _\n  - C4 _ _", 7, "4 beats")]
    [InlineData("- play: flute\n  notes: C4 H4 _ _", 5, "unknown note \"H4\"")]
    [InlineData("- play: floot\n  notes: C4 _ _ _", 4, "unknown instrument \"floot\"; expected one of flute")]
    [InlineData("- play: pad\n  pattern: x _ _ _ | x _ _ _ | x _ _ _", 5, "expected 2 bars")]
    [InlineData("- play: pad\n  pattern: 1 2 _ _", 5, "unknown note of a chord")]
    public void A_mistake_in_a_tune_is_reported_with_its_line(string tracks, int line, string message)
    {
        var error = Assert.Throws<ContentException>(() => Tune($"tempo: 90\nchords: C | G7\ntracks:\n{tracks}"));
        Assert.StartsWith($"t.tune.yaml:{line}:", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Theory]
    [InlineData("{ like: c }", "unknown sound above")]
    [InlineData("{ like: a, lenght: 1 }", "expected one of length")]
    [InlineData("{ like: a, length: 0 }", "expected a number from")]
    [InlineData("{ play: voice, vowels: a y }", "unknown vowel")]
    public void A_mistake_in_a_recipe_is_reported_with_its_line(string recipe, string message)
    {
        // The sound asked for is a, which is correct; the mistake in b must still be raised.
        var error = Assert.Throws<ContentException>(() => Effect($"a: {{ play: pop }}\nb: {recipe}"));
        Assert.StartsWith("s.sounds.yaml:2:", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_stereo_recording_at_another_rate_keeps_its_pitch_and_can_be_written_as_wav()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Sound", "tone.ogg"));
        var clip = Load(new ContentFile("tone.ogg", () => bytes), "tone");
        Assert.Equal(0.5f, clip.Length, 0.01f);
        Assert.Equal(440, Hertz(clip, 0.1, 0.4), 4.0);

        using var wav = new MemoryStream();
        clip.WriteWav(wav);
        // The size field of a RIFF header leaves out its own 4 bytes and the 4 before it.
        Assert.Equal(wav.Length - 8, BitConverter.ToInt32(wav.ToArray(), 4));
        // After the 44 bytes of header each sample takes two bytes, so sample 1000 stands 2000
        // bytes further on. This holds only for a single channel.
        Assert.Equal(clip.Samples[1000], BitConverter.ToInt16(wav.ToArray(), 44 + 2000));
        Assert.Throws<ContentException>(() => Load(new ContentFile("bad.ogg", "no sound"), "bad"));
    }

    private static SoundClip Load(ContentFile file, string path) => new ContentLibrary([file]).Find<SoundClip>(path)!;

    private static SoundClip Effect(string bank, string name = "a") => Load(new("s.sounds.yaml", bank), $"s#{name}");

    private static SoundClip Tune(string score) => Load(new("t.tune.yaml", score), "t");

    private static float[] Floats(SoundClip clip) => [.. clip.Samples.ToArray().Select(sample => sample / 32768f)];

    private static float Rms(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));

    private static double Hertz(SoundClip clip, double from, double to)
    {
        var part = Floats(clip)[(int)(from * Rate)..(int)(to * Rate)];
        // Each wave rises through zero once, so the crossings per second give the pitch of a
        // simple tone. In 0.3 s, 440 Hz makes 132 crossings; one more or less shifts the result by
        // 3.3 Hz, within the tolerance of 4 used by the callers.
        return part.Zip(part.Skip(1)).Count(pair => pair is ( < 0, >= 0)) / (to - from);
    }
}
