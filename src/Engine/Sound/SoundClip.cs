namespace Starwick.Engine;

/// <summary>An effect, a tune or a recording. Its samples are made only when somebody is to hear them.</summary>
public abstract class SoundClip : Asset
{
    internal const int Rate = ISoundDevice.SampleRate;

    private readonly Lazy<Task<short[]>> rendering;

    private protected SoundClip(string name) : base(name) => rendering = new(() => Task.Run(RenderSamples));

    /// <summary>In seconds.</summary>
    public float Length => (float)SampleCount / Rate;

    /// <summary>Mono, at <see cref="ISoundDevice.SampleRate"/>. For tools: it waits for the synthesis.</summary>
    public ReadOnlySpan<short> Samples => Rendering.GetAwaiter().GetResult();

    internal int SampleCount { get; private protected init; }

    /// <summary>The work on the samples, which starts when this is first read.</summary>
    internal Task<short[]> Rendering => rendering.Value;

    internal bool HasStartedRendering => rendering.IsValueCreated;

    /// <summary>Reads a recording in Ogg Vorbis; none if the bytes are not that.</summary>
    public static SoundClip? Decode(byte[] file)
    {
        try
        {
            return new OggClip(new ContentFile("recording.ogg", () => file));
        }
        catch (ContentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Starts making its samples now, if there is a device to hear them, so that it will not start late.
    /// </summary>
    public void Preload()
    {
        if (Stage.Current.Host.Sound is not null) _ = Rendering;
    }

    /// <summary>Writes the clip as a 16-bit WAV file.</summary>
    public void WriteWav(Stream stream)
    {
        const short pcm = 1, channels = 1, bytesPerSample = sizeof(short);
        const int headerBytesAfterSize = 36, formatBytes = 16;

        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(headerBytesAfterSize + SampleCount * bytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatBytes);
        writer.Write(pcm);
        writer.Write(channels);
        writer.Write(Rate);
        writer.Write(Rate * bytesPerSample);
        writer.Write(bytesPerSample);
        writer.Write((short)(bytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(SampleCount * bytesPerSample);
        foreach (var sample in Samples) writer.Write(sample);
    }

    internal static int SamplesIn(double seconds) => (int)Math.Round(seconds * Rate);

    internal override Task Make() => Rendering;

    internal override void Verify(ContentCheck check) =>
        check.Require(Samples.ContainsAnyExcept((short)0), $"the sound \"{Name}\" is silent");

    /// <summary>Makes <see cref="SampleCount"/> samples from −1 to 1, on a worker.</summary>
    private protected abstract ReadOnlySpan<float> Render();

    private short[] RenderSamples()
    {
        var signal = Render();
        var samples = new short[SampleCount];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(Math.Clamp(signal[i], -1, 1) * short.MaxValue);
        return samples;
    }
}
