namespace Starwick.Game.Tests.Items;

/// <summary>In each room of the town, what a child drops, however badly, ends where it can be seen and taken.</summary>
public sealed class EveryRoomTests
{
    private static readonly Vector2[] Spread = [Vector2.Zero, new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];

    public static TheoryData<SceneNameType> Rooms() =>
        [.. Enum.GetValues<SceneNameType>().Where(room => room > SceneNameType.SelectRoom)];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_toy_dropped_anywhere_can_be_found_and_taken_again(SceneNameType room)
    {
        using var game = Play.In(room);
        var (toy, other) = TwoToys();
        var rooms = MyGlobal.Instance;

        foreach (var (look, pixel) in Edges(rooms))
        {
            Drop(game, toy, Target.Pixel(pixel.X, pixel.Y), look);
            AssertFindable(game, toy, $"dropped at pixel {pixel} of the view at {look}");
        }

        var furniture = Within(Scenes.GetAll<Vessel>(), rooms)
            .Where(vessel => vessel is not (Trash or CharaVessel) && vessel.Node.GetInParents<Goods>() == null);
        foreach (var top in furniture.ToList())
        {
            var bounds = top.this_Coll2D!.Bounds;
            var over = new Vector2(bounds.Center.X, bounds.Max.Y + 0.3f);
            Drop(game, toy, over, over.X);
            AssertFindable(game, toy, $"dropped onto {top.Node.Path}");
        }

        // Two fingers let go of two things at the same spot in the same frame.
        Lift(game, toy, "one of two");
        Lift(game, other, "the other of two", finger: 1);
        game.Move(Target.Pixel(900, 200), 0, 0.2f).Move(Target.Pixel(900, 200), 1, 0.2f).Release(0).Release(1);
        AssertFindable(game, toy, "let go with another");
        AssertFindable(game, other, "let go with another");

        // And the room is left while it is held.
        Lift(game, toy, "one to take along");
        game.Move(Target.Pixel(960, 300), 0, 0.2f);
        game.Room(room == SceneNameType.School ? SceneNameType.Home : SceneNameType.School).Release();
        game.Room(room);
        AssertFindable(game, toy, "held as the room was left");
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_room_has_one_floor_and_a_bin_and_a_seat_within_reach(SceneNameType room)
    {
        using var game = Play.In(room);
        var rooms = MyGlobal.Instance;

        // One that comes back from the bin: a printed ticket goes back to its window's stock instead.
        var toy = Playthings().First(each => each is { canInTrash: true, canRebuild: true });
        var here = rooms.ActiveScene_Tf!;
        Assert.Single(here.GetAllInChildren<Collider>(), collider => MyGroundLine.IsFloor(collider));
        Assert.True(ScenePlayItem.Instance.OrNull()?.Node.IsWithin(here) == true, $"{room} has no layer of play.");

        var bin = Within(Scenes.GetAll<Trash>(), rooms).FirstOrDefault(IsBin);
        Assert.True(bin != null, $"{room} has no bin.");
        Drop(game, toy, bin.Node.Children[0].XY + new Vector2(0, 0.3f) - toy.offset.XY, bin.Node.X);
        game.Wait(0.5f);
        Assert.True(toy.parentVessel == bin, $"{bin.Node.Path} did not take {toy.Node.Path}.");
        AssertFindable(game, toy, "thrown away");

        var seat = Within(Scenes.GetAll<Chair>(), rooms)
            .Where(chair => chair.GetType() == typeof(Chair) && chair.Mytitle == _MyTitleEnum.chair)
            .MinBy(chair => chair.itemCount);
        Assert.True(seat != null, $"{room} has no seat.");
        if (seat.GetLastGoods() is { } sitter) Drop(game, sitter, Target.Pixel(300, 300), seat.Node.X);
        var cat = game.Get<Character>("Mao");
        game.Look(seat);
        cat.PutInScene(new Vector3(seat.Node.X + 2, rooms.rightDownRange!.Y + 1, 0), parentVessel: null);
        game.Wait(1);
        Drop(game, cat, seat.Node.XY - cat.offset.XY, seat.Node.X);
        game.Wait(1.5f);
        Assert.True(cat.parentVessel == seat, $"{seat.Node.Path} did not seat Mao, who is at {cat.Node.XY}.");
        Assert.True(Screen.Bounds.Contains(((Target)cat).OnScreen), $"Mao sits out of sight on {seat.Node.Path}.");
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_toy_let_go_straight_over_a_bins_mouth_up_to_the_top_of_its_reach_goes_into_it(SceneNameType room)
    {
        using var game = Play.In(room);
        var toy = Playthings().First(each => each.canInTrash);
        foreach (var bin in Within(Scenes.GetAll<Trash>(), MyGlobal.Instance).Where(IsBin).ToList())
        {
            var (mouth, top) = (bin.Node.Children[0].XY, bin.this_Coll2D!.Bounds.Max.Y - 0.1f);
            foreach (var height in new[] { mouth.Y + 0.3f, (mouth.Y + top) / 2, top })
            {
                Drop(game, toy, new Vector2(mouth.X, height) - toy.offset.XY, bin.Node.X);
                game.Wait(0.5f);
                Assert.True(toy.parentVessel == bin,
                    $"{toy.Node.Path}, let go at {height} over {bin.Node.Path}, went to {toy.parentVessel?.Node.Path}.");
                game.Wait(3);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Nothing_to_play_with_lies_under_a_corner_control_as_the_room_is_entered(SceneNameType room)
    {
        using var game = Play.In(room).Wait(1);
        Target[] controls = ["Back_Btn", "CollectBtn", "HintBookBtn", "Open_Btn"];
        var centres = controls.Select(control => control.OnScreen).ToList();
        var under = new List<string>();
        foreach (var item in MyGlobal.Instance.ActiveScene_Tf!.GetAllInChildren<Goods>())
        {
            // A toy town's car may drive by under one, but rests clear of it.
            if (item.this_Coll2D is not { Enabled: true } collider || item.Node.GetInParents<CharaVessel>() != null
                || item is MW_Car { IsDriving: true })
                continue;
            var (a, b) = (((Target)collider.Bounds.Min).OnScreen, ((Target)collider.Bounds.Max).OnScreen);
            var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
            // A control is 108 px across; a finger needs a little more room beside it.
            if (centres.Any(centre => Vector2.Distance(centre, Vector2.Clamp(centre, min, max)) < 64))
                under.Add(item.Node.Path);
        }

        Assert.True(under.Count == 0, string.Join(", ", under));
    }

    /// <summary>A keyhole or the sleeping wolf swallows as a bin does, but only what its title names.</summary>
    private static bool IsBin(Trash trash) => trash.Mytitle == _MyTitleEnum.trash;

    /// <summary>Those in the active room that a drop can reach, and can be seen there.</summary>
    private static IEnumerable<T> Within<T>(IEnumerable<T> vessels, MyGlobal rooms) where T : Vessel =>
        vessels.Where(vessel => vessel.Node.IsWithin(rooms.ActiveScene_Tf!) && vessel.this_Coll2D is { Enabled: true }
            && vessel.Node.X > rooms.leftRange!.X && vessel.Node.X < rooms.rightDownRange!.X
            && MathF.Abs(vessel.this_Coll2D.Bounds.Center.Y) < 5.4f);

    private static (Toys, Toys) TwoToys()
    {
        var toys = Playthings();
        Assert.True(toys.Count >= 2, $"{MyGlobal.Instance.ActiveScene_Enum} has fewer than two toys to play with.");
        return (toys[0], toys[^1]);
    }

    /// <summary>
    /// The toys of the room that are not locked in, nor held, nor the toy town's traffic, which drives on and goes back
    /// to the pool.
    /// </summary>
    private static List<Toys> Playthings()
    {
        var room = MyGlobal.Instance.ActiveScene_Tf!;
        return Scenes.GetAll<Toys>()
            .Where(toy => toy.Node.IsWithin(room) && toy is not (MW_Car or MW_Chara_mini))
            .Where(toy => toy is { canTouch: true, canMove: true, this_Coll2D.Enabled: true })
            .Where(toy => toy.Node.GetInParents<CharaVessel>() == null)
            .Where(toy => toy.Node.GetInParents<OpenCloseShelf_Coll>() == null)
            .ToList();
    }

    /// <summary>The room's ends, seen from its ends, and the corners and far sides of the view.</summary>
    private static IEnumerable<(float Look, Vector2 Pixel)> Edges(MyGlobal rooms)
    {
        var (left, right) = (rooms.leftRange!.X, rooms.rightDownRange!.X);
        yield return (left, new(-300, 700));
        yield return (left, new(2, 1078));
        yield return (right, new(2300, 700));
        yield return (right, new(1918, 1078));
        yield return ((left + right) / 2, new(960, -400));
        yield return ((left + right) / 2, new(960, 1500));
        yield return ((left + right) / 2, new(2, 2));
    }


    /// <summary>Picks an item up, turns the view to a place, and lets the item go there.</summary>
    private static void Drop(Play game, Goods item, Target at, float look)
    {
        Lift(game, item, $"{item.Node.Path} at {item.Node.XY}");
        game.Look(Target.World(look, 0)).Move(at, 0, 0.2f).Frames(3).Release();
    }

    /// <summary>Waits for it to rest, and finds it within the room, in sight, and under a finger.</summary>
    private static void AssertFindable(Play game, Goods item, string how)
    {
        game.Wait(4);
        var (node, rooms, what) = (item.Node, MyGlobal.Instance, $"{item.Node.Path}, {how}, at {item.Node.XY}");
        Assert.True(node.ActiveInTree && node.IsWithin(rooms.ActiveScene_Tf!), $"{what} is in no room.");
        Assert.True(item.canTouch && item.this_Coll2D.Enabled, $"{what} is locked.");
        var middle = item.this_Coll2D.Bounds.Center;
        Assert.True(middle.X > rooms.leftRange!.X && middle.X < rooms.rightDownRange!.X, $"{what} is beyond the room.");

        game.Look(item);
        Assert.True(Screen.Bounds.Contains(((Target)item).OnScreen), $"{what} is out of sight.");
        Lift(game, item, what);
        game.LoseFocus().Wait(2.5f);
    }

    /// <summary>
    /// Puts a finger on an item, anywhere on it. What lies on it may have to be taken away first, as a child would.
    /// </summary>
    private static void Lift(Play game, Goods item, string what, int finger = 0)
    {
        game.Look(item);
        for (var attempt = 0; attempt < 6 && item.FingerID != finger; attempt++)
        {
            var bounds = item.this_Coll2D.Bounds;
            var spot = bounds.Center + bounds.Extents * 0.6f * Spread[attempt % Spread.Length];
            game.Press(spot, finger);
            if (item.FingerID == finger) break;
            if (Scenes.GetAll<Goods>().Exists(each => each.FingerID == finger))
                game.Move(Target.Pixel(attempt % 2 == 0 ? 300 : 1600, 500), finger, 0.2f);
            game.Release(finger).Wait(1);
        }

        Assert.True(item.FingerID == finger, $"{what} cannot be picked up.");
    }
}
