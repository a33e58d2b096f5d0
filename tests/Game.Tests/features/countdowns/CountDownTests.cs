/*
 * Checks three countdown classes by writing every tick and finish into one list and comparing it
 * as a sentence. Game time is advanced by Wait or SecondsUntil, so pauses and durations are
 * measured in game seconds. The cases differ in when the clock is started, paused, lengthened or
 * stopped, and in whether listeners outlive a finish.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.Features;

public sealed class CountDownTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the list starts out empty.
    /// </summary>
    private readonly List<string> heard = [];

    [Theory]
    [InlineData(true, "3 2 1 0 end")]
    [InlineData(false, "3 2 1 0 end 0 end")]
    public void It_tells_every_second_and_the_end_and_may_drop_its_listeners(bool dropsListeners, string expected)
    {
        using var game = Sandbox.Bare();
        var countdown = Listened(dropsListeners);
        countdown.StartCD(TimeSpan.FromSeconds(3));
        Assert.Equal(3, game.SecondsUntil(() => !countdown.IsCding), 0.05);
        // A start with zero time reports 0 and the end at once, but nobody hears it if the first
        // finish dropped the listeners.
        countdown.StartCD(TimeSpan.Zero);
        game.Wait(2);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Theory]
    [InlineData(false, "2 3 2 1 0 end")]
    [InlineData(true, "2 5 4 3 2 1 0 end")]
    public void Started_or_lengthened_in_a_pause_it_keeps_its_pace_and_its_listeners(bool adds, string expected)
    {
        using var game = Sandbox.Bare();
        var countdown = Listened(dropsListeners: true);
        countdown.StartCD(TimeSpan.FromSeconds(2));
        // The pause holds after the first 2 has been told. Adding 3 s gives 5 and starting afresh
        // gives 3, and both must set the countdown going again without PauseCD(false).
        countdown.PauseCD(true);
        game.Wait(3);
        if (adds) countdown.AddCD(TimeSpan.FromSeconds(3));
        else countdown.StartCD(TimeSpan.FromSeconds(3));
        Assert.Equal(adds ? 5 : 3, game.SecondsUntil(() => !countdown.IsCding), 0.05);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void Stopped_by_a_listener_it_does_not_report_that_the_time_is_up()
    {
        using var game = Sandbox.Bare();
        var countdown = Listened(dropsListeners: false);
        countdown.StartCD(TimeSpan.FromSeconds(3));
        // Attached after the start, so it misses the 3 and first runs at 2, after the recording
        // listener has written it. Stopping there must suppress both 1 and the end.
        countdown.onSetTextValue += _ => countdown.StopCD();
        game.Wait(4);
        Assert.Equal(["3", "2"], heard);
    }

    [Theory]
    [InlineData(86_401, "1.0:0:1 1.0:0:0 0.23:59:59")]
    [InlineData(1, "0.0:0:1 0.0:0:0 end")]
    [InlineData(0, "0.0:0:0 end")]
    public void The_display_borrows_from_larger_units_and_finishes_once(int seconds, string expected)
    {
        using var game = Sandbox.Bare();
        var clock = Sandbox.Make<CountDown>();
        // This first count is replaced before anyone listens. Were its nine seconds still running,
        // extra ticks would show up in the list.
        clock.GetCountTime(TimeSpan.FromSeconds(9));
        clock.onSetTextValue += () =>
            heard.Add($"{clock.leftDays}.{clock.leftHours}:{clock.leftMinutes}:{clock.leftSeconds}");
        clock.onCountDownFinished += () => heard.Add("end");
        // 86,401 seconds are one day and one second, so the third reading has to borrow from the
        // day: 0.23:59:59.
        clock.GetCountTime(TimeSpan.FromSeconds(seconds));
        game.Wait(2.5f);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void The_plain_timer_pauses_takes_more_time_and_stops_without_a_word()
    {
        using var game = Sandbox.Bare();
        var timer = new MyCountDown { onFinished = () => heard.Add("end") };
        timer.onStepSecond = () => heard.Add($"{timer.leftTime.Seconds}");
        timer.StartCountDown(2);
        timer.PauseCountDown(true);
        game.Wait(3);
        // The added second brings 2 to 3 without being told, so the next tick heard is 2 again.
        timer.AddTime(TimeSpan.FromSeconds(1));
        timer.PauseCountDown(false);
        Assert.Equal(3, game.SecondsUntil(() => heard.Contains("end")), 0.05);

        // Starting tells 1 immediately; after the stop neither 0 nor a second end may follow.
        timer.StartCountDown(1);
        timer.StopCountDown();
        game.Wait(2);
        Assert.Equal("2 2 1 0 end 1", string.Join(' ', heard));
    }

    private CountDown_C Listened(bool dropsListeners)
    {
        var countdown = new CountDown_C(dropsListeners);
        countdown.onSetTextValue += left => heard.Add($"{left.Seconds}");
        countdown.onCDFin += () => heard.Add("end");
        return countdown;
    }
}
