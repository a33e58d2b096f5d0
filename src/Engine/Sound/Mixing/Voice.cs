/*
 * Plays a clip's samples into the mix for one source, and can be reused once it is free. Start
 * binds the source and the clip's rendering, Follow takes over the source's state, and AddTo mixes
 * in the next stretch, adding nothing while the samples are still being made. Reaching the end, a
 * finished fade-out or a failed rendering unbinds it.
 */
namespace Starwick.Engine;

/// <summary>The audible side of one playing of a clip. Every change of its loudness is a short ramp.</summary>
internal sealed class Voice
{
    private const float RampSeconds = 0.006f;
    private const float RampStep = 1 / (RampSeconds * SoundClip.Rate);

    private Task<short[]>? rendering;
    private SoundSource? owner;
    private double cursor;
    private float speed;
    private float gain;
    private float wantedGain;
    private bool loops;
    private bool held;
    private bool stopped;

    public bool IsFree => rendering is null;

    public void Start(SoundSource source, SoundClip clip)
    {
        (owner, source.Voice, rendering) = (source, this, clip.Rendering);
        (cursor, gain, wantedGain, stopped) = (0, 0, 0, false);
    }

    public void Follow(SoundSource source, float loudness)
    {
        held = source.IsPaused || source.Speed == 0;
        (loops, wantedGain) = (source.Loop, held ? 0 : loudness);
        // A held voice keeps its last speed, so the sound moves on while it fades instead of
        // stalling on one sample.
        if (!held) speed = source.Speed;
    }

    public void FadeOut() => (stopped, held, wantedGain) = (true, true, 0);

    public void AddTo(Span<float> sum)
    {
        if (rendering is { IsCompletedSuccessfully: true }) Play(rendering.Result, sum);
        else if (rendering?.Exception is { } fault) Fail(fault);

        // The ramp's last step is clamped to land on exactly 0, so this comparison is met.
        if (stopped && gain == 0) Free();
    }

    private void Play(short[] samples, Span<float> sum)
    {
        // Once a held voice has faded, the cursor rests, and a paused sound resumes from there.
        for (var i = 0; i < sum.Length && !(held && gain == 0); i++)
        {
            var index = (int)cursor;
            var next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;

            // A recording or a loop need not end on silence.
            var ending = loops ? 1 : MathF.Min(1, (samples.Length - index) * RampStep);
            gain += Math.Clamp(wantedGain - gain, -RampStep, RampStep);
            sum[i] += float.Lerp(samples[index], next, (float)(cursor - index)) * gain * ending / short.MaxValue;

            cursor += speed;
            if (cursor < samples.Length) continue;
            // Keeps the overshoot, so that a loop stays in time: position 100.5 in 100 samples
            // becomes 0.5.
            cursor %= samples.Length;
            if (loops) continue;

            Free();
            return;
        }
    }

    private void Fail(AggregateException fault)
    {
        Log.Exception(fault.GetBaseException());
        Free();
    }

    private void Free()
    {
        // If the source has been given another voice since, that link must stay.
        if (owner?.Voice == this) owner.Voice = null;
        (owner, rendering) = (null, null);
    }
}
