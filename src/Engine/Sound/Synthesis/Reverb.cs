/*
 * Adds echoes and room sound to a signal in place. AddRoom sends the dry signal through several
 * feedback delays side by side, sums them in a separate buffer, smears that through the diffusers
 * one after another and mixes a little of it back. The signal keeps its length, so the caller must
 * leave space at the end for the tails.
 */
namespace Starwick.Engine;

/// <summary>The answer of a small warm room, and echoes.</summary>
internal static class Reverb
{
    /// <summary>Each echo is so much of the one before it.</summary>
    private const float EchoStrength = 0.35f;

    private const int EchoCount = 4;
    private const float Dullness = 0.45f;
    private const float Diffusion = 0.6f;
    private const float Wetness = 0.16f;

    // In samples; primes, so that the reflections never line up into a tone.
    private static readonly int[] Reflections = [1153, 1327, 1511, 1699, 1877];
    private static readonly int[] Diffusers = [521, 293, 113];

    /// <summary>The seconds that a room, from 0 to 1, takes to fall silent.</summary>
    public static float RoomTail(float room) => room > 0 ? 0.3f + 1.9f * room : 0;

    /// <summary>
    /// Counts up to where the last echo begins, not to where it ends.
    /// </summary>
    public static float EchoTail(float gap) => gap * EchoCount;

    /// <summary>
    /// The signal must reach at least to the start of the last echo, or taking the span throws;
    /// what runs past the end is dropped.
    /// </summary>
    public static void AddEchoes(float[] signal, float gap)
    {
        if (gap == 0) return;
        // Copied first, so that echoes are made from the dry sound and not from echoes already
        // added.
        float[] dry = [.. signal];
        for (var echo = 1; echo <= EchoCount; echo++)
            Mastering.Add(dry, signal.AsSpan(SoundClip.SamplesIn(gap * echo)), MathF.Pow(EchoStrength, echo));
    }

    public static void AddRoom(float[] signal, float room)
    {
        if (room == 0) return;
        var wet = new float[signal.Length];
        foreach (var delay in Reflections) Reflect(signal, wet, delay, RoomTail(room));
        foreach (var delay in Diffusers) Diffuse(wet, delay);
        Mastering.Add(wet, signal, Wetness * MathF.Sqrt(room));
    }

    private static void Reflect(float[] dry, float[] wet, int delay, float tail)
    {
        const float silence = 0.001f;
        // The gain for one trip round the line, chosen so that the level falls to a thousandth
        // after the tail. If the tail lasts ten trips, it is 0.001 to the power 0.1, about 0.5.
        var feedback = MathF.Pow(silence, delay / (tail * SoundClip.Rate));
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, at = 0; i < dry.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            wet[i] += line[at];
            // A one-pole low-pass inside the loop: highs lose more on each trip and die sooner
            // than lows.
            dulled += (line[at] - dulled) * (1 - Dullness);
            line[at] = dry[i] + dulled * feedback + Mastering.Floor;
        }
    }

    private static void Diffuse(float[] signal, int delay)
    {
        var line = new float[delay];
        for (int i = 0, at = 0; i < signal.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var delayed = line[at];
            line[at] = signal[i] + Diffusion * delayed;
            // Uses the value just stored in the line, which makes this an all-pass: it spreads
            // sound in time but leaves the balance of frequencies alone. A lone 1 comes out as
            // -0.6, then 0.64 one delay later, then 0.384.
            signal[i] = delayed - Diffusion * line[at];
        }
    }
}
