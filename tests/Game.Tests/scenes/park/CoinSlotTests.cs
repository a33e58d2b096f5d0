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
}
