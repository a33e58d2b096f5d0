namespace com.mirelunda.apps.Audio;

/// <summary>The handle of a sound that the <see cref="AudioModule"/> plays on a borrowed source.</summary>
public sealed class AudioClipBase : IAudioClipMono
{
    private static readonly PerRun<Action<AudioClipBase>?> RecycleCheck = new();

    private float? pitch;

    public AudioClipBase(
        AudioIndex index, SoundSource source, SoundClip? clip, EAudioFinHandleType handleType, EAudioPlayType playType,
        Action? finishHandle)
    {
        (Index, SourceInstance, ClipInstance) = (index, source, clip);
        (HandleType, PlayType, AudioFinishHandle) = (handleType, playType, finishHandle);
        source.Clip = clip;
    }

    /// <summary>The module's look at whether a clip has finished.</summary>
    public static ref Action<AudioClipBase>? DisposeHandle => ref RecycleCheck.Value;

    public AudioIndex Index { get; }

    public EAudioFinHandleType HandleType { get; }

    public EAudioPlayType PlayType { get; }

    /// <summary>Runs when the sound ends by itself, and not when it is stopped.</summary>
    public Action? AudioFinishHandle { get; }

    public bool Mute { get; set => field = (SourceInstance?.Muted = value) ?? field; }

    public bool Loop { get; set => field = (SourceInstance?.Loop = value) ?? field; }

    public float Volume { get; set => field = (SourceInstance?.Volume = value) ?? field; } = 1;

    public float Pitch { get => pitch ?? 0; set => pitch = (SourceInstance?.Pitch = value) ?? pitch; }

    public bool IsPlaying => SourceInstance?.IsPlaying ?? false;

    public bool IsPausing { get; private set; }

    public bool IfNeverPlay { get; private set; } = true;

    public SoundClip? ClipInstance { get; set; }

    public SoundSource? SourceInstance { get => field.OrNull(); set; }

    public void Play()
    {
        SourceInstance?.Play();
        (IfNeverPlay, IsPausing) = (false, false);
    }

    public void Pause()
    {
        IsPausing |= IsPlaying;
        SourceInstance?.Pause();
    }

    public void Stop()
    {
        SourceInstance?.Stop();
        IsPausing = false;
    }

    public void Update() => DisposeHandle?.Invoke(this);

    /// <summary>Forgets the sound's data, which belongs to the content.</summary>
    public void Dispose() => ClipInstance = null;

    internal void ScalePitch(float factor) => Pitch = (pitch ?? 1) * factor;
}
