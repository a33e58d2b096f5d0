/*
 * Plays the school hall's props through a simulated game and checks what a tap has changed at
 * chosen moments. The tests open their own Play in the school, look at a prop, act on it and let
 * game time run with Wait before reading the component's fields. The waits within a test add up,
 * so a changed duration shifts the checks that come after it. The dewdrop test works on the tool
 * bar instead, and the helpers at the end pick out what is present in the live scene, so that a
 * check can count it.
 */
using Starwick.Game.Tests.Features;
using static Starwick.Game.LToolsEnum;

namespace Starwick.Game.Tests.School;

public sealed class HallPropTests
{
    private const string Window = "Hall/ColorWindow";
    private const string Ball = "Hall/CrystalBall/Ball";

    [Fact]
    public void The_stained_glass_window_fades_to_each_next_picture_its_light_going_out_at_the_last_and_on_at_the_first()
    {
        using var game = Play.In(SceneNameType.School).Look(Window);
        var window = game.Get<Sc_ColorWindow>(Window);
        var light = window.winLight;
        Assert.Equal((true, true, true), (light.isShowed, light.Node.Active, light.part!.IsEmitting));
        Assert.Same(window.sprs[0], window.SR_Front.Picture);

        // Half a second is about midway through the change. The index has already moved to 1, the
        // next picture lies on the back renderer and the front one is fading over it, while
        // further taps are refused.
        game.Tap(window).Wait(0.5f);
        Assert.Equal((1, false), (window.nowIndex, window.canClick));
        Assert.Same(window.sprs[1], window.SR_Back.Picture);
        Assert.Same(window.sprs[1], light.projectionSR.Picture);
        Assert.InRange(window.SR_Front.Alpha, 0.3f, 0.7f);

        // A tap during the change does nothing.
        game.Tap(window).Wait(0.55f);
        // At 0.5 + 0.55 = 1.05 s the change is over: the front has taken the new picture at full
        // alpha and the back is emptied for the next round. An index still at 1 shows that the
        // second tap was dropped, not queued.
        Assert.Equal((1, true), (window.nowIndex, window.canClick));
        Assert.Equal((window.sprs[1], 1f, null), (window.SR_Front.Picture, window.SR_Front.Alpha, window.SR_Back.Picture));
        Assert.True(light.isShowed && light.Node.Active);

        // The last picture puts the light out, and the window waits for it.
        game.Tap(window).Wait(1.05f);
        // The light goes out in two stages. At 1.05 s its flag and particles are off and its alpha
        // is 0, but the node is still active; by 1.25 s the node is off too, and only then does
        // the window take taps.
        Assert.Equal((false, false), (light.isShowed, light.part.IsEmitting));
        Assert.True(light.Node.Active && !window.canClick);
        Assert.Equal(0, light.light1SR.Alpha, 0.01);
        game.Wait(0.2f);
        Assert.Equal((false, true), (light.Node.Active, window.canClick));

        // The first lights it again: narrow beams grow and the picture on the floor comes back.
        game.Tap(window).Wait(0.3f);
        Assert.Equal((0, true, true), (window.nowIndex, light.Node.Active, light.part.IsEmitting));
        Assert.InRange(light.light2SR.Node.Scale.Y, 0.3f, 0.95f);
        // The beams grow first: 0.3 s in they are partly stretched while the floor picture is
        // still invisible.
        Assert.Equal(0, light.projectionSR.Alpha);
        game.Wait(1);
        Assert.True(window.canClick);
        // The floor picture's full strength is projectionStartFade, not necessarily 1.
        Assert.Equal(light.projectionStartFade, light.projectionSR.Alpha, 0.01);
        Assert.Equal(Vector2.One, light.light1SR.Node.Scale);
        Assert.Same(window.sprs[0], window.SR_Front.Picture);
    }

    [Fact]
    public void The_crystal_ball_fades_a_picture_in_with_its_glow_and_out_again_and_shows_the_next_one_after()
    {
        using var game = Play.In(SceneNameType.School).Look(Ball);
        var ball = game.Get<Sc_MagicBall>(Ball);
        var sparkles = ball.par[0];
        Assert.False(ball.hintSR.Node.ActiveInTree);

        game.Tap(ball).Wait(0.5f);
        Assert.Equal((true, true, false), (ball.isShow, ball.hintSR.Node.ActiveInTree, ball.canClick));
        Assert.Same(ball.sprs[0], ball.hintSR.Picture);
        Assert.InRange(ball.hintSR.Alpha, 0.2f, 0.8f);
        Assert.InRange(ball.lightSR.Alpha, 0.2f, 0.8f);
        Assert.Equal(ball.Pars_rateOverTime[0], sparkles.Rate);
        // Without this check the equality above would also pass with both rates at zero, and the
        // sparkles could be missing unnoticed.
        Assert.True(sparkles.Rate > 0);
        game.Tap(ball).Wait(0.55f);
        Assert.Equal((true, true, 1f, 1f), (ball.isShow, ball.canClick, ball.hintSR.Alpha, ball.lightSR.Alpha));

        game.Tap(ball).Wait(1.05f);
        // The index moves on when a picture goes out, not when one comes in, so the next tap finds
        // sprs[1] ready to show.
        Assert.Equal((false, 1, 0f), (ball.isShow, ball.nowIndex, sparkles.Rate));
        Assert.Equal((0f, 0f, true), (ball.hintSR.Alpha, ball.lightSR.Alpha, ball.canClick));

        game.Tap(ball).Wait(1.05f);
        Assert.Same(ball.sprs[1], ball.hintSR.Picture);
        Assert.Equal((1f, ball.Pars_rateOverTime[0]), (ball.hintSR.Alpha, sparkles.Rate));
    }

    [Fact]
    public void The_phoenix_burns_into_a_chick_after_a_second_which_grows_back_a_fifth_of_a_second_after_its_tap()
    {
        using var game = Play.In(SceneNameType.School).Look("Hall/Phoenix");
        var phoenix = game.Get<Sc_Phoenix>("Hall/Phoenix");
        var (big, small) = (phoenix.big_Phoenix, phoenix.small_Phoenix);

        // The second round proves that the cycle ends in the state it started from and that the
        // flame of the first round has gone, since Flames must find a single one again.
        for (var round = 0; round < 2; round++)
        {
            // The swap at one second is bracketed by 0.9 s and 0.9 + 0.15 = 1.05 s. The second tap
            // falls in between and must not light another fire.
            game.Tap(big).Wait(0.9f);
            var fire = Assert.Single(Flames(game));
            // The burning flame is a separate active node at the place of fireObj, which itself
            // stays inactive.
            Assert.Equal(phoenix.fireObj.XY, fire.XY);
            Assert.False(phoenix.fireObj.Active);
            Assert.Equal((true, false), (big.Node.Active, small.Node.Active));
            game.Tap(big).Wait(0.15f);
            Assert.Equal((false, true), (big.Node.Active, small.Node.Active));
            Assert.Single(Flames(game));

            // Checked at 0.15 s and 0.25 s after the tap, on either side of the 0.2 s at which the
            // big one returns.
            game.Tap(small).Wait(0.15f);
            Assert.Equal((false, true), (big.Node.Active, small.Node.Active));
            Assert.Contains(phoenix.Node.Children, child => child.Active && child.Name.StartsWith("ChangeClothes", StringComparison.Ordinal));
            game.Wait(0.1f);
            Assert.Equal((true, false), (big.Node.Active, small.Node.Active));
            game.Wait(1);
        }
    }

    [Theory]
    [InlineData("Hall/Bench/RainSlot")]
    [InlineData("Hall/Cabinet/Case")]
    [InlineData("Hall/Stairs/Ways/AB/P0")]
    [InlineData("Hall/Gallery/Floor")]
    [InlineData("Hall/CrystalBall/Ball")]
    [InlineData("PaintCorner/MagicPainting")]
    [InlineData("Classroom")]
    public void A_dewdrop_from_the_shelf_has_nothing_to_go_into_in_the_school_and_flies_back_to_the_bar(string where)
    {
        using var game = Play.In(SceneNameType.School);
        // The stones are stored as used and the game is then restarted, so the school is entered
        // with the cabinet's Opened part in reach and the dewDrop there to be tapped.
        foreach (var stone in new[] { rainStone, snowStone, rainbowStone, duskStone }) stone.SaveAs(LToolStatesEnum.WasUsed);
        game.Restart().Room(SceneNameType.School).Look("Hall/Cabinet").Wait(0.5f);
        game.Tap("Hall/Cabinet/Case/Opened/dewDrop").Wait(2.5f);
        Assert.Equal([dewDrop], ToolPlay.ToolsInBar);

        game.Look(where).Pull(dewDrop).Move(where);
        // Seeing the dewDrop in the room here gives the empty list below its meaning: it was out
        // and has left again.
        Assert.NotEmpty(DewDropsInRoom());
        game.Release().Wait(1.5f);
        Assert.Equal([dewDrop], ToolPlay.ToolsInBar);
        Assert.Equal(LToolStatesEnum.IsUsing, dewDrop.State);
        Assert.Empty(DewDropsInRoom());
    }

    /// <summary>
    /// Searches the active scene's descendants, so a dewDrop resting in the bar is not counted. A
    /// scene must be loaded when this is called.
    /// </summary>
    private static List<ToyCollect> DewDropsInRoom() =>
        [.. MyGlobal.Instance.ActiveScene_Tf!.GetAllInChildren<ToyCollect>().Where(item => item.lToolsEnum == dewDrop)];

    private static List<Node> Flames(Play game) =>
        [.. game["Hall"].Children.Where(child => child.Name == "Fire" && child.Active)];
}
