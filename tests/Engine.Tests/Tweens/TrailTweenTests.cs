/*
 * Tests tweens that follow a path or swing about a resting value, all on one node that starts at
 * the origin. Path tests compare positions at chosen times, while shakes and punches are recorded
 * at each step for their extremes and must end exactly where they began.
 */
namespace Starwick.Engine.Tests;

public sealed class TrailTweenTests : StageTest
{
    private readonly Node node;

    public TrailTweenTests() => node = new Node("Toy");

    [Fact]
    public void A_path_is_followed_at_an_even_speed()
    {
        node.TweenPath([Vector2.Zero, new(3, 0), new(3, 1)], 4).Eased(Ease.Linear);
        StepSeconds(2);
        // The way is 4 units in 4 seconds. If both legs got equal time, the node would already be
        // at the corner.
        AssertNear(new Vector2(2, 0), node.XY);
        StepSeconds(1.5f);
        AssertNear(new Vector2(3, 0.5f), node.XY);
    }

    [Fact]
    public void A_closed_curve_bulges_between_its_points_and_comes_home()
    {
        node.TweenLocalPath([new(2, 0), new(2, 2), new(0, 2)], 4, curved: true, closed: true).Eased(Ease.Linear);
        StepSeconds(0.5f);
        // Each of the four legs takes a second. Halfway along the first, the neighbours (0, 2) and
        // (2, 2) pull y to (-2 - 2) / 16 = -0.25.
        AssertNear(new Vector2(1, -0.25f), node.XY, 1e-3f);
        StepSeconds(1.5f);
        AssertNear(new Vector2(2, 2), node.XY, 1e-3f);
        StepSeconds(2);
        Assert.Equal(Vector2.Zero, node.XY);
    }

    [Fact]
    public void A_short_shake_swings_both_ways_along_its_axis_and_leaves_no_trace()
    {
        // The first number for this seed must still be next after the shake, which therefore may
        // not draw from the game's random numbers.
        var nextThrow = new Random(Stage.Host.Seed).NextSingle();
        node.XY = new Vector2(5, 1);
        var seen = Record(node.TweenShake(new Vector2(0.2f, 0), 0.15f), () => node.XY);

        Assert.Equal(5.2f, seen.Max(point => point.X), 1e-3f);
        Assert.Equal(4.9f, seen.Min(point => point.X), 1e-3f);
        Assert.All(seen, point => Assert.Equal(1, point.Y));
        Assert.Equal(new Vector2(5, 1), node.XY);
        Assert.Equal(nextThrow, Rand.Value);
    }

    [Theory]
    [InlineData(1, 0.84f)]
    [InlineData(0, 1)]
    public void A_punch_springs_back_as_far_as_it_is_elastic(float elasticity, float lowest)
    {
        var seen = Record(node.TweenPunchScale(new Vector2(0, 0.2f), 0.5f, 10, elasticity), () => node.Scale);
        Assert.Equal(1.2f, seen.Max(scale => scale.Y), 1e-3f);
        Assert.Equal(lowest, seen.Min(scale => scale.Y), 1e-3f);
        Assert.Equal(Vector2.One, node.Scale);
    }

    private List<Vector2> Record(Tween tween, Func<Vector2> read)
    {
        List<Vector2> seen = [];
        // Values are read as the tween steps, so the extremes are those of whole frames.
        tween.OnStep(() => seen.Add(read()));
        StepSeconds(tween.Duration);
        return seen;
    }
}
