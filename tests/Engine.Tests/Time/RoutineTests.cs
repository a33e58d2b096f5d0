/*
 * Tests when routines and timers resume and what ends them, by noting frame numbers or names as
 * the stage is stepped. The owner is a component on a node of its own, and its routines hang on
 * that node's being active, not on the component's being enabled.
 */
namespace Starwick.Engine.Tests;

public sealed class RoutineTests : StageTest
{
    private readonly Component owner;

    /// <summary>
    /// A field initializer would run before the base constructor, when there is no stage yet for
    /// the node.
    /// </summary>
    public RoutineTests() => owner = new Node("Owner").Add<SortingGroup>();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.01f, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(2.5f, 150)]
    public void Seconds_last_a_whole_number_of_frames(float seconds, int frames)
    {
        // Starting late shows that the count does not drift as time grows. 0 and 0.01 seconds
        // still take one frame, and 0.1f, slightly more than a tenth, must give 6 frames and not
        // 7.
        Step(1000);
        var resumed = 0;
        owner.After(seconds, () => resumed = Time.Frame);
        Step(200);
        Assert.Equal(1000 + frames, resumed);
    }

    [Fact]
    public void Each_kind_of_wait_resumes_in_its_frame()
    {
        var frames = new List<int>();
        owner.StartRoutine(Outer());
        Assert.Equal([0, 0], frames);

        Step(40);
        // The empty routine takes no frame, the inner one takes one, and the end of the frame is
        // still in frame 1. From 9, 0.1 real seconds are 6 frames, to 15; at half speed 0.1 game
        // seconds are 12, to 27. All waits are made in frame 0, so each counts from its yield.
        Assert.Equal([0, 0, 1, 1, 5, 9, 15, 27], frames);

        IEnumerator<Wait> Outer()
        {
            frames.Add(Time.Frame);
            Wait[] waits =
            [
                Wait.For(Enumerable.Empty<Wait>().GetEnumerator()), Wait.For(Inner()), Wait.EndOfFrame,
                Wait.Until(() => Time.Frame >= 5), Wait.While(() => Time.Frame < 9),
                Wait.RealSeconds(0.1f), Wait.Seconds(0.1f),
            ];
            Time.Scale = 0.5f;
            foreach (var wait in waits)
            {
                yield return wait;
                frames.Add(Time.Frame);
            }
        }

        static IEnumerator<Wait> Inner()
        {
            yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void A_routine_dies_with_its_nodes_switch_but_not_with_its_components()
    {
        var ran = new List<string>();
        var parent = new Node("Parent");
        owner.Node.SetParent(parent);
        owner.After(0.1f, () => ran.Add("switched off"));
        parent.Active = false;
        // A routine started on an inactive node never runs, not even once the node is back on.
        owner.After(0.1f, () => ran.Add("started while off"));
        parent.Active = true;

        owner.After(0.1f, () => ran.Add("stopped")).Stop();
        owner.After(0.1f, () => ran.Add("disabled"));
        owner.Enabled = false;
        StepSeconds(1);

        Assert.Equal(["disabled"], ran);
    }

    [Fact]
    public void A_routine_may_stop_itself_and_one_that_throws_ends_alone()
    {
        var steps = 0;
        Routine? routine = null;
        owner.After(0, () => throw new InvalidOperationException());
        routine = owner.StartRoutine(Count());
        Step(10);

        Assert.Equal(3, steps);
        Assert.Single(Logged.Exceptions);
        // Dispose fails the test on any exception left in the log, so the expected one is removed.
        Logged.Exceptions.Clear();

        IEnumerator<Wait> Count()
        {
            while (true)
            {
                // StartRoutine runs the first step before it returns, while routine is still null;
                // it is first used at step 3.
                if (++steps == 3) routine!.Stop();
                yield return Wait.NextFrame;
            }
        }
    }
}
