/*
 * Checks how a Mover walks, is stopped, slides and dodges, how its Body follows it on screen, and
 * when triggers report it. The constructor puts a walker of radius 0.5 at the origin, and the
 * tests build obstacles around it, then set its Velocity and step the stage or call MoveBy.
 * Trigger hooks a collider up to the shared entries counter, which EntriesAt reads after moving
 * the walker.
 */
using static Starwick.Engine.Tests.Shapes;

namespace Starwick.Engine.Tests;

public class MoverTests : StageTest
{
    private readonly Mover walker;
    /// <summary>
    /// A running total over the test's triggers, never reset within a test; xUnit makes a new
    /// instance for each case, so it starts at zero.
    /// </summary>
    private int entries;

    public MoverTests() => walker = Circle(0, 0).Node.Add<Mover>();

    [Fact]
    public void It_slides_along_a_wall_and_over_its_seams()
    {
        // The tops of the boxes meet at y = -0.5, exactly under the walker, so its downward speed
        // is blocked while it crosses the seams.
        for (var x = -1; x < 8; x++) Box(x, -1);
        walker.Velocity = new Vector2(5, -5);
        StepSeconds(1);
        AssertNear(new(5, 0), walker.Node.XY, 0.01f);
    }

    [Fact]
    public void No_speed_takes_it_through_a_thin_wall_but_a_teleport_does()
    {
        Edge(new(3, -9), new(3, 9));
        // The scale makes the walker reach 1 to either side, so it must stop at 2 before the wall
        // at 3, and at 4 on the way back.
        walker.Node.Scale = new Vector2(-2, 0.5f);
        walker.MoveBy(new(100, 0));
        AssertNear(new(2, 0), walker.Node.XY, 0.01f);

        // Setting the position directly skips the wall; only movement is stopped by it.
        walker.Node.X = 6;
        walker.MoveBy(new(-100, 0));
        AssertNear(new(4, 0), walker.Node.XY, 0.01f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_corner_stops_it_and_lets_it_go_again(float halfOpening)
    {
        Edge(new(0, halfOpening), new(5, 0), new(0, -halfOpening));
        // A circle touching both sides has its centre at radius / sin(half angle) from the tip. A
        // half opening of 5 gives 0.71, so x = 4.29; one of 1 gives 2.55, so x = 2.45.
        var deepest = 5 - 0.5f * new Vector2(5, halfOpening).Length() / halfOpening;
        walker.Velocity = new Vector2(5, 0.3f);
        StepSeconds(3);
        AssertNear(new(deepest, 0), walker.Node.XY, 0.12f);

        var cornered = walker.Node.XY;
        walker.MoveBy(new(-2, 0));
        AssertNear(cornered - new Vector2(2, 0), walker.Node.XY, 0.01f);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(20, false)]
    public void One_that_dodges_gets_round_a_post_but_stands_still_before_a_wall(float width, bool getsPast)
    {
        // The obstacle's near side is at x = 1.5, so a walker that can't get round it stops at 1.
        Box(2, 0, 1, width);
        (walker.Dodges, walker.Velocity) = (true, new Vector2(5, 0));
        StepSeconds(2);
        if (getsPast) Assert.True(walker.Node.X > 5);
        else AssertNear(new(1, 0), walker.Node.XY, 0.01f);
    }

    [Fact]
    public void Its_body_moves_evenly_catches_up_when_it_stops_and_never_trails_a_teleport()
    {
        var body = walker.Body = new Node("Body", walker.Node);
        walker.Velocity = new Vector2(6, 0);
        Step(2);
        for (var frame = 0; frame < 12; frame++)
        {
            var before = body.XY;
            // At 60 frames a second a speed of 6 makes 0.1 a frame.
            Step();
            AssertNear(before + new Vector2(0.1f, 0), body.XY);
        }

        // The shown position differs from the node's while walking, which makes the next check
        // meaningful: a teleport must bring them together at once, without a step.
        Assert.NotEqual(walker.Node.XY, walker.ShownXY);
        walker.Node.XY = new Vector2(50, 50);
        Assert.Equal(new Vector2(50, 50), walker.ShownXY);

        Step(3);
        walker.Velocity = Vector2.Zero;
        Step(2);
        AssertNear(walker.Node.XY, body.XY);
    }

    [Fact]
    public void It_walks_out_of_a_wall_that_it_was_put_into()
    {
        // The box reaches 1 from the origin, so the walker starts wholly inside it.
        Box(0, 0, 2, 2);
        walker.Velocity = new Vector2(3, 0);
        StepSeconds(1);
        Assert.InRange(walker.Node.X, 2.9f, 3.6f);
    }

    [Fact]
    public void A_trigger_is_entered_once_whoever_moves_and_again_after_parting()
    {
        var door = Trigger(Box(2, 0));
        door.Entered += (own, other) => Assert.Equal((door, walker.Node), (own, other.Node));
        walker.Velocity = new Vector2(4, 0);
        StepSeconds(1);
        AssertNear(new(4, 0), walker.Node.XY);
        Assert.Equal(1, entries);

        walker.Velocity = Vector2.Zero;
        // The door now spans 4.4 to 5.4 and overlaps the standing walker, which reaches 4.5: the
        // door's own move counts as an entry too.
        door.Node.X = 4.9f;
        Step(6);
        Assert.Equal(2, entries);
    }

    [Fact]
    public void Shapes_must_really_overlap_and_one_may_lie_wholly_in_the_other()
    {
        walker.Node.Scale = new Vector2(0.5f);
        Trigger(Cup()).Node.X = 10;
        Step(6);
        // The walker, of radius 0.25, hangs free in the cup's hollow though their bounds overlap;
        // at 10.5 it lies inside the cup's left side without touching its outline.
        Assert.Equal(0, EntriesAt(11.5f, 2));
        Assert.Equal(1, EntriesAt(10.5f, 2));
    }

    [Fact]
    public void An_overlap_at_coming_on_counts_only_after_parting()
    {
        // The walker must already be in place when the trigger appears over it.
        Step(6);
        Trigger(Box(0, 0));
        Assert.Equal(0, EntriesAt(0, 0));
        Assert.Equal(0, EntriesAt(5, 0));
        Assert.Equal(1, EntriesAt(0, 0));
    }

    [Fact]
    public void A_listener_may_destroy_what_is_still_to_be_told()
    {
        var (first, second) = (Trigger(Box(5, 0)), Trigger(Box(5, 0)));
        // The counting listener was added earlier, so the first entry is counted before both nodes
        // go; the second trigger must then stay silent.
        first.Entered += (own, _) =>
        {
            own.Node.DestroyNow();
            second.Node.DestroyNow();
        };
        Step(6);
        Assert.Equal(1, EntriesAt(5, 0));
    }

    private Collider Trigger(Collider collider)
    {
        collider.IsTrigger = true;
        collider.Entered += (_, _) => entries++;
        return collider;
    }

    private int EntriesAt(float x, float y)
    {
        walker.Node.XY = new Vector2(x, y);
        Step(6);
        return entries;
    }
}
