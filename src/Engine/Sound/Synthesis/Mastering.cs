namespace Starwick.Engine;

/// <summary>Puts notes together and brings the result to a known loudness.</summary>
internal static class Mastering
{
    /// <summary>Keeps feedback out of the subnormal numbers, on which processors are very slow.</summary>
    public const float Floor = 1e-18f;

    /// <summary>Just below −3 dBFS.</summary>
    private const float HighestPeak = 0.7f;

    private const int SliceSamples = SoundClip.Rate / 100;
    private const int SlicesHeardTogether = 12;

    public static float FromDecibels(float decibels) => float.Exp10(decibels / 20);

    /// <summary>Adds as much of one signal to another as fits.</summary>
    public static void Add(ReadOnlySpan<float> signal, Span<float> sum, float gain)
    {
        var (i, count) = (0, Math.Min(signal.Length, sum.Length));
        for (; i + Vector<float>.Count <= count; i += Vector<float>.Count)
            (new Vector<float>(sum[i..]) + new Vector<float>(signal[i..]) * gain).CopyTo(sum[i..]);
        for (; i < count; i++) sum[i] += signal[i] * gain;
    }

    /// <summary>Adds a signal as if its loudness were 1, so that volumes mean the same for all instruments.</summary>
    public static void AddLevelled(float[] signal, float[] sum, float volume) =>
        Add(signal, sum, GainFor(signal, volume));

    /// <summary>Lays all that sounds after the end of a loop over its beginning.</summary>
    public static Span<float> Wrap(float[] signal, int length)
    {
        var loop = signal.AsSpan(0, length);
        for (var start = length; start < signal.Length; start += length) Add(signal.AsSpan(start), loop, 1);
        return loop;
    }

    /// <summary>Scales a signal to a loudness, or as near as its peaks allow.</summary>
    public static Span<float> Level(Span<float> signal, float decibels)
    {
        var peak = Floor;
        foreach (var sample in signal)
        {
            if (sample > peak || -sample > peak) peak = MathF.Abs(sample);
        }

        var gain = MathF.Min(GainFor(signal, FromDecibels(decibels)), HighestPeak / peak);
        foreach (ref var sample in signal) sample *= gain;
        return signal;
    }

    private static float GainFor(ReadOnlySpan<float> signal, float wanted) =>
        Loudness(signal) is var loudness and > 1e-7f ? wanted / loudness : 0;

    /// <summary>The RMS of the loudest moment, with lows counting less and highs more, as for the ear.</summary>
    private static float Loudness(ReadOnlySpan<float> signal)
    {
        const float lowCorner = MathF.Tau * 120 / SoundClip.Rate, highCorner = MathF.Tau * 1500 / SoundClip.Rate;
        var slices = new float[SlicesHeardTogether];
        float lows = 0, middles = 0, loudest = 0;
        for (var start = 0; start < signal.Length; start += SliceSamples)
        {
            var energy = 0f;
            foreach (var sample in signal.Slice(start, Math.Min(SliceSamples, signal.Length - start)))
            {
                lows += (sample - lows) * lowCorner + Floor;
                middles += (sample - middles) * highCorner + Floor;
                var heard = 2 * sample - lows - middles;
                energy += heard * heard;
            }

            slices[start / SliceSamples % slices.Length] = energy;
            loudest = MathF.Max(loudest, slices.Sum());
        }

        return MathF.Sqrt(loudest / (SliceSamples * SlicesHeardTogether));
    }
}
