/*
 * Paints on boards of two makes: a TextureBoard, whose result is read pixel by pixel from MyTex,
 * and boards that keep strokes as child nodes. A brush is chosen by a tap, a press begins a stroke
 * and a release ends it. While a stroke runs, the camera's panning is locked through the shared
 * MoveCam.Instance.canUse, so tests check that it is given back.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.Features;

public sealed class PaintingTests
{
    /// <summary>
    /// Half a stroke: 0.8 units are 80 pixels at the 100 pixels a unit that the checks count with.
    /// </summary>
    private static readonly Vector2 Across = new(0.8f, 0);

    [Theory]
    [InlineData("Easel/Paper", "Easel/BluePot", "Easel/Eraser", 0.2f)]
    [InlineData("Page/Paper", "Page/PinkCrayonIgnoreUI", "Page/EraserIgnoreUI", 20)]
    public void A_chosen_brush_rises_and_paints_until_put_down(string paper, string pot, string eraser, float rise)
    {
        using var game = Play.In(SceneNameType.School).Look(paper);
        // The pot's height is taken before the tap, because choosing the brush lifts it.
        var (board, middle, rest) = (game.Get<TextureBoard>(paper), game[paper].XY, game[pot].LocalY);
        // Counts from the middle of the texture, so At(0) is the pixel under the board's centre.
        Color At(int x, int y = 0) => board.MyTex[board.MyTex.Width / 2 + x, board.MyTex.Height / 2 + y];

        game.Tap(pot).Press(middle - Across).Move(middle + Across);
        Assert.Equal(rest + rise, game[pot].LocalY, 0.001);
        Assert.False(MoveCam.Instance.canUse);
        Assert.DoesNotContain("eraser", Sandbox.Sounds);
        Assert.All(Enumerable.Range(-80, 160), x => Assert.Equal(game.Get<IPaintBrush>(pot).color, At(x)));
        // One pixel lies 12 above the stroke and the other 15 beyond its end at 80, so both must
        // have stayed clear.
        Assert.Equal((Color.Clear, Color.Clear), (At(0, 12), At(95)));

        game.Release().Tap(eraser).Press(middle);
        // Choosing the eraser puts the brush back at rest. White at 12 pixels up, where the brush
        // left nothing, shows that the eraser reaches wider than the brush.
        Assert.Equal((rest, Color.White), (game[pot].LocalY, At(0, 12)));
        Assert.Contains("eraser", Sandbox.Sounds);
        game.Release();
        Assert.DoesNotContain("eraser", Sandbox.Sounds);
        Assert.True(MoveCam.Instance.canUse);

        // A second tap on the eraser puts it down, so the touch half a unit up, at pixel 50, must
        // leave no mark.
        game.Tap(eraser).Tap(middle + new Vector2(0, 0.5f));
        Assert.Equal(Color.Clear, At(0, 50));
    }

    [Fact]
    public void Strokes_lie_one_over_another_until_the_sponge_wipes_them()
    {
        using var game = Play.In(SceneNameType.School).Look("PaperRoll");
        var board = game.Get<Paint_LineRenderer>("PaperRoll/Paper");
        var start = board.Node.XY - Across;

        game.Press(start);
        foreach (var x in (float[])[0.06f, 0.12f, 0.47f]) game.Move(start + new Vector2(x, 0));
        // The move to 0.06 is dropped as too short a step. The one to 0.12 is kept, so distance
        // counts from the last kept point, and the jump to 0.47 is not filled in.
        Assert.Equal([0, 12, 47], board.paintPos.Select(point => MathF.Round((point.X - start.X) * 100)));

        game.Release().Tap("RedPen").Drag(start, start + Across).Tap(start);
        var lines = board.LineObjs.Select(stroke => stroke.Require<Line>()).ToList();
        // Later strokes get a higher order and so lie on top. The tap has a single point, which
        // makes no line, so its Line is off.
        Assert.Equal([(1, true), (2, true), (3, false)], lines.Select(line => (line.Order, line.Enabled)));
        // No pen was tapped before this stroke, so violet is the colour the board begins with.
        Assert.Equal(game.Get<Brush_Line>("VioletPen").color, lines[0].Color);
        Assert.Equal(game.Get<Brush_Line>("RedPen").color, lines[1].Color);

        game.Tap("PaperRoll/Sponge");
        Assert.Empty(board.Node.Children);
    }

    [Theory]
    [InlineData("Easel/Paper")]
    [InlineData("PaperRoll/Paper")]
    [InlineData("ShapePad/Slate")]
    public void A_release_spares_a_player_that_has_gone_on_to_another_sound(string paper)
    {
        using var game = Play.In(SceneNameType.School).Look(paper);
        var board = game.Get<Board>(paper);
        board.choosedColor = Color.White;
        var player = game.Press(paper).Get<Board>(paper).sourceItem!;

        // Gives the board's own player another sound in mid-stroke. The release may stop the
        // painting sound but not this one.
        player.PlaySound(Sandbox.Audio.GetAudioClip(SoundType.daoshui)!, 1, autoKill: false, loop: true);
        game.Release();
        Assert.Contains("daoshui", Sandbox.Sounds);
    }

    [Fact]
    public void The_view_pans_again_after_a_second_finger_put_the_brush_down_in_mid_stroke()
    {
        using var game = Play.In(SceneNameType.School).Look("PaperRoll");
        // Finger 0 holds the stroke while finger 1 taps the pen in use and so puts it down. The
        // release then finds a board that can't draw, yet must still unlock panning.
        game.Press("PaperRoll/Paper").Press("VioletPen", finger: 1).Release(finger: 1).Release();
        Assert.False(game.Get<Board>("PaperRoll/Paper").canDraw);
        Assert.True(MoveCam.Instance.canUse);
    }

    [Fact]
    public void A_touch_on_a_control_paints_nothing_beneath_it()
    {
        using var game = Play.In(SceneNameType.School).Look("ShapePad");
        var slate = game["ShapePad/Slate"];
        Sandbox.Control("Panel").Require<UiRect>().Size = Screen.Size;
        game.Drag(slate.XY, slate.XY + Across);
        Assert.Empty(slate.Children);
    }
}
