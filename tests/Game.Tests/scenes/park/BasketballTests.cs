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
}
