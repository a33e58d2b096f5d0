/*
 * Checks single tweens: when they start and end, which value they show on the way, and how they
 * react to being paused, killed, retargeted, renewed or left without their node. A test sets up a
 * tween on the shared node, advances the stage by frames or seconds, and compares the node with a
 * value worked out from the easing. Callbacks write to one list of strings, whose exact content
 * also proves that nothing was called twice or too late.
 */
namespace Starwick.Engine.Tests;

public sealed class TweenTests : StageTest
{
    private readonly Node node;
    private readonly List<string> calls = [];

    public TweenTests() => node = new Node("Toy");

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 0.2f, 12)]
    [InlineData(1.3f, 0.1f, 84)]
    [InlineData(0.5f, 0, 30)]
    public void It_ends_on_its_frame_with_the_exact_value(float delay, float seconds, int frames)
    {
        node.X = 1000;
        var tween = node.TweenX(0.1f, seconds).Delayed(delay);
        // The callback records what it sees at that moment: the tween has already stopped and the
        // node holds exactly 0.1, not a value rounded by the easing.
        tween.OnComplete(() => calls.Add($"{Time.Frame} {tween.IsPlaying} {node.X == 0.1f}"));
        Assert.Equal(1000, node.X);

        // Five frames more than needed, so that a second completion would show up in the list.
        // Frames are the delay plus the duration times sixty: (1.3 + 0.1) * 60 = 84.
        Step(frames + 5);
        Assert.Equal([$"{frames} False True"], calls);
        Assert.Equal(0, Tween.LiveCount);
    }

    [Fact]
    public void The_start_callback_and_the_start_value_wait_for_the_delay()
    {
        node.TweenX(8, 1).Delayed(1).OnStart(Note("start")).OnStep(() => node.Y = node.X);
        Step(59);
        // Set one frame before the delay runs out, to prove that the start value is read only
        // then. Halfway, the easing a tween has by default gives 0.75, hence 4 + 4 * 0.75 = 7. Y
        // equals it because the step callback runs after x is set.
        node.X = 4;
        Assert.Empty(calls);

        Step(31);
        Assert.Equal(["start"], calls);
        AssertNear(new Vector2(7, 7), node.XY);
    }

    [Fact]
    public void A_from_value_shows_during_the_delay_and_a_relative_end_counts_from_it()
    {
        node.TweenLocalY(2, 1).From(5).Relative().Delayed(1);
        Assert.Equal(5, node.LocalY);
        StepSeconds(2);
        Assert.Equal(7, node.LocalY);
    }

    /// <summary>
    /// Shortest goes from 350 to 10 by +20, so a quarter of the way is 355. Whole takes the numbers
    /// as they are, but from the angle as the node reads it: -10 reads as 350, and going to -50 is
    /// a turn of -400, which passes 250 after a quarter and ends at 310.
    /// </summary>
    [Theory]
    [InlineData(350, 10, Turn.Shortest, 355, 10)]
    [InlineData(10, 330, Turn.Shortest, 0, 330)]
    [InlineData(315, 0, Turn.Whole, 236.25f, 0)]
    [InlineData(-10, -50, Turn.Whole, 250, 310)]
    [InlineData(0, 720, Turn.Whole, 180, 0)]
    public void Turns_go_the_chosen_way(float from, float to, Turn turn, float atQuarter, float atEnd)
    {
        var other = new Node("Other") { LocalAngles = new Vector3(from) };
        node.Angle = from;
        node.TweenAngle(to, 1, turn).Eased(Ease.Linear);
        other.TweenLocalAngles(new Vector3(to), 1, turn).Eased(Ease.Linear);

        Step(15);
        // Compared as a turn, since an angle just below 360 and one just above 0 are close
        // although their numbers are not.
        Assert.Equal(0, Maths.ShortestTurn(atQuarter, node.Angle), 0.01f);
        Assert.Equal(new Vector3(node.Angle), other.LocalAngles);
        Step(45);
        Assert.Equal(atEnd, node.Angle);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 1, 16)]
    [InlineData(LoopMode.Yoyo, 9, 0)]
    [InlineData(LoopMode.Incremental, 17, 32)]
    public void Loops_go_on_by_their_mode(LoopMode mode, float early, float end)
    {
        // A quarter into the second pass, InQuad gives 0.0625 * 16 = 1 for Restart, and
        // Incremental adds the 16 already covered. Yoyo plays the easing itself backwards, from
        // 0.75: 0.5625 * 16 = 9. The loop callback also runs at the end of the last pass, before
        // completion.
        node.TweenX(16, 1).Eased(Ease.InQuad).Looped(2, mode).OnLoop(Note("loop")).OnComplete(Note("done"));
        StepSeconds(1.25f);
        Assert.Equal(early, node.X, 1e-3f);
        StepSeconds(0.75f);
        Assert.Equal(end, node.X);
        Assert.Equal(["loop", "loop", "done"], calls);
    }

    [Fact]
    public void The_later_tween_wins_and_other_axes_are_left_alone_even_when_switched_off()
    {
        node.Active = false;
        node.TweenXY(new Vector2(4, 4), 1);
        // Both tweens drive x, and the one made later decides it, while y still follows the first.
        // Z belongs to neither, so the 3 set by hand survives.
        node.TweenX(-4, 1).From(0);
        node.Z = 3;
        StepSeconds(0.5f);
        AssertNear(new Vector2(-3, 3), node.XY);
        StepSeconds(0.5f);
        Assert.Equal(new Vector3(-4, 4, 3), node.Position);
    }

    [Fact]
    public void Additive_tweens_of_one_property_add_up_with_each_other_and_with_what_sets_it()
    {
        node.LocalY = 1;
        var bob = node.TweenLocalY(0.7f, 2).Additive().Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Yoyo);
        StepSeconds(1);
        node.TweenLocalY(-0.2f, 0.2f).Additive().Eased(Ease.Linear).Looped(2, LoopMode.Yoyo);
        StepSeconds(0.2f);
        // After 1.2 s the bob has added 0.7 * 0.6 = 0.42, and the short tween is at its full -0.2.
        // When that one has swung back to 0, only the bob's 0.49 is left.
        Assert.Equal(1 + 0.42f - 0.2f, node.LocalY, 1e-4f);

        StepSeconds(0.2f);
        Assert.Equal(1 + 0.49f, node.LocalY, 1e-4f);

        // Moved by hand meanwhile, it bobs on from there; going back, the bob takes away only its own change.
        node.LocalY += 3;
        StepSeconds(2.6f);
        Assert.Equal(4, node.LocalY, 1e-4f);
        bob.Kill();
        StepSeconds(1);
        Assert.Equal(4, node.LocalY, 1e-4f);
    }

    [Fact]
    public void A_rewound_or_retargeted_additive_tween_counts_from_its_own_change()
    {
        node.X = 5;
        var push = node.TweenX(2, 1).Additive().Eased(Ease.Linear).Kept();
        StepSeconds(0.5f);
        node.X += 10;
        push.Rewind();
        // At 0.5 s the tween has added 1, so x is 5 + 1 + 10 = 16, and rewinding takes back just
        // that 1.
        Assert.Equal(15, node.X, 1e-4f);

        push.Resume();
        StepSeconds(1);
        Assert.Equal(17, node.X, 1e-4f);
        push.Retarget(-1);
        StepSeconds(1);
        // The new end of -1 replaces the 2 the tween had added, so x falls by 3, from 17 to 14.
        Assert.Equal(14, node.X, 1e-4f);
    }

    [Fact]
    public void A_killed_tween_stays_where_it_was_whatever_is_asked_of_it()
    {
        var tween = node.TweenX(4, 1).Kept().OnComplete(Note("done"));
        StepSeconds(0.5f);
        tween.Kill();

        // None of these calls may throw or move the node, which keeps the 3 it had reached when
        // the tween was killed.
        tween.From(9).Retarget(9).Restart();
        tween.PlayBackwards();
        tween.Complete();
        StepSeconds(1);
        Assert.Equal(3, node.X, 1e-3f);
        Assert.False(tween.IsAlive || tween.IsPlaying);
        Assert.Empty(calls);
    }

    [Fact]
    public void Completing_sets_the_end_and_calls_back_once_even_from_its_own_step()
    {
        var tween = node.TweenX(4, 1).Delayed(5).OnStart(Note("start")).OnComplete(Note("done"));
        // The step callback calls Complete again while the outer Complete is still at work, and
        // completion must nevertheless be reported once. The start callback runs too, although the
        // delay of 5 s is skipped.
        tween.OnStep(tween.Complete).Complete();
        Assert.Equal(4, node.X);
        StepSeconds(7);
        Assert.Equal(["start", "done"], calls);
    }

    [Fact]
    public void A_kept_tween_can_be_paused_reversed_restarted_and_rewound()
    {
        var tween = node.TweenX(4, 1).Eased(Ease.Linear).Kept().Paused().OnComplete(Note("done"));
        ExpectAfter(1, x: 0, playing: false);
        tween.Resume();
        ExpectAfter(2, x: 4, playing: false);
        tween.PlayBackwards();
        ExpectAfter(0.25f, x: 3, playing: true);
        ExpectAfter(2, x: 0, playing: false);
        // A restart sets off from the start value the tween remembers, 0, and not from this 9:
        // half a second later x is 2.
        node.X = 9;
        tween.Restart();
        ExpectAfter(0.5f, x: 2, playing: true);
        tween.Rewind();
        ExpectAfter(1, x: 0, playing: false);
        // Arriving at the start by playing backwards does not count as completing, and the
        // restarted run is rewound before its end.
        Assert.Equal(["done"], calls);

        void ExpectAfter(float seconds, float x, bool playing)
        {
            StepSeconds(seconds);
            Assert.Equal(x, node.X, 1e-3f);
            Assert.Equal(playing, tween.IsPlaying);
        }
    }

    [Fact]
    public void Retargeting_sets_off_from_the_present_value()
    {
        var value = 0f;
        var tween = Tween.Value(0, 4, 1, v => value = v).Eased(Ease.Linear).OnComplete(Note("replaced"));
        StepSeconds(0.5f);
        // At 0.5 s the value is 2, so the new run goes from 2 to 4 + 6 = 10 in 2 s and passes 6
        // halfway. The new completion callback takes the place of the first.
        tween.Retarget(tween.End + 6, 2).OnComplete(Note("done"));
        StepSeconds(1);
        Assert.Equal(6, value, 1e-3f);
        StepSeconds(1);
        Assert.Equal(10, value);
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void A_renewed_tween_plays_as_a_new_one_would_and_forgets_what_it_was_told_before()
    {
        var tween = node.TweenX(4, 1).Kept().Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Yoyo)
            .Delayed(1).OnComplete(Note("old"));
        StepSeconds(1.5f);
        tween.Pause();
        Assert.Equal(2, node.X, 1e-3f);

        // Renewing drops the easing, endless loop, delay and callback given before, but the tween
        // is still kept, so it stays alive after its end. It sets off from the 2 at which it was
        // paused.
        tween.Renew(8, 2).Delayed(0.5f).OnComplete(Note("new"));
        StepSeconds(0.5f);
        Assert.Equal(2, node.X, 1e-3f);
        StepSeconds(1);
        Assert.Equal(2 + 6 * Ease.Unset.At(0.5f), node.X, 1e-3f);
        StepSeconds(1);
        Assert.Equal((8, false, true), (node.X, tween.IsPlaying, tween.IsAlive));
        Assert.Equal(["new"], calls);

        Assert.Equal(0, AllocatedBy(() =>
        {
            tween.Renew(0, 0.1f);
            StepSeconds(0.2f);
        }));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_a_node_or_killing_its_tweens_quietly_ends_all_that_work_on_it(bool destroy)
    {
        node.TweenScale(2, 1).Paused();
        node.Add<Sprite>().TweenAlpha(0, 1).OnComplete(Note("fade"));
        Tween.Value(0, 1, 1, _ => calls.Add("value")).OwnedBy(node);
        Tween.Sequence().ThenDo(Note("sequence")).Then(node.TweenX(1, 1));
        new Node("Other").TweenX(1, 1).OnComplete(Note("other"));
        // The sequence counts as one, its inner move not being counted separately. It ends with
        // the node although only that step works on it, and the paused tween ends as well.
        Assert.Equal(5, Tween.LiveCount);

        if (destroy) node.DestroyNow();
        else node.KillTweens();
        Assert.Equal(1, Tween.LiveCount);
        StepSeconds(2);
        Assert.Equal(["other"], calls);
    }

    [Fact]
    public void Faults_are_logged_and_only_a_failing_setter_ends_its_tween()
    {
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException());
        node.TweenX(1, 1).OnStart(() => throw new InvalidOperationException());
        StepSeconds(1);
        Assert.Equal(1, node.X);
        // One for the failing setter, whose tween is ended at its first throw instead of throwing
        // in each frame, and one for the start callback, whose tween plays on to 1.
        Assert.Equal(2, Logged.Exceptions.Count);
        Logged.Exceptions.Clear();
    }

    /// <summary>
    /// Gives back an action that adds the word when it is run, not when the tween is set up.
    /// </summary>
    private Action Note(string call) => () => calls.Add(call);
}
