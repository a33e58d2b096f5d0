namespace Starwick.Engine;

/// <summary>One note to be synthesised. Its length, in seconds, leaves out the release.</summary>
internal sealed record SynthNote(Instrument Instrument, Contour Pitch, float Length)
{
    private const float SeamSeconds = 0.1f;

    /// <summary>Semitones by which the pitch and the filters are moved together.</summary>
    public float Shift { get; init; }

    /// <summary>Whether it fills a loop, so that its end fades into its own beginning.</summary>
    public bool IsEndless { get; init; }

    public float Attack => IsEndless ? Release : MathF.Min(Instrument.Attack, Length);

    public float Release => IsEndless ? MathF.Min(SeamSeconds, Length) : Instrument.Release;

    public int SampleCount => SoundClip.SamplesIn(Length + Release);
}
