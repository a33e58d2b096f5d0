namespace Starwick.Game;

/// <summary>
/// One pooled player of effects. A handle to it names the player, not the sound: see <see cref="Holds"/>.
/// </summary>
public sealed class AudioSourceItem : Component
{
    private const int FramesUntilFree = 3;

    /// <summary>Within so many units of the listener a positional sound is at its full strength: half a screen.</summary>
    private const float HeardFully = 10;

    /// <summary>From so many units away it is no longer heard: a screen's width.</summary>
    private const float HeardNoMore = 20;

    /// <summary>
    /// Whatever is still to come of the present sound: its start, the wait for its end, or the hand-back.
    /// </summary>
    private Routine? pending;

    /// <summary>
    /// A sound that returns by itself has played to its end. Listeners are dropped then, and at a stop.
    /// </summary>
    public event Action? onComplete;

    /// <summary>The player has gone back to the pool.</summary>
    public event Action? onCollect;

    public SoundSource? audioSource { get; private set; }

    /// <summary>The name of its clip, from the moment it is given one until it is free again.</summary>
    public string audioname { get; private set; } = "";

    public bool IsFree => audioname == "";

    public bool Holds(SoundType sound) => audioname == sound.ToString();

    /// <summary>Even with no delay the sound starts in the next frame.</summary>
    public AudioSourceItem PlaySound(SoundClip clip, float volume, float delay, bool autoKill, bool loop)
    {
        // The volume waits in the source, where a change of the game's volume still reaches it.
        var source = Take(clip);
        source.Volume = volume;
        pending = After(delay, () => PlaySound(clip, source.Volume, autoKill, loop));
        return this;
    }

    public AudioSourceItem PlaySound(SoundClip clip, float volume, bool autoKill, bool loop)
    {
        var source = Take(clip);
        (source.Volume, source.Loop) = (volume, loop);
        source.Play();
        if (autoKill) pending = StartRoutine(WaitPlayEnd(source));
        return this;
    }

    public AudioSourceItem PlaySound_3D(SoundClip clip, float volume, bool autoKill, bool loop)
    {
        var source = Take(clip);
        (source.Positional, source.NearDistance, source.FarDistance) = (true, HeardFully, HeardNoMore);
        return PlaySound(clip, volume, autoKill, loop);
    }

    public void StopImmediately()
    {
        if (audioSource == null) return;
        pending?.Stop();
        onComplete = null;
        ResetAudio();
        pending = StartRoutine(DelayToInvoke.DelayToInvokeFrame(UsedToUnused, FramesUntilFree));
    }

    public void ResetAudio()
    {
        audioSource?.Clip = null;
        audioSource?.Positional = false;
        Node.SetParent(AudioManager.Instance.Node);
        Node.LocalPosition = Vector3.Zero;
    }

    private SoundSource Take(SoundClip clip)
    {
        pending?.Stop();
        clip.Preload();
        audioSource ??= Node.Add<SoundSource>();
        (audioSource.Clip, audioname) = (clip, clip.Name);
        return audioSource;
    }

    private IEnumerator<Wait> WaitPlayEnd(SoundSource source)
    {
        while (source.IsPlaying) yield return Wait.NextFrame;
        Log.Guard(onComplete);
        StopImmediately();
    }

    private void UsedToUnused()
    {
        audioname = "";
        onCollect?.Invoke();
    }
}
