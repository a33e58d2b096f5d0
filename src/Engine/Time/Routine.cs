/*
 * Runs an iterator until it yields a wait, then tests that wait at most once per pass and runs on
 * when it is over. Nested iterators go on a stack of callers, so the innermost runs first.
 * Stopping clears the steps or outdates the owner's epoch, and IsRunning reflects both.
 */
namespace Starwick.Engine;

/// <summary>Work spread over frames; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly int ownerEpoch;
    private IEnumerator<Wait>? steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private int waitFrame;
    private double due;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        ownerEpoch = owner.RoutineEpoch;
    }

    public bool IsRunning => steps is not null && owner.RoutineEpoch == ownerEpoch;

    /// <summary>No further step runs. A routine may stop itself.</summary>
    public void Stop() => steps = null;

    internal void ResumeIfDue(bool endOfFrame)
    {
        if (!IsRunning || endOfFrame != (wait.Kind == WaitKind.EndOfFrame)) return;
        // A wait begun this frame is first tested in the next; an end-of-frame wait may end in the
        // same frame.
        if (endOfFrame || waitFrame != Time.Frame) Resume();
    }

    internal void Resume()
    {
        try
        {
            if (WaitIsOver()) RunToNextWait();
        }
        catch (Exception exception)
        {
            // A throwing step or wait condition ends this routine only, so the runner's pass goes
            // on.
            Stop();
            Log.Exception(exception);
        }
    }

    private bool WaitIsOver() => wait.Kind switch
    {
        WaitKind.Seconds => Time.Now >= due,
        WaitKind.RealSeconds => Time.RealNow >= due,
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        WaitKind.While => !((Func<bool>)wait.Subject!)(),
        _ => true,
    };

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var current = steps!;
            var yielded = current.MoveNext();
            // The step may have stopped its own routine; going on would set steps again and revive
            // it.
            if (!IsRunning) return;

            if (!yielded)
            {
                // The caller continues within the same frame.
                steps = callers is { Count: > 0 } ? callers.Pop() : null;
            }
            else if (current.Current.Kind == WaitKind.Nested)
            {
                (callers ??= []).Push(current);
                steps = (IEnumerator<Wait>)current.Current.Subject!;
            }
            else
            {
                BeginWait(current.Current);
                return;
            }
        }
    }

    private void BeginWait(Wait next)
    {
        wait = next;
        waitFrame = Time.Frame;
        // At scale 1, 0.1 s begun at 2.0 is due at 2.0999, so the sixth frame meets it.
        due = (next.Kind == WaitKind.RealSeconds ? Time.RealNow : Time.Now) + next.Duration - Time.Tolerance;
    }
}
