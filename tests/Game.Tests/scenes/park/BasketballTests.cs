using Starwick.Game.Tests.Items;
using static Starwick.Game.Tests.Items.Playroom;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Park;

/// <summary>The arcade's hoop game, played by touch on the shipped station.</summary>
public sealed class BasketballTests
{
    private const string Game = "Starwick/Arcade/Basketball/";
    private const string Hoop = Game + "BasketVessel";

    private static Play AtTheHoop() => Play.In(SceneNameType.MagicStation).Look(Hoop).Wait(0.5f);

    private static BasketVessel TheHoop(Play game) => game.Get<BasketVessel>(Hoop);

    private static Basketball Ball(Play game, int number) => game.Get<Basketball>($"{Game}BasketArea/Ball{number}");

    private static Play PayIn(Play game) =>
        game.Drop(game.Get<Goods>(Game + "CoinDish/Coin"), game[Game + "CoinBox"].XY + new Vector2(0, 0.5f));

    /// <summary>Lets a ball go a little above the rim.</summary>
    private static Play Throw(Play game, Goods ball) => game.Drop(ball, game[Hoop].XY + new Vector2(0, 0.4f));

    private static bool Liftable(Goods ball) => ball.this_Coll2D.Enabled;

    [Fact]
    public void A_coin_opens_the_hoop_for_thirty_seconds_in_which_each_goal_scores_swings_the_net_and_lands_in_the_tray()
    {
        using var game = AtTheHoop();
        var hoop = TheHoop(game);
        var (first, second) = (Ball(game, 1), Ball(game, 2));
        Assert.False(Liftable(first) || hoop.this_Coll2D!.Enabled);

        PayIn(game).Wait(0.85f);
        Assert.Equal("00 : 30", hoop.Timer!.Text);
        Assert.True(hoop.this_Coll2D!.Enabled);
        game.Wait(0.3f);
        Assert.True(Liftable(first) && Liftable(second));

        Throw(game, first).Frames(2);
        Assert.Contains("toulan", Sounds);
        game.Wait(0.4f);
        Assert.Equal(1, Playing(SoundType.JinQiu));
        Assert.Equal("0001", hoop.Score!.Text);
        Assert.Equal(0.9f, hoop.Wang!.Scale.Y, 1e-3);

        // It tumbles into the tray, still the hoop's, and can be thrown again.
        game.Wait(1.8f);
        Assert.Same(hoop.Node, first.Node.Parent);
        Assert.InRange(first.Node.LocalX, -1.67f, 1.02f);
        Assert.InRange(first.Node.LocalY, -1.67f, -0.53f);
        Assert.True(Liftable(first));

        // A goal while the cheer still keeps its lock scores in silence.
        Throw(game, second).Wait(2.5f);
        Assert.Equal("0002", hoop.Score.Text);
        Assert.Equal(0, Playing(SoundType.JinQiu));

        // A ball on the floor stays free after the game; those in the rack and the tray are fixed.
        var third = Ball(game, 3);
        game.Put(third, new Vector2(hoop.Node.X - 3, -3.8f)).Wait(27f);
        Assert.Equal((TimedMiniGame.TimeUpText, TimedMiniGame.NoScore), (hoop.Timer.Text, hoop.Score.Text));
        Assert.False(hoop.this_Coll2D.Enabled);
        game.Wait(0.35f);
        Assert.False(Liftable(first) || Liftable(second));
        Assert.True(Liftable(third));
        Assert.False(game.Get<TouBiJi>(Game + "CoinBox").isPlay);

        // Over the shut hoop a ball falls past.
        Throw(game, third).Wait(2);
        Assert.NotSame(hoop.Node, third.Node.Parent);
        Assert.Equal(TimedMiniGame.NoScore, hoop.Score.Text);
    }

    [Fact]
    public void A_ball_taken_out_of_the_hoop_before_it_falls_through_lands_anywhere_else_as_a_ball_does()
    {
        using var game = PayIn(AtTheHoop()).Wait(1.5f);
        var (hoop, ball) = (TheHoop(game), Ball(game, 1));

        // Caught again at once, before its fall first meets the net's bottom.
        Throw(game, ball).Frames(2);
        Assert.Same(hoop.Node, ball.Node.Parent);
        var floor = new Vector2(hoop.Node.X - 3, 0.5f);
        game.Drop(ball, floor).Wait(1.6f);
        Assert.NotSame(hoop.Node, ball.Node.Parent);
        Assert.Equal(floor.X - ball.offset.X, ball.Node.X, 0.05f);
        Assert.True(ball.Node.Y < -2);
        Assert.True(Liftable(ball));
    }

    [Fact]
    public void The_train_leaving_mid_game_shuts_the_hoop_so_that_no_ball_scores_until_the_next_coin()
    {
        using var game = PayIn(AtTheHoop()).Wait(1.5f);
        var hoop = TheHoop(game);
        var ball = Ball(game, 1);
        game.Put(ball, new Vector2(hoop.Node.X - 3, -3.8f));

        // What the train's departure and return do to its home station.
        var station = game["Starwick"];
        station.Active = false;
        game.Wait(1);
        station.Active = true;
        game.Wait(1);
        Assert.False(hoop.this_Coll2D!.Enabled);
        Assert.False(game.Get<TouBiJi>(Game + "CoinBox").isPlay);

        Throw(game, ball).Wait(2);
        Assert.NotSame(hoop.Node, ball.Node.Parent);
        Assert.Equal(TimedMiniGame.NoScore, hoop.Score!.Text);
    }

    [Fact]
    public void Wherever_a_goal_tumbles_to_the_ball_lies_in_the_tray_and_clear_of_the_hoop_s_stand()
    {
        using var game = AtTheHoop();
        var (hoop, ball) = (game[Hoop].XY, Ball(game, 1));
        var (tray, stand) = (game.Get<Sprite>(Game + "TrayBack").Bounds, game.Get<Sprite>(Game + "Stand").Bounds);
        var (below, above) = (ball.this_Coll2D.Bounds.Min - ball.Node.XY, ball.this_Coll2D.Bounds.Max - ball.Node.XY);

        // The corners of the box the fall-through picks its resting place from.
        foreach (var corner in new Vector2[] { new(-1.67f, -1.67f), new(1.02f, -1.67f), new(-1.67f, -0.53f), new(1.02f, -0.53f) })
        {
            var (low, high) = (hoop + corner + below, hoop + corner + above);
            Assert.True(tray.Min.X <= low.X && tray.Min.Y <= low.Y && high.X <= tray.Max.X && high.Y <= tray.Max.Y,
                $"A ball at {corner} spans {low} to {high}, out of the tray's {tray.Min} to {tray.Max}.");
            Assert.True(high.Y <= stand.Min.Y || high.X < stand.Min.X || low.X > stand.Max.X, $"A ball at {corner} lies on the stand.");
        }
    }

    [Fact]
    public void The_hoop_and_the_dance_each_keep_their_slot_dish_and_card_at_their_own_machine()
    {
        using var game = AtTheHoop();
        string[] games = [Game, "Starwick/Arcade/Dance/"];
        string[] slots = [Game + "CoinBox", games[1] + "Console/CoinBox"];
        var trays = new[] { "TrayBack", "TrayFront" }.Select(tray => game.Get<Sprite>(Game + tray).Bounds).ToList();
        var dishes = games.Select(at => game.Get<Renderer>(at + "CoinDish/Coin").Bounds.Union(game.Get<Renderer>(at + "CoinDish").Bounds)).ToList();
        for (var own = 0; own < 2; own++)
        {
            var other = 1 - own;
            var dish = game[games[own] + "CoinDish"].X;
            Assert.True(MathF.Abs(dish - game[slots[own]].X) + 0.5f < MathF.Abs(dish - game[slots[other]].X), $"{games[own]}'s dish");

            // Its card sits clear of the tray, the dishes and the other slot, as the moles' does.
            var card = game.Get<Rig>(slots[own] + "/TipPao").Bounds;
            Assert.DoesNotContain(trays.Concat(dishes).Append(game.Get<Sprite>(slots[other]).Bounds), card.Overlaps);
        }
    }
}
