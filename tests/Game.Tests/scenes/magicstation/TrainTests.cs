/*
 * The tests drive the train by lever, coach button and signs and follow its state in MagicStation:
 * nowState is where it stands, nextState where it is bound. A leg runs from a station into the
 * tunnel and, at a second press, out into the next station. Touch is locked while the train runs,
 * so a test has to wait a run out before its next press counts. The tests also cover leaving the
 * room in the middle of a leg, and a restart.
 */
using Starwick.Game.Tests.Items;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Station;

/// <summary>The train of the magic station, played by touch on the shipped room.</summary>
public sealed class TrainTests
{
    private const string Lever = "Train/Engine/Lever";
    private const string CoachButton = "Train/Coach/ground/trainCtrlBtn";
    private const string Signs = "Train/Engine/Signs/";

    private static MagicStation Line => MagicStation.Instance;

    /// <summary>
    /// Index 0 is Starwick, 1 is Snowfall and 2 is Moonbeam, in the order of the line.
    /// </summary>
    private static St_StationItem Station(int index) => Line.stationItems[index];

    private static bool TouchAlive => TouchFrame.Instance.allTouchCanUse;

    /// <summary>From Starwick, by the lever, into the tunnel and out into the next station.</summary>
    private static Play ToSnowfall(Play game) => game.Look(Lever).Tap(Lever).Wait(4.5f).Tap(Lever).Wait(7);

    [Fact]
    public void From_Snowfall_the_lever_runs_into_the_tunnel_and_a_sign_tap_there_still_goes_on_to_Moonbeam()
    {
        using var game = ToSnowfall(Play.In(SceneNameType.MagicStation));
        var (train, coach) = (Line.train, Line.train.coachItems[0]);
        Assert.Equal((Station(1), 19.2f), (Line.nowState, train.Node.X));

        game.Tap(Lever).Wait(0.1f);
        // The lever springs back by itself within a quarter of a second, long before the train
        // moves.
        Assert.False(game.Get<St_SwitchSR>(Lever).isUp);
        game.Wait(0.15f);
        Assert.True(game.Get<St_SwitchSR>(Lever).isUp);
        game.Wait(0.8f);
        // The doors come first: 1.05 seconds after the tap they are there and closed, and only by
        // 1.35 has the train left its place at 19.2.
        Assert.True(coach.door.Active);
        Assert.Equal(coach.lDoorStartLX, coach.lDoorSR.Node.LocalX, 1e-3);
        game.Wait(0.3f);
        Assert.True(train.Node.X > 19.2f && train.effect!.Active);
        Assert.False(BanShi.Instance.open_Btn.Interactable);

        game.Wait(1);
        var tunnel = Line.tunnel;
        Assert.Equal(tunnel.trainPoint.X, train.Node.X, 1e-3);
        // The train reaches its place in the tunnel before the run counts as over. Touch is still
        // locked 3.2 seconds after the tap; at 3.3 it is back and nowState has become the tunnel.
        Assert.False(TouchAlive);
        game.Wait(0.85f);
        Assert.False(TouchAlive);
        game.Wait(0.1f);
        Assert.Equal((true, (IStation)tunnel), (TouchAlive, Line.nowState));
        Assert.False(Station(1).Node.Active);
        game.Wait(1);
        Assert.False(coach.door.Active);

        // What is dropped on the tunnel's floor vanishes into the station the train goes to.
        game.Tap("Open_Btn").Wait(1);
        var cat = game.Get<Character>("Mao");
        game.Drop(cat, new Vector2(tunnel.Node.X + 4, -2)).Wait(1.5f);
        // The cat now belongs to the hidden station ahead. On arrival that station moves back by
        // 19.2 and takes the cat along, hence the difference checked at the end.
        var fell = cat.Node.X;
        Assert.Equal(Station(2).Node, cat.Node.Parent);
        Assert.False(cat.Node.ActiveInTree);

        // In the tunnel the destination is already fixed, so even Starwick's sign only sends the
        // train on to Moonbeam.
        game.Tap(Signs + "StarwickSign").Frames(2);
        Assert.False(TouchAlive || game.Get<MyCollButton>(Signs + "SnowfallSign").canClick);
        game.Wait(1.1f);
        Assert.True(game[Signs + "MoonbeamSign/Mark"].Active);
        Assert.Equal(Station(2), Line.nextState);
        game.Wait(4.8f);
        Assert.Equal((Station(2), 19.2f, true), (Line.nowState, train.Node.X, TouchAlive));
        game.Wait(1);
        Assert.False(coach.door.Active);
        Assert.Equal(fell - 19.2f, cat.Node.X, 1e-3);
        Assert.True(cat.Node.ActiveInTree);
    }

    [Fact]
    public void Leaving_the_room_during_a_leg_puts_the_train_at_its_target_standing_and_a_restart_finds_it_at_Starwick()
    {
        using var game = ToSnowfall(Play.In(SceneNameType.MagicStation));
        game.Tap(Lever).Wait(4.5f).Tap(Lever).Wait(7);
        Assert.Equal(Station(2), Line.nowState);

        // Two seconds into the run back to Snowfall the room is left. On return the leg must be
        // finished: doors, smoke, tunnel parts, signs, view, touch and sound are all as after an
        // ordinary arrival.
        game.Tap(Signs + "SnowfallSign").Wait(2).Room(SceneNameType.SelectRoom).Room(SceneNameType.MagicStation);
        var train = Line.train;
        Assert.Equal((Station(1), 19.2f, true), (Line.nowState, train.Node.X, Line.isFin));
        Assert.False(train.coachHead.door.Active || train.coachItems[0].door.Active);
        Assert.Equal(train.hintDoorSpr, train.coachItems[0].screenSR.Picture);
        Assert.False(train.effect!.Active || train.tunnelVessel!.Active || train.coachHead.inTunnelVesselObj!.Active);
        Assert.True(game[Signs + "SnowfallSign/Mark"].Active);
        Assert.True(game.Get<MyCollButton>(Signs + "MoonbeamSign").canClick);
        Assert.False(game.Get<MyCollButton>(Signs + "SnowfallSign").canClick);
        Assert.Equal(11.2f, View.X, 1e-3);
        Assert.True(TouchAlive && MoveCam.Instance.canUse);
        Assert.DoesNotContain("trainChug", Sounds);

        game.Restart().Room(SceneNameType.MagicStation);
        // The train's place outlasts a change of room but not a restart, which begins at the first
        // station.
        Assert.Equal(Station(0), MagicStation.Instance.nowState);
        Assert.True(Station(0).Node.Active);
    }

    [Fact]
    public void Presses_in_quick_succession_start_one_run_and_the_next_station_after_the_last_is_the_first()
    {
        using var game = Play.In(SceneNameType.MagicStation).Look(Lever);
        // The presses are two frames apart and only the lever's counts: the target is Snowfall,
        // although the last press was on Moonbeam's sign.
        game.Tap(Lever).Frames(2).Tap(CoachButton).Frames(2).Tap(Signs + "MoonbeamSign").Wait(4.5f);
        Assert.Equal((Station(1), (IStation)Line.tunnel), (Line.nextState, Line.nowState));

        game.Tap(CoachButton).Wait(7).Tap(Signs + "MoonbeamSign").Wait(4.5f).Tap(Lever).Wait(7);
        Assert.Equal(Station(2), Line.nowState);
        game.Tap(Lever).Wait(4.5f);
        // From the last station, index 2, the lever leads round to index 0.
        Assert.Equal(Station(0), Line.nextState);
    }
}
