/*
 * Tests a component that moves its node along a path given in content. Bat restarts the stage with
 * one template, places the node at (1, 1) and steps once; each test then plays, kills or restarts
 * the motion and compares positions after a given time.
 */
namespace Starwick.Engine.Tests;

public sealed class PathMotionTests : StageTest
{
    private PathMotion Bat(string settings)
    {
        UseContent(("bat.yaml", $"at: [1, 1]\nPathMotion: {{ {settings} }}"));
        var bat = Resources.Load<Template>("bat")!.Instantiate().Require<PathMotion>();
        Step();
        return bat;
    }

    [Fact]
    public void Content_lays_the_way_and_nothing_moves_until_it_plays()
    {
        var bat = Bat("points: [[3, 1], [3, 4]], seconds: 2, ease: Linear, delay: 0.5");
        StepSeconds(1);
        Assert.Equal(new Vector2(1, 1), bat.Node.LocalXY);

        bat.Play();
        // The way from (1, 1) is 2 + 3 = 5 units in 2 seconds, so the corner is reached 0.8
        // seconds after the delay.
        StepSeconds(0.5f + 0.8f);
        AssertNear(new Vector2(3, 1), bat.Node.LocalXY, 1e-3f);
        StepSeconds(1.2f);
        AssertNear(new Vector2(3, 4), bat.Node.LocalXY, 1e-3f);
        Assert.False(bat.IsPlaying);
    }

    [Fact]
    public void A_restart_goes_back_to_where_the_first_play_began_however_far_it_got()
    {
        var bat = Bat("points: [[5, 1]], seconds: 1, ease: Linear");
        bat.Play();
        StepSeconds(1.5f);
        // The node is moved away by hand, so only a remembered start can bring it back to (1, 1).
        bat.Node.LocalXY = new Vector2(-2, 0);

        var journey = bat.Restart();
        Step();
        AssertNear(new Vector2(1, 1), bat.Node.LocalXY, 0.1f);
        StepSeconds(0.5f);
        AssertNear(new Vector2(3, 1), bat.Node.LocalXY, 0.1f);
        Assert.Same(journey, bat.Tween);
    }

    [Fact]
    public void Killed_it_stops_where_it_is_and_the_next_play_sets_off_from_there()
    {
        var bat = Bat("points: [[1, 3]], seconds: 1, ease: Linear, loops: -1, loopMode: Yoyo");
        bat.Play();
        // One second leads up to y = 3 and the next half second leads halfway back, to 2.
        StepSeconds(1.5f);
        AssertNear(new Vector2(1, 2), bat.Node.LocalXY, 0.05f);

        bat.Kill();
        StepSeconds(1);
        AssertNear(new Vector2(1, 2), bat.Node.LocalXY, 0.05f);
        Assert.Null(bat.Tween);

        bat.Play();
        StepSeconds(0.5f);
        // Halfway from 2 to 3 is 2.5. A start from the old place at y = 1 would give 2.
        AssertNear(new Vector2(1, 2.5f), bat.Node.LocalXY, 0.05f);
    }

    [Fact]
    public void A_path_without_points_is_a_mistake_of_the_content()
    {
        var library = UseContent(("bat.yaml", "PathMotion: { seconds: 2 }"));
        Assert.EndsWith("needs the points of its path", Assert.Single(new ContentCheck(library).Problems));
    }
}
