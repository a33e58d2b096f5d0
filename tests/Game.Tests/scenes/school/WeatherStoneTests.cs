/*
 * Checks the weather stones: putting them into the bench slots, switching weather by tapping a lit
 * slot, and opening the cabinet once the last one is in. Giving a stone and using it on a slot
 * marks it used, lights the slot and fades the sky to that stone's weather. Much of this overlaps
 * in time, so the checks follow the waits closely. Several tests restart the game to separate what
 * is saved, such as lit slots and the open cabinet, from the weather, which begins again from the
 * time of day.
 */
using Starwick.Game.Tests.Features;
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;

namespace Starwick.Game.Tests.School;

public sealed class WeatherStoneTests
{
    private const string RainSlot = "Hall/Bench/RainSlot";
    private const string Case = "Hall/Cabinet/Case";

    private static Sc_ChangeWeather Weather => MyGlobal.Instance.ActiveScene_Tf!.Require<Sc_ChangeWeather>();

    /// <summary>
    /// The enum's number is the index into weatherTfs, so the order of the two must stay the same.
    /// </summary>
    private static Node Sky(WeatherEnum weather) => Weather.weatherTfs[(int)weather];

    /// <summary>
    /// Reads the stored text and not the live state, to show that a change was really saved. A
    /// stone whose state is WasUsed is stored as "3".
    /// </summary>
    private static string Saved(LToolsEnum tool) => Sandbox.Stored["LToolItemInfos"]![$"{tool}"]!.ToString();

    [Fact]
    public void A_wrong_stone_rests_showing_its_rune_until_the_right_one_pushes_it_out_and_lights_the_slot()
    {
        using var game = InHall().Give(snowStone, rainStone);
        var slot = game.Get<Sc_WeatherStoneVessel>(RainSlot);
        var lit = slot.Node.Child("Lit");

        game.Use(snowStone, RainSlot).Wait(0.2f);
        var snow = slot.Node.GetInChildren<ToyCollect>()!;
        // The stone takes on the scale of Lit within 0.2 s and its place by 0.5 s, so a resting
        // stone lies just where the lit picture would be.
        Assert.Equal(lit.Scale, snow.Node.Scale);
        game.Wait(0.3f);
        Assert.Equal(lit.LocalPosition, snow.Node.LocalPosition);
        Assert.Equal(game.Get<Sc_WeatherStones>("Hall/Cabinet").RuneOf(snowStone), slot.runeSR.Picture);
        Assert.True(snow.canTouch && slot.runeSR.Picture != null);

        // Beside the stone, the slot is deaf.
        game.Tap(Target.World(slot.Node.X, slot.Node.Y - 0.6f)).Wait(1.2f);
        Assert.Equal((WeatherEnum.day, true, false), (Weather.weatherType, Sky(WeatherEnum.day).Active, lit.Active));
        Assert.Equal(LToolStatesEnum.IsUsing, snowStone.State);

        game.Use(rainStone, RainSlot);
        // The stone counts as used and is saved at once, before the slot lights up.
        Assert.Equal((LToolStatesEnum.WasUsed, "3"), (rainStone.State, Saved(rainStone)));
        game.Wait(0.35f);
        Assert.Contains(snowStone, ToolPlay.ToolsInBar);
        Assert.Equal(LToolStatesEnum.IsUsing, snowStone.State);
        Assert.False(lit.Active);

        // The slot lights between 0.35 s and 0.55 s after the stone is used, when the wrong stone
        // is already back in the bar.
        game.Until(() => lit.Active, withinSeconds: 0.2f);
        var marker = game["Hall/Marker"];
        Assert.True(marker.Active && Sky(WeatherEnum.rain).Active && !slot.runeSR.Node.Active);
        Assert.Equal(slot.Node.Y + 0.34f, marker.Y, 1e-3f);
        // Neither stone is left in the slot: the wrong one went to the bar, and Lit now stands for
        // the right one.
        Assert.Null(slot.Node.GetInChildren<ToyCollect>());
        game.Wait(1.05f);
        Assert.Equal((WeatherEnum.rain, false, true), (Weather.weatherType, Sky(WeatherEnum.day).Active, Weather.isFinished));

        // A lit slot lets any other stone pass over it.
        game.Use(snowStone, RainSlot).Wait(0.4f);
        Assert.Contains(snowStone, ToolPlay.ToolsInBar);
        Assert.Equal(LToolStatesEnum.IsUsing, snowStone.State);

        // Tapping a lit slot switches its weather off, and the marker goes at once. The tap 0.5 s
        // later falls within the fade and is ignored, or the weather would not be day at the end.
        game.Tap(RainSlot);
        Assert.False(marker.Active);
        game.Wait(0.5f).Tap(RainSlot).Wait(0.55f);
        Assert.Equal((WeatherEnum.day, false, false), (Weather.weatherType, Sky(WeatherEnum.rain).Active, marker.Active));

        // Rain is switched on again before the restart, so the day sky afterwards shows that the
        // weather is not kept while the lit slot is.
        game.Tap(RainSlot).Wait(1.1f).Restart().Room(SceneNameType.School);
        Assert.True(game[$"{RainSlot}/Lit"].Active);
        Assert.Equal((WeatherEnum.day, true, false), (Weather.weatherType, Sky(WeatherEnum.day).Active, Sky(WeatherEnum.rain).Active));
    }

    [Fact]
    public void The_day_switch_leaves_a_stone_s_weather_for_night_and_a_visit_at_night_shows_the_night_sky_alone()
    {
        using var game = InHall().Give(duskStone);
        game.Use(duskStone, "Hall/Bench/DuskSlot").Wait(1.6f);
        Assert.Equal(WeatherEnum.dusk, Weather.weatherType);

        game.Tap("Hall/SkyWindow/SunTrack/Body").Wait(1.05f);
        Assert.Equal((false, WeatherEnum.night, false), (DontDestory.isDay, Weather.weatherType, game["Hall/Marker"].Active));
        // Goes through the whole enum, so a sky left active under the night would fail the check.
        Assert.Equal([WeatherEnum.night], Enum.GetValues<WeatherEnum>().Where(each => Sky(each).Active));
        Assert.True(game["Hall/NightLight"].Active);

        game.Restart();
        // Set between the restart and entering the room, so that the school is entered at night.
        DontDestory.isDay = false;
        game.Room(SceneNameType.School);
        Assert.Equal([WeatherEnum.night], Enum.GetValues<WeatherEnum>().Where(each => Sky(each).Active));
        Assert.Equal(WeatherEnum.night, Weather.weatherType);
    }

    [Fact]
    public void The_last_stone_raises_the_glows_and_opens_the_cabinet_on_the_dewdrop()
    {
        using var game = WithThreeLit();
        var (shelf, stones) = (game.Get<OpenCloseShelf>(Case), game.Get<Sc_WeatherStones>("Hall/Cabinet"));
        // Read before the glows start to grow, as the full height that the check during the rise
        // is measured against.
        var full = game["Hall/Cabinet/guang/Middle"].Scale.Y;
        // Three lit slots are not enough: the cabinet ignores the tap until the fourth stone is
        // in.
        game.Tap(Case).Wait(0.5f);
        Assert.False(shelf.isOpened);

        game.Use(duskStone, "Hall/Bench/DuskSlot");
        Assert.Equal("3", Saved(duskStone));
        game.Wait(0.6f);
        var glow = stones.guangList[0];
        Assert.True(stones.guangPar!.Active && Sky(WeatherEnum.dusk).Active);
        // At 0.6 s the glow has reached between a fifth and two fifths of its full height, so it
        // is growing and has not jumped there.
        Assert.InRange(stones.guangList[1].Node.Parent!.Scale.Y, 0.2f * full, 0.4f * full);
        game.Wait(0.5f);
        Assert.Equal(1, glow.Alpha, 0.05f);
        Assert.Empty(Stars(game));

        // Counted from the use of the stone, the star is there at 1.85 s and the cabinet is open
        // at 2.15 s; at 1.1 s there was no star yet.
        game.Wait(0.75f);
        Assert.Single(Stars(game));
        Assert.False(shelf.isOpened);
        game.Wait(0.3f);
        Assert.True(shelf.isOpened && game[$"{Case}/Opened/dewDrop"].ActiveInTree);
        game.Wait(2.5f);
        // With the cabinet open the glow stays on below full strength, until the dewDrop is taken
        // and it goes out.
        Assert.InRange(glow.Alpha, 0.5f, 0.99f);

        game.Tap($"{Case}/Opened/dewDrop").Wait(1.05f);
        Assert.Equal((false, LToolStatesEnum.IsUsing), (stones.guangPar.Active, dewDrop.State));

        game.Restart().Room(SceneNameType.School);
        Assert.True(game.Get<OpenCloseShelf>(Case).isOpened);
        Assert.False(game["Hall/Cabinet/guang"].Active);
    }

    [Fact]
    public void Quit_while_the_glows_rise_the_cabinet_is_open_at_the_next_start_and_glows_without_stars()
    {
        using var game = WithThreeLit();
        // One second is after the stone was saved but before the star or the opening, so the next
        // start has to open the cabinet from the saved stones alone.
        game.Use(duskStone, "Hall/Bench/DuskSlot").Wait(1).Restart().Room(SceneNameType.School).Wait(0.1f);

        var stones = game.Get<Sc_WeatherStones>("Hall/Cabinet");
        Assert.True(game.Get<OpenCloseShelf>(Case).isOpened && game[$"{Case}/Opened"].Active);
        Assert.True(stones.guangPar!.Active);
        var before = stones.guangList[0].Alpha;
        game.Wait(1.5f);
        // A falling alpha shows that the glow is moving and not merely switched on.
        Assert.True(stones.guangList[0].Alpha < before);
        Assert.Empty(Stars(game));
        Assert.Equal((WeatherEnum.day, true), (Weather.weatherType, Sky(WeatherEnum.day).Active));
    }

    private static Play InHall() => Play.In(SceneNameType.School).Look("Hall/Bench");

    /// <summary>
    /// Gives all four stones but uses three, leaving duskStone in the bar as the last one for the
    /// caller.
    /// </summary>
    private static Play WithThreeLit()
    {
        var game = InHall().Give(duskStone, rainbowStone, snowStone, rainStone);
        foreach (var (stone, slot) in new[] { (rainStone, "Rain"), (snowStone, "Snow"), (rainbowStone, "Rainbow") })
        {
            // Lighting takes up to 0.55 s and the fade about 1.05 s, which 1.6 s covers. The tap
            // then switches the weather off again, so the next stone starts from the day sky.
            game.Use(stone, $"Hall/Bench/{slot}Slot").Wait(1.6f);
            game.Tap($"Hall/Bench/{slot}Slot").Wait(1.1f);
        }

        return game;
    }

    /// <summary>
    /// Matches the start of the name and skips inactive nodes, so a star kept switched off under
    /// the cabinet is not counted.
    /// </summary>
    private static List<Node> Stars(Play game) =>
        [.. game[Case].Children.Where(child => child.Name.StartsWith("unlockStar", StringComparison.Ordinal) && child.Active)];
}
