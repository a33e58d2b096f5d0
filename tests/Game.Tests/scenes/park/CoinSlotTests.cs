using Starwick.Game.Tests.Items;
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.Park;

/// <summary>The coin slot, as the arcade's moles use it: a coin in, a game, the coin back on its dish.</summary>
public sealed class CoinSlotTests
{
    /// <summary>A second coin, on the arcade's floor in front of the cabinet.</summary>
    private static Goods SecondCoin(Play game)
    {
        var node = GameObjectPool.Instance.CreateObject(
            Resources.Load<Template>("items/coin")!, new Vector3(38.4f - 1.2f, -3.9f, -3.9f), game["Starwick/Arcade"]);
        game.Wait(0.5f);
        return node.Require<Goods>();
    }

    [Fact]
    public void A_coin_clinks_in_hops_flies_to_the_mouth_and_shrinks_starts_the_game_at_0_8_s_and_is_back_from_15_8_s()
    {
        using var game = Moles.Open();
        var (slot, coin) = (game.Slot(), game.Coin());
        var (dish, mouth) = (coin.Node.Parent, game[Moles.Root + "Slot/Mouth"].XY);
        game.PayWith(coin);
        Assert.Contains("gametoubi", Sandbox.Sounds);
        Assert.Equal((true, false, true, false), (slot.isPlay, slot.TipPao!.Active, game[Moles.Root + "Slot/Play"].Active, coin.canTouch));
        Assert.Equal(slot.Node, coin.Node.Parent);

        game.Wait(0.3f);
        Assert.Equal(mouth.Y + 0.3f, coin.Node.Y, 0.03f);
        game.Wait(0.2f);
        Playroom.AssertAt(mouth.X, mouth.Y, coin.Node);
        Assert.Null(slot.CurGoodsonInTrash);
        game.Wait(0.35f);
        Assert.Equal((Vector2.Zero, true, true), (coin.Node.Scale, slot.CurGoodsonInTrash != null, game.Hammer().IsCounting));

        game.Wait(CoinSlot.SwallowSeconds + slot.ResumeCoinTime - 0.9f);
        Assert.Equal(slot.Node, coin.Node.Parent);
        game.Wait(0.1f);
        Assert.Null(slot.CurGoodsonInTrash);
        game.Wait(1.05f);
        Assert.Equal((dish, true), (coin.Node.Parent, coin.canTouch));
        game.Until(() => coin.Node.Scale == Vector2.One, 1);

        // The game goes on, and so do the signs of one.
        Assert.True(slot.isPlay && game[Moles.Root + "Slot/Play"].Active);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_coin_while_a_coin_is_swallowed_or_its_game_on_falls_back_out_silently_and_changes_nothing(float later)
    {
        using var game = Moles.Open();
        var (slot, first, second) = (game.Slot(), game.Coin(), SecondCoin(game));
        game.PayWith(first).Wait(later);
        var (kept, timer) = (slot.CurGoodsonInTrash, slot.seq);

        game.Hold(second, game[Moles.Root + "Slot/Mouth"].XY);
        Assert.True(later > 0 || slot.CurGoodsonInTrash == null, "the first is still on its way in");
        var clinks = Playroom.Playing(SoundType.gametoubi);
        game.Release();
        Assert.Equal(clinks, Playroom.Playing(SoundType.gametoubi));
        game.Wait(1);
        Assert.NotEqual(slot.Node, second.Node.Parent);
        Assert.Equal((Vector2.One, true), (second.Node.Scale, second.canTouch));
        Assert.Equal((true, false, true), (slot.isPlay, slot.TipPao!.Active, game[Moles.Root + "Slot/Play"].Active));
        if (later > 0) Assert.Equal((kept, timer), (slot.CurGoodsonInTrash, slot.seq));
        Assert.Equal(slot.Node, first.Node.Parent);
    }

    [Fact]
    public void A_coin_taken_while_the_last_is_still_kept_hands_that_one_back_and_keeps_its_own_return_time()
    {
        using var game = Moles.Open();
        var (slot, first, second) = (game.Slot(), game.Coin(), SecondCoin(game));
        var (dish, floor) = (first.Node.Parent, second.Node.Parent);

        // A return later than the game's end, as room data may set, leaves the first coin kept when the game is over.
        slot.ResumeCoinTime = 40;
        game.PayWith(first);
        game.Until(() => !slot.isPlay, 31).PayWith(second).Wait(CoinSlot.SwallowSeconds + 0.05f);
        Assert.Equal(slot.Node, second.Node.Parent);
        game.Wait(1.05f);
        Assert.Equal(dish, first.Node.Parent);

        // The first coin's return time, 40.8 s after it, is past: the second stays in until its own.
        game.Wait(15);
        Assert.Equal(slot.Node, second.Node.Parent);
        game.Until(() => second.Node.Parent == floor && second.Node.Scale == Vector2.One, 30);
    }

    /// <summary>A pooled coin just above a slot's mouth, on screen.</summary>
    private static Goods CoinAt(Play game, CoinSlot slot)
    {
        game.Look(slot.Node);
        var node = GameObjectPool.Instance.CreateObject(
            Resources.Load<Template>("items/coin")!, new Vector3(slot.Node.X + 1.5f, -3.9f, -3.9f), game["Starwick/Arcade"]);
        game.Wait(0.5f);
        return node.Require<Goods>();
    }

    private static Play Pay(Play game, CoinSlot slot) =>
        game.Drop(CoinAt(game, slot), slot.Node.Children[0].XY + new Vector2(0, 0.3f));

    [Fact]
    public void A_dancer_who_leaves_early_has_the_coin_back_and_the_next_coin_waits_for_a_dancer_of_its_own()
    {
        using var game = Play.In(SceneNameType.MagicStation).Wait(0.5f);
        var dance = MyGlobal.Instance.ActiveScene_Tf!.GetInChildren<TiaoWuJi>()!;
        var slot = dance.TouBiJi!;
        Pay(game, slot).Wait(1);

        // A dancer steps on and off again: the coin comes back at once, and the dance's return stays pending.
        game.Look(dance.Node).Tap("Open_Btn").Wait(1);
        var mao = game.Get<Character>("Mao");
        game.Drop(mao, dance.Node.XY + new Vector2(0, 0.6f)).Wait(1);
        Assert.Same(mao, dance.CurGoods);
        game.Drop(mao, dance.Node.XY + new Vector2(-3, 0.6f)).Wait(1).Tap("Close_Btn").Wait(1);
        Assert.Null(slot.CurGoodsonInTrash);

        // A new coin and no dancer: the coin is kept well past the first dancer's 15 s.
        Pay(game, slot).Wait(1);
        Assert.True(slot.isPlay && slot.CurGoodsonInTrash != null);
        game.Wait(slot.ResumeCoinTime);
        Assert.NotNull(slot.CurGoodsonInTrash);
    }

    [Fact]
    public void A_coin_swallowed_as_the_train_leaves_starts_no_game_and_comes_back_when_the_station_is_on_again()
    {
        using var game = Play.In(SceneNameType.MagicStation).Wait(0.5f);
        var hoop = MyGlobal.Instance.ActiveScene_Tf!.GetInChildren<BasketVessel>()!;
        var slot = hoop.toubiji!;
        Pay(game, slot).Wait(0.3f);
        game["Starwick"].Active = false;
        game.Wait(40);
        Assert.Equal((false, false), (slot.isPlay, hoop.this_Coll2D!.Enabled));
        Assert.NotNull(slot.CurGoodsonInTrash);

        game["Starwick"].Active = true;
        game.Wait(0.5f);
        Assert.Equal((false, false, true), (slot.isPlay, hoop.this_Coll2D!.Enabled, slot.TipPao!.Active));
        Assert.Null(slot.CurGoodsonInTrash);
    }

    [Theory]
    [InlineData("Moles/Slot", "Moles/CoinDish")]
    [InlineData("Basketball/CoinBox", "Basketball/CoinDish")]
    [InlineData("Dance/Console/CoinBox", "Dance/CoinDish")]
    public void A_coin_refused_while_a_game_is_on_drops_onto_the_dish_beside_its_slot(string slotPath, string dishPath)
    {
        const string arcade = "Starwick/Arcade/";
        using var game = Play.In(SceneNameType.MagicStation).Look(arcade + slotPath).Wait(0.5f);
        var (slot, dish) = (game.Get<CoinSlot>(arcade + slotPath), game.Get<Vessel>(arcade + dishPath));
        Pay(game, slot).Wait(1.5f);
        Assert.True(slot.isPlay);

        var refused = CoinAt(game, slot);
        game.Drop(refused, slot.Node.Children[0].XY + new Vector2(0, 0.3f)).Wait(1.5f);
        Assert.Same(dish, refused.parentVessel);
        Assert.True(refused.canTouch);
    }
}
