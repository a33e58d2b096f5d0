/*
 * Checks sequences of tweens on a stage that is stepped by hand at sixty frames a second,
 * comparing a node's position with values worked out beforehand. X supplies linear moves, so that
 * x is proportional to the time played, while NoteFrame collects in one list the frame numbers at
 * which callbacks ran.
 */
namespace Starwick.Engine.Tests;

public sealed class TweenSequenceTests : StageTest
{
    private readonly Node node;
    private readonly List<int> frames = [];

    public TweenSequenceTests() => node = new Node("Toy");

    [Fact]
    public void Steps_follow_the_longest_before_them_and_start_from_what_those_left()
    {
        Tween.Sequence().ThenDo(NoteFrame).Then(X(4, 1)).With(node.TweenY(2, 2)).ThenWait(1).ThenDo(NoteFrame)
            .Then(X(8, 1)).Delayed(0.5f).OnComplete(NoteFrame);
        StepSeconds(2);
        AssertNear(new Vector2(4, 1.875f), node.XY);
        StepSeconds(2);
        AssertNear(new Vector2(6, 2), node.XY);
        StepSeconds(1);
        // The delay ends at frame 30. The longer of the two parallel moves (2 s) and the wait (1
        // s) add 180, giving 210, and the last move adds 60.
        Assert.Equal([30, 210, 270], frames);
        Assert.Equal(0, Tween.LiveCount);
    }

    [Theory]
    [InlineData(
        LoopMode.Restart, new float[] { 2, 4, 6, 0, 2, 4, 6, 0, 2, 4, 6, 8 }, new[] { 1, 120, 120, 240, 240, 360 })]
    [InlineData(LoopMode.Yoyo, new float[] { 2, 4, 6, 8, 6, 4, 2, 0, 2, 4, 6, 8 }, new[] { 1, 120, 240, 360 })]
    public void Loops_replay_the_steps_and_call_back_on_the_way_forwards(LoopMode mode, float[] xs, int[] calledAt)
    {
        // One pass lasts 120 frames. Restart notes 120 twice, as one pass ends and the next
        // begins; Yoyo turns round there and notes 240 once, when it sets off forwards again.
        Tween.Sequence().ThenDo(NoteFrame).Then(X(4, 1)).Then(X(8, 1)).ThenDo(NoteFrame).Looped(3, mode);
        foreach (var x in xs)
        {
            StepSeconds(0.5f);
            Assert.Equal(x, node.X, 1e-3f);
        }

        Assert.Equal(calledAt, frames);
    }

    [Fact]
    public void An_easing_bends_the_time_of_the_whole_and_of_sequences_within()
    {
        // Halfway through the 2 s, InQuad gives 0.25, so the inner sequence stands at 0.5 s and x
        // at 2.
        Tween.Sequence().Then(Tween.Sequence().Then(X(4, 1)).Then(X(8, 1))).Eased(Ease.InQuad);
        StepSeconds(1);
        Assert.Equal(2, node.X, 1e-3f);
    }

    [Fact]
    public void A_callback_can_stop_its_own_sequence_which_restarts_from_the_first_value()
    {
        var sequence = Tween.Sequence().Then(X(4, 1)).Then(X(8, 1)).Looped(Tween.Forever);
        // The pause must also hold back the callback queued right behind it, hence the empty list
        // at the end.
        sequence.ThenDo(sequence.Pause).ThenDo(NoteFrame);
        StepSeconds(3);
        Assert.Equal(8, node.X);

        sequence.Restart();
        Assert.Equal(0, node.X);
        StepSeconds(3);
        Assert.Equal(8, node.X);
        Assert.Empty(frames);
    }

    [Fact]
    public void Completing_runs_every_step_and_a_target_that_is_done_with_may_be_destroyed()
    {
        Tween.Sequence().Then(X(4, 1)).ThenDo(node.DestroyNow).ThenWait(1).ThenDo(NoteFrame).Complete();
        Assert.Equal(4, node.X);
        Assert.Single(frames);
    }

    [Fact]
    public void An_endless_step_is_refused() =>
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Then(X(1, 1).Looped(Tween.Forever)));

    private Tween X(float end, float seconds) => node.TweenX(end, seconds).Eased(Ease.Linear);

    private void NoteFrame() => frames.Add(Time.Frame);
}
