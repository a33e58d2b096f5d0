namespace com.mirelunda.apps.Audio;

/// <summary>One playing of a sound.</summary>
public interface IAudioClipMono : IDisposable
{
    AudioIndex Index { get; }

    EAudioFinHandleType HandleType { get; }

    EAudioPlayType PlayType { get; }

    bool Mute { get; set; }

    bool Loop { get; set; }

    bool IsPlaying { get; }

    bool IsPausing { get; }

    bool IfNeverPlay { get; }

    float Volume { get; set; }

    /// <summary>0 until one has been set, while the source keeps its own.</summary>
    float Pitch { get; set; }

    SoundClip? ClipInstance { get; set; }

    /// <summary>None once the source has gone back to its pool; setting a value then does nothing.</summary>
    SoundSource? SourceInstance { get; set; }

    void Pause();

    void Play();

    void Stop();

    void Update();
}
