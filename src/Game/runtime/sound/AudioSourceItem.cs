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

    // Whatever is still to come of the present sound, its start, the wait for its end or the hand-back, is kept in
    // fields and looked at every frame: a routine for each would make garbage at every sound.

    /// <summary>The clip of a start to come, with when and how it starts.</summary>
    private SoundClip? dueClip;

    private double dueAt;
    private int dueAfterFrame;
    private bool dueAutoKill;
    private bool dueLoop;

    /// <summary>It hands itself back when its clip has played to its end.</summary>
    private bool waitsForEnd;

    /// <summary>The frame in which it goes back to the pool, or −1.</summary>
    private int freeInFrame = -1;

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

    public bool Holds(SoundType sound) => audioname == Enum.GetName(sound);

    /// <summary>Even with no delay the sound starts in the next frame.</summary>
    public AudioSourceItem PlaySound(SoundClip clip, float volume, float delay, bool autoKill, bool loop)
    {
        // The volume waits in the source, where a change of the game's volume still reaches it.
        var source = Take(clip);
        source.Volume = volume;
        (dueClip, dueAt, dueAfterFrame, dueAutoKill, dueLoop) = (clip, Time.Now + delay - Time.Tolerance, Time.Frame, autoKill, loop);
        return this;
    }

    public AudioSourceItem PlaySound(SoundClip clip, float volume, bool autoKill, bool loop)
    {
        var source = Take(clip);
        (source.Volume, source.Loop) = (volume, loop);
        source.Play();
        waitsForEnd = autoKill;
        if (autoKill && !source.IsPlaying) Ended();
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
        Forget();
        onComplete = null;
        ResetAudio();
        freeInFrame = Time.Frame + FramesUntilFree;
    }

    public void ResetAudio()
    {
        audioSource?.Clip = null;
        audioSource?.Positional = false;
        Node.SetParent(AudioManager.Instance.Node);
        Node.LocalPosition = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (dueClip is { } clip && Time.Frame > dueAfterFrame && Time.Now >= dueAt)
        {
            dueClip = null;
            PlaySound(clip, audioSource!.Volume, dueAutoKill, dueLoop);
        }
        else if (waitsForEnd && audioSource is { IsPlaying: false })
        {
            Ended();
        }

        if (freeInFrame >= 0 && Time.Frame >= freeInFrame) UsedToUnused();
    }

    /// <summary>Drops whatever was still to come.</summary>
    private void Forget() => (dueClip, waitsForEnd, freeInFrame) = (null, false, -1);

    private void Ended()
    {
        waitsForEnd = false;
        Log.Guard(onComplete);
        StopImmediately();
    }

    private SoundSource Take(SoundClip clip)
    {
        Forget();
        clip.Preload();
        audioSource ??= Node.Add<SoundSource>();
        (audioSource.Clip, audioname) = (clip, clip.Name);
        return audioSource;
    }

    private void UsedToUnused()
    {
        freeInFrame = -1;
        audioname = "";
        onCollect?.Invoke();
    }
}
