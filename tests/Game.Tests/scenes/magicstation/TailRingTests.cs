/*
 * The tests give the player rings, use them on the tail coach's slots and tap them upright, then
 * watch the door. A slot takes only its own ring, and each tap turns the ring by a step until it
 * is upright and locked. Once all three are upright, unlockCircle is saved and the door rises
 * about a second later; after a restart the open door and the upright rings come from that record.
 * The last test covers the shut door during a run, when drops on it are passed to the engine's
 * rack.
 */
using Starwick.Game.Tests.Features;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Station;

/// <summary>The rings on the tail coach's roof, which open its door once all stand upright.</summary>
public sealed class TailRingTests
{
    private const string Tail = "Train/Tail/";
    private const string Lever = "Train/Engine/Lever";

    /// <summary>
    /// Taps is the number of turns that bring a ring upright: the star's starts at 90 degrees and
    /// loses 30 with each tap, which makes 3.
    /// </summary>
    private static readonly (LToolsEnum Tool, string Slot, int Taps)[] Rings =
        [(starRing, Tail + "StarSlot", 3), (snowRing, Tail + "SnowSlot", 2), (moonRing, Tail + "MoonSlot", 4)];

    /// <summary>
    /// Looked up anew at each use, so that after a Restart it gives the coach of the present room.
    /// </summary>
    private static St_CoachTail TailCoach => MagicStation.Instance.train.coachTail;

    private static Play AtTail() => Play.In(SceneNameType.MagicStation).Look(Tail + "SnowSlot");

    private static Play TurnRight(Play game, string slot, int taps)
    {
        // A ring takes no tap while it turns, so each turn gets 0.35 seconds to finish before the
        // next.
        for (var i = 0; i < taps; i++) game.Tap(slot).Wait(0.35f);
        return game;
    }

    [Fact]
    public void A_ring_settles_in_its_slot_and_comes_upright_on_the_third_tap_and_then_turns_no_more()
    {
        using var game = Play.In(SceneNameType.MagicStation).Look(Tail + "StarSlot").Give(starRing);
        var slot = game.Get<ST_CircleVessel>(Tail + "StarSlot");
        Assert.False(slot.circleTf.Active);

        game.Use(starRing, slot);
        // The save already holds the ring's new state here, before the ring has had time to
        // settle.
        Assert.Equal("3", Stored["LToolItemInfos"]!["starRing"]!.ToString());
        game.Wait(0.25f);
        Assert.True(slot.circleTf.Active && game["StarColor_"].Active);
        Assert.Contains("unlockFurniture", Sounds);
        Assert.Equal(90, slot.circleTf.LocalAngles.Z, 1e-3);

        // A tap while the ring still turns is lost.
        game.Tap(slot).Wait(0.1f).Tap(slot).Wait(0.25f);
        // Two taps 0.1 seconds apart have turned the ring by one step only, from 90 to 60.
        Assert.Equal(60, slot.circleTf.LocalAngles.Z, 1e-3);
        game.Tap(slot).Wait(0.35f);
        Assert.Equal((30f, false), (slot.circleTf.LocalAngles.Z, slot.isCorrect));
        game.Tap(slot).Wait(0.35f);
        Assert.True(slot.isCorrect && game["BuLing"].Active);

        game.Tap(slot).Wait(0.35f);
        // The angle is compared as a turn from zero, so a full circle would pass as upright too.
        // One ring of three does not unlock the coach.
        Assert.Equal(0, Maths.ShortestTurn(0, slot.circleTf.LocalAngles.Z), 1e-3);
        Assert.False(TailCoach.isUnlock);
    }

    [Fact]
    public void A_ring_is_refused_by_a_used_slot_and_by_another_ring_s_slot()
    {
        // The star's socket stands over the other two, into which a ring let go there may fall: so the star's ring
        // is the one that tries the sockets of others.
        using var game = AtTail().Give(snowRing, starRing);
        game.Use(snowRing, Tail + "SnowSlot").Wait(0.5f).Use(starRing, Tail + "SnowSlot").Wait(0.5f);
        Assert.Equal(LToolStatesEnum.IsUsing, starRing.State);
        // The snow ring has left the bar for its slot, while the refused star ring is back in the
        // bar and can still be used.
        Assert.Equal([starRing], ToolPlay.ToolsInBar);

        game.Use(starRing, Tail + "MoonSlot").Wait(0.5f);
        Assert.Equal(LToolStatesEnum.IsUsing, starRing.State);
        // The moon's slot is empty here, so it is the wrong ring that is refused, and the slot's
        // own ring must not show.
        Assert.False(game[Tail + "MoonSlot/Ring"].Active);
    }

    [Fact]
    public void With_the_last_ring_upright_the_record_is_saved_and_the_door_rises_a_second_later_and_stays_open()
    {
        using var game = AtTail().Give(starRing, snowRing, moonRing);
        var tail = TailCoach;
        Assert.True(tail.door.Active && game[Tail + "CloseDoorVessel"].Active);
        // The shut door keeps the chip behind it out of reach; the same tap picks it up at the end
        // of the test.
        game.Tap(Tail + "SunChip").Wait(1);
        Assert.Equal(LToolStatesEnum.ToUse, sunChip.State);

        // Upright in any order: the moon's first, the star's last.
        foreach (var (tool, slot, taps) in Rings.Reverse())
        {
            game.Use(tool, slot).Wait(0.3f);
            // The star's ring is put in last and left unturned, so its third tap below is the one
            // that completes the set.
            if (tool != starRing) TurnRight(game, slot, taps);
        }

        // The wait after the last tap is just long enough for the turn, so the record is found
        // saved while the door has not moved yet.
        TurnRight(game, Tail + "StarSlot", 2).Tap(Tail + "StarSlot").Wait(0.31f);
        Assert.True(SaveReadInfo.Instance.DataInfo.unlockCircle && (bool)Stored["unlockCircle"]!);
        Assert.Equal(tail.cDoorStartLY, tail.cDoorSR.Node.LocalY, 1e-3);
        game.Wait(1.5f);
        // The door is well on its way 1.81 seconds after the last tap, and at 2.41 it is switched
        // off.
        Assert.True(tail.cDoorSR.Node.LocalY > tail.cDoorStartLY + 1);
        game.Wait(0.6f);
        Assert.False(tail.door.Active || game[Tail + "CloseDoorVessel"].Active);

        game.Restart().Room(SceneNameType.MagicStation).Look(Tail + "SnowSlot").Frames(10);
        Assert.False(TailCoach.door.Active);
        foreach (var (_, slot, _) in Rings)
        {
            var ring = game.Get<ST_CircleVessel>(slot);
            Assert.True(ring.circleTf.Active && ring.isCorrect);
            // The rings are restored upright and take no more taps, so nobody can turn one away
            // again behind an open door.
            Assert.Equal((0f, false), (ring.circleTf.LocalAngles.Z, ring.collBtn.canClick));
        }

        game.Tap(Tail + "SunChip").Wait(3);
        Assert.Equal(LToolStatesEnum.IsUsing, sunChip.State);
    }

    [Fact]
    public void While_shut_a_run_neither_opens_nor_fades_the_tail_and_a_drop_on_it_rides_on_the_rack_only_in_the_tunnel()
    {
        using var game = Play.In(SceneNameType.MagicStation).Look(Lever);
        var (tail, rack) = (TailCoach, game.Get<Vessel>("Train/Engine/ParcelRack"));
        var door = game.Get<EndToTargetVessel>(Tail + "CloseDoorVessel");
        Assert.Null(door.targetVessel);

        game.Tap(Lever).Wait(1.5f);
        // A drop on the shut door is handed to the rack only while targetVessel is set: from the
        // start of the run and through the tunnel, until the train stands at the next station.
        Assert.Equal(rack, door.targetVessel);
        game.Wait(3);
        // The tail's door has to stay on and fully opaque in the tunnel, where the doors of the
        // other coach are switched off.
        Assert.True(tail.door.Active);
        Assert.Equal(1, tail.cDoorSR.Alpha);
        Assert.All(CoachDoor.Inner(tail.cDoorSR), sprite => Assert.Equal(1, sprite.Alpha));

        game.Tap(Lever).Wait(7);
        Assert.Equal((true, null), (tail.door.Active, door.targetVessel));
        Assert.Equal(tail.cDoorStartLY, tail.cDoorSR.Node.LocalY, 1e-3);

        // A room change in the middle of a run leaves no target behind.
        game.Tap(Lever).Wait(2).Room(SceneNameType.SelectRoom).Room(SceneNameType.MagicStation);
        Assert.Null(door.targetVessel);
    }
}
