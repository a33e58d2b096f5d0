using static Starwick.Game.MW_CarCreate;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.MiniWorld;

/// <summary>The toy street's houses and their little people, played by touch on the shipped room.</summary>
public sealed class WalkerTests
{
    private const string Street = "MiniWorld/ToyStreet/";

    private static Play AtTheHouses() => Play.In(SceneNameType.MiniWorld).Look(Street + "RingTower").Wait(0.5f);

    private static MW_MiniCharaSpawn Spawner(Play game) => game.Get<MW_MiniCharaSpawn>("MiniWorld/Traffic/Walkers");

    private static bool Walking(MW_Chara_mini walker) => walker.move_Tween is { IsAlive: true, IsComplete: false };

    private static bool Resting(MW_Chara_mini walker) => walker.idleingCoro is { IsRunning: true };

    [Fact]
    public void A_tapped_house_hops_and_two_or_three_step_out_of_its_door_a_tenth_apart_and_walk_down_onto_the_road()
    {
        using var game = AtTheHouses();
        var house = game.Get<MW_ClickCreMiniChara>(Street + "PinkHouse");
        var walkers = Spawner(game).createdCharas;
        game.Tap(house);
        Assert.Equal("dian", house.UAC.Current);

        // A second tap while it hops is refused.
        game.Wait(0.2f).Tap(house).Wait(0.1f);
        Assert.Empty(walkers);
        game.Wait(0.18f);
        Assert.Single(walkers);
        game.Wait(0.25f);
        Assert.InRange(walkers.Count, 2, 3);
        Assert.All(walkers, walker =>
        {
            Assert.Same(game["MiniWorld/Road"], walker.Node.Parent);
            Assert.True(Walking(walker));
            Assert.Equal(1, walker.nowMoveTimes);
            Assert.Contains(walker.UAC.Current, new[] { "zou", "zou_zhayan" });
            Assert.Equal(walker.Node.Y, walker.Node.Z, 1e-3);
        });

        // Once the hop is over it breathes again and answers the next tap.
        game.Wait(0.3f);
        Assert.True(house.canClick);
        Assert.Equal("hd", house.UAC.Current);
    }

    [Fact]
    public void A_walker_rests_between_walks_leaves_on_its_fifth_or_sixth_the_way_it_went_and_comes_back_counting_afresh()
    {
        using var game = AtTheHouses();
        var house = game.Get<MW_ClickCreMiniChara>(Street + "Toadstool");
        game.Tap(house).Wait(1);
        var walker = Spawner(game).createdCharas[0];
        var node = walker.Node;

        var walks = 1;
        var lastWay = walker.nowDirect;
        while (node.Active)
        {
            lastWay = walker.nowDirect;
            game.Until(() => !Walking(walker), 60);
            if (!node.Active) break;

            Assert.True(Resting(walker), "it rests after a walk that does not take it away");
            Assert.Equal("hd", walker.UAC.Current);
            var rest = game.SecondsUntil(() => Walking(walker));
            Assert.InRange(rest, 3 - 0.05, 5 + 0.05);
            walks++;
        }

        Assert.InRange(walks, 5, 6);
        var limit = lastWay == CarDirectionType.right ? 48 + 5 : -28.8f - 5;
        Assert.Equal(limit, node.X, 0.01f);
        Assert.DoesNotContain(walker, Spawner(game).createdCharas);

        // Handed out again by the pool, it counts its walks from the first. The house draws whom it sends, and the pool
        // clears away what stays idle, so this one's kind is sent at once until it comes.
        var spawner = Spawner(game);
        spawner.charaObjs = [.. spawner.charaObjs.Where(kind => kind.Prototype.Name == node.Name)];
        for (var sent = 0; sent < 5 && !spawner.createdCharas.Contains(walker); sent++)
            spawner.CreateCharaAndInRoad(house.crePoint.Position);
        Assert.Contains(walker, spawner.createdCharas);
        Assert.Equal(1, walker.nowMoveTimes);
        game.Until(() => !Walking(walker), 60);
        Assert.True(node.Active && Resting(walker));
    }

    [Fact]
    public void The_ring_towers_walker_follows_its_lane_out_of_sight_unless_it_is_picked_up_and_then_walks_the_road()
    {
        using var game = AtTheHouses();
        var tower = game.Get<MW_ClickCreMiniCharaSelf>(Street + "RingTower");
        game.Tap(tower).Wait(0.5f);
        var walker = Assert.Single(Spawner(game).createdCharas);
        Assert.NotSame(game["MiniWorld/Road"], walker.Node.Parent);

        // It goes from point to point of the lane and is put away at the last, off the end of the town.
        var lane = tower.pathPoints;
        game.Until(() => Vector2.Distance(walker.Node.XY, lane[0].XY) < 0.05f, 10);
        game.Until(() => Vector2.Distance(walker.Node.XY, lane[1].XY) < 0.05f, 10);
        game.Until(() => !walker.Node.Active, 20);
        Assert.True(lane[^1].X < -28.8f - 0.5f);
        Assert.Empty(Spawner(game).createdCharas);

        // The next, lifted on its way, forgets its lane, and dropped on the road strolls as the houses' people do.
        game.Until(() => tower.canClick).Tap(tower).Wait(1.2f);
        walker = Assert.Single(Spawner(game).createdCharas);
        game.Press(walker).Frames(2);
        Assert.False(Walking(walker));
        Assert.Equal("hd", walker.UAC.Current);
        Assert.Equal(1, walker.Node.Scale.Y, 1e-3);
        game.Move(new Vector2(walker.Node.X + 1, -4.9f), seconds: 0.2f).Release().Wait(0.5f);
        Assert.Same(game["MiniWorld/Road"], walker.Node.Parent);
        Assert.True(Walking(walker));
        game.Wait(10);
        Assert.True(walker.Node.Active);
    }

    [Fact]
    public void Leaving_stops_the_walkers_on_the_road_where_they_stand_and_coming_back_sets_them_walking()
    {
        using var game = AtTheHouses();
        game.Tap(Street + "PinkHouse").Wait(1.5f);
        var walkers = Spawner(game).createdCharas.ToList();
        Assert.All(walkers, walker => Assert.True(Walking(walker)));

        game.Room(SceneNameType.SelectRoom).Wait(2);
        var places = walkers.Select(walker => walker.Node.XY).ToList();
        Assert.All(walkers, walker => Assert.False(Walking(walker) || Resting(walker)));
        game.Wait(3);
        Assert.Equal(places, walkers.Select(walker => walker.Node.XY));

        game.Room(SceneNameType.MiniWorld);
        Assert.All(walkers, walker =>
        {
            Assert.True(Walking(walker));
            Assert.Equal(2, walker.nowMoveTimes);
        });
    }

    [Fact]
    public void A_walker_binned_leaves_the_houses_count_faces_the_way_it_walks_when_sent_again_and_is_listed_once()
    {
        using var game = AtTheHouses();
        var spawner = Spawner(game);
        var house = game.Get<MW_ClickCreMiniChara>(Street + "Toadstool");
        game.Tap(house).Wait(1);
        var walker = spawner.createdCharas[0];
        Carry(game, walker, 3.2f);

        // Dragged to the left first, the walker faces the other way from the scale the bin puts back.
        game.Look("MiniWorld/TeaGarden/Bin");
        game.Press(walker).Move(walker.Node.XY - new Vector2(1, 0), seconds: 0.2f).Frames(2);
        Assert.Equal(CarDirectionType.left, walker.nowDirect);
        game.Move(game["MiniWorld/TeaGarden/Bin"].XY + new Vector2(0, 1.2f), seconds: 0.3f).Frames(2).Release().Wait(1.5f);
        Assert.False(walker.Node.Active);
        Assert.DoesNotContain(walker, spawner.createdCharas);

        // The pool hands it out again: listed once, and drawn facing the way it goes.
        game.Look(house);
        for (var taps = 0; taps < 10 && !walker.Node.Active; taps++) game.Until(() => house.canClick).Tap(house).Wait(0.8f);
        Assert.True(walker.Node.Active);
        Assert.Single(spawner.createdCharas, listed => listed == walker);
        Assert.Equal(walker.nowDirect == CarDirectionType.left ? -1 : 1, MathF.Sign(walker.Node.Scale.X));
        Assert.All(spawner.createdCharas, listed => Assert.True(listed.Node.Active));
    }

    [Fact]
    public void A_walker_is_at_least_sixty_pixels_across_to_the_finger()
    {
        using var game = AtTheHouses();
        game.Tap(Street + "PinkHouse").Wait(1);
        var walker = Spawner(game).createdCharas[0];
        Assert.True(walker.Require<BoxCollider>().Bounds.Size.X * Screen.PixelsPerUnit >= 60,
            $"{walker.Require<BoxCollider>().Bounds}");

        // A touch just beside its body, within the widened area, still picks it up.
        game.Until(() => !Walking(walker), 60).Look(walker.Node.XY);
        game.Press(walker.Require<BoxCollider>().Bounds.Center + new Vector2(0.29f, 0)).Frames(2);
        Assert.True(walker.FingerID == 0);
    }

    [Fact]
    public void A_house_asks_for_room_before_each_walker_it_sends()
    {
        using var game = AtTheHouses();
        var spawner = Spawner(game);
        spawner.maxOut = 1;
        var house = game.Get<MW_ClickCreMiniChara>(Street + "PinkHouse");
        game.Tap(house).Wait(1);
        Assert.Single(spawner.createdCharas);
    }

    /// <summary>Carries a walker along the road, a screen at a time, to a place.</summary>
    private static void Carry(Play game, MW_Chara_mini walker, float x)
    {
        while (Math.Abs(walker.Node.X - x) > 0.5f)
        {
            game.Look(walker.Node.XY);
            var step = Math.Clamp(x - walker.Node.X, -6, 6);
            game.Press(walker).Move(new Vector2(walker.Node.X + step, -4.9f), seconds: 0.2f).Frames(2).Release().Wait(0.3f);
        }
    }

    [Fact]
    public void With_the_street_full_a_house_still_hops_but_sends_nobody()
    {
        using var game = AtTheHouses();
        var spawner = Spawner(game);
        spawner.maxOut = 2;
        var house = game.Get<MW_ClickCreMiniChara>(Street + "PinkHouse");
        game.Tap(house).Wait(1);
        var out1 = spawner.createdCharas.Count;
        Assert.InRange(out1, 2, 3);

        game.Tap(house).Frames(1);
        Assert.Equal("dian", house.UAC.Current);
        game.Wait(1);
        Assert.Equal(out1, spawner.createdCharas.Count);
    }
}
