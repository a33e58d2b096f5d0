/*
 * Keeps a recording's compressed bytes and opens a fresh reader over them for each pass. The
 * constructor makes the first, to set SampleCount and to turn a failure to read the file into a
 * content error. Render makes the second when the samples are wanted: it decodes the whole file,
 * mixes it to mono and resamples it to SampleCount.
 */
using NVorbis;

namespace Starwick.Engine;

/// <summary>A recording in an Ogg Vorbis file, of any rate and any number of channels.</summary>
internal sealed class OggClip : SoundClip
{
    private readonly byte[] bytes;

    public OggClip(ContentFile file) : base(file.Name)
    {
        bytes = file.ReadBytes();
        try
        {
            using var reader = Open();
            SampleCount = Math.Max(1, SamplesIn((double)reader.TotalSamples / reader.SampleRate));
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidDataException or IOException)
        {
            throw new Source(file, 1).Error($"expected Ogg Vorbis sound: {exception.Message}");
        }
    }

    private protected override ReadOnlySpan<float> Render()
    {
        using var reader = Open();
        var channels = reader.Channels;
        var interleaved = new float[reader.TotalSamples * channels];
        reader.ReadSamples(interleaved, 0, interleaved.Length);

        var mono = new float[Math.Max(1, reader.TotalSamples)];
        // Integer division sends a frame's samples to one slot: in stereo, 6 and 7 both go to
        // mono[3], each halved.
        for (var i = 0; i < interleaved.Length; i++) mono[i / channels] += interleaved[i] / channels;
        return Resample(mono, (double)reader.SampleRate / Rate);
    }

    private VorbisReader Open() => new(new MemoryStream(bytes), closeOnDispose: true);

    private float[] Resample(float[] recorded, double stride)
    {
        var signal = new float[SampleCount];
        for (var i = 0; i < signal.Length; i++)
        {
            // A 22,050 Hz recording has a stride of 0.5, so i = 3 reads position 1.5, halfway
            // between samples 1 and 2.
            var index = Math.Min((int)(i * stride), recorded.Length - 1);
            var next = Math.Min(index + 1, recorded.Length - 1);
            signal[i] = float.Lerp(recorded[index], recorded[next], (float)(i * stride % 1));
        }

        return signal;
    }
}
