namespace Starwick.Engine;

/// <summary>A tween of one property from a start value to an end value.</summary>
public sealed class Tween<T> : Tween where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Blend<T> blend;
    private T? givenStart;
    private bool relative;
    private bool additive;
    private T start;

    /// <summary>Of an additive tween, the change that it has added so far.</summary>
    private T added;

    /// <summary>The end, or for a turn the same direction counted the short way from the start.</summary>
    private T aim;

    internal Tween(Entity? target, Func<T> get, Action<T> set, T end, float seconds, Blend<T> blend)
        : base(target, seconds) => (this.get, this.set, this.blend, End) = (get, set, blend, end);

    /// <summary>The value it ends on. For a relative tween that has not started, the change.</summary>
    public T End { get; private set; }

    /// <summary>Starts from this value instead of the present one, and shows it at once, even before a delay.</summary>
    public Tween<T> From(T value)
    {
        if (!IsAlive) return this;
        givenStart = value;
        set(value);
        return this;
    }

    /// <summary>Takes the end value as a change from the start. A relative turn goes through its whole angle.</summary>
    public Tween<T> Relative()
    {
        relative = true;
        return this;
    }

    /// <summary>
    /// Adds its change to the property at every step instead of setting it, so that it moves together with the other
    /// tweens of that property, where otherwise the later would show: a step that bobs and dips at once. The end is
    /// the change, as with <see cref="Relative"/>, and going back takes away only what it added itself.
    /// </summary>
    public Tween<T> Additive()
    {
        additive = true;
        return this;
    }

    /// <summary>Sets off from the present value for a new end, in the given seconds or its whole duration.</summary>
    public Tween<T> Retarget(T end, float? seconds = null)
    {
        if (!CanSteer) return this;
        (End, givenStart, relative) = (end, null, false);
        SetOffAgain(seconds ?? Duration);
        return this;
    }

    /// <summary>
    /// Plays again from the present value to a new end, as a tween just made would: its settings and callbacks are
    /// given anew. A kept tween that a prop plays over and over so needs no new one each time.
    /// </summary>
    public Tween<T> Renew(T end, float seconds)
    {
        if (!CanSteer) return this;
        (End, givenStart, relative, additive, added) = (end, null, false, false, default);
        SetOffAfresh(seconds);
        return this;
    }

    private protected override void ReadStart()
    {
        if (additive)
        {
            // It counts from what it has added so far: nothing, unless it was retargeted on the way.
            (start, aim) = (added, End);
            return;
        }

        start = givenStart ?? get();
        if (relative) End = blend.Add(start, End);
        aim = relative || blend.Aim is null ? End : blend.Aim(start, End);
    }

    private protected override void Show(float progress, bool withCallbacks)
    {
        progress += Laps;
        var value = progress == 0 ? start : progress == 1 ? End : blend.Lerp(start, aim, progress);
        if (!additive)
        {
            set(value);
            return;
        }

        set(blend.Add(get(), blend.Subtract(value, added)));
        added = value;
    }
}
