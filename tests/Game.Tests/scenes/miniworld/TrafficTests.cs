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

    private static bool Driving(MW_Car car) => car.IsDriving;

    private static bool Turning(MW_Car car) => car.wheelOneTween!.playing && car.wheelTwoTween!.playing;

    /// <summary>The car that has stopped nearest a point, within a few units of it, where the view can show it, looked at.</summary>
    private static MW_Car StoppedCarNear(Play game, float x)
    {
        bool Shown(MW_Car car) => !Driving(car) && car.Node.X is > Left + 1.5f and < Right - 1.5f && Math.Abs(car.Node.X - x) < 6;
        game.Until(() => OnRoad(game).Any(Shown));
        var car = OnRoad(game).Where(Shown).MinBy(car => Math.Abs(car.Node.X - x))!;
        game.Look(car.Node.Position.XY with { Y = 0 });
        return car;
    }

    /// <summary>Stops the stream, and takes away the cars of the road within a reach of a point, so that a car has room.</summary>
    private static void ClearAround(Play game, float x, float reach, MW_Car? but = null)
    {
        CoroutineUtils.StopCorounine_z(Spawner(game).createCarCoro);
        foreach (var other in OnRoad(game).Where(other => other != but && Math.Abs(other.Node.X - x) < reach))
            Spawner(game).DestroyCar(other);
    }

    [Fact]
    public void Entering_puts_cars_along_the_road_and_later_ones_come_from_beyond_an_end_each_with_its_own_engine()
    {
        using var game = InTown();
        var cars = Spawner(game).createdCars;
        Assert.True(cars.Count >= 20, $"{cars.Count} cars");
        Assert.All(cars, car => Assert.InRange(car.Node.Y, -5.15f, -4.75f));
        Assert.All(cars, car => Assert.Equal(car.nowDirect == CarDirectionType.left ? -1 : 1, MathF.Sign(car.Node.Scale.X)));

        // Each that drives turns its wheels to the hum of its own engine.
        var driving = cars.Where(Driving).ToList();
        Assert.NotEmpty(driving);
        Assert.All(driving, car => Assert.True(Turning(car)));
        Assert.Equal(driving.Count, Engines);

        // Every car that comes later comes into sight from beyond an end, facing in.
        var seen = cars.ToHashSet();
        var later = new List<(MW_Car Car, float X)>();
        game.Stepped += () => later.AddRange(cars.Where(seen.Add).Select(car => (car, car.Node.X)));
        game.Wait(10);
        Assert.NotEmpty(later);
        Assert.All(later, each => Assert.True(each.X > Right ? each.Car.nowDirect == CarDirectionType.left
            : each.X < Left && each.Car.nowDirect == CarDirectionType.right, $"one came at {each.X}"));
        Assert.Equal(cars.Count(Driving), Engines);

        // The stream ends where the road is full, or no more can come in.
        game.Wait(40);
        Assert.InRange(OnRoad(game).Count, 21, Spawner(game).maxOnRoad);
        Assert.DoesNotContain(OnRoad(game), Driving);
        Assert.Equal(0, Engines);
    }

    /// <summary>
    /// Cars of one road keep a gap, as toy cars queued on a road would, whether they drive or rest; and they come to
    /// rest within the room, where the view at its end shows them whole and clear of the drawer's button.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Cars_on_the_road_keep_a_gap_and_come_to_rest_clear_of_the_controls(int seed)
    {
        using var game = Play.In(SceneNameType.MiniWorld, host => host with { Seed = seed });
        var touching = new List<string>();
        void MeasureGaps()
        {
            var road = OnRoad(game).OrderBy(car => car.Node.X).ToList();
            for (var i = 1; i < road.Count; i++)
            {
                var (behind, ahead) = (road[i - 1].this_Coll2D.Bounds, road[i].this_Coll2D.Bounds);
                if (ahead.Min.X - behind.Max.X < Gap - 0.05f) touching.Add($"{behind} and {ahead} at {Time.Now:0.0} s");
            }
        }

        MeasureGaps();
        game.Stepped += MeasureGaps;
        game.Wait(40);
        game.Stepped -= MeasureGaps;
        Assert.True(touching.Count == 0, string.Join('\n', touching.Take(5)));

        // Each at the best view of it that the room allows, where the view stops at the room's limit; and none under a
        // control as each area is shown, a screen at a time from the town's left end, as it is first seen.
        static IEnumerable<Vector2> OnScreen(MW_Car car) => Enumerable.Range(0, 9)
            .SelectMany(across => Enumerable.Range(0, 9).Select(up => (across, up)))
            .Select(at => ((Target)car.this_Coll2D.Bounds.At(new Vector2(at.across, at.up) / 8)).OnScreen);
        var (under, resting) = (new List<string>(), OnRoad(game).Where(car => !Driving(car)).ToList());
        foreach (var car in resting)
        {
            game.Look(car.Node.Position.XY with { Y = 0 });
            var hidden = OnScreen(car).Count(pixel => !Screen.Bounds.Contains(pixel) || DontDestory.IsPointerHitUI(pixel));
            if (hidden > 0) under.Add($"{car.Node.Path} at {car.Node.X}: {hidden} of 81");
        }

        foreach (var area in new[] { -19.2f, 0, 19.2f, 38.4f })
        {
            game.Look(new Vector2(area, 0));
            under.AddRange(resting.Where(car => OnScreen(car).Any(DontDestory.IsPointerHitUI))
                .Select(car => $"{car.Node.Path} at {car.Node.X} under a control as the area at {area} is shown"));
        }

        Assert.True(under.Count == 0, string.Join('\n', under));
    }

    /// <summary>
    /// Nobody touches anything while the cars come, drive and stop: the stream sends cars that were made on the way
    /// in, and a drive, its engine and its stop make no garbage.
    /// </summary>
    [Fact]
    public void The_road_s_traffic_allocates_nothing_while_nobody_touches_anything()
    {
        // Past what the way in leaves to settle, while the stream still brings cars.
        using var game = InTown().Wait(3);
        var cars = Spawner(game).createdCars;
        var (before, driving) = (cars.Count, cars.Where(Driving).ToList());

        var bytes = GC.GetAllocatedBytesForCurrentThread();
        game.Wait(8);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.True(cars.Count > before, "no car came");
        Assert.Contains(driving, car => !Driving(car));
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_car_picked_up_stops_and_falls_silent_turns_as_it_is_dragged_and_drives_five_on_where_it_lands()
    {
        using var game = InTown();
        var car = StoppedCarNear(game, -19.2f);
        ClearAround(game, car.Node.X, 12, but: car);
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

    /// <summary>Short of the room's limit by the drawer button's reach, so that the view at the end shows it whole.</summary>
    [Theory]
    [InlineData(Right - 5, CarDirectionType.right)]
    [InlineData(Left + 5, CarDirectionType.left)]
    public void A_car_that_drives_towards_a_near_end_stops_clear_of_the_corner_within_reach(float x, CarDirectionType way)
    {
        using var game = InTown();
        ClearAround(game, x, 10);
        var car = Spawner(game).CreateCar(new Vector3(x, RoadY, RoadY), way);
        game.Wait(0.3f);
        Assert.True(Driving(car));

        game.Until(() => !Driving(car), 8);
        var room = MW_CarCreate.CornerRoom + car.HalfLength;
        Assert.Equal(way == CarDirectionType.right ? Right - room : Left + room, car.Node.X, 0.02f);
    }

    [Fact]
    public void A_car_let_go_on_the_road_behind_another_drives_up_to_it_and_stops_a_gap_short()
    {
        using var game = InTown();
        var ahead = StoppedCarNear(game, 0);
        ClearAround(game, ahead.Node.X, 10, but: ahead);
        var car = Spawner(game).CreateCar(new Vector3(ahead.Node.X - 6, RoadY, RoadY), CarDirectionType.left);

        // Carried towards it, it faces it, and is let go three units behind it.
        game.Press(car).Move(new Vector2(ahead.Node.X - 4, RoadY + 0.6f), seconds: 0.3f)
            .Move(new Vector2(ahead.Node.X - 3, RoadY + 0.6f), seconds: 0.2f).Frames().Release();
        game.Until(() => Driving(car), 2).Until(() => !Driving(car), 5);

        Assert.Equal(ahead.Node.X - ahead.HalfLength - Gap - car.HalfLength, car.Node.X, 0.02f);
        Assert.Equal(CarDirectionType.right, car.nowDirect);
    }

    [Fact]
    public void A_car_driving_stops_a_gap_short_of_one_that_a_child_put_down_across_its_way()
    {
        using var game = InTown();
        ClearAround(game, 0, 12);
        var (spawner, landed) = (Spawner(game), new Vector3(0, RoadY, RoadY));
        var car = spawner.CreateCar(new Vector3(-4, RoadY, RoadY), CarDirectionType.right);
        game.Wait(0.3f);
        Assert.True(Driving(car));

        // The other lands on the road across its way as it drives, and stands, facing it.
        var across = spawner.CreateCar(landed with { X = car.Node.X + car.HalfLength + 2.5f }, CarDirectionType.left);
        Assert.False(Driving(across));
        game.Until(() => !Driving(car), 5);
        Assert.InRange(across.Node.X - across.HalfLength - (car.Node.X + car.HalfLength), Gap - 0.05f, Gap + 0.01f);
    }

    [Fact]
    public void A_car_lifted_again_after_its_drive_was_cut_short_leaves_alone_a_sound_that_took_its_player()
    {
        using var game = InTown();
        var car = StoppedCarNear(game, -19.2f);
        ClearAround(game, car.Node.X, 12, but: car);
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
        Assert.InRange(OnRoad(game).Count, 18, 23);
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
        ClearAround(game, bin.X, 12);
        var car = spawner.CreateCar(new Vector3(bin.X + 3, RoadY, RoadY), CarDirectionType.right);
        game.Look(bin).Wait(0.2f);
        var side = -Sign(car.startScale.X);
        var way = side > 0 ? CarDirectionType.left : CarDirectionType.right;
        game.Press(car).Move(new Vector2(bin.X + (side * 4), RoadY + 1), seconds: 0.3f)
            .Move(bin.XY + new Vector2(0, 1.2f), seconds: 0.3f).Frames(2);
        Assert.Equal(way, car.nowDirect);
        game.Release().Wait(1.5f);
        Assert.False(car.Node.Active);
        Assert.DoesNotContain(car, spawner.createdCars);

        // It is handed out again, sent the way it last faced: listed once, and drawn facing that way.
        for (var i = 0; i < 50 && !car.Node.Active; i++) spawner.CreateCar(new Vector3(bin.X, RoadY, RoadY), way);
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
