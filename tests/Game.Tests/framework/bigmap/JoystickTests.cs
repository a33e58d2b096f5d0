/*
 * Drives the town map with simulated fingers and checks how the walking figure, the view, the step
 * sound and the joystick's two nodes answer. The tests empty the town first, so that no talk can
 * interrupt, put the player on a known spot, and then chain presses, moves and waits. Pull leaves
 * the finger down, so walking goes on through the waits until a Release. Position, animation and
 * sound are read from the running game through Town's shared accessors.
 */
using com.mirelunda.apps.GUI;
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.Tests.Bigmap.Town;

namespace Starwick.Game.Tests.Bigmap;

public sealed class JoystickTests
{
    private static Rig Figure => Map.Player.PlayerView.AnimRole;

    private static float Facing => Player.Child("roleObj").Scale.X;

    [Fact]
    public void A_drag_walks_the_apprentice_with_the_view_and_a_later_press_walks_on_the_same_way()
    {
        // The finger goes 300 pixels to the right, but the thumb is expected only 100 from the
        // joystick's centre, at 640: its travel is limited while the walking direction stays.
        using var game = Deserted().PutPlayer(12, 1).Pull(300, 0);
        AssertNear(540, 300, game.Get<UiRect>("bl/Joystick").AnchoredPosition);
        AssertNear(640, 300, game.Get<UiRect>("bl/Thumb").AnchoredPosition);

        var from = Player.LocalX;
        game.Wait(0.2f);
        // Walking covers 5 units a second, so 0.2 seconds give 1 unit.
        AssertNear(from + 1, 1, Player.LocalXY);
        AssertNear(from + 1, 1, MapView, within: GameConfig.MAP_ROLE_MOVE_VELOCITY);
        Assert.Equal(("zou", -1, true), (Figure.Current, Facing, StepsAreHeard));

        var stop = Player.LocalX;
        game.Release().Wait(0.2f);
        Assert.Equal(("moren", -1, false), (Figure.Current, Facing, StepsAreHeard));
        Assert.Equal((stop, false), (Player.LocalX, game["bl/Joystick"].Active));

        // The finger goes down far from the joystick and does not move, so the direction can only
        // come from the earlier drag. At 5 units a second 0.3 seconds give about 1.5 units.
        game.Press(Target.Pixel(1500, 800)).Wait(0.3f);
        Assert.InRange(Player.LocalX - stop, 1.3f, 1.6f);
    }

    [Fact]
    public void The_sea_stops_the_apprentice_and_the_view_stays_within_the_map()
    {
        // Three seconds would carry the figure 15 units down, so ending between -3 and -2 shows
        // that something stopped it.
        using var game = Deserted().PutPlayer(-3, 0).Pull(0, -100).Wait(3);
        Assert.InRange(Player.LocalY, -3, -2);
        AssertNear(3.6f, -1.35f, MapView);

        game.Release().PutPlayer(39, 29.2f);
        AssertNear(31.65f, 29.1f, MapView);
    }

    [Fact]
    public void A_second_finger_neither_steers_nor_lets_go()
    {
        using var game = Deserted().PutPlayer(12, 1).Pull(100, 0);
        // Finger 1 presses, moves left and lifts while finger 0 still holds its pull to the right.
        game.Press(Target.Pixel(1500, 500), 1).Move(Target.Pixel(1200, 500), 1).Release(1);

        var from = Player.LocalX;
        game.Wait(0.2f);
        AssertNear(from + 1, 1, Player.LocalXY);
        Assert.True(StepsAreHeard);
    }

    [Fact]
    public void A_finger_that_was_stopped_neither_walks_nor_sounds_until_it_presses_again()
    {
        using var game = Deserted().PutPlayer(12, 1).Press(Target.Pixel(540, 300));
        Raise(ZQDGameEvent.STOP_PLAYER_INPUT);
        game.Move(Target.Pixel(800, 300)).Wait(0.3f);
        // Exact equality is meant: not even one frame's step may slip through after the stop.
        Assert.Equal((12, false, false), (Player.LocalX, StepsAreHeard, game["bl/Thumb"].Active));

        game.Release().Pull(100, 0).Wait(0.3f);
        Assert.True(Player.LocalX > 13);
    }

    [Fact]
    public void The_bag_takes_the_fingers_from_the_joystick_until_it_is_closed()
    {
        using var game = Deserted().PutPlayer(12, 1).Tap("btn_bag").Wait(0.5f);
        Assert.Equal(UIPanelID.Bag, TopPanel);
        Assert.Contains(Sandbox.Reports, report => report.Name == "聊天道具收集按钮");

        game.Press(Target.Pixel(30, 30)).Move(Target.Pixel(130, 30)).Wait(0.3f).Release();
        Assert.Equal(12, Player.LocalX);

        game.Tap("tr/btn_close").Wait(0.5f).Pull(100, 0).Wait(0.3f);
        Assert.True(Player.LocalX > 13);
    }

    [Fact]
    public void A_suspended_map_is_neither_seen_nor_steered_until_it_wakes()
    {
        using var game = Deserted().PutPlayer(12, 1);
        Raise(ZQDGameEvent.SUSPEND_BIGMAP);
        game.Pull(100, 0).Wait(0.3f).Release();
        Assert.Equal((12, false), (Player.LocalX, Map.MapCamera.IsOn));

        Raise(ZQDGameEvent.AWAKE_BIGMAP);
        game.Pull(100, 0).Wait(0.3f).Release();
        Assert.True(Player.LocalX > 13 && Map.MapCamera.IsOn);

        Raise(KRVGameEvent.WUZOSCENE_TO_BIGMAP, false);
        Assert.False(game["UIBigmap"].Active);
    }
}
