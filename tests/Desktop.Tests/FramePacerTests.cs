/*
 * Checks how FramePacer turns the time between pictures into whole game steps, 60 to the second.
 * Time left over from one Take counts in the next, so the order of calls within a test matters.
 */
namespace Starwick.Desktop.Tests;

public sealed class FramePacerTests
{
    private readonly FramePacer pacer = new();

    [Theory]
    [InlineData(20)]
    [InlineData(50)]
    [InlineData(59.94)]
    [InlineData(75)]
    [InlineData(144)]
    [InlineData(1000)]
    public void A_minute_is_3600_steps_on_any_display(double hertz)
    {
        // At 20 Hz that is 1200 takes of 50 ms, three steps each.
        var steps = Enumerable.Range(0, (int)(60 * hertz)).Sum(_ => pacer.Take(TimeSpan.FromSeconds(1 / hertz)));
        Assert.InRange(steps, 3598, 3602);
    }

    [Fact]
    public void A_jittery_60_Hz_display_gets_one_step_to_each_picture()
    {
        pacer.Take(TimeSpan.Zero);
        for (var picture = 0; picture < 600; picture++)
            Assert.Equal(1, pacer.Take(TimeSpan.FromSeconds(1 / 60.0 + (picture % 2 == 0 ? -0.003 : 0.003))));
    }

    [Fact]
    public void A_stall_is_not_made_up_for()
    {
        // Five minutes hold 18000 steps; the surplus is dropped, as the next take shows.
        Assert.Equal(FramePacer.MostSteps, pacer.Take(TimeSpan.FromMinutes(5)));
        Assert.Equal(1, pacer.Take(TimeSpan.FromSeconds(1 / 60.0)));
    }

    [Fact]
    public void Without_vsync_one_sleep_reaches_the_next_step()
    {
        pacer.Take(TimeSpan.Zero);
        Assert.Equal(0, pacer.Take(TimeSpan.FromMilliseconds(2)));
        // A step of 16.67 ms less the 2 ms already taken.
        Assert.Equal(14.67, pacer.UntilDue.TotalMilliseconds, 0.01);
        Assert.Equal(1, pacer.Take(pacer.UntilDue));
    }
}
