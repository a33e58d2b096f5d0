/*
 * Checks how a time of day becomes words, clips and hand angles, and how tapped clocks behave. The
 * wording is tested directly through SpeakTime, while the other cases run a room, with a fixed
 * wall clock where the time matters. Spoken sentences are recorded by Listen, which has to be
 * attached before the tap whose words are wanted.
 */
using static Starwick.Game.SceneNameType;
using static Starwick.Game.Tests.Items.Playroom;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Features;

public sealed class ClockTests
{
    /// <summary>
    /// English uses a twelve-hour clock but keeps 0 at midnight, and splits minutes above twenty
    /// into tens and units: 45 gives 40 5. Chinese keeps 24 hours, says midnight as 24, and builds
    /// tens by parts: 59 gives 5 10 9.
    /// </summary>
    [Theory]
    [InlineData(15, 7, false, "now 3 7 pm")]
    [InlineData(9, 45, false, "now 9 40 5 am")]
    [InlineData(0, 20, false, "now 0 20 am")]
    [InlineData(12, 30, false, "now 12 30 pm")]
    [InlineData(7, 0, false, "now 7 0 am")]
    [InlineData(15, 20, true, "time 10 5 dian 2 10 fen")]
    [InlineData(10, 59, true, "time 10 dian 5 10 9 fen")]
    [InlineData(0, 0, true, "time 24 dian 0 fen")]
    public void A_time_is_put_into_words(int hour, int minute, bool chinese, string words) =>
        Assert.Equal(words.Split(), TellingTime.SpeakTime(hour, minute, chinese));

    [Fact]
    public void Every_word_of_the_day_is_recorded_in_both_languages()
    {
        using var game = Play.In(Home);
        var needed =
            from chinese in new[] { false, true }
            from minute in Enumerable.Range(0, 24 * 60)
            from word in TellingTime.SpeakTime(minute / 60, minute % 60, chinese)
            select TellingTime.ClipName(word, chinese);

        // Except is a set difference, so a failure lists each missing clip name once, however many
        // times of day need it.
        Assert.Empty(needed.Except(TellingTime.audioClips.Keys));
    }

    [Fact]
    public void The_hands_turn_clockwise_to_the_time_on_the_wall()
    {
        using var game = At(Home, new TimeOnly(15, 10, 30));

        // Clockwise is negative. The hour hand moves on with the minutes: 3 × 30 + 10.5 × 0.5 =
        // 95.25. The minute hand counts the seconds: 10.5 × 6 = 63.
        AssertAngle(-95.25f, game["OwlClock/Hands/Hour"]);
        AssertAngle(-63, game["OwlClock/Hands/Minute"]);
        AssertAngle(-180, game["OwlClock/Hands/Second"]);
    }

    [Theory]
    [InlineData(Home, "OwlClock")]
    [InlineData(SceneNameType.MagicStation, "Platform/Clock")]
    public void A_tapped_clock_says_the_time_once_however_often_it_is_tapped(SceneNameType room, string clock)
    {
        using var game = At(room, new TimeOnly(9, 45)).Look(clock);
        var heard = Listen(game);

        // The tap after one second lands in mid-sentence. The two extra seconds at the end would
        // catch a second telling that had been queued.
        game.Tap(clock).Wait(1).Tap(clock).Until(() => game.Get<TellingTime>(clock).isFinished).Wait(2);

        Assert.Equal(["en_sd_now", "en_sd_9", "en_sd_40", "en_sd_5", "en_sd_am"], heard);
    }

    [Fact]
    public void A_clock_that_was_left_in_mid_sentence_speaks_again_and_skips_a_missing_word()
    {
        using var game = At(Home, new TimeOnly(9, 45)).Look("OwlClock").Tap("OwlClock");
        game.LeaveAndReturn().Look("OwlClock");
        TellingTime.audioClips.Remove("en_sd_40");
        var heard = Listen(game);

        game.Tap("OwlClock").Wait(5);

        Assert.Equal(["en_sd_now", "en_sd_9", "en_sd_5", "en_sd_am"], heard);
    }

    [Fact]
    public void The_alarm_clock_rings_afresh_at_each_lift_of_the_finger()
    {
        using var game = Play.In(Home).Look("AlarmClock").Press("AlarmClock").Frames(5);
        Assert.Equal(0, Playing(SoundType.xiaolingdang));

        var first = game.Release().Frames(5).Get<ClickUpPlaySound>("AlarmClock").sourceItem;
        game.Drag("AlarmClock", new Vector2(2, -3), seconds: 0.1f).Frames(5);

        // A different player with one ring still sounding means that the second lift cut off the
        // first ring and began anew.
        Assert.NotSame(first, game.Get<ClickUpPlaySound>("AlarmClock").sourceItem);
        Assert.Equal(1, Playing(SoundType.xiaolingdang));
    }

    private static Play At(SceneNameType room, TimeOnly time) =>
        Play.In(room, host => host with { WallClock = new StoppedClock(new DateTime(new DateOnly(2026, 6, 1), time)) });

    /// <summary>The words, as they begin.</summary>
    private static List<string> Listen(Play game)
    {
        List<string> heard = [], before = [];
        game.Stepped += () =>
        {
            // A word counts at the first step where it sounds and was absent the step before, so a
            // clip lasting many steps is noted once. The same word twice without a silent step
            // between would also be noted once.
            var now = Sounds.Where(name => name.StartsWith("en_sd_", StringComparison.Ordinal)).ToList();
            heard.AddRange(now.Except(before));
            before = now;
        };
        return heard;
    }
}
