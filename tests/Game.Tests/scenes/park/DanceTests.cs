/*
 * Drives the dance machine as a player would, by drops and taps on nodes found by path, and reads
 * the outcome from its state, its sounds and the places of its nodes. A run has a fixed order:
 * AtTheDance brings the stage into view, PayIn drops the coin that opens the stage, and SendOn
 * brings the dancer whose arrival starts the shapes. The tests then tap buttons by index or switch
 * the station or room, and their checks depend on the waits before them.
 */
using Starwick.Game.Tests.Items;
using static Starwick.Game.Tests.Items.Playroom;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Park;

/// <summary>The arcade's dance machine, played by touch on the shipped station.</summary>
public sealed class DanceTests
{
    private const string Dance = "Starwick/Arcade/Dance/";
    private const string Floor = Dance + "Floor";
    /// <summary>
    /// The order must be that of the machine's tips: a tap on Buttons[randIndex] counts as the
    /// right answer to the falling shape, so reordering these names would turn right taps into
    /// wrong ones.
    /// </summary>
    private static readonly string[] Buttons = ["StarButton", "HeartButton", "DropButton", "TriButton"];

    private static Play AtTheDance() => Play.In(SceneNameType.MagicStation).Look(Floor).Wait(0.5f);

    private static TiaoWuJi Machine(Play game) => game.Get<TiaoWuJi>(Floor);

    /// <summary>
    /// Returns at the moment of the drop, before the coin is swallowed. Callers wait a second
    /// before they read the machine, except where leaving at once is the point.
    /// </summary>
    private static Play PayIn(Play game) =>
        game.Drop(game.Get<Goods>(Dance + "CoinDish/Coin"), game[Dance + "Console/CoinBox"].XY + new Vector2(0, 0.5f));

    /// <summary>A character from the drawer, put onto the stage.</summary>
    private static Character SendOn(Play game, string name)
    {
        // Two seconds pass between the drop and the return: one for the landing, one for the
        // drawer to shut. The character is returned even if the stage refuses it, so callers check
        // where it ended up.
        game.Tap("Open_Btn").Wait(1);
        var dancer = game.Get<Character>(name);
        game.Drop(dancer, game[Floor].XY + new Vector2(0, 0.6f)).Wait(1).Tap("Close_Btn").Wait(1);
        return dancer;
    }

    private static Play TapButton(Play game, int index) => game.Tap(Dance + "Console/" + Buttons[index]);

    /// <summary>
    /// The next index, wrapped at four, can never be the falling one: 2 gives 3, and 3 gives (3 +
    /// 1) % 4 = 0.
    /// </summary>
    private static int Wrong(TiaoWuJi dance) => (dance.randIndex + 1) % 4;

    private static bool AtRest(TiaoWuJi dance, int tip) =>
        MathF.Abs(dance.tips[tip].LocalY - dance.initPosY[tip]) < 1e-3f;

    /// <summary>How far the falling shape has come, from 0 at its rest to 1 at its mark.</summary>
    private static float Fallen(TiaoWuJi dance)
    {
        // The share of the way from rest to mark: with a rest of 2 and a mark of -1, a shape at
        // -0.7 has come 2.7 / 3 = 0.9.
        var (tip, rest) = (dance.tips[dance.randIndex], dance.initPosY[dance.randIndex]);
        return (rest - tip.LocalY) / (rest - dance.targetPosY);
    }

    [Fact]
    public void A_coin_starts_the_music_and_a_dancer_then_starts_thirty_seconds_of_shapes_to_match_by_their_buttons()
    {
        using var game = PayIn(AtTheDance()).Wait(1);
        var dance = Machine(game);
        Assert.Equal(1, Playing(SoundType.tiaowujibg));
        // The stage's collider is on only while a dancer is wanted, so the coin has to come before
        // the character.
        Assert.True(dance.Require<Vessel>().this_Coll2D!.Enabled && dance.Invite!.Active);

        // Without a dancer the music just plays on.
        game.Wait(19);
        Assert.Equal(TimedMiniGame.TimeUpText, dance.Timer!.Text);
        Assert.All(Enumerable.Range(0, 4), tip => Assert.True(AtRest(dance, tip)));

        var dancer = SendOn(game, "Huli");
        Assert.Same(dancer, dance.CurGoods);
        // SendOn has used two seconds since the drop, so a count of thirty that begins with the
        // dancer's arrival now shows 28.
        Assert.Equal("00 : 28", dance.Timer.Text);
        Assert.False(dance.Invite.Active);
        Assert.False(AtRest(dance, dance.randIndex));

        // A wrong button shakes and lets the shape fall on; a second try is taken after the shake.
        var falling = dance.randIndex;
        TapButton(game, Wrong(dance)).Frames(2);
        Assert.Contains("TiaoWuJiWrong", Sounds);
        Assert.False(dance.isCanClick);
        game.Wait(0.2f);
        Assert.True(dance.isCanClick);
        // The index is unchanged, so a wrong tap costs only the shake and picks no new shape.
        Assert.Equal(falling, dance.randIndex);

        // The right one lights up, and the dancer steps aside and throws out its arms.
        var x = dancer.Node.LocalX;
        var light = game[Dance + "Console/" + Buttons[falling] + "/Light"];
        TapButton(game, falling).Frames(2);
        Assert.Contains("tiaowujicorrect", Sounds);
        game.Wait(0.2f);
        Assert.True(light.Scale.X > 1);
        Assert.True(dancer.Node.LocalX < x - 0.2f);
        Node[] limbs = [dancer.lArm_Hand.Arm.Node, dancer.rArm_Hand.Arm.Node, dancer.LLeg.Node, dancer.RLeg.Node];
        // One limb turned by more than 10 degrees is enough, since a pose need not move all four.
        // The shortest turn from 0 gives a signed angle, so 350 counts as -10.
        Assert.Contains(limbs, limb => MathF.Abs(Maths.ShortestTurn(0, limb.Angle)) > 10);
        game.Wait(0.4f);
        // The celebration unwinds in stages, checked at about 0.6 s after the tap for the light,
        // 1.1 s for the dancer's place and 1.6 s for its limbs.
        Assert.Equal(0, light.Scale.X, 1e-3);
        game.Wait(0.5f);
        Assert.Equal(x, dancer.Node.LocalX, 1e-3);
        game.Wait(0.5f);
        Assert.All(limbs, limb => Assert.Equal(0, Maths.ShortestTurn(0, limb.Angle), 1));
        Assert.True(dance.isCanClick);

        // A second character finds the stage taken.
        var other = SendOn(game, "Yang");
        Assert.NotSame(dance.Node, other.Node.Parent);

        game.Until(() => dance.isStop, 31).Wait(0.1f);
        Assert.Contains("guzhang", Sounds);
        Assert.Equal(0, Playing(SoundType.tiaowujibg));
        // Asserting that the "or" is false demands both: the stage takes nobody and the coin slot
        // is free again.
        Assert.False(dance.Require<Vessel>().this_Coll2D!.Enabled || dance.TouBiJi!.isPlay);
        Assert.Same(dance.Node, dancer.Node.Parent);
        // Long enough for a shape still due after the end to show itself; each tip must be back at
        // its rest.
        game.Wait(5);
        Assert.All(Enumerable.Range(0, 4), tip => Assert.True(AtRest(dance, tip)));
    }

    /// <summary>
    /// Only a paid but unstarted game survives the switch-off. Once a dancer is on the stage, the
    /// same departure ends the game instead.
    /// </summary>
    [Fact]
    public void A_coin_waiting_for_a_dancer_is_silent_while_the_train_is_away_and_plays_again_on_its_return()
    {
        using var game = PayIn(AtTheDance()).Wait(1);
        var dance = Machine(game);
        var station = game["Starwick"];

        station.Active = false;
        game.Wait(1);
        Assert.Equal(0, Playing(SoundType.tiaowujibg));
        station.Active = true;
        game.Wait(0.5f);
        Assert.Equal(1, Playing(SoundType.tiaowujibg));
        Assert.True(dance.TouBiJi!.isPlay && dance.Require<Vessel>().this_Coll2D!.Enabled);
    }

    /// <summary>The coin is swallowed behind the overlay, where no loop starts: the music waits for the station.</summary>
    [Fact]
    public void A_coin_swallowed_as_the_room_is_left_plays_the_music_when_the_station_is_back()
    {
        // There is no wait between the drop and the Back button, so the coin is still on its way
        // in when the room is left.
        using var game = PayIn(AtTheDance()).Tap("Back_Btn").UntilSettled();
        Assert.Equal(0, Playing(SoundType.tiaowujibg));

        game.Room(SceneNameType.MagicStation).Look(Floor).Wait(0.5f);
        Assert.True(Machine(game).TouBiJi!.isPlay);
        Assert.Equal(1, Playing(SoundType.tiaowujibg));
    }

    [Fact]
    public void A_wrong_tap_as_the_dance_ends_leaves_the_buttons_shut_and_the_dancer_still()
    {
        using var game = PayIn(AtTheDance()).Wait(1);
        var dance = Machine(game);
        var dancer = SendOn(game, "Huli");

        // The board's last second: the shake outlasts the dance.
        game.Until(() => dance.timeCout == 0, 31).Wait(0.9f).Until(() => dance.isCanClick, 1);
        // The second wait runs past the end of the shake, which is when a wrong tap otherwise
        // opens the buttons again. They must stay shut because the dance has stopped meanwhile.
        TapButton(game, Wrong(dance)).Until(() => dance.isStop, 0.3f).Wait(0.3f);
        Assert.False(dance.isCanClick);

        var x = dancer.Node.LocalX;
        // Even the right button must now do nothing: the dancer neither steps aside nor lifts its
        // arm.
        TapButton(game, dance.randIndex).Wait(0.3f);
        Assert.Equal(x, dancer.Node.LocalX, 1e-3);
        Assert.Equal(0, Maths.ShortestTurn(0, dancer.lArm_Hand.Arm.Node.Angle), 0.5f);
    }

    [Fact]
    public void The_shape_buttons_stand_on_the_machine_s_tower_clear_of_the_game_s_own_controls_and_corners()
    {
        using var game = AtTheDance();
        var tower = game.Get<Sprite>(Dance + "Console").Bounds;
        foreach (var name in Buttons)
        {
            var touch = game[Dance + "Console/" + name].Get<Collider>()!.Bounds;
            // Two opposite corners are projected to the screen and then sorted per axis, so the
            // box comes out right whichever way the world's axes run on the screen.
            var (a, b) = (Target.World(touch.Min.X, touch.Min.Y).OnScreen, Target.World(touch.Max.X, touch.Max.Y).OnScreen);
            var (left, right, top, bottom) = (MathF.Min(a.X, b.X), MathF.Max(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
            Assert.True(right - left >= 108 && bottom - top >= 108, $"{name} is {right - left} by {bottom - top} px.");

            // The game's own round controls stand in a column down the right edge.
            Assert.True(left > 200 && right < 1920 - 240 && top > 160 && bottom < 1080 - 200, $"{name} is at {a}, {b}.");
            // Only the centre has to lie on the tower; a button's edges may reach beyond it.
            Assert.True(tower.Contains(touch.Center), $"{name} is off the tower.");
        }
    }

    [Fact]
    public void A_right_tap_late_in_a_fall_leaves_no_shape_hanging_in_its_track()
    {
        using var game = PayIn(AtTheDance()).Wait(1);
        var dance = Machine(game);
        SendOn(game, "Mao");

        // The fall ends before the celebration does, and each starts a shape: the first is cut short.
        for (var round = 0; round < 5; round++)
        {
            game.Until(() => dance.isCanClick && Fallen(dance) > 0.9f, 5);
            TapButton(game, dance.randIndex).Wait(0.6f);
            // The shape now falling is left out, as it is rightly on its way; any other one off
            // its rest was abandoned by the shape that replaced it.
            var hanging = Enumerable.Range(0, 4).Where(tip => tip != dance.randIndex && !AtRest(dance, tip));
            Assert.Empty(hanging);
        }
    }

    [Fact]
    public void A_dancer_lifted_after_the_dance_stops_no_sound_that_has_since_taken_the_music_s_player()
    {
        using var game = PayIn(AtTheDance()).Wait(1);
        var dance = Machine(game);
        var dancer = SendOn(game, "Mao");
        Assert.Same(dancer, dance.CurGoods);
        game.Until(() => dance.isStop, 31).Wait(0.2f);

        // Loops are started until one takes the player that played the music.
        AudioSourceItem? loop = null;
        for (var tries = 0; tries < 8 && loop != dance.sourceItem; tries++)
            loop = Audio.PlaySound(SoundType.JinQiu, loop: true);
        // Without this check the test could pass for the wrong reason, with the new loop on a
        // player that the machine never used.
        Assert.Same(dance.sourceItem, loop);
        game.Frames(2);

        game.Drop(dancer, game[Floor].XY + new Vector2(-3, -1)).Wait(1);
        Assert.NotSame(dance.Node, dancer.Node.Parent);
        // Lifting the dancer clears the stage, but the machine still refers to its old player.
        // Stopping that player without asking what it holds would silence this loop.
        Assert.True(loop!.Holds(SoundType.JinQiu));
    }

    [Fact]
    public void The_train_leaving_mid_dance_stops_it_and_keeps_the_coin_until_the_station_is_back()
    {
        // The coin is fetched before the payment, while it still lies at its path in the dish.
        using var game = AtTheDance();
        var coin = game.Get<Goods>(Dance + "CoinDish/Coin");
        var dance = Machine(PayIn(game).Wait(1));
        var dancer = SendOn(game, "Mao");

        // What the train's departure and return do to its home station.
        var station = game["Starwick"];
        station.Active = false;
        game.Wait(1);
        Assert.Equal(0, Playing(SoundType.tiaowujibg));
        Assert.False(dance.TouBiJi!.isPlay || dance.Require<Vessel>().this_Coll2D!.Enabled);
        // Still at scale 0, the coin stays swallowed for as long as the station is off; it grows
        // back only after the return.
        Assert.Equal(0, coin.Node.Scale.X, 1e-3);

        station.Active = true;
        game.Wait(1.5f);
        Assert.Equal(1, coin.Node.Scale.X, 1e-2);
        Assert.Equal(TimedMiniGame.TimeUpText, dance.Timer!.Text);
        // The music does not resume, because the dance was ended and not paused, though its dancer
        // still stands on the stage.
        Assert.Equal(0, Playing(SoundType.tiaowujibg));
        Assert.Same(dance.Node, dancer.Node.Parent);
    }
}
