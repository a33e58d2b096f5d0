/*
 * Pins down the frame in which delayed actions, waits and routines run, and which clock each of
 * them follows. Actions made by Note write a word and the current frame into a shared list, so one
 * comparison checks both order and timing. The stage is new for each test and counts frames from
 * 0; at 60 frames a second, 0.1 seconds end in frame 6.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Runtime;

public sealed class TimingTests : IDisposable
{
    private readonly Play game = Bare();
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A delay of 0 frames runs at once, in frame 0, but a delay of 0 seconds waits for the next
    /// frame. Only the first two notes precede the scene load, so the other four prove that the
    /// routines survive it.
    /// </summary>
    [Fact]
    public void Delayed_actions_run_in_their_frames_and_outlive_the_scene()
    {
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeFrame(Note("no frames"), 0));
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeFrame(Note("frames"), 2));
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeUntil(Note("until"), () => Time.Frame == 4));
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeWhile(Note("while"), () => Time.Frame < 5));
        CoroutineUtils.Later(0, Note("no seconds"));
        CoroutineUtils.Later(0.1f, Note("seconds"));
        CoroutineUtils.StopCorounine_z(CoroutineUtils.Later(0.1f, Note("stopped")));

        game.Frames();
        Scenes.Load("Title");
        game.Wait(1);

        Assert.Equal(["no frames 0", "no seconds 1", "frames 2", "until 4", "while 5", "seconds 6"], heard);
    }

    [Fact]
    public void Waits_count_frames_first_and_then_real_seconds()
    {
        Make<WaitHandle>();
        Time.Scale = 0;

        WaitHandle.StartAfterSeconds(0.1f, Note("seconds"));
        // The inner wait of 0 frames runs within frame 6 too. It comes before the wait in seconds,
        // which was registered first and is due in the same frame, and a time scale of 0 does not
        // hold up either.
        WaitHandle.StartAfterFrames(6, () => WaitHandle.StartAfterFrames(0, Note("frames")));
        game.Wait(1);

        Assert.Equal(["frames 6", "seconds 6"], heard);
    }

    [Fact]
    public void The_framework_s_routines_run_others_in_place_and_can_be_stopped_by_name()
    {
        Make<MonoBehaviourHelper>();

        Outer().StartCoroutine();
        Doomed().StartCoroutine();
        MonoBehaviourHelper.StopCoroutine(nameof(Doomed));
        // Both calls stay scheduled, for frames 6 and 12, but the second replaces the action of
        // the first. So "invoked" is heard twice and "replaced" not at all.
        Note("replaced").Invoke(0.1f);
        Note("invoked").Invoke(0.2f);
        game.Wait(1);

        Assert.Equal(["nested 1", "done 3", "invoked 6", "invoked 12"], heard);
    }

    [Fact]
    public void A_timer_measures_real_time_from_its_latest_start_and_nothing_is_sent_too_early()
    {
        MyFlurry.Instance.InitFirebase();
        MyFlurry.LogEvent("too early");
        Time.Scale = 0.5f;

        // The second start overrides the first, and the second end finds no running timer. The
        // result is one event of 2.5 seconds, not 3.5 as from the first start, nor 1.25 as at half
        // speed.
        MyFlurry.StartTime("stay");
        game.Wait(1);
        MyFlurry.StartTime("stay");
        game.Wait(2.5f);
        MyFlurry.EndTime("stay");
        MyFlurry.EndTime("stay");

        Assert.Equal([new AnalyticsEvent("stay", "time", 2.5f)], Reports);
    }

    /// <summary>
    /// The frame is read when the action runs, not when it is made.
    /// </summary>
    private Action Note(string what) => () => heard.Add($"{what} {Time.Frame}");

    private IEnumerator<Wait> Outer()
    {
        yield return Wait.For(new Supplier(DelayToInvoke.DelayToInvokeFrame(Note("nested"), 1)));
        yield return Wait.For(new DoneAt(3));
        // A condition that already holds and a supplier without steps cost no frame, so "done"
        // still falls in frame 3.
        yield return Wait.For(new DoneAt(0));
        yield return Wait.For(new Supplier(null));
        Note("done")();
    }

    [Fact]
    public void A_wait_for_another_thread_is_bounded_by_the_wall_clock_which_game_frames_outrun()
    {
        var answered = false;
        // The answer comes from a pool thread after 300 real milliseconds. The stage plays its
        // 0.05 seconds of game time faster than that, so Until gives up first, whereas
        // UntilAnswered measures its limit in real time.
        _ = Task.Delay(300).ContinueWith(_ => Volatile.Write(ref answered, true), TaskScheduler.Default);
        Assert.Throws<WorkbenchException>(() => game.Until(() => Volatile.Read(ref answered), 0.05f));

        game.UntilAnswered(() => Volatile.Read(ref answered), 10);
        Assert.True(answered);
        Assert.Throws<WorkbenchException>(() => game.UntilAnswered(() => false, 0.2f));
    }

    private IEnumerator<Wait> Doomed()
    {
        yield return Wait.NextFrame;
        Note("not stopped")();
    }

    private sealed class Supplier(IEnumerator<Wait>? steps) : IRoutine
    {
        public IEnumerator<Wait>? GetRountine() => steps;
    }

    private sealed class DoneAt(int frame) : IDone
    {
        public bool isDone => Time.Frame >= frame;
    }
}
