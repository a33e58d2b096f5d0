using static Starwick.Game.Tests.Items.Playroom;
using static Starwick.Game.Tests.Park.YardRides;

namespace Starwick.Game.Tests.Park;

/// <summary>The yard's coaster and carousel, played by touch on the shipped school.</summary>
public sealed class ConveyorRideTests
{
    private const string Coaster = "Coaster/";
    private const string Carousel = "Carousel/Ride/";

    private static ConveyorChair[] Cars(Play game) =>
        [.. Enumerable.Range(1, 3).Select(n => game.Get<ConveyorChair>($"{Area}{Coaster}Car{n}"))];

    private static ConveyorMuMa[] Horses(Play game) =>
        [.. Enumerable.Range(1, 4).Select(n => game.Get<ConveyorMuMa>($"{Area}{Carousel}Horse{n}"))];

    private static int Order(Component seat) => seat.Require<SortingGroup>().Order;

    private static bool AtRest(ConveyorRide seat) =>
        Vector2.Distance(seat.Node.LocalXY, seat.Points[seat.initPointIndex].LocalXY) < 1e-3f;

    [Fact]
    public void The_coaster_tune_starts_with_the_coin_and_the_cars_ride_one_lap_behind_over_and_through_the_tunnel_home_together()
    {
        using var game = Open(Coaster + "Car1");
        var (cars, slot) = (Cars(game), game.Get<TouBiJi>(Area + "CoasterSlot"));
        var first = cars.Single(car => car.initPointIndex == 0);
        var points = first.Points;

        // The station's cars all rest at order 0; the last one is set to rest in front of the others, as it might be
        // on another station, to show that a car comes home to its own rest order and not to the one it rode at.
        var last = cars[^1];
        (last.initSorder, last.Require<SortingGroup>().Order) = (2, 2);

        game.PayAt("CoasterSlot");
        Assert.Equal(1, Playing(SoundType.guoshanche));
        game.Until(() => !first.Require<Collider>().Enabled, CoinSlot.SwallowSeconds);
        var start = Time.Now;
        Assert.All(cars, car => Assert.False(car.Require<Collider>().Enabled));

        // The first car, followed along: behind from its way to 8, in front from its way to 18, unseen from its way to
        // 29 until it heads for 0, and no other change.
        List<(int Order, bool Shown)> seen = [(Order(first), true)];
        var hiddenAt = Vector2.Zero;
        game.Until(() =>
        {
            var now = (Order(first), first.Node.Scale == Vector2.One);
            if (now != seen[^1]) seen.Add(now);
            if (!now.Item2 && hiddenAt == Vector2.Zero) hiddenAt = first.Node.LocalXY;
            return !slot.isPlay;
        }, 25).Wait(0.1f);
        Assert.Equal([(0, true), (-5, true), (0, true), (0, false), (0, true)], seen);
        Assert.True(Vector2.Distance(points[ConveyorChair.TunnelPoint - 1].LocalXY, hiddenAt) < 0.1f);
        Assert.InRange(Time.Now - start, 18, 22.0);

        Assert.All(cars, car =>
        {
            Assert.True(AtRest(car), $"{car.Node.Path} is not home");
            Assert.True(car.Require<Collider>().Enabled);
            Assert.Equal(car.initSorder, Order(car));
        });
        Assert.Equal(0, Playing(SoundType.guoshanche));
    }

    [Fact]
    public void A_coin_dropped_mid_ride_is_refused_and_the_tune_starts_again_from_its_beginning_without_doubling()
    {
        using var game = Open(Coaster + "Car1");
        var slot = game.Get<TouBiJi>(Area + "CoasterSlot");
        var coin = game.Get<Goods>(Area + "CoasterSlotDish/Coin");
        game.PayAt("CoasterSlot").Wait(17);
        Assert.True(slot.isPlay);
        Assert.Equal(Vector2.One, coin.Node.Scale);
        var music = game.Get<AddChildEvent>(Area + "CoasterSlot").sourceItem!.audioSource!;
        Assert.InRange(music.Position, 15, 18);

        game.PayAt("CoasterSlot").Wait(1);
        Assert.True(slot.isPlay);
        Assert.Equal(game.Get<Surface>(Area + "CoasterSlotDish"), coin.parentVessel);
        Assert.Equal(1, Playing(SoundType.guoshanche));
        music = game.Get<AddChildEvent>(Area + "CoasterSlot").sourceItem!.audioSource!;
        Assert.InRange(music.Position, 0.5, 1.5);
        game.Until(() => !slot.isPlay, 6).Wait(0.1f);
        Assert.Equal(0, Playing(SoundType.guoshanche));
    }

    /// <summary>
    /// Each slot's own coin starts its ride; another dish's coin, dropped on the slot while the ride is on, lands on
    /// the slot's dish, in sight beside it, and not on the lawn under the slot's signs.
    /// </summary>
    [Theory]
    [InlineData("WheelSlot", "CoasterSlotDish")]
    [InlineData("CoasterSlot", "CarouselSlotDish")]
    [InlineData("CarouselSlot", "CoasterSlotDish")]
    public void A_coin_refused_mid_ride_drops_onto_the_slots_own_dish(string slot, string otherDish)
    {
        using var game = Open(slot);
        game.PayAt(slot).Wait(2);
        Assert.True(game.Get<TouBiJi>(Area + slot).isPlay);

        var coin = game.Get<Goods>(Area + otherDish + "/Coin");
        game.Look(Area + otherDish).Give(Area + otherDish + "/Coin", Area + slot + "/Mouth").Wait(1.5f);
        var dish = game.Get<Surface>(Area + slot + "Dish");
        Assert.Equal(dish, coin.parentVessel);
        Assert.Equal(Vector2.One, coin.Node.Scale);
        Assert.InRange(coin.Node.Y - dish.Node.Y, 0, 0.5f);
    }

    /// <summary>The view rests on the wheel, or on the whole yard at the room's end; no corner button lies over a coin.</summary>
    [Theory]
    [InlineData("BigWheel/Wheel", "WheelSlot")]
    [InlineData("BigWheel/Wheel", "CoasterSlot")]
    [InlineData("Carousel", "WheelSlot")]
    [InlineData("Carousel", "CoasterSlot")]
    [InlineData("Carousel", "CarouselSlot")]
    public void Each_coin_in_sight_can_be_taken_off_its_dish_by_touch(string view, string slot)
    {
        // By either of its lower corners, where a button in a corner of the screen would first lie over it.
        foreach (var x in (ReadOnlySpan<float>)[0.15f, 0.85f])
        {
            using var game = Open(view).Wait(0.5f);
            var coin = game.Get<Goods>(Area + slot + "Dish/Coin");
            var (start, corner) = (coin.Node.XY, coin.this_Coll2D.Bounds.At(new(x, 0.15f)));
            game.Press(corner).Move(corner + new Vector2(0, 1.5f), seconds: 0.2f);
            Assert.True(coin.Node.Y > start.Y + 1, $"{coin.Node.Path} stays at {coin.Node.XY}: something lies over it");
        }
    }

    [Fact]
    public void The_station_track_runs_on_into_the_tunnel_that_the_cars_come_out_of()
    {
        using var game = Open(Coaster + "Car1");
        var track = game[Area + Coaster + "TrackStation"].Require<Sprite>();
        var portal = game[Area + Coaster + "Portal"].Require<Sprite>();
        Assert.InRange(track.Bounds.Max.X, portal.Bounds.Min.X + 0.2f, portal.Bounds.Max.X);
        Assert.True(portal.Order > track.Order, "The tunnel's mouth hides where the track ends");
    }

    [Fact]
    public void A_lap_that_ends_in_another_room_silences_only_the_tune_of_its_own_ride()
    {
        using var game = Open(Coaster + "Car1");
        var slot = game.Get<TouBiJi>(Area + "CoasterSlot");
        game.PayAt("CoasterSlot").Wait(2);
        var music = game.Get<AddChildEvent>(Area + "CoasterSlot").sourceItem!;

        game.Room(SceneNameType.Home);
        var stranger = TakeOver(music);
        game.Until(() => !slot.isPlay, 25).Wait(0.1f);
        Assert.True(stranger.Holds(SoundType.clickLight));
        Assert.All(Cars(game), car => Assert.True(AtRest(car)));
    }

    [Fact]
    public void Each_horse_comes_forward_towards_point_1_goes_behind_the_pole_towards_3_and_rests_at_its_own_order()
    {
        using var game = Open("Carousel");
        var (horses, slot) = (Horses(game), game.Get<TouBiJi>(Area + "CarouselSlot"));
        var authored = horses.Select(Order).ToArray();
        var lead = horses.Single(horse => horse.initPointIndex == 0);

        game.PayAt("CarouselSlot");
        Assert.Equal(1, Playing(SoundType.rotatemuma));
        List<int> orders = [Order(lead)];
        game.Until(() =>
        {
            if (Order(lead) != orders[^1]) orders.Add(Order(lead));
            return !slot.isPlay;
        }, 25).Wait(0.1f);
        Assert.Equal([-10, 2, 1, -10], orders);
        Assert.All(horses, horse => Assert.True(AtRest(horse)));
        Assert.Equal(authored, horses.Select(Order));
        Assert.Equal(0, Playing(SoundType.rotatemuma));
    }

    [Fact]
    public void A_seat_made_without_data_rides_at_the_speed_of_its_kind() =>
        Assert.Equal((2f, 1f), (new ConveyorChair().speed, new ConveyorMuMa().speed));

    [Theory]
    [InlineData(-0.7f, -2.5f, 2, 1)] // on point 2: of the two segments that meet there, the lower end wins
    [InlineData(1.6f, -2.5f, 35, 34)] // beside the closing edge, which is left out
    [InlineData(-8.9f, 0.4f, 10, 9)] // off the path, nearest to the segment from 9 to 10
    public void The_nearest_segment_is_named_by_its_ends_without_the_closing_edge(float x, float y, int left, int right)
    {
        using var game = Open(Coaster + "Car1");
        var car = Cars(game)[0];
        var points = car.Points;
        var origin = car.ConveyorPoint.XY - car.ConveyorPoint.LocalXY;
        car.pintoToPolygonMinDist(origin + new Vector2(x, y), points, out var leftPoint, out var rightPoint);
        Assert.Equal((points[left], points[right]), (leftPoint, rightPoint));
    }
}
