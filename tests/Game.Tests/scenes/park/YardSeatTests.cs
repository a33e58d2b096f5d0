/*
 * Plays the spring horse, the rocking car and the ticket gate by touch, and checks two content
 * rules on small pieces of YAML. A seat test drops a character over a seat, lets the vessel catch
 * it, and then reads the ride's animation, its loop sound and the rider's legs before and after
 * lifting it off. Several tests leave the room in between, because a room change stops sounds
 * while riders keep their seats. The `Seat` and `LiftOff` helpers at the end are plain drops at
 * fixed offsets, so the waits after them include the landing.
 */
using Starwick.Game.Tests.Items;
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Park;

/// <summary>The yard's seats that need no coin, and its ticket gate, played by touch on the shipped room.</summary>
public sealed class YardSeatTests
{
    private const string Saddle = "YardGate/SpringHorse/Stand/Horse/Saddle";
    private const string Car = "YardGate/RockingCar";
    /// <summary>
    /// The car's `YaoYaoChe` sits on `Car`, above this seat, whereas the horse's `ChairMuMa` sits
    /// on the saddle itself. Tests therefore look up the ride and the seat by different paths here.
    /// </summary>
    private const string CarSeat = Car + "/Car/Seat";
    private const string Gate = "YardGate/Gate";
    private const string Roll = "YardGate/Booth/TicketRoll";

    private static Play InTheYard(string near) => Play.In(SceneNameType.School).Look(near).Wait(0.5f);

    [Fact]
    public void The_spring_horse_bounces_its_rider_on_the_squashing_mushroom_to_a_boing_and_settles_when_it_is_lifted()
    {
        using var game = InTheYard(Saddle);
        var horse = game.Get<ChairMuMa>(Saddle);
        var rest = horse.mumaTf.Y;
        Assert.Equal(0, horse.mumaTf.LocalY);
        var mao = game.Stand("Mao", horse.Node.X + 2);
        // The pattern is also false while the sequence is null, so this can wait from before the
        // first bounce exists.
        game.Seat(mao, Saddle).Until(() => horse.mumaSequence is { IsPlaying: true }, 3);
        // Noted as the bounce begins; the rider must later sit lower than this by `moveY_Gravity`.
        var landed = mao.Node.LocalY;
        game.Wait(0.3f);
        Assert.Same(horse, mao.parentVessel);
        Assert.Equal(1, Playing(SoundType.qimuma));
        AssertAngle(-20, mao.LLeg.Node);

        var (lowest, tallest) = (0f, 0f);
        // The extremes fall on frames that cannot be named in advance, so 150 frames are sampled
        // and the lowest and tallest values kept.
        for (var frame = 0; frame < 150; frame++)
        {
            game.Frames();
            (lowest, tallest) = (MathF.Min(lowest, horse.mumaTf.LocalY), MathF.Max(tallest, horse.mushroomTf.Scale.Y));
        }

        Assert.Equal(-0.455f, lowest, 0.02f);
        Assert.Equal(1.2f, tallest, 0.02f);
        Assert.Equal(landed - horse.moveY_Gravity, mao.Node.LocalY, 0.01f);

        game.LiftOff(mao).Wait(0.6f);
        Assert.Equal(0, Playing(SoundType.qimuma));
        // The match is exact: the way home has to end on 0 and full scale, not merely near them,
        // or small errors could build up over rides.
        Assert.Equal((0f, Vector2.One), (horse.mumaTf.LocalY, horse.mushroomTf.Scale));
        Assert.Equal(rest, horse.mumaTf.Y, 0.001f);
        AssertAngle(0, mao.LLeg.Node);
    }

    [Fact]
    public void A_rider_let_go_low_over_the_horse_is_caught_by_the_saddle_and_not_dropped_behind_it()
    {
        using var game = InTheYard(Saddle);
        var horse = game.Get<ChairMuMa>(Saddle);
        var mao = game.Stand("Mao", horse.Node.X + 2);
        // The point is measured from the mushroom, not the saddle: 1.1 above it and half a unit to
        // the side, lower than an ordinary `Seat` drop is meant to test.
        game.Drop(mao, new Vector2(horse.Node.X + 0.5f, horse.mushroomTf.Y + 1.1f)).Wait(1);
        Assert.Same(horse, mao.parentVessel);
    }

    /// <summary>A drop takes longer than the horse's way home: here the next bounce starts in the same frame.</summary>
    [Fact]
    public void A_bounce_that_starts_while_the_horse_goes_home_is_not_pulled_back_to_rest()
    {
        using var game = InTheYard(Saddle);
        var horse = game.Get<ChairMuMa>(Saddle);
        var (mao, gou) = (game.Stand("Mao", horse.Node.X + 2), game.Stand("Gou", horse.Node.X - 2));
        game.Seat(mao, Saddle).Wait(1.3f);
        // The rider is pulled away but not let go, which is already enough to start the horse's
        // way home.
        game.Press(mao).Move(Target.World(horse.Node.X + 2.5f, -3.5f));
        Assert.True(horse.restTween!.IsPlaying);

        // Called directly, with no frame in between, so the new bounce meets a rest tween that is
        // still running and has to end it.
        horse.PlayAnim(gou);
        Assert.False(horse.restTween.IsAlive);
        game.Release();
    }

    /// <summary>
    /// A rider still held when the back button is tapped is let go as the room is left, and one just dropped lands
    /// behind the overlay: either way the horse is mounted after every sound has been stopped.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rider_who_lands_on_the_horse_as_the_room_is_left_does_not_bring_its_loop_onto_the_map(bool held)
    {
        using var game = InTheYard(Saddle);
        var mao = game.Stand("Mao", game[Saddle].X + 2);
        // The hold is 1.5 above the saddle. Released now, the rider is still falling when the back
        // button is tapped; kept, it is let go by the room change.
        game.Hold(mao, game[Saddle].XY + new Vector2(0, 1.5f));
        if (!held) game.Release();

        // A second finger taps the button, so the first can go on holding the rider.
        game.Press("Back_Btn", finger: 1).Release(1).UntilSettled();
        Assert.Equal(SceneNameType.SelectRoom, MyGlobal.Instance.ActiveScene_Enum);
        Assert.Equal(0, Playing(SoundType.qimuma));

        if (held) game.Release();
        game.Room(SceneNameType.School).Look(Saddle).Wait(0.5f);
        // The rider did land on the horse, so the silence on the map was not due to a missed seat.
        Assert.Same(game.Get<ChairMuMa>(Saddle), mao.parentVessel);
        // A fresh mount must sound again: the silence belongs to the landing during the room
        // change and must not stick to the horse.
        game.LiftOff(mao).Look(Saddle).Seat(game.Stand("Mao", game[Saddle].X + 2), Saddle).Wait(1);
        Assert.Equal(1, Playing(SoundType.qimuma));
    }

    [Fact]
    public void The_rocking_car_hides_its_riders_legs_rocks_to_its_sound_and_comes_to_rest_with_its_seat_shut_after_the_rider()
    {
        using var game = InTheYard(Car);
        var car = game.Get<YaoYaoChe>(Car);
        var mao = game.Stand("Mao", car.Node.X - 2);
        // The legs are hidden only once the car has leaned over, so the check needs this wait and
        // not just the landing.
        game.Seat(mao, CarSeat).Wait(0.6f);
        Assert.Equal(1, Playing(SoundType.yaoyaoche));
        Assert.False(mao.LLeg.Node.Active || mao.RLeg.Node.Active);

        var (least, most) = (0f, 0f);
        for (var frame = 0; frame < 100; frame++)
        {
            game.Frames();
            // A lean to the other side may be stored as 349 degrees; the shortest turn reads it as
            // -11, which keeps the minimum meaningful.
            var angle = Maths.ShortestTurn(0, car.Car.LocalAngle);
            (least, most) = (MathF.Min(least, angle), MathF.Max(most, angle));
        }

        // Rounding to whole degrees allows for the sampled frames missing the exact peak: 10.8
        // still counts as 11.
        Assert.Equal((-11f, 11f), (MathF.Round(least), MathF.Round(most)));

        game.LiftOff(mao).Frames();
        Assert.True(mao.LLeg.Node.Active && mao.RLeg.Node.Active);
        // The sound ends with the ride, a frame after the lift, although the car itself is still
        // moving.
        Assert.Equal(0, Playing(SoundType.yaoyaoche));

        // It rocks on to the end of the rock, then rests for half a second with the seat shut to riders.
        game.Until(() => !car.sitVessel.this_Coll2D!.Enabled, 1.7f).Wait(0.3f);
        Assert.False(car.Car_Seq!.IsPlaying);
        // The seat was seen shut 0.3 seconds ago, so this brings the rest to 0.55 seconds, just
        // past its half second.
        game.Wait(0.25f);
        Assert.True(car.sitVessel.this_Coll2D!.Enabled);
        Assert.Equal((0f, 0f), (car.Car.LocalAngle, car.TanHuang.LocalAngle));
    }

    [Fact]
    public void A_rider_lifted_out_of_the_rocking_car_before_it_has_leaned_over_keeps_its_legs()
    {
        using var game = InTheYard(Car);
        var car = game.Get<YaoYaoChe>(Car);
        var mao = game.Stand("Mao", car.Node.X - 2);
        // Three frames are too few for the car to lean over. The second that follows is longer
        // than the 0.6 after which a staying rider's legs are hidden, so a late hiding would show
        // up here.
        game.Seat(mao, CarSeat).Frames(3).LiftOff(mao).Wait(1);
        Assert.Null(mao.parentVessel);
        Assert.True(mao.LLeg.Node.Active && mao.RLeg.Node.Active);
    }

    [Fact]
    public void A_rider_who_gets_in_while_the_car_rocks_out_the_last_ride_rocks_on_with_its_sound()
    {
        using var game = InTheYard(Car);
        var car = game.Get<YaoYaoChe>(Car);
        var (mao, gou) = (game.Stand("Mao", car.Node.X - 2), game.Stand("Gou", car.Node.X - 3.5f));
        // Three seconds outlast what is left of the first rider's rock, for which the test above
        // allows 1.7, so a car still rocking then is doing so for the second rider.
        game.Seat(mao, CarSeat).Wait(1).LiftOff(mao).Seat(gou, CarSeat).Wait(3);
        Assert.Same(car.sitVessel, gou.parentVessel);
        Assert.True(car.Car_Seq!.IsPlaying && car.TanHuang_Seq!.IsPlaying);
        Assert.Equal(1, Playing(SoundType.yaoyaoche));
    }

    [Fact]
    public void A_rider_put_back_in_the_rocking_car_after_a_room_change_sits_with_its_legs_in_the_car_and_no_sound()
    {
        using var game = InTheYard(Car);
        var car = game.Get<YaoYaoChe>(Car);
        var mao = game.Stand("Mao", car.Node.X - 2);
        game.Seat(mao, CarSeat).Wait(1);

        game.LeaveAndReturn().Look(Car).Wait(0.5f);
        Assert.Same(car.sitVessel, mao.parentVessel);
        Assert.False(mao.LLeg.Node.Active || mao.RLeg.Node.Active);
        Assert.Equal(0, Playing(SoundType.yaoyaoche));
        // The car rocks on without its sound: the rider's return restores the motion and the
        // hidden legs, but not the loop.
        Assert.True(car.Car_Seq!.IsPlaying);

        game.LiftOff(mao).Frames();
        Assert.True(mao.LLeg.Node.Active && mao.RLeg.Node.Active);
    }

    /// <summary>
    /// The room change stops every sound, and the ride keeps the handle of a player that other loops then take: here the
    /// ship's and the other ride's, which between them take the freed players first.
    /// </summary>
    [Theory]
    [InlineData(Saddle, CarSeat, SoundType.yaoyaoche)]
    [InlineData(CarSeat, Saddle, SoundType.qimuma)]
    public void A_rider_put_back_after_a_room_change_and_lifted_leaves_the_other_loops_sounding(
        string first, string then, SoundType otherLoop)
    {
        using var game = InTheYard(first);
        var mao = game.Stand("Mao", game[first].X + 1.5f);
        game.Seat(mao, first).Wait(1);
        // Read before leaving, because the test needs the old player's handle to see who takes it
        // afterwards.
        var stale = first == Saddle ? game.Get<ChairMuMa>(first).sourceItem : game.Get<YaoYaoChe>(Car).sourceItem;
        game.LeaveAndReturn().Look("YardGate/CoinPost").Wait(0.5f);
        Assert.Equal(game[first].Get<Vessel>(), mao.parentVessel);

        var gou = game.Look(then).Stand("Gou", game[then].X - 1.5f);
        game.Seat(gou, then).Wait(1);
        // The coin starts the ship, whose loop is the second one that may pick up a freed player.
        game.Look("YardGate/CoinPost")
            .Drop(game.Get<Goods>("YardGate/CoinDish/Coin"), game["YardGate/CoinPost"].XY + new Vector2(0, 1.6f)).Wait(1);
        // If neither loop had taken the old player, lifting the rider would have nothing to
        // silence and the last check would prove nothing.
        Assert.True(stale!.Holds(SoundType.haidaoship) || stale.Holds(otherLoop), "No loop took the freed player.");

        game.Look(first).Drop(mao, new Vector2(game[first].X + 1.5f, -4.3f)).Wait(0.5f);
        Assert.Null(mao.parentVessel);
        // One of each loop must remain: the lifted rider's ride may not stop a player that now
        // holds another sound.
        Assert.Equal((1, 1), (Playing(SoundType.haidaoship), Playing(otherLoop)));
    }

    [Fact]
    public void The_gate_takes_every_ticket_that_the_booth_hands_out_prints_a_pass_for_each_and_the_booth_never_runs_dry()
    {
        using var game = InTheYard(Gate);
        var (gate, roll) = (game.Get<ZhaJi>(Gate), game.Get<ToiletPaper>(Roll));
        // Two tickets more than `maxCount`, so the booth has to go on handing them out past that
        // number.
        for (var ticket = 0; ticket < roll.maxCount + 2; ticket++)
        {
            // Read afresh on each round, since the ticket from the round before has gone into the
            // gate.
            var next = roll.createdPaper!.Require<Goods>();
            game.Drop(next, gate.Node.XY + new Vector2(0, 1.2f)).Frames();
            Assert.False(next.Node.Active);
            Assert.False(gate.this_Coll2D!.Enabled);
            Assert.Equal(1, Playing(SoundType.enterpiao));

            // Counted from the drop, the gate stands open at about 0.6 seconds and is shut and
            // ready again by 1.6. The last second of the round keeps the next ticket clear of
            // this.
            game.Wait(0.6f);
            Assert.Equal((true, false), (gate.Openend.Active, gate.Closed.Active));
            game.Wait(1);
            Assert.Equal((false, true, true), (gate.Openend.Active, gate.Closed.Active, gate.this_Coll2D.Enabled));
            game.Wait(1);
        }

        var passes = gate.Node.Children.Where(child => child.Get<Goods>() != null).ToList();
        // The count also shows that the swallowed tickets are not left among the gate's children
        // as goods.
        Assert.Equal(roll.maxCount + 2, passes.Count);
        Assert.All(passes, pass => AssertAt(gate.Node.X + gate.endLocalPos.X, gate.Node.Y + gate.endLocalPos.Y, pass));
        // The printed passes lie under the gate's node but must not count as goods that it holds.
        Assert.Equal((0, null), (gate.itemCount, gate.GetLastGoods()));
        Assert.NotNull(roll.createdPaper);
    }

    [Fact]
    public void A_pass_snatched_on_its_way_out_stays_with_the_finger_and_the_gate_still_opens_and_shuts()
    {
        using var game = InTheYard(Gate);
        var (gate, roll) = (game.Get<ZhaJi>(Gate), game.Get<ToiletPaper>(Roll));
        game.Drop(roll.createdPaper!.Require<Goods>(), gate.Node.XY + new Vector2(0, 1.2f)).Wait(0.15f);
        // `Single` throws unless exactly one pass is out, so 0.15 seconds has to fall after the
        // printing.
        var pass = gate.Node.Children.Single(child => child.Get<Goods>() != null).Require<Goods>();

        // Held for half a second beyond the start of its way out: a movement still running on the
        // pass would pull it from the finger.
        game.Hold(pass, gate.Node.XY + new Vector2(2.5f, 0.5f)).Wait(0.5f);
        AssertAt(gate.Node.X + 2.5f, gate.Node.Y + 0.5f, pass.Node);
        // With the earlier waits this makes 1.85 seconds, past the 1.6 by which an undisturbed
        // gate has shut.
        game.Release().Wait(1.2f);
        Assert.Equal((false, true, true), (gate.Openend.Active, gate.Closed.Active, gate.this_Coll2D!.Enabled));
        Assert.NotEqual(gate.Node, pass.Node.Parent);
    }

    [Theory]
    [InlineData("ShipRotate: {}", "needs its coin slot")]
    [InlineData("""
        children:
          - { name: Mushroom }
          - name: Horse
            at: [0, 0.9]
            children:
              - name: Saddle
                collider: [0, 0, 1, 1]
                ChairMuMa: { mushroomTf: ../../Mushroom, mumaTf: .. }
                children: [{ name: Point }]
        """, "must rest at y 0")]
    public void The_checks_ask_the_ship_for_its_slot_and_the_spring_horse_to_rest_at_0(string yaml, string problem)
    {
        // The library holds just this one piece of YAML and takes its component types from the
        // assembly of `Boot`; no room is opened.
        var check = new ContentCheck(new ContentLibrary([new ContentFile("ride.yaml", yaml)], typeof(Boot).Assembly));
        // `Assert.Single` asks for exactly one problem, so an extra complaint about the same YAML
        // fails the test too.
        Assert.Contains(problem, Assert.Single(check.Problems));
    }

    /// <summary>
    /// Compares by the turn between the two angles, within half a degree, so a leg stored at 340
    /// passes for -20.
    /// </summary>
    private static void AssertAngle(float degrees, Node node) =>
        Assert.Equal(0, Maths.ShortestTurn(degrees, node.LocalAngle), 0.5f);
}

/// <summary>Getting on and off the yard's seats.</summary>
internal static class YardPlay
{
    /// <summary>
    /// The seat's place is read once, at the call, and the rider is let go 0.3 above it for the
    /// vessel to catch.
    /// </summary>
    public static Play Seat(this Play game, Character rider, string seat) =>
        game.Drop(rider, game[seat].XY + new Vector2(0, 0.3f));

    /// <summary>Lifts a rider out and sets it down on the lawn between the ship and the rocking car.</summary>
    public static Play LiftOff(this Play game, Character rider) =>
        game.Drop(rider, new Vector2(game["YardGate/RockingCar"].X - 2.5f, -4.2f));
}
