using Starwick.Game.Tests.Items;
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Park;

/// <summary>The arcade's moles, its hammer and its slot, as the shipped station has them.</summary>
internal static class Moles
{
    public const string Root = "Starwick/Arcade/Moles/";
    public const string Lever = "Train/Engine/Lever";
    public const string Signs = "Train/Engine/Signs/";

    /// <summary>Where a knock's head is, from the grip, half-way through its swing, at the size of a held hammer.</summary>
    private static readonly Vector2 MidKnock =
        Vector2.Transform(new Vector2(-0.4f, 1.09f), Matrix3x2.CreateRotation(MathF.PI * 25 / 180)) * MyConst.dragScale;

    public static Play Open() => Play.In(SceneNameType.MagicStation).Look(Root + "Cabinet");

    public static TouBiJi Slot(this Play game) => game.Get<TouBiJi>(Root + "Slot");

    public static Goods Coin(this Play game) => game.Get<Goods>(Root + "CoinDish/Coin");

    public static ChuiZi Hammer(this Play game) => game.Slot().TargetMachineCall!.GetInvocationList()
        .Select(call => call.Target).OfType<ChuiZi>().Single();

    public static LaoShu[] All(this Play game) =>
        [.. ((string[])["Hole1", "Hole2", "Hole3"]).Select(hole => game.Get<LaoShu>($"{Root}Cabinet/{hole}/LaoShu"))];

    public static string TimeBoard(this Play game) => game.Get<Label>(Root + "Cabinet/TimeBoard").Text;

    public static string ScoreBoard(this Play game) => game.Get<Label>(Root + "Cabinet/ScoreBoard").Text;

    /// <summary>Lets a coin go on the slot's mouth: the moment of this frame is its acceptance.</summary>
    public static Play PayWith(this Play game, Goods coin) => game.Drop(coin, game[Root + "Slot/Mouth"].XY);

    /// <summary>Takes the hammer and holds it so that its knocks sweep over a mole that is up.</summary>
    public static Play KnockOn(this Play game, LaoShu mole) =>
        game.Hold(game.Hammer(), mole.Node.XY + new Vector2(0, 0.45f) - MidKnock).Frames(6);

    /// <summary>Plays on until some mole is up, and gives it.</summary>
    public static LaoShu UntilOneIsUp(this Play game)
    {
        game.Until(() => game.All().Any(mole => mole.IsUp), 4);
        return game.All().First(mole => mole.IsUp);
    }

    /// <summary>From Starwick, by the lever, to Snowfall and back: the station is off from the tunnel on.</summary>
    public static Play AwayAndBack(this Play game, Action inTunnel, Action atSnowfall)
    {
        game.Look(Lever).Tap(Lever).Wait(4.5f);
        inTunnel();
        game.Tap(Lever).Wait(7);
        atSnowfall();
        return game.Tap(Signs + "StarwickSign").Wait(4.5f).Tap(Lever).Wait(7);
    }
}

/// <summary>Whack-a-mole: a coin's thirty seconds of moles, knocked back for points, in the arcade.</summary>
public sealed class MoleTests
{
    [Fact]
    public void A_coin_pops_every_mole_for_30_s_a_knock_scores_and_at_the_end_each_applauds_hides_and_clears_the_score()
    {
        using var game = Moles.Open();
        var (moles, hammer) = (game.All(), game.Hammer());
        Assert.All(moles, mole => Assert.Equal((0f, false), (mole.Node.Scale.X, mole.coll!.Enabled)));
        game.PayWith(game.Coin()).Wait(CoinSlot.SwallowSeconds - 0.05f);
        Assert.False(hammer.IsCounting);

        // Each mole comes up within 2 s of the start and stays up for 2 s, so at 2 s all of them are up.
        game.Wait(0.1f);
        Assert.Equal((true, "00 : 30"), (hammer.IsCounting, game.TimeBoard()));
        game.Wait(1.95f);
        Assert.All(moles, mole => Assert.True(mole.IsUp && mole.LaoShuSpine!.Current == "moren", $"{mole.Node.Path}"));

        // On its way over the cabinet the head may knock a neighbour too: each mole knocked is a point and a bonk.
        game.KnockOn(game.UntilOneIsUp());
        var hits = moles.Where(mole => mole.LaoShuSpine!.Current == "nanguo").ToArray();
        Assert.NotEmpty(hits);
        Assert.Equal((TimedMiniGame.ScoreText(hits.Length), hits.Length), (game.ScoreBoard(), hammer.curScore));
        Assert.Equal(hits.Length, Playing(SoundType.dishui1) + Playing(SoundType.dishui2));
        Assert.All(hits, mole => Assert.Equal((false, 1f), (mole.coll!.Enabled, mole.Node.Scale.X)));
        game.Wait(LaoShu.HideSeconds + 0.05f);
        Assert.All(hits, mole => Assert.Equal(0f, mole.Node.Scale.X));
        game.Release();

        // The clocks of the moles run out 30 s after their start, the countdown's a second later.
        game.Until(() => !game.Slot().isPlay, 30);
        game.Frames();
        Assert.Equal(3, Playing(SoundType.guzhang));
        Assert.All(moles, mole => Assert.Equal((0f, false, ""), (mole.Node.Scale.X, mole.coll!.Enabled, mole.LaoShuSpine!.Current)));
        Assert.Equal(("0000", true, false), (game.ScoreBoard(), game.Slot().TipPao!.Active, game[Moles.Root + "Slot/Play"].Active));
        game.Wait(1.05f);
        Assert.Equal(("00 : 00", false), (game.TimeBoard(), hammer.IsCounting));

        // Moles whose next pop comes due after the end stay in their holes.
        game.Wait(6);
        Assert.All(moles, mole => Assert.Equal(0f, mole.Node.Scale.X));
    }

    [Fact]
    public void The_held_hammer_loops_its_knock_swinging_to_50_degrees_and_let_go_it_flies_home_untouchable()
    {
        using var game = Moles.Open();
        var hammer = game.Hammer();
        var (home, hook) = (hammer.Node.Position, hammer.Node.Parent);

        game.Hold(hammer, home.XY + new Vector2(-6, 0.5f)).Wait(0.05f);
        Assert.True(hammer.takeup);
        Assert.Equal(1, Playing(SoundType.chuizida));
        var angles = new List<float>();
        for (var frame = 0; frame < 24; frame++) angles.Add(game.Frames().Hammer().Node.LocalAngle);
        Assert.InRange(angles.Max(), 48, 50.01f);
        Assert.InRange(angles.Min(), -0.01f, 3);

        // Six units from home at twelve a second: half a second, during which no finger can take it.
        game.Release();
        Assert.Equal((0f, false, false), (hammer.Node.LocalAngle, hammer.this_Coll2D.Enabled, hammer.takeup));
        Assert.DoesNotContain("chuizida", Sandbox.Sounds);
        game.Wait(0.3f).Tap(hammer);
        Assert.False(hammer.takeup);
        game.Wait(0.25f);
        Assert.Equal((home, hook, true), (hammer.Node.Position, hammer.Node.Parent, hammer.this_Coll2D.Enabled));
    }

    [Fact]
    public void A_coin_just_after_a_game_starts_a_countdown_that_alone_runs_the_board()
    {
        using var game = Moles.Open();
        var coin = game.Coin();
        game.PayWith(coin).Wait(20);
        game.Hold(coin, game[Moles.Root + "Slot/Mouth"].XY).Until(() => !game.Slot().isPlay, 12).Wait(0.1f).Release();

        // The first count's last step would come 0.1 s after the second count begins.
        game.Wait(CoinSlot.SwallowSeconds + 0.05f);
        Assert.Equal("00 : 30", game.TimeBoard());
        game.Wait(0.9f);
        Assert.Equal("00 : 30", game.TimeBoard());
        game.Wait(0.1f);
        Assert.Equal("00 : 29", game.TimeBoard());
        game.Wait(1);
        Assert.Equal(("00 : 28", 28), (game.TimeBoard(), game.Hammer().timeCout));
    }

    [Fact]
    public void The_train_leaving_ends_the_game_keeps_the_coin_while_away_and_hands_it_back_when_Starwick_is_on_again()
    {
        using var game = Moles.Open();
        var (slot, coin, moles) = (game.Slot(), game.Coin(), game.All());
        var dish = coin.Node.Parent;
        game.PayWith(coin).Wait(1.5f);
        Assert.True(slot.isPlay && game.Hammer().IsCounting);

        game.AwayAndBack(
            inTunnel: () =>
            {
                Assert.False(game[Moles.Root.TrimEnd('/')].ActiveInTree);
                Assert.False(slot.isPlay || game.Hammer().IsCounting);
                Assert.All(moles, mole => Assert.Equal(0f, mole.Node.Scale.X));
                Assert.Equal(("00 : 00", "0000"), (game.TimeBoard(), game.ScoreBoard()));
                Assert.Equal((true, null), (slot.CurGoodsonInTrash != null, slot.seq));
            },
            atSnowfall: () =>
            {
                // Past the time of the hand-back, which the switch-off called off.
                Assert.True(slot.CurGoodsonInTrash != null);
                Assert.Equal(slot.Node, coin.Node.Parent);
            });

        Assert.Equal((St_StationItem)MagicStation.Instance.stationItems[0], MagicStation.Instance.nowState);
        game.Look(Moles.Root + "Cabinet");
        Assert.Equal((null, dish, Vector2.One), (slot.CurGoodsonInTrash, coin.Node.Parent, coin.Node.Scale));
        Assert.True(slot.TipPao!.Active);

        game.PayWith(coin).Wait(CoinSlot.SwallowSeconds + 0.05f);
        Assert.Equal("00 : 30", game.TimeBoard());
        Assert.True(slot.isPlay);
    }

    [Fact]
    public void A_switch_off_before_the_coin_is_swallowed_starts_no_game_no_mole_pops_and_the_slot_takes_coins_when_on_again()
    {
        using var game = Moles.Open();
        var (slot, coin, station) = (game.Slot(), game.Coin(), game["Starwick"]);
        game.PayWith(coin).Wait(0.3f);
        station.Active = false;
        game.Wait(CoinSlot.SwallowSeconds);
        Assert.False(slot.isPlay);

        // No mole of a game that never began pops up once the arcade is back.
        station.Active = true;
        var popped = false;
        for (var frame = 0; frame < 180; frame++) popped |= game.Frames().All().Any(mole => mole.Node.Scale.X > 0);
        Assert.False(popped);
        Assert.Equal((true, false), (slot.TipPao!.Active, game[Moles.Root + "Slot/Play"].Active));
        game.PayWith(coin).Wait(CoinSlot.SwallowSeconds + 0.05f);
        Assert.True(slot.isPlay && game.Hammer().IsCounting);
        Assert.Equal("00 : 30", game.TimeBoard());
    }
}
