namespace Starwick.Game.Tests.Items;

/// <summary>Three fingers at random in the furnished rooms, with lost touches and sudden changes of room.</summary>
public sealed class RoughPlayTests
{
    private static readonly SceneNameType[] Rooms = [SceneNameType.Home, SceneNameType.MagicShop];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_item_is_lost_and_no_count_goes_wrong(int seed)
    {
        using var game = Play.In(Rooms[0]);
        HashSet<Goods> things = [];
        foreach (var room in Rooms)
        {
            game.Room(room);
            things.UnionWith(Scenes.GetAll<Goods>().Where(goods => IsEveryday(goods) && goods is not UndressedClothes));
        }

        var dice = new Random(seed);

        for (var round = 0; round < 6; round++)
        {
            Romp(game, dice);
            game.LoseFocus().UntilSettled().Wait(7);
            AssertInOrder();
        }

        // Doors lead on to other rooms, and characters take things along.
        foreach (var room in MyGlobal.Instance.allSceneObj.Keys.Except([SceneNameType.SelectRoom]).ToList())
        {
            game.Room(room);
            things.ExceptWith(AssertInOrder());
        }

        Assert.Empty(things);
    }

    /// <summary>
    /// Other kinds may be locked in, used up or turned into something else; and a toy that a bin sends back to the pool,
    /// such as a piece of paper torn off its roll or a prize box, is used up by the bin.
    /// </summary>
    private static bool IsEveryday(Goods goods) =>
        goods is Character or TouShi or CharaWing or UndressedClothes
        || (goods.GetType() == typeof(Toys) && goods.canRebuild);

    private static void Romp(Play game, Random dice)
    {
        var isDown = new bool[3];
        game.Look(Pick(Scenes.GetAll<Vessel>()));
        for (var move = 0; move < 300; move++)
        {
            // A door may have led elsewhere, where a puzzle may rightly hold what it is given.
            if (!Rooms.Contains(MyGlobal.Instance.ActiveScene_Enum) && !DontDestory.Instance.IsChangingRoom)
                DontDestory.Instance.LoadSceneFakeAsync(Pick(Rooms), inOrOut: true);

            var finger = dice.Next(isDown.Length);
            switch (dice.Next(200))
            {
                case 0: DontDestory.Instance.LoadSceneFakeAsync(Pick(Rooms), inOrOut: true); break;
                case < 4: game.LoseFocus(); Array.Clear(isDown); break;
                case < 10 when !BanShi.Instance.isBanShiOpen: BanShi.Instance.OpenBanshi(); break;
                case < 20 when isDown[finger]: game.Move(Pixel(-300, 2200, -300, 1400), finger); break;
                case < 160 when isDown[finger]:
                    game.Move(Somewhere(Scenes.GetAll<Vessel>()), finger, 0.05f).Release(finger);
                    isDown[finger] = false;
                    break;
                case var _ when !isDown[finger]:
                    game.Press(Somewhere(Scenes.GetAll<TouchItem>()), finger);
                    isDown[finger] = true;
                    break;
            }

            game.Frames(dice.Next(10));
        }

        T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

        Target Pixel(int left, int right, int low, int high) =>
            Target.Pixel(dice.Next(left, right), dice.Next(low, high));

        Target Somewhere(IEnumerable<Component> things) =>
            things.Select(thing => (Target)thing).Where(each => Screen.Bounds.Contains(each.OnScreen)).ToList()
                is [_, ..] inView ? Pick(inView) : Pixel(300, 1600, 300, 800);
    }

    /// <returns>The items that are there.</returns>
    private static List<Goods> AssertInOrder()
    {
        var (all, rooms) = (Scenes.GetAll<Goods>(), MyGlobal.Instance);
        foreach (var vessel in Scenes.GetAll<Vessel>())
        {
            if (vessel is not (Surface or Chair or Bed_Vessel or Vessel_PRS or CharaVessel)) continue;
            var inside = all.FindAll(goods => goods.parentVessel == vessel);
            Assert.True(inside.Count == vessel.itemCount, $"{vessel.Node.Path} counts {vessel.itemCount}.");
            Assert.All(inside, goods => Assert.True(goods.Node.IsWithin(vessel.Node)));
        }

        foreach (var goods in all.Where(IsEveryday))
        {
            var (node, what) = (goods.Node, $"{goods.Node.Path} at {goods.Node.XY}");
            Assert.True(MathF.Abs(node.WorldScale.X) is > 0.3f and < 1.1f, $"{what} has the wrong size.");
            Assert.True(goods.FingerID < 0 && goods.ThisSortingOrder != 500, $"{what} is still held.");
            if (node.GetInParents<FitScroll>() != null || node.GetInParents<OpenCloseShelf_Coll>() != null) continue;

            Assert.True(goods.canMove && goods.canTouch && goods.this_Coll2D.Enabled, $"{what} is locked.");
            Assert.True(node.IsWithin(rooms.ActiveScene_Tf!), $"{what} is in no room.");
            var height = goods.this_Coll2D.Bounds.Center.Y;
            Assert.True(
                node.X > rooms.leftRange!.X && node.X < rooms.rightDownRange!.X && MathF.Abs(height) < 5.4f,
                $"{what} is out of sight.");
        }

        return all;
    }
}
