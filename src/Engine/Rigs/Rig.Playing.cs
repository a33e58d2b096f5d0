namespace Starwick.Engine;

public sealed partial class Rig
{
    /// <summary>As a number of times: for ever.</summary>
    public const int Endless = 0;

    /// <summary>As a number of times: as often as the animation itself says.</summary>
    public const int OwnCount = -1;

    private readonly Queue<(Playhead Playhead, float Delay, float Fade)> queue = [];
    private Playhead playhead;
    private double sinceStart;
    private float fadeSeconds;

    /// <summary>Counts the changes of animation, so that a frame can tell that a listener made one.</summary>
    private int changes;

    /// <summary>Raised with its name when an animation has finished all its plays; not if it is cut short.</summary>
    public event Action<string>? Completed;

    /// <summary>Raised with its name when an animation has finished one play and begins another.</summary>
    public event Action<string>? Looped;

    /// <summary>Its seconds to a game second, for fades and queue delays too. 0 holds it still.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The animation that was started last, even if it has ended; "" at rest.</summary>
    public string Current => playhead.Animation?.Name ?? "";

    public bool IsPlaying { get; private set; }

    /// <summary>The place in the current animation, from 0 to 1.</summary>
    public float Progress => playhead.Progress;

    /// <summary>The seconds of one play of the current animation.</summary>
    public float Duration => playhead.Animation?.Length ?? 0;

    private float FadedIn => sinceStart < fadeSeconds ? (float)sinceStart / fadeSeconds : 1;

    /// <summary>The seconds of one play of an animation.</summary>
    public float DurationOf(string animation) => FindAnimation(animation)?.Length ?? 0;

    /// <summary>Replaces what is playing and what is queued. At the end the last pose stays.</summary>
    /// <param name="times">A count, <see cref="Endless"/> or <see cref="OwnCount"/>.</param>
    /// <param name="fade">The seconds in which the present pose melts into the new animation.</param>
    /// <param name="from">The progress at which the first play begins.</param>
    public void Play(string animation, int times = OwnCount, float fade = 0, float from = 0) =>
        Replace(Whole(animation, times, from), fade);

    /// <inheritdoc cref="Play"/>
    public void PlayBackwards(string animation, int times = 1, float fade = 0, float from = 1) =>
        Replace(Whole(animation, times, from, backwards: true), fade);

    /// <summary>Plays from one progress to another, in either direction, and completes there.</summary>
    public void PlayBetween(string animation, float from, float to, float fade = 0) =>
        Replace(FindAnimation(animation) is { } found ? Playhead.Between(found, from, to) : null, fade);

    /// <summary>Stands still at a progress of an animation. Nothing completes.</summary>
    public void Hold(string animation, float progress)
    {
        PlayBetween(animation, progress, progress);
        if (Has(animation)) Stop();
    }

    /// <summary>Plays an animation after the current one and those that are queued already.</summary>
    /// <param name="delay">
    /// Seconds from the start of the animation before it, or from now on a rig at rest. With 0 or less it waits for
    /// that animation's end, which for an endless one is the end of the play under way.
    /// </param>
    public void Queue(string animation, int times = OwnCount, float delay = 0, float fade = 0)
    {
        if (Whole(animation, times) is not { } next) return;
        if (playhead.Animation is null && queue.Count == 0) sinceStart = 0;
        queue.Enqueue((next, delay, fade));
    }

    /// <summary>Stands still in the present pose, and forgets the queue. Nothing completes.</summary>
    public void Stop()
    {
        IsPlaying = false;
        queue.Clear();
        changes++;
    }

    /// <summary>Stops, and goes back to the pose at rest.</summary>
    public void Clear()
    {
        Stop();
        (playhead, fadeSeconds, poseIsStale) = (default, 0, true);
    }

    private protected override void OnAnimate()
    {
        var seconds = Time.Delta * TimeScale;
        if (seconds <= 0) return;

        poseIsStale |= IsPlaying || FadedIn < 1;
        sinceStart += seconds;
        var before = changes;
        var mayBeFollowed = !IsPlaying || Advance(seconds);
        if (changes != before || !queue.TryPeek(out var next)) return;

        var isDue = next.Delay > 0 ? sinceStart + Time.Tolerance >= next.Delay : mayBeFollowed;
        if (isDue) Start(queue.Dequeue().Playhead, next.Fade);
    }

    /// <summary>Whether it has come to an end: the last one, or that of one play of an endless animation.</summary>
    private bool Advance(float seconds)
    {
        var playsDone = playhead.PlaysDone;
        playhead.Advance(seconds);
        IsPlaying = !playhead.HasArrived;
        if (IsPlaying && playhead.PlaysDone == playsDone) return false;

        var (name, isEnd) = (Current, !IsPlaying || double.IsInfinity(playhead.End));
        foreach (var listener in Delegate.EnumerateInvocationList(IsPlaying ? Looped : Completed))
            Log.Guard(name, listener);
        return isEnd;
    }

    private void Replace(Playhead? next, float fade)
    {
        if (next is not null) queue.Clear();
        Start(next, fade);
    }

    private void Start(Playhead? wanted, float fade)
    {
        if (wanted is not { } next) return;
        if (fade > 0) Posed!.BeginFade(next);
        (playhead, sinceStart, fadeSeconds, IsPlaying, poseIsStale) = (next, 0, fade, true, true);
        changes++;
    }

    private Playhead? Whole(string animation, int times, float from = 0, bool backwards = false) =>
        FindAnimation(animation) is { } found ? Playhead.Through(found, times, from, backwards) : null;

    private RigAnimation? FindAnimation(string name)
    {
        var found = Design?.Find(name);
        if (found is null) Log.Error($"{this} has no animation \"{name}\".");
        return found;
    }
}
