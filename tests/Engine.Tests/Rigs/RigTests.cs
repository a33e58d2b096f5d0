/*
 * Checks the playing of rig animations over time: completion, queue, fades, pauses and chosen
 * pictures. The constructor loads a toy rig that starts with the endless idle and notes each
 * completion in heard together with its frame, so a test can compare names and timing at once.
 * Body reads the pose after the steps. At 60 frames a second, slide lasts 60 frames and one round
 * of twice lasts 6.
 */
namespace Starwick.Engine.Tests;

public sealed class RigTests : StageTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly Rig rig;

    public RigTests()
    {
        UseContent(("toy.svg", RigDesignTests.Sheet), ("toy.yaml", """
            play: idle
            rig:
              parts:
                body: { picture: [red, green] }
              animations:
                idle: { length: 0.5, loop: true, y: 1 }
                slide: { ease: linear, x: [0, 10] }
                twice: { length: 0.1, loop: 2, body.show: green }
                spin: { ease: linear, turn: [0, 360], body.x: 1 }
            """));
        rig = Resources.Load<Template>("toy")!.Instantiate().Require<Rig>();
        rig.Completed += name => heard.Add($"{name}@{Time.Frame}");
    }

    private Vector2 Body => rig.BonePosition("body");

    /// <summary>
    /// After 15 frames a quarter of slide has passed, so x is 2.5. Between 0.8 and 0.2 the way is
    /// 0.6 of the length: 36 frames, ending at x = 2.
    /// </summary>
    [Theory]
    [InlineData("once", 2.5f, 60, 10)]
    [InlineData("thrice", 2.5f, 180, 10)]
    [InlineData("from the middle", 7.5f, 30, 10)]
    [InlineData("backwards", 7.5f, 60, 0)]
    [InlineData("between", 5.5f, 36, 2)]
    [InlineData("fast", 5, 30, 10)]
    public void It_completes_once_on_time_and_keeps_its_last_pose(string how, float early, int frames, float last)
    {
        rig.TimeScale = how == "fast" ? 2 : 1;
        if (how == "backwards") rig.PlayBackwards("slide");
        else if (how == "between") rig.PlayBetween("slide", 0.8f, 0.2f);
        else rig.Play("slide", how == "thrice" ? 3 : 1, from: how == "from the middle" ? 0.5f : 0);

        Step(15);
        AssertNear(new Vector2(early, 0), Body);
        // Together with the first 15 this outlasts even three rounds of 60, so a second completion
        // would be heard.
        Step(200);
        AssertNear(new Vector2(last, 0), Body);
        Assert.Equal([$"slide@{frames}"], heard);
        Assert.Equal(("slide", false), (rig.Current, rig.IsPlaying));
    }

    [Fact]
    public void The_queue_waits_for_an_end_or_for_a_delay_from_the_previous_start()
    {
        rig.Looped += name => heard.Add($"{name} looped@{Time.Frame}");
        Step(10);
        rig.Queue("twice");
        rig.Queue("slide");
        rig.Queue("twice", times: 1, delay: 0.5f);
        rig.Queue("twice", times: 1, delay: 1);
        Step(200);

        // Without a delay, twice waits for idle's round to end at 30 and runs to 42, where slide
        // starts. The next delay counts from there: at 42 + 30 = 72 it cuts slide short, which
        // therefore never completes. The last one starts 60 frames later, at 132, and ends at 138.
        Assert.Equal(["idle looped@30", "twice looped@36", "twice@42", "twice@78", "twice@138"], heard);
    }

    [Fact]
    public void Playing_empties_the_queue_even_from_a_listener_and_an_unknown_name_changes_nothing()
    {
        rig.Completed += _ => rig.Play("idle");
        rig.Play("twice");
        rig.Queue("slide");
        // The unknown name must leave twice running to its end at frame 12. The listener then
        // plays idle, which drops the queued slide.
        rig.Play("dance");
        Step(200);

        Assert.Equal(["twice@12"], heard);
        Assert.Equal(("idle", true), (rig.Current, rig.IsPlaying));
    }

    [Fact]
    public void A_rig_at_rest_counts_a_delay_from_now()
    {
        Step(100);
        rig.Clear();
        rig.Queue("twice", delay: 1);
        Step(59);
        // Idle holds the body at y = 1, so a position of zero shows that Clear also took away the
        // pose.
        Assert.Equal(("", Vector2.Zero), (rig.Current, Body));
        Step();
        Assert.Equal("twice", rig.Current);
    }

    [Fact]
    public void A_fade_starts_from_the_present_pose_and_turns_the_short_way()
    {
        rig.Hold("spin", 0.75f);
        rig.Play("twice", Rig.Endless, fade: 0.2f);
        AssertNear(new Vector2(0, -1), Body);
        Step(6);
        // Halfway through the 12 frames, 270 degrees have turned by the short way to -45, and the
        // body's offset has shrunk from 1 to 0.5.
        AssertNear(Maths.Direction(-45) / 2, Body);
        Step(6);
        AssertNear(Vector2.Zero, Body);
    }

    [Fact]
    public void Stopped_held_or_switched_off_it_stands_still_and_completes_nothing()
    {
        rig.Play("slide");
        rig.Node.Active = false;
        Step(100);
        rig.Node.Active = true;
        // The 100 frames spent switched off do not count, so 30 more bring slide just to its
        // middle.
        Step(30);
        rig.Stop();
        Step(100);
        AssertNear(new Vector2(5, 0), Body);

        // This is the end of slide, yet holding a pose there must not count as completing it.
        rig.Hold("slide", 1);
        Step(100);
        AssertNear(new Vector2(10, 0), Body);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_chosen_picture_gives_way_to_an_animation_and_belongs_to_one_rig_and_its_copies()
    {
        rig.Show("body", -1);
        rig.Play("twice");
        Assert.Equal(1, rig.ShownBy("body"));
        // Idle has no key for the picture, so the choice made by Show comes back after twice has
        // overridden it.
        rig.Play("idle");

        Assert.Equal(-1, rig.ShownBy("body"));
        Assert.Equal(-1, rig.Node.Copy().Require<Rig>().ShownBy("body"));
        Assert.Equal(0, Resources.Load<Template>("toy")!.Instantiate().Require<Rig>().ShownBy("body"));
    }

    [Fact]
    public void Playing_and_posing_allocate_nothing()
    {
        rig.Show("body", 1);
        Assert.Equal(0, AllocatedByFrames(() => _ = rig.Bounds));
    }
}
