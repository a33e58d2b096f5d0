using static Starwick.Game.MW_CarCreate;
using static Starwick.Game.Tests.Items.Playroom;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.MiniWorld;

/// <summary>The toy town's road, played by touch on the shipped room.</summary>
public sealed class TrafficTests
{
    private const float Left = -28.8f;
    private const float Right = 48;
    private const float RoadY = -4.9f;

    private static Play InTown() => Play.In(SceneNameType.MiniWorld);

    private static MW_CarCreate Spawner(Play game) => game.Get<MW_CarCreate>("MiniWorld/Traffic/Cars");

    private static Node Road(Play game) => game["MiniWorld/Road"];

    private static List<MW_Car> OnRoad(Play game) =>
        [.. Spawner(game).createdCars.Where(car => car.Node.ActiveInTree && car.Node.IsWithin(Road(game)))];

    /// <summary>The engines that sound now; a stopped player takes a few frames more to come free.</summary>
    private static int Engines => Sounds.Count(sound => sound == nameof(SoundType.mache));

    private static bool Driving(MW_Car car) => car.move_Tween is { IsAlive: true, IsComplete: false };

    private static bool Turning(MW_Car car) => car.wheelOneTween!.playing && car.wheelTwoTween!.playing;

    /// <summary>The car that has stopped nearest a point, where the view can show it, looked at.</summary>
    private static MW_Car StoppedCarNear(Play game, float x)
    {
        bool Shown(MW_Car car) => !Driving(car) && car.Node.X is > Left + 1.5f and < Right - 1.5f;
        game.Until(() => OnRoad(game).Any(Shown));
        var car = OnRoad(game).Where(Shown).MinBy(car => Math.Abs(car.Node.X - x))!;
        game.Look(car.Node.Position.XY with { Y = 0 });
        return car;
    }

    [Fact]
    public void Entering_fills_the_road_and_later_cars_come_from_beyond_the_nearer_end_at_one_pace_and_stop_at_it()
    {
        using var game = InTown();
        var cars = Spawner(game).createdCars;
        var first = cars.Take(20).ToList();
        Assert.True(cars.Count >= 21, "twenty cars and the first of the stream");
        Assert.All(first, car => Assert.InRange(car.Node.X, Left - 3 - 5, Right + 3 + 5));
        Assert.All(cars, car => Assert.InRange(car.Node.Y, -5.15f, -4.75f));
        Assert.All(cars, car => Assert.Equal(car.nowDirect == CarDirectionType.left ? -1 : 1, MathF.Sign(car.Node.Scale.X)));

        // Each that drives turns its wheels to the hum of its own engine.
        var driving = cars.Where(Driving).ToList();
        Assert.NotEmpty(driving);
        Assert.All(driving, car => Assert.True(Turning(car)));
        Assert.Equal(driving.Count, Engines);

        // Ten seconds bring ten to twenty more, one a pause.
        var before = cars.Count;
        game.Wait(10);
        Assert.InRange(cars.Count - before, 9, 21);

        // Every car of the stream that has stopped stands exactly at the end that it came from, facing in.
        var stream = cars.Skip(20).Where(car => !Driving(car)).ToList();
        Assert.NotEmpty(stream);
        Assert.All(stream, car =>
        {
            var atRight = car.nowDirect == CarDirectionType.left;
            Assert.Equal(atRight ? Right : Left, car.Node.X, 1e-3);
            Assert.False(Turning(car));
        });
        Assert.Equal(cars.Count(Driving), Engines);

        // A road of forty takes no more, though they keep their pace.
        game.Wait(30);
        Assert.Equal(Spawner(game).maxOnRoad, OnRoad(game).Count);
        game.Wait(3);
        Assert.Equal(Spawner(game).maxOnRoad, OnRoad(game).Count);
    }

    [Fact]
    public void A_car_picked_up_stops_and_falls_silent_turns_as_it_is_dragged_and_drives_five_on_where_it_lands()
    {
        using var game = InTown();
        var car = StoppedCarNear(game, -19.2f);
        var size = Math.Abs(car.Node.Scale.X);

        // Dropped on the road it drives five units the way it was last dragged.
        game.Press(car).Move(car.Node.XY + new Vector2(-1, 0.6f), seconds: 0.2f).Frames(2);
        Assert.Equal(CarDirectionType.left, car.nowDirect);
        game.Move(car.Node.XY + new Vector2(0.2f, 0), seconds: 0.1f).Frames(2);
        Assert.Equal(CarDirectionType.left, car.nowDirect);
        game.Move(car.Node.XY + new Vector2(0.5f, 0), seconds: 0.1f).Frames(2);
        Assert.Equal(CarDirectionType.right, car.nowDirect);
        Assert.Equal(size, Math.Abs(car.Node.Scale.X), 1e-3);
        Assert.Equal(size, car.Node.Scale.Y, 1e-3);
        Assert.Equal(1, car.Node.Angle, 0.1f);
        game.Release().Wait(0.3f);
        Assert.True(Driving(car) && Turning(car));
        Assert.Same(Road(game), car.Node.Parent);
        var start = car.Node.X;

        // Lifted mid-drive, it stops where it is and its engine with it.
        game.Wait(0.5f);
        game.Press(car).Frames(2);
        var held = car.Node.X;
        Assert.False(Driving(car) || Turning(car));
        Assert.Null(car.sourceItem);
        Assert.Equal(Spawner(game).createdCars.Count(Driving), Engines);
        game.Wait(0.5f);
        Assert.Equal(held, car.Node.X, 1e-3);

        // Back on the road it drives a new five units, to the end.
        game.Release().Wait(0.3f);
        Assert.True(Driving(car), $"{car.Node.Path} at {car.Node.Position} {car.parentVessel} {string.Join(",", game.Logged())}");
        game.Until(() => !Driving(car), 8);
        Assert.Equal(held + 5, car.Node.X, 0.02f);
        Assert.False(Turning(car));
        Assert.True(start < held);
    }

    /// <summary>One facing out would drive five further out, and stand there for ever, out of reach.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_cars_that_stand_beyond_an_end_face_in(int seed)
    {
        using var game = Play.In(SceneNameType.MiniWorld, host => host with { Seed = seed });
        var beyond = Spawner(game).createdCars.Take(20).Where(car => car.Node.X is < Left or > Right).ToList();
        Assert.All(beyond, car =>
            Assert.Equal(car.Node.X > Right ? CarDirectionType.left : CarDirectionType.right, car.nowDirect));
    }

    [Theory]
    [InlineData(Right - 3, CarDirectionType.right)]
    [InlineData(Left + 3, CarDirectionType.left)]
    public void A_car_that_drives_towards_a_near_end_stops_at_the_room_s_limit_within_reach(float x, CarDirectionType way)
    {
        using var game = InTown();
        var car = Spawner(game).CreateCar(new Vector3(x, RoadY, RoadY), way);
        game.Wait(0.3f);
        Assert.True(Driving(car));

        game.Until(() => !Driving(car), 8);
        Assert.Equal(way == CarDirectionType.right ? Right : Left, car.Node.X, 0.02f);
    }

    [Fact]
    public void A_car_lifted_again_after_its_drive_was_cut_short_leaves_alone_a_sound_that_took_its_player()
    {
        using var game = InTown();
        var car = StoppedCarNear(game, -19.2f);
        game.Drop(car, new Vector2(car.Node.X, RoadY)).Wait(0.5f);
        Assert.True(Driving(car));

        // Lifted, it stops its engine, whose player soon comes free and is taken by the next rocking car.
        var engine = car.sourceItem!;
        game.Press(car).Frames(5);
        var others = new List<AudioSourceItem>();
        var chime = AudioManager.Instance.PlaySound(SoundType.yaoyaoche, loop: true)!;
        for (; chime != engine && others.Count < 100; chime = AudioManager.Instance.PlaySound(SoundType.yaoyaoche, loop: true)!)
            others.Add(chime);
        Assert.Same(engine, chime);
        others.ForEach(other => other.StopImmediately());

        // Let go on the lawn and lifted again, it has no engine to stop.
        game.Move(new Vector2(car.Node.X, -3.3f), seconds: 0.2f).Release().Wait(0.5f);
        game.Press(car).Frames(2).Release().Wait(0.3f);
        Assert.True(chime.Holds(SoundType.yaoyaoche), "the car stopped a sound that was not its own");
    }

    [Fact]
    public void Leaving_clears_the_road_and_ends_the_stream_while_a_car_left_on_the_lawn_stays_for_the_next_visit()
    {
        using var game = InTown();
        var car = StoppedCarNear(game, 0);
        game.Put(car, new Vector2(car.Node.X, -3.3f));
        Assert.False(car.Node.IsWithin(Road(game)), $"{car.Node.Path} at {car.Node.XY}");

        game.SetOffFor(SceneNameType.SelectRoom).Wait(1.4f);
        Assert.NotEmpty(OnRoad(game));
        game.Wait(0.2f);
        Assert.Empty(OnRoad(game));
        Assert.Equal(0, Engines);
        var kept = Spawner(game).createdCars.Count;
        game.UntilSettled().Wait(3);
        Assert.Equal(kept, Spawner(game).createdCars.Count);

        game.Room(SceneNameType.MiniWorld);
        Assert.InRange(OnRoad(game).Count, 21, 23);
        Assert.True(car.Node.ActiveInTree && !car.Node.IsWithin(Road(game)));
        Assert.Contains(car, Spawner(game).createdCars);
    }

    [Fact]
    public void A_car_binned_leaves_the_count_and_sent_again_is_listed_once_and_drawn_facing_the_way_it_drives()
    {
        using var game = InTown();
        var spawner = Spawner(game);
        var bin = game["MiniWorld/TeaGarden/Bin"];

        // A car dragged into the bin from the side it began facing away from: it last faced the other way.
        static float Sign(float x) => x < 0 ? -1 : 1;
        bool Fits(MW_Car c) => !Driving(c) && Math.Abs(c.Node.X - bin.X) is > 1 and < 9 &&
                               Sign(c.startScale.X) != Sign(bin.X - c.Node.X);
        game.Look(bin).Until(() => OnRoad(game).Any(Fits), 60);
        var car = OnRoad(game).First(Fits);
        var way = bin.X > car.Node.X ? CarDirectionType.right : CarDirectionType.left;
        game.Press(car).Move(bin.XY + new Vector2(0, 1.2f), seconds: 0.3f).Frames(2);
        Assert.Equal(way, car.nowDirect);
        game.Release().Wait(1.5f);
        Assert.False(car.Node.Active);
        Assert.DoesNotContain(car, spawner.createdCars);

        // The pool hands it out again, sent the way it last faced: listed once, and drawn facing that way.
        for (var i = 0; i < 50 && !car.Node.Active; i++) spawner.CreateCar(new Vector3(Left - 5, RoadY, RoadY), way);
        Assert.True(car.Node.Active);
        Assert.Single(spawner.createdCars, listed => listed == car);
        Assert.Equal(GetScaleXDirect(way), Sign(car.Node.Scale.X));
        Assert.Equal(spawner.createdCars.Count, spawner.createdCars.Distinct().Count());
    }

    [Fact]
    public void A_point_search_that_finds_nothing_gives_up_says_so_and_takes_the_first_corner()
    {
        using var game = Play.Bare();
        var corners = new[] { (0, 0), (1, 0), (1, 1) }.Select(p => new Node("Corner") { Position = new(p.Item1, p.Item2, 0) }).ToList();
        var (a, b) = (new Node("A") { Position = new(5, 5, 0) }, new Node("B") { Position = new(6, 6, 0) });

        Assert.Equal(Vector3.Zero, RandomPoint(corners, a, b));
        Assert.Contains(game.Log.Lines, line => line.Message.Contains("lies in its rectangle"));

        b.Position = new(0.9f, 0.5f, 0);
        a.Position = new(0.8f, 0.1f, 0);
        var point = RandomPoint(corners, a, b);
        Assert.True(MyHelper.IsInPolygon(point, [.. corners.Select(corner => corner.XY)]));
    }
}
