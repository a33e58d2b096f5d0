namespace Starwick.Engine;

// A tween's time runs from 0, through the delay and every loop, to its length. PlayTo goes forwards and runs the
// callbacks on the way; JumpTo goes anywhere and runs none.
public abstract partial class Tween
{
    private double time;
    private int loop;
    private bool hasStarted;
    private bool hasReadStart;

    internal Ease Ease { get; set; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopMode LoopMode { get; set; }

    internal Action? Started { get; set; }

    internal Action? Stepped { get; set; }

    internal Action? LoopEnded { get; set; }

    internal Action? Completed { get; set; }

    /// <summary>Loops that take no time cannot go on for ever: the frame would never end.</summary>
    internal bool IsEndless => Loops == Forever && !TakesNoTime;

    internal double Length => IsEndless ? double.PositiveInfinity : Delay + (double)Duration * LoopCount;

    /// <summary>Changes whenever the tween is steered, so that a step can tell that a callback took over.</summary>
    private protected int Epoch { get; private set; }

    /// <summary>How many whole ways an incremental loop has behind it.</summary>
    private protected int Laps => LoopMode == LoopMode.Incremental ? loop : 0;

    private bool TakesNoTime => Duration <= Time.Tolerance;

    private int LoopCount => TakesNoTime ? 1 : IsEndless ? int.MaxValue : Loops;

    internal void Advance(double seconds)
    {
        if (!backwards) PlayTo(time + seconds);
        else if (time - seconds > Delay + Time.Tolerance) JumpTo(time - seconds);
        else Rewind();
    }

    internal void PlayTo(double moment)
    {
        if (IsComplete || !IsAlive) return;
        time = Math.Min(moment, Length);
        if (time < Delay - Time.Tolerance) return;

        var epoch = Epoch;
        if (!Start(epoch) || !PassEndedLoops(epoch)) return;

        var fraction = FractionOfLoop();
        ShowLoop(fraction, withCallbacks: true);
        if (WasInterrupted(epoch)) return;

        IsComplete = fraction == 1;
        if (Call(Stepped, epoch) && IsComplete && Call(LoopEnded, epoch)) Finish();
    }

    internal void JumpTo(double moment)
    {
        Epoch++;
        var (wasAtStart, wasAtEnd) = (!hasStarted, IsComplete);
        time = Math.Min(moment, Length);
        hasStarted = hasReadStart && moment > Delay + Time.Tolerance;
        IsComplete = hasStarted && moment >= Length - Time.Tolerance;

        // A step of a sequence whose time lies elsewhere must leave the property to the other steps.
        var staysPut = (wasAtStart && !hasStarted) || (wasAtEnd && IsComplete);
        if (!hasReadStart || !IsAlive || (staysPut && Parent is not null)) return;

        loop = hasStarted && !TakesNoTime ? (int)Math.Min((time - Delay) / Duration, LoopCount - 1) : 0;
        ShowLoop(hasStarted ? FractionOfLoop() : 0, withCallbacks: false);
    }

    /// <summary>Notes the value to start from. It runs once, when the delay first ends.</summary>
    private protected virtual void ReadStart() { }

    /// <summary>Shows the state at an eased progress: 0 is the start, 1 the end, and some easings go beyond.</summary>
    private protected virtual void Show(float progress, bool withCallbacks) { }

    /// <summary>Plays afresh from the present value. A delay that is not over yet still holds.</summary>
    private protected void SetOffAgain(float seconds)
    {
        Epoch++;
        Duration = MathF.Max(0, seconds);
        (time, loop) = (Math.Min(time, Delay), 0);
        (hasReadStart, backwards, IsComplete) = (false, false, false);
    }

    /// <summary>Stands as if just made: at its start, with no delay, loops, ease or callbacks, and playing.</summary>
    private protected void SetOffAfresh(float seconds)
    {
        Epoch++;
        Duration = MathF.Max(0, seconds);
        (time, loop, hasStarted, hasReadStart) = (0, 0, false, false);
        (paused, backwards, IsComplete) = (false, false, false);
        (Ease, Delay, Loops, LoopMode) = (Ease.Unset, 0, 1, LoopMode.Restart);
        (Started, Stepped, LoopEnded, Completed) = (null, null, null, null);
    }

    private protected bool WasInterrupted(int epoch) => epoch != Epoch || !IsAlive;

    private bool Start(int epoch)
    {
        if (!hasStarted)
        {
            hasStarted = true;
            if (!Call(Started, epoch)) return false;
        }

        if (!hasReadStart) ReadStart();
        hasReadStart = true;
        return true;
    }

    private bool PassEndedLoops(int epoch)
    {
        while (loop < LoopCount - 1 && FractionOfLoop() == 1)
        {
            ShowLoop(1, withCallbacks: true);
            if (WasInterrupted(epoch)) return false;

            loop++;
            if (!Call(LoopEnded, epoch)) return false;
            ShowLoop(0, withCallbacks: false);
        }

        return true;
    }

    private float FractionOfLoop()
    {
        var played = time - Delay - (double)loop * Duration;
        return played >= Duration - Time.Tolerance || TakesNoTime ? 1
            : played <= Time.Tolerance ? 0
            : (float)(played / Duration);
    }

    private void ShowLoop(float fraction, bool withCallbacks)
    {
        var returning = LoopMode == LoopMode.Yoyo && loop % 2 == 1;
        Show(Ease.At(returning ? 1 - fraction : fraction), withCallbacks && !returning);
    }

    private void Finish()
    {
        if (!IsKept && Parent is null) Kill();
        Log.Guard(Completed);
    }

    /// <summary>Runs a callback and says whether the step may go on.</summary>
    private bool Call(Action? callback, int epoch)
    {
        Log.Guard(callback);
        return !WasInterrupted(epoch);
    }
}
