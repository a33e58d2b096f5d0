/*
 * Tests a component that turns its node at a steady pace while it is playing. Wheel makes one from
 * content at 10 degrees and steps once, and AssertAngle compares angles without regard to full
 * turns.
 */
namespace Starwick.Engine.Tests;

public sealed class SpinTests : StageTest
{
    private Spin Wheel(string settings)
    {
        UseContent(("wheel.yaml", $"angle: 10\nSpin: {{ {settings} }}"));
        var wheel = Resources.Load<Template>("wheel")!.Instantiate().Require<Spin>();
        Step();
        return wheel;
    }

    [Fact]
    public void It_stands_still_until_played_turns_at_its_pace_and_pauses_where_it_is()
    {
        var wheel = Wheel("degreesPerSecond: -90");
        StepSeconds(1);
        AssertAngle(10, wheel);
        Assert.False(wheel.IsPlaying);

        wheel.Play();
        StepSeconds(1);
        AssertAngle(-80, wheel);

        wheel.Pause();
        StepSeconds(1);
        AssertAngle(-80, wheel);

        wheel.Play();
        StepSeconds(0.5f);
        AssertAngle(-125, wheel);
    }

    [Fact]
    public void Content_can_start_it_turning_and_a_node_switched_off_stops_it()
    {
        var wheel = Wheel("degreesPerSecond: 180, playing: true");
        // It has been turning since the step in Wheel, so the start is read here and not taken as
        // 10.
        var start = wheel.Node.LocalAngle;
        StepSeconds(0.5f);
        AssertAngle(start + 90, wheel);

        wheel.Node.Active = false;
        StepSeconds(1);
        Assert.False(wheel.IsPlaying);
        AssertAngle(start + 90, wheel);
    }

    private static void AssertAngle(float expected, Spin wheel)
    {
        // Angles read back from 0 to 360, so -80 comes as 280: the difference 360 becomes 0, then
        // 180, then 0. Adding 540 keeps the second remainder positive. The tolerance is less than
        // one frame's turn, 1.5 degrees at the slowest pace here.
        var off = ((wheel.Node.LocalAngle - expected) % 360 + 540) % 360 - 180;
        Assert.InRange(off, -0.5f, 0.5f);
    }
}
