namespace Starwick.Game.Tests;

/// <summary>Two fingers at random among all that answers a touch, with sudden trips out of the room.</summary>
public sealed class RoomRompTests
{
    [Theory]
    [InlineData(SceneNameType.WonderRoom, 1)]
    [InlineData(SceneNameType.WonderRoom, 2)]
    [InlineData(SceneNameType.HugeWorld, 1)]
    [InlineData(SceneNameType.MiniWorld, 1)]
    [InlineData(SceneNameType.DarkMagic, 1)]
    [InlineData(SceneNameType.MagicStation, 1)]
    public void Nothing_is_lost_miscounted_or_jammed(SceneNameType where, int seed)
    {
        using var game = Play.In(where).Wait(1);
        game["Open_Btn"].Active = false;
        var (stock, dice) = (Stock.Of(game), new Random(seed));
        var touchables = stock.Room.GetAllInChildren<TouchItem>();
        Target Anything() => touchables[dice.Next(touchables.Count)].Node;
        Target OnScreen(Target thing) =>
            Target.Pixel(Math.Clamp(thing.OnScreen.X, 20, 1900), Math.Clamp(thing.OnScreen.Y, 20, 1060));

        for (var round = 0; round < 300; round++)
        {
            var first = Anything();
            game.Look(first).Press(OnScreen(first)).Press(OnScreen(Anything()), 1);
            foreach (var finger in (int[])[0, 1])
            {
                if (dice.Next(4) > 0) game.Move(OnScreen(Anything()), finger);
                game.Release(finger).Frames(dice.Next(15));
            }

            if (dice.Next(60) == 0) game.Room(SceneNameType.School).Wait(0.5f).Room(where);
            ComeBackTo(game, where);
        }

        AssertNothingIsLost(game, stock);
    }

    /// <summary>
    /// The room changes only once the overlay covers it, a moment after the door's tap: a romp whose last round opened
    /// the way out must still count the room's things in the room.
    /// </summary>
    [Fact]
    public void A_door_that_leads_out_in_the_last_round_is_followed_back_before_the_count()
    {
        using var game = Play.In(SceneNameType.MagicStation).Wait(1);
        var stock = Stock.Of(game);
        game.Look("ShopDoor").Tap("ShopDoor").Wait(1).Tap("ShopDoor");
        Assert.True(DontDestory.Instance.IsChangingRoom);

        ComeBackTo(game, SceneNameType.MagicStation);
        AssertNothingIsLost(game, stock);
    }

    /// <summary>A door that was pressed leads out, at once or a moment later: the romp comes back.</summary>
    private static void ComeBackTo(Play game, SceneNameType where)
    {
        if (DontDestory.Instance.IsChangingRoom || MyGlobal.Instance.ActiveScene_Enum != where)
            game.UntilSettled().Room(where);
    }

    private static void AssertNothingIsLost(Play game, Stock stock)
    {
        var room = stock.Room;
        game.Wait(6).AssertCountsAreTrue();
        if (MyGlobal.Instance.ActiveScene_Enum == SceneNameType.WonderRoom) AssertMachinesAreReady(game, room);

        // Dishes and slices give back what they were made of.
        while (room.GetAllInChildren<Food>().Find(food => food.FoodTitle.foodElem.Count > 0) is { } made)
            made.RebuildAndInVessel();
        game.Wait(4).AssertCountsAreTrue();
        // Bricks that have tumbled stay in pieces, and are no longer taken; a ticket put in a bin goes back to its
        // window's stock.
        var whole = stock.Goods.FindAll(goods =>
            goods.parentVessel is not ConveyorVessel && goods is not ToysBroken && !IsUsedUpOrSwapped(goods, stock.Keys)
            && goods.Get<ToiletPaperItem>() is null);
        // At the magic station, what stays at a station that the train has left waits there, switched off with it.
        Assert.All(whole, goods => Assert.True(
            goods is { Node.WorldScale.Y: > 0.2f, this_Coll2D.Enabled: true }
            && (goods.Node.ActiveInTree || goods.Node.GetInParents<St_StationItem>() is { Node.Active: false }),
            goods.Node.Path));
    }

    /// <summary>A key that has gone into its cabinet, or a wall mask whose carried mask is out.</summary>
    private static bool IsUsedUpOrSwapped(Goods goods, Dictionary<Node, DM_KeyItem> keys) => goods switch
    {
        _ when keys.TryGetValue(goods.Node, out var key) =>
            SaveReadInfo.Instance.DataInfo.unlockedKeys.Contains(key.keyID) && goods.IsDestroyed,
        DM_WallMask wall => wall.maskGoods.Node.Active,
        DM_WallMask_LTc wall => wall.maskGoods.Node.Active,
        _ => false,
    };

    private static void AssertMachinesAreReady(Play game, Node room)
    {
        // A drink that waits in the tray is not counted there, but knows that it is in it.
        var tray = game.Get<XSaleDrinkVessel>("VendingTray");
        var waiting = room.GetAllInChildren<Goods>().Count(goods => goods.parentVessel == tray);
        Assert.Equal(waiting, MyConst.SaleDrinkCount);
        Assert.DoesNotContain(
            room.GetAllInChildren<XCupVessel>(), slot => slot.GetLastGoods() is XCup { isEmpty: true });
        Assert.All(room.GetAllInChildren<XCup>(), cup => Assert.Equal(cup.isEmpty ? 0 : 1, cup.Level()));
        Assert.DoesNotContain(
            room.GetAllInChildren<Kettle>(), kettle => kettle.effect.Active || kettle.water_Coll2D.Enabled);
    }

    /// <summary>What a room holds at the start that a finger can take, and its keys.</summary>
    private sealed record Stock(Node Room, List<Goods> Goods, Dictionary<Node, DM_KeyItem> Keys)
    {
        public static Stock Of(Play game)
        {
            var room = MyGlobal.Instance.ActiveScene_Tf!;

            // The toy town's traffic comes and goes through the pool, and is no stock of the room's.
            var goods = room.GetAllInChildren<Goods>().FindAll(goods =>
                goods.canTouch && goods.this_Coll2D.Enabled && goods.Node.GetInParents<MW_RoadVessel>() == null);
            var keys = goods.Select(each => each.Get<DM_KeyItem>()).OfType<DM_KeyItem>().ToDictionary(key => key.Node);
            return new Stock(room, goods, keys);
        }
    }
}
