namespace Starwick.Engine;

/// <summary>
/// The loudspeaker: a queue of mono 32-bit float samples that plays at <see cref="SampleRate"/>, and is silent while it
/// is empty. The engine tops it up in every frame and keeps it short, so a device needs no thread and no timing.
/// </summary>
public interface ISoundDevice
{
    const int SampleRate = 44100;

    /// <summary>How many samples have been queued and not yet played.</summary>
    int QueuedFrames { get; }

    /// <summary>Copies samples to the end of the queue.</summary>
    void Queue(ReadOnlySpan<float> samples);
}
