using Starwick.Game.Tests.Items;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Park;

/// <summary>The shop's stage: the wheel of fortune and its three shows, played by touch on the shipped room.</summary>
public sealed class ShowWheelTests
{
    private const string Stage = "Stage";
    private const string Wheel = Stage + "/Wheel";
    private const string Jack = Stage + "/JackBox";
    private const string Magician = Stage + "/Magic";
    private const float StageX = 57.6f;

    /// <summary>From the tap to the wheel's next: the spin and the time that the show holds it, by the show.</summary>
    private static readonly float[] SecondsHeld = [6, 3.5f, 3];

    private static Play ToStage() => Play.In(SceneNameType.MagicShop).Look(new Vector2(StageX, 0)).Wait(0.5f);

    private static WatchPlatformCtrl WheelOf(Play game) => game.Get<WatchPlatformCtrl>(Wheel);

    /// <summary>
    /// Taps the wheel and follows the disk until the wheel takes a tap again, telling how far it turned (clockwise
    /// below 0) and how long it stayed locked.
    /// </summary>
    private static (float Turned, double Seconds) Spin(Play game)
    {
        var wheel = WheelOf(game);
        var (turned, last, start) = (0f, wheel.wheel.LocalAngle, Time.Now);
        var whirring = Playroom.Playing(SoundType.panrotate);
        game.Press(Wheel).Release().Frames();
        Assert.Equal(whirring + 1, Playroom.Playing(SoundType.panrotate));
        while (!wheel.canClick && Time.Now - start < 8)
        {
            game.Frames();
            turned += Maths.ShortestTurn(last, last = wheel.wheel.LocalAngle);
        }

        return (turned, Time.Now - start);
    }

    private static Play SpinTo(Play game, int shows)
    {
        for (var spin = 0; spin < shows; spin++) game.Tap(Wheel).Wait(SecondsHeld[WheelOf(game).gameIndex] + 0.1f);
        return game;
    }

    /// <summary>Stands a friend on the floor before the stage and lifts it onto a place.</summary>
    private static Character Onto(Play game, string name, Node place)
    {
        var friend = game.Stand(name, StageX + 6.5f);
        game.Drop(friend, place.XY + new Vector2(0, 0.3f)).Wait(1);
        return friend;
    }

    [Fact]
    public void The_wheel_turns_clockwise_to_magic_fire_the_car_and_magic_again_and_is_free_when_each_show_lets_it_go()
    {
        using var game = ToStage();
        var wheel = WheelOf(game);
        (float Turn, Node Show)[] expected =
            [(-720, wheel.Magic), (-660, wheel.Fire), (-660, wheel.Car), (-840, wheel.Magic)];

        foreach (var (turn, show) in expected)
        {
            var held = SecondsHeld[wheel.gameIndex];
            var (turned, seconds) = Spin(game);
            Assert.Equal(turn, turned, 0.5f);
            Assert.Equal(held, seconds, 0.05f);
            Playroom.AssertAngle(0, wheel.pointer);
            Assert.Equal([show], new[] { wheel.Magic, wheel.Fire, wheel.Car }.Where(each => each.Active));
        }

        Assert.Equal(1, wheel.gameIndex);
    }

    [Fact]
    public void A_rabbit_trick_waits_for_the_magicians_idle_to_end_a_carrot_comes_at_once_and_the_wheel_waits_for_either()
    {
        using var game = SpinTo(ToStage(), 1);
        var (magician, wheel) = (game.Get<MagicSpine>(Magician), WheelOf(game));
        var rig = magician.magicSpine;
        var seen = new HashSet<string>();
        for (var tap = 0; tap < 12 && seen.Count < 2; tap++)
        {
            game.Tap(Magician);
            Assert.False(magician.canClick || wheel.canClick);
            var carrot = rig.Current == "moshu3";
            if (!carrot)
            {
                Assert.Equal(WatchPlatformCtrl.MagicIdle, rig.Current);
                game.Until(() => rig.Current != WatchPlatformCtrl.MagicIdle, 2.1f);
                Assert.Contains(rig.Current, new[] { "moshu1", "moshu2" });
            }

            game.Until(() => Playroom.Playing(SoundType.batuzi) + Playroom.Playing(SoundType.baluobo) > 0, 1.6f);
            Assert.Equal(1, Playroom.Playing(carrot ? SoundType.baluobo : SoundType.batuzi));
            seen.Add(carrot ? "carrot" : "rabbit");
            game.Until(() => magician.canClick, 3);
            Assert.True(wheel.canClick);
            Assert.Equal(WatchPlatformCtrl.MagicIdle, rig.Current);
            game.Until(() => Playroom.Playing(SoundType.batuzi) + Playroom.Playing(SoundType.baluobo) == 0, 1);
        }

        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void The_lion_on_one_tub_sends_the_friend_on_the_other_off_leaps_through_the_fire_and_is_put_off_at_the_end()
    {
        using var game = SpinTo(ToStage(), 2);
        var (wheel, fire) = (WheelOf(game), WheelOf(game).fireChara);
        var fox = Onto(game, "Huli", fire.Left.Node);
        Assert.Equal(fire.Left, fox.parentVessel);
        Assert.True(wheel.canClick && fire.Node.Active);

        var lion = Onto(game, "Shizi", fire.Right.Node);
        Assert.NotEqual(fire.Left, fox.parentVessel);
        Assert.False(wheel.canClick);
        Assert.False(fire.Node.Active);
        Assert.True(fire.ShiZiFire.Node.Active);
        Assert.Equal(FireChara.Leap, fire.ShiZiFire.Current);
        Assert.True(fire.ShiZiFire.Node.Scale.X < 0, "A leap from the right tub is not mirrored.");

        game.Until(() => Playroom.Playing(SoundType.jumpfire) > 0, 2);
        game.Until(() => fire.Node.Active, 5);
        Assert.False(fire.ShiZiFire.Node.Active);
        Assert.True(wheel.canClick);
        game.Wait(1.5f);
        Assert.NotEqual(fire.Right, lion.parentVessel);
        Assert.Equal(0, fire.Right.itemCount);

        // A friend left on a tub goes when the wheel spins on.
        Onto(game, "Huli", fire.Left.Node);
        game.Tap(Wheel).Wait(1.5f);
        Assert.NotEqual(fire.Left, fox.parentVessel);
        Assert.Equal(0, fire.Left.itemCount);
    }

    [Fact]
    public void A_seated_friend_rides_across_and_back_while_the_car_pedals_and_is_set_down_at_the_end()
    {
        using var game = SpinTo(ToStage(), 3);
        var wheel = WheelOf(game);
        var (car, seat) = (wheel.Car, wheel.carChair);
        var rider = Onto(game, "Mao", seat.Node);

        // The friend has been in the seat for the 1 s that it took to land.
        Assert.Equal(seat, rider.parentVessel);
        Assert.Equal(1, Playroom.Playing(SoundType.bicycle));
        Assert.False(rider.this_Coll2D.Enabled || wheel.canClick);
        game.Wait(1.4f);
        Assert.Equal(2.4f, car.LocalX, 0.02f);
        Assert.True(car.Scale.X < 0);
        game.Wait(2.2f);
        Assert.Equal(-2.4f, car.LocalX, 0.02f);
        Assert.True(car.Scale.X > 0);
        Assert.NotEqual(seat, rider.parentVessel);
        Assert.Equal(0, Playroom.Playing(SoundType.bicycle));
        Assert.True(rider.this_Coll2D.Enabled && wheel.canClick);
    }

    [Fact]
    public void The_wheel_is_free_only_when_nothing_that_holds_it_still_runs_a_spin_a_leap_or_a_ride()
    {
        using var game = ToStage();
        var (wheel, jack) = (WheelOf(game), game.Get<XClickRandSpine>(Jack));

        // The jack-in-the-box's tricks are over long before the spin under way.
        game.Tap(Wheel).Wait(0.2f).Tap(Jack).Until(() => jack.canClick, 3);
        Assert.False(wheel.canClick);
        game.Until(() => wheel.canClick, 6);

        // The lion climbs a tub before the fire show's first half second is over, and leaps on past it.
        var lion = game.Stand("Shizi", StageX + 6.5f);
        game.Tap(Wheel).Wait(3.35f).Drop(lion, wheel.fireChara.Left.Node.XY + new Vector2(0, 0.3f));
        Assert.Equal(wheel.fireChara.Left, lion.parentVessel);
        game.Wait(0.6f);
        Assert.True(wheel.fireChara.ShiZiFire.Node.Active);
        Assert.False(wheel.canClick);
        game.Until(() => wheel.canClick, 4.5f).Wait(1.5f);

        // A trick of the jack-in-the-box ends mid-ride.
        game.Tap(Wheel).Wait(3.4f);
        var rider = Onto(game, "Mao", wheel.carChair.Node);
        game.Tap(Jack).Until(() => jack.canClick, 3);
        Assert.Equal(wheel.carChair, rider.parentVessel);
        Assert.False(wheel.canClick);
        game.Until(() => wheel.canClick, 3);
        Assert.NotEqual(wheel.carChair, rider.parentVessel);
    }

    [Fact]
    public void A_ride_that_ends_after_the_room_is_left_leaves_its_rider_in_the_drawer_and_the_pedals_player_to_another_sound()
    {
        using var game = SpinTo(ToStage(), 3);
        var wheel = WheelOf(game);
        var rider = Onto(game, "Mao", wheel.carChair.Node);
        var pedals = wheel.sourceItem!;
        Assert.True(pedals.Holds(SoundType.bicycle));

        // The change stops every sound, and parks the rider 1.5 s in, while the car is still on its way.
        game.SetOffFor(SceneNameType.School).Wait(2);
        for (var loops = 0; loops < 20 && !pedals.Holds(SoundType.guzhang); loops++)
            Audio.PlaySound(SoundType.guzhang, loop: true);
        Assert.True(pedals.Holds(SoundType.guzhang));
        Assert.True(rider.IsInDrawer);

        game.UntilSettled().Wait(3);
        Assert.Null(wheel.rideSeq);
        Assert.True(rider.IsInDrawer);
        Assert.True(rider.this_Coll2D.Enabled);
        Assert.True(pedals.Holds(SoundType.guzhang));
    }
}
