/*
 * Plays the swing ship through its coin post and seats, and checks the ride by the ship's angle,
 * its looping sound and the slot's isPlay. Each test starts at AtTheShip, and PayIn drops the coin
 * that sets the ship going. The angles are sampled at set times after that drop, so changing a
 * wait moves the point of the swing that is checked.
 */
using Starwick.Game.Tests.Items;
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Park;

/// <summary>The swing ship of the school yard, played by touch on the shipped room.</summary>
public sealed class ShipTests
{
    private const string Ship = "YardGate/Ship";
    private const string Post = "YardGate/CoinPost";
    private const string Coin = "YardGate/CoinDish/Coin";

    private static Play AtTheShip() => Play.In(SceneNameType.School).Look(Post).Wait(0.5f);

    private static Play PayIn(Play game) =>
        game.Drop(game.Get<Goods>(Coin), game[Post].XY + new Vector2(0, 1.6f));

    [Fact]
    public void A_coin_swings_the_ship_to_and_fro_with_its_sound_for_fifteen_seconds_and_then_it_comes_to_rest()
    {
        using var game = AtTheShip();
        var (ship, slot) = (game.Get<ShipRotate>(Ship), game.Get<TouBiJi>(Post));

        PayIn(game).Wait(0.9f);
        Assert.True(slot.isPlay);
        Assert.Equal(1, Playing(SoundType.haidaoship));
        // Counted from the drop, the checks fall at 0.9, 2.85, 4.85 and 15.85 s. The last leaves
        // 0.85 s for the swallowing before the fifteen seconds of the ride.
        game.Wait(1.95f);
        AssertAngle(-20, ship.Node, 1);
        game.Wait(2);
        AssertAngle(25, ship.Node, 1);

        // The stop comes in the middle of the eighth swing, and the ship swings home in a second.
        game.Wait(11);
        Assert.Equal((false, 0), (slot.isPlay, Playing(SoundType.haidaoship)));
        // An angle away from 0 shows that the ride stops where it is and swings home afterwards,
        // without a jump.
        Assert.NotEqual(0, ship.Node.LocalAngle, 1);
        game.Wait(1.1f);
        AssertAngle(0, ship.Node, 0.1f);
        Assert.True(slot.TipPao!.Active);
    }

    [Fact]
    public void A_rider_sits_upright_in_its_seat_and_laughs_swings_with_the_ship_and_stands_with_its_usual_face_when_lifted()
    {
        using var game = AtTheShip();
        var (ship, seat) = (game.Get<ShipRotate>(Ship), game.Get<ShipVessel>(Ship + "/LeftSeat"));
        var mao = game.Stand("Mao", ship.Node.X + 2);
        game.Drop(mao, seat.Node.XY + new Vector2(0, 0.3f)).Wait(1);
        Assert.Same(seat, mao.parentVessel);
        Assert.Equal("xiao", mao.faceSkeleton.Current);
        AssertAngle(-20, mao.LLeg.Node, 0.5f);
        AssertAngle(20, mao.RLeg.Node, 0.5f);

        // At 2.85 s the ship is near the -20 degrees of its first swing, so equal angles mean
        // something; at rest both would be 0 anyway.
        PayIn(game).Wait(2.85f);
        Assert.Equal(ship.Node.Angle, mao.Node.Angle, 0.5f);

        // Its laugh ends as it leaves the seat, before the smile of one lifted, and not seconds later of itself.
        string? leaving = null;
        // The face is read inside the removal event, since by the time the drop is over another
        // one may have replaced it.
        seat.onChildRemoved += _ => leaving = mao.faceSkeleton.Current;
        game.Drop(mao, new Vector2(ship.Node.X, -3.8f)).Wait(0.6f);
        Assert.Null(mao.parentVessel);
        Assert.Equal("moren", leaving);
        AssertAngle(0, mao.LLeg.Node, 0.5f);
        AssertAngle(0, mao.Node, 0.5f);
    }

    [Fact]
    public void Leaving_mid_ride_ends_it_at_once_silencing_only_its_own_loop_and_the_next_coin_starts_from_rest()
    {
        using var game = AtTheShip();
        var (ship, slot) = (game.Get<ShipRotate>(Ship), game.Get<TouBiJi>(Post));
        PayIn(game).Wait(3);
        // The player is kept now, because the test has to see it freed and then taken by another
        // loop.
        var held = ship.sourceItem!;

        // A room change stops every sound first; another loop may take the freed player before the room goes off.
        game.SetOffFor(SceneNameType.Home).Until(() => held.IsFree, 3);
        var stranger = YardRides.TakeOver(held);
        game.UntilSettled();
        // Ending the ride must leave this loop alone, though it plays on the ship's former player.
        Assert.True(stranger.Holds(SoundType.clickLight));
        Assert.False(slot.isPlay);

        game.Room(SceneNameType.School).Look(Post).Wait(0.2f);
        Assert.Equal((false, 0), (slot.isPlay, Playing(SoundType.haidaoship)));
        AssertAngle(0, ship.Node, 0.1f);

        // PayIn looks for the coin at its path in the dish, so this payment works only once a coin
        // is back there.
        PayIn(game.Wait(1)).Wait(0.9f);
        Assert.True(slot.isPlay);
        Assert.Equal(1, Playing(SoundType.haidaoship));
    }

    [Fact]
    public void A_coin_dropped_while_the_ship_swings_is_refused_onto_the_dish_beside_the_post()
    {
        using var game = AtTheShip();
        var dish = game.Get<Surface>("YardGate/CoinDish");
        PayIn(game).Wait(2);
        // The first coin is inside the slot, so a second is made for the refusal.
        var second = GameObjectPool.Instance.CreateObject(
            Resources.Load<Template>("items/coin")!, new Vector3(57.6f + 2.6f, -4, -4), game["YardGate"])
            .Require<Goods>();
        game.Wait(0.5f);

        game.Drop(second, game[Post].XY + new Vector2(0, 1.6f)).Wait(1.5f);
        Assert.Same(dish, second.parentVessel);
        // A refused coin must also be free to be picked up again.
        Assert.True(second.canTouch);
    }

    /// <summary>
    /// Compares by the shortest turn, so a local angle of 340 passes for -20. The angle is relative
    /// to the parent: a seated rider's legs are measured against its body, not the world.
    /// </summary>
    private static void AssertAngle(float degrees, Node node, float within) =>
        Assert.True(MathF.Abs(Maths.ShortestTurn(degrees, node.LocalAngle)) <= within,
            $"{node.Path} is turned {node.LocalAngle}°, not {degrees}°.");
}
