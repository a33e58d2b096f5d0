namespace Starwick.Engine;

/// <summary>Plays one clip at a time. Switching it off stops it.</summary>
/// <remarks>It keeps time by counting real frames, so play is the same with a sound device and without one.</remarks>
public sealed class SoundSource : Component
{
    private const float HighestPitch = 4;

    /// <summary>Changing it stops the source.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value) Stop();
            field = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The speed: 2 is twice as fast and an octave higher, and 0 stands still.</summary>
    public float Pitch { get; set; } = 1;

    public bool Muted { get; set; }

    public bool PlayWhenEnabled { get; set; }

    /// <summary>Whether it grows fainter with its distance, in x and y, from the <see cref="SoundListener"/>.</summary>
    public bool Positional { get; set; }

    /// <summary>Up to here a positional source has its full volume.</summary>
    public float NearDistance { get; set; } = 10;

    /// <summary>From here on a positional source is silent.</summary>
    public float FarDistance { get; set; } = 20;

    /// <summary>False while it is paused.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; private set; }

    /// <summary>What is heard of it; none without a device.</summary>
    internal Voice? Voice { get; set; }

    internal float Speed => Pitch > 0 ? MathF.Min(Pitch, HighestPitch) : 0;

    /// <summary>Plays from the start, or goes on after a pause. Does nothing while it is off or has no clip.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            Resume();
            return;
        }

        Stop();
        if (Clip is null || !IsOn) return;
        IsPlaying = true;
        Stage.Current.Mixer.Start(this, Clip);
    }

    public void Stop()
    {
        if (!IsPlaying && !IsPaused) return;
        Voice?.FadeOut();
        Finish();
    }

    public void Pause()
    {
        if (IsPlaying) (IsPlaying, IsPaused) = (false, true);
    }

    public void Resume()
    {
        if (IsPaused) (IsPlaying, IsPaused) = (true, false);
    }

    internal void Advance(SoundListener? listener)
    {
        Voice?.Follow(this, LoudnessAt(listener));
        if (!IsPlaying) return;

        Position += (double)Speed / Time.FramesPerSecond;
        var length = Clip!.Length;
        if (Position < length - Time.Tolerance) return;

        if (Loop) Position = Math.Max(0, Position - length) % length;
        else Finish();
    }

    protected override void OnEnabled()
    {
        if (PlayWhenEnabled) Play();
    }

    protected override void OnDisabled() => Stop();

    private float LoudnessAt(SoundListener? listener)
    {
        var volume = !Muted && Volume > 0 ? MathF.Min(Volume, 1) : 0;
        if (!Positional || listener is null) return volume;

        var distance = Vector2.Distance(Node.XY, listener.Node.XY);
        return distance <= NearDistance ? volume : volume * Maths.Fraction(FarDistance, NearDistance, distance);
    }

    /// <summary>Lets go of the voice without silencing it: one that started late still has its end to play.</summary>
    private void Finish()
    {
        (IsPlaying, IsPaused, Position, Voice) = (false, false, 0, null);
        Stage.Current.Mixer.Forget(this);
    }
}
