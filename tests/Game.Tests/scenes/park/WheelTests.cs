/*
 * Plays the yard's big wheel through touch and game time, and also measures its geometry without a
 * ride. Each test opens its own game on the school, finds nodes by path under `Area`, and then
 * alternates between letting time pass and reading state, so the waits add up and cannot be
 * reordered freely. The ride tests follow a coin through the slot to the wheel, its loop sound and
 * its rings of lamps. The others seat riders in one cabin, or carry picture bounds round the hub
 * to look for overlaps.
 */
using static Starwick.Game.Tests.Items.Playroom;
using static Starwick.Game.Tests.Park.YardRides;

namespace Starwick.Game.Tests.Park;

/// <summary>The yard's big wheel, played by touch on the shipped school.</summary>
public sealed class WheelTests
{
    /// <summary>
    /// Relative to `Area`: `Open` adds that prefix itself, while `game.Get` and the indexer need
    /// `Area + Wheel`.
    /// </summary>
    private const string Wheel = "BigWheel/Wheel";

    /// <summary>
    /// The comparison is exact, so a lamp at any scale other than (1, 1) counts as dark.
    /// </summary>
    private static bool Lit(Node lamp) => lamp.Scale == Vector2.One;

    /// <summary>
    /// Measures the lean either way from upright, so 359 degrees counts as 1 and not as 359.
    /// </summary>
    private static float Off(float angle) => MathF.Abs(Maths.ShortestTurn(0, angle));

    [Fact]
    public void A_coin_turns_the_wheel_five_times_with_its_cabins_and_rider_upright_and_its_lamps_chasing_then_it_stops()
    {
        using var game = Open(Wheel);
        var (wheel, slot) = (game.Get<WheelRotate>(Area + Wheel), game.Get<TouBiJi>(Area + "WheelSlot"));
        var lamps = wheel.circleRotatePlay.SelectMany(ring => ring.transformCircle).ToList();
        var rider = game.Stand("Mao", AreaX - 2);
        var seat = game.Get<Vessel>(Area + Wheel + "/Cabin4/Seat");
        // The rider has to be seated before the coin is paid, or the upright check during the ride
        // would say nothing about a passenger.
        game.Drop(rider, seat.Node.XY + new Vector2(0, 0.3f)).Wait(1);
        Assert.Equal(seat, rider.parentVessel);

        // The wheel starts only after the slot has swallowed the coin, so the swallowing time is
        // the limit for this wait.
        game.PayAt("WheelSlot").Until(() => wheel.isRotate, CoinSlot.SwallowSeconds);
        Assert.True(slot.isPlay);
        Assert.Equal(1, Playing(SoundType.motianlun));

        // A quarter of a turn in, clockwise; every cabin, and the one who rides in it, hangs straight down.
        game.Wait(wheel.duration / 4);
        // A quarter turn clockwise is -90 degrees; the range leaves 10 degrees either way.
        Assert.InRange(Maths.ShortestTurn(0, wheel.Node.LocalAngle), -100, -80);
        // `Angle` is read here, not the `LocalAngle` used for the wheel: a cabin is the wheel's
        // child and must cancel its parent's turn to hang straight.
        Assert.All(wheel.Node.Children, cabin => Assert.True(Off(cabin.Angle) < 0.5f, $"{cabin.Path} leans"));
        Assert.True(Off(rider.Node.Angle) < 0.5f);
        Assert.Contains(lamps, Lit);

        game.Until(() => !slot.isPlay, WheelRotate.RideSeconds).Wait(0.1f);
        Assert.False(wheel.isRotate);
        Assert.Equal(0, Playing(SoundType.motianlun));
        Assert.DoesNotContain(lamps, Lit);
        // Whole turns bring the wheel back to 0, give or take 3 degrees. The second reading, a
        // second later, must match exactly, which tells a stopped wheel from one that still
        // creeps.
        Assert.True(Off(wheel.Node.LocalAngle) < 3, $"The wheel stands at {wheel.Node.LocalAngle}");
        var angle = wheel.Node.LocalAngle;
        game.Wait(1);
        Assert.Equal(angle, wheel.Node.LocalAngle);
    }

    [Fact]
    public void The_chase_lights_each_lamp_in_turn_then_blinks_all_twice_and_starts_its_next_round_all_lit()
    {
        using var game = Open(Wheel);
        var ring = game.Get<WheelRotate>(Area + Wheel).circleRotatePlay[0];
        var lamps = ring.transformCircle;
        // Starting the ring directly leaves out the coin, so the step times below count from this
        // call.
        ring.StartRotate();

        // Readings fall in the middle of a step, away from the changes. Lamp 0 is alight at 1.5
        // steps and lamp 3 at 4.5, so lamp i is read at i + 1.5.
        game.Wait(ring.time * 1.5f);
        Assert.Equal([0], lamps.Select((lamp, i) => (lamp, i)).Where(one => Lit(one.lamp)).Select(one => one.i));
        game.Wait(ring.time * 3);
        Assert.Equal([3], lamps.Select((lamp, i) => (lamp, i)).Where(one => Lit(one.lamp)).Select(one => one.i));

        // After the chase: dark, all lit, dark, lit, dark, and all lit as the next round begins.
        game.Wait(ring.time * (lamps.Count - 3) + CircleRotate1.BlinkPause / 2);
        Assert.DoesNotContain(lamps, Lit);
        // The waits before this one add up to the lamp count plus 1.5 steps and half a pause,
        // which lies in the first dark spell; one more pause reaches the first blink.
        game.Wait(CircleRotate1.BlinkPause);
        Assert.All(lamps, lamp => Assert.True(Lit(lamp)));
        game.Wait(ring.time * 3 + CircleRotate1.BlinkPause / 2);
        Assert.All(lamps, lamp => Assert.True(Lit(lamp)));
        // Two steps later the new round has gone from all lit, through lamp 0 alone, to lamp 1.
        game.Wait(ring.time * 2);
        Assert.False(Lit(lamps[0]));
        Assert.True(Lit(lamps[1]));

        // No time passes between the stop and the check, so `StopRotate` has to darken the lamps
        // at once.
        ring.StopRotate();
        Assert.DoesNotContain(lamps, Lit);
    }

    [Fact]
    public void Leaving_mid_ride_stops_the_wheel_where_it_is_and_silences_only_its_own_loop()
    {
        using var game = Open(Wheel);
        var (wheel, slot) = (game.Get<WheelRotate>(Area + Wheel), game.Get<TouBiJi>(Area + "WheelSlot"));
        game.PayAt("WheelSlot").Wait(CoinSlot.SwallowSeconds + 2);
        // Taken while the loop is sounding, so that the test can follow this very player after the
        // room change frees it.
        var held = wheel.sourceItem!;

        // A room change stops every effect first; another loop may take the freed player before the room goes off.
        game.SetOffFor(SceneNameType.Home).Until(() => held.IsFree, 3);
        // The wheel still counts as turning although its player is free: this is the gap in which
        // another loop can take the player.
        Assert.True(wheel.isRotate);
        var stranger = TakeOver(held);
        game.UntilSettled();
        // The wheel has stopped by now, and its stop must have left the player alone because it
        // holds another sound.
        Assert.True(stranger.Holds(SoundType.clickLight));
        Assert.False(wheel.isRotate || slot.isPlay);
        Assert.DoesNotContain(wheel.circleRotatePlay.SelectMany(ring => ring.transformCircle), Lit);
        var (angle, after) = (wheel.Node.LocalAngle, wheel.Node.Children.Select(cabin => cabin.LocalAngle).ToList());
        game.Wait(2);
        Assert.Equal(angle, wheel.Node.LocalAngle);
        Assert.Equal(after, wheel.Node.Children.Select(cabin => cabin.LocalAngle));
    }

    /// <summary>Where a thing's pictures lie, moved by the given offset.</summary>
    private static Rect Reach(Node thing, Vector2 moved)
    {
        // `Aggregate` has no seed here, so the node needs at least one renderer beneath it, or
        // this throws.
        var all = thing.GetAllInChildren<Renderer>().Select(picture => picture.Bounds).Aggregate((a, b) => a.Union(b));
        return new Rect(all.Min + moved, all.Max + moved);
    }

    /// <summary>
    /// A child put into a gondola sits within it, under its canopy and behind its front, from ears to tail, and is
    /// its own size again once lifted out: the fox for its ears and brush, the lion for its mane.
    /// </summary>
    [Theory]
    [InlineData("Huli")]
    [InlineData("Shizi")]
    [InlineData("Mao")]
    public void A_rider_sits_within_the_gondola_and_is_its_own_size_again_once_out(string who)
    {
        using var game = Open(Wheel);
        var cabin = game[Area + Wheel + "/Cabin4"];
        var seat = game.Get<Vessel>(Area + Wheel + "/Cabin4/Seat");
        var rider = game.Stand(who, AreaX - 2);
        // World scale is noted before seating, since the seat changes the rider's size through its
        // own scale.
        var size = rider.Node.WorldScale;

        game.Drop(rider, seat.Node.XY + new Vector2(0, 0.3f)).Wait(1);
        Assert.Equal(seat, rider.parentVessel);
        // Pictures under the seat are left out; otherwise the seated rider would stretch the
        // gondola's box and fit into it whatever its size.
        var gondola = cabin.GetAllInChildren<Renderer>().Where(picture => !picture.Node.IsWithin(seat.Node))
            .Select(picture => picture.Bounds).Aggregate((a, b) => a.Union(b));
        var sits = Reach(rider.Node, Vector2.Zero);
        // Both are upright boxes, so holding the lowest and highest corners means holding the
        // whole rider.
        Assert.True(gondola.Contains(sits.Min) && gondola.Contains(sits.Max), $"{who} at {sits} in the gondola at {gondola}");

        game.Drop(rider, new Vector2(AreaX - 2, -3.5f)).Wait(1.5f);
        Assert.Null(rider.parentVessel.OrNull());
        Assert.Equal(size, rider.Node.WorldScale);
    }

    /// <summary>A gondola's seat is drawn small, but catches a child let go about it as widely as any seat does.</summary>
    [Theory]
    [InlineData(0, 1.2f)]
    [InlineData(0.5f, 0.3f)]
    [InlineData(-0.5f, -0.5f)]
    public void A_child_let_go_about_a_gondola_seat_is_caught_as_by_a_full_size_seat(float across, float up)
    {
        using var game = Open(Wheel);
        var seat = game.Get<Vessel>(Area + Wheel + "/Cabin4/Seat");
        var rider = game.Stand("Huli", AreaX - 2);

        // The offsets try a child well above the seat, one to the right and slightly up, and one
        // to the left and below it.
        game.Drop(rider, seat.Node.XY + new Vector2(across, up)).Wait(1);
        Assert.Equal(seat, rider.parentVessel);
    }

    [Fact]
    public void At_every_turn_the_cabins_hang_clear_of_each_other_and_of_the_coaster_cars_passing_in_front()
    {
        using var game = Open(Wheel);
        var wheel = game.Get<WheelRotate>(Area + Wheel).Node;
        var cabins = wheel.Children.ToList();
        var car = game[Area + "Coaster/Car1"];
        // Points from index `BehindPoint` on are left out below, except the last, because only
        // cars in front of the wheel can cover a cabin.
        var points = car.Require<ConveyorRide>().Points;

        // Where a car runs in front of the wheel: out of the station's tunnel and through the station, up to 7.
        var inFront = points.TakeLast(1).Concat(points.Take(ConveyorChair.BehindPoint))
            .Select(point => Reach(car, point.XY - car.XY)).ToList();
        for (var degrees = 0; degrees < 360; degrees += 5)
        {
            var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180);
            // Only the hanging point turns round the hub; the picture is shifted and stays
            // upright. A cabin 3 to the right of the hub goes 3 above it at 90 degrees, a shift of
            // (-3, 3).
            var turned = cabins.Select(cabin =>
                Reach(cabin, wheel.XY + Vector2.Transform(cabin.XY - wheel.XY, turn) - cabin.XY)).ToList();
            for (var a = 0; a < turned.Count; a++)
            {
                // Starting at `a + 1` meets each pair once and keeps a cabin from being compared
                // with itself.
                for (var b = a + 1; b < turned.Count; b++)
                    Assert.False(turned[a].Overlaps(turned[b]), $"{cabins[a].Name} and {cabins[b].Name} meet at {degrees}°");
                Assert.DoesNotContain(inFront, place => place.Overlaps(turned[a]));
            }
        }
    }

    [Fact]
    public void By_night_nothing_lit_above_the_dark_lies_where_a_cabin_can_pass_so_the_chase_shows_and_riders_stay_in_front()
    {
        // Night is set in another room first and must outlast the change to the school, which the
        // `isDay` check confirms.
        using var game = Play.In(SceneNameType.Home).Room(SceneNameType.HugeWorld).Tap("SunTrack/Body").Wait(2.5f);
        game.Room(SceneNameType.School).Look(Area + Wheel).Wait(0.5f);
        Assert.False(DontDestory.isDay);
        var wheel = game.Get<WheelRotate>(Area + Wheel);

        // Where the cabins reach at any turn: each cabin's picture carried round the hub on its hanging point.
        var (hub, reach) = (wheel.Node.XY, (Rect?)null);
        foreach (var cabin in wheel.Node.Children)
        {
            var (bounds, arm) = (cabin.Require<Sprite>().Bounds, cabin.XY - wheel.Node.XY);
            for (var degrees = 0; degrees < 360; degrees += 5)
            {
                var turned = hub + Vector2.Transform(arm, Matrix3x2.CreateRotation(degrees * MathF.PI / 180)) - cabin.XY;
                var moved = new Rect(bounds.Min + turned, bounds.Max + turned);
                // On the first pass `reach` is null, so the union gives null and `moved` becomes
                // the starting box.
                reach = reach?.Union(moved) ?? moved;
            }
        }

        // A sorting group draws its pictures together at the group's order, so that order counts
        // instead of the picture's own.
        static int OrderOf(Renderer picture) =>
            picture.Node.GetInParents<SortingGroup>() is { } group ? group.Order : picture.Order;

        var above = game[Area.TrimEnd('/')].GetAllInChildren<Renderer>()
            .Where(picture => picture.Node.ActiveInTree && OrderOf(picture) > MyGlobalLight.Order);
        // `Assert.All` passes on an empty list, so this makes sure that there is something to
        // check.
        Assert.NotEmpty(above);
        Assert.All(above, picture => Assert.False(picture.Bounds.Overlaps(reach!.Value), $"{picture.Node.Path} lies over the cabins"));
        Assert.All(wheel.circleRotatePlay.SelectMany(ring => ring.transformCircle),
            lamp => Assert.True(OrderOf(lamp.Require<Sprite>()) < OrderOf(wheel.Node.Children[0].Require<Sprite>())));
    }
}
