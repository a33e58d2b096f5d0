/*
 * Tests how tweens fit into the frame: when they take their first step, how they are ordered
 * against timers, and that neither endless chains nor long runs burden it. Tweens are started from
 * different points of a frame, and callbacks note the frame or the order in which they end.
 */
namespace Starwick.Engine.Tests;

public sealed class TweenFrameTests : StageTest
{
    private readonly Node node;
    private readonly Sprite sprite;

    public TweenFrameTests()
    {
        node = new Node("Toy");
        sprite = node.Add<Sprite>();
    }

    [Fact]
    public void A_tween_steps_in_the_frame_that_made_it_and_chained_ones_add_up()
    {
        var endFrame = 0;
        sprite.After(Wait.NextFrame, () => node.TweenX(1, 0.2f).OnComplete(Return));
        Step();
        Assert.True(node.X > 0);
        StepSeconds(1);
        // Each tween lasts 12 frames, so the two take frames 1 to 12 and 13 to 24. A frame lost at
        // the handover would give 25.
        Assert.Equal(24, endFrame);

        void Return() => node.TweenX(0, 0.2f).OnComplete(() => endFrame = Time.Frame);
    }

    [Theory]
    [InlineData("between frames")]
    [InlineData("routine")]
    [InlineData("tween")]
    [InlineData("end of frame")]
    public void A_zero_length_tween_completes_before_the_shortest_timer(string startedFrom)
    {
        List<string> calls = [];
        switch (startedFrom)
        {
            case "routine": sprite.After(Wait.NextFrame, StartBoth); break;
            case "tween": node.TweenY(1, 0.05f).OnComplete(StartBoth); break;
            case "end of frame": sprite.After(Wait.EndOfFrame, StartBoth); break;
            default: StartBoth(); break;
        }

        // The latest start is after the 3 frames of the 0.05 second tween, so 6 leave time for the
        // timer.
        Step(6);
        Assert.Equal(["tween", "timer"], calls);

        void StartBoth()
        {
            // The timer is started first, so the order cannot come from the order of the calls.
            sprite.After(0.01f, () => calls.Add("timer"));
            node.TweenX(1, 0).OnComplete(() => calls.Add("tween"));
        }
    }

    [Fact]
    public void Endless_zero_length_tweens_do_not_hang_the_frame()
    {
        var links = 0;
        node.TweenY(1, 0).Looped(Tween.Forever);
        Link();
        Step();
        var afterOneFrame = links;
        Step();
        Assert.True(links > afterOneFrame);
        Assert.Equal(1, node.Y);

        // Each completion starts the next tween, so a frame that ran the chain to its end would
        // never return.
        void Link() => node.TweenX(++links, 0).OnComplete(Link);
    }

    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        node.TweenLocalAngle(90, 0.1f).Looped(Tween.Forever, LoopMode.Incremental).OnLoop(() => node.Z++);
        node.TweenPath([Vector2.One, Vector2.UnitX], 0.3f, curved: true).Looped(Tween.Forever);
        Tween.Sequence().Then(sprite.TweenColor(Color.Black, 0.1f)).With(node.TweenShake(Vector2.One, 0.2f))
            .ThenDo(() => node.Z++).Looped(Tween.Forever, LoopMode.Yoyo);
        // Tweens and callbacks are made before measuring, and two seconds take each of them
        // through many loops.
        Assert.Equal(0, AllocatedBy(() => StepSeconds(2)));
    }
}
