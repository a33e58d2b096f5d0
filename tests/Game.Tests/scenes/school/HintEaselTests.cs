/*
 * Checks drawing at the easel: which pen is chosen, where the sparkle hangs and what colour a
 * stroke gets. The painter (Sc_MyPaintLine) holds the pens and the sparkle, and its Paint is the
 * board that collects strokes in LineObjs. A gesture adds to that list only while the board's
 * canDraw is set, so the tests read its count and its last entry to see whether and how a drag
 * painted.
 */
namespace Starwick.Game.Tests.School;

public sealed class HintEaselTests
{
    private const string Easel = "PaintCorner/HintEasel";

    private static readonly Vector2 Across = new(1.2f, 0);

    [Fact]
    public void The_chosen_pen_stays_in_its_place_and_wears_the_sparkle_which_goes_when_no_pen_is_chosen()
    {
        using var game = Play.In(SceneNameType.School).Look(Easel);
        var painter = game.Get<Sc_MyPaintLine>(Easel);
        var hint = painter.hintBrushTf;
        var violet = game.Get<Sc_BrushLine>($"{Easel}/VioletMarker");
        var red = game.Get<Sc_BrushLine>($"{Easel}/RedMarker");
        var redPlace = red.Node.LocalPosition;
        Assert.True(hint.Active);
        // The sparkle is a single node that is moved under the chosen pen. The violet one wears it
        // on arrival, before any tap.
        Assert.Same(violet.Node, hint.Parent);

        game.Tap(red.Node.XY);
        Assert.Equal((false, true), (violet.isChoosed, red.isChoosed));
        Assert.Equal(redPlace, red.Node.LocalPosition);
        Assert.Same(red.Node, hint.Parent);
        // Its local offset is set again after the change of parent, so it sits in the same place
        // on whichever pen wears it.
        Assert.Equal(painter.hintBrushTfPosL, hint.LocalPosition);
        Assert.True(hint.Active);

        var board = painter.Paint;
        game.Drag(board.Node.XY - Across, board.Node.XY + Across);
        Assert.Equal(red.color, board.LineObjs[^1].Require<Line>().Color);

        // Tapping the chosen pen again lets go of it, and with no pen chosen the board refuses to
        // draw.
        game.Tap(red.Node.XY);
        Assert.False(red.isChoosed);
        Assert.False(hint.Active);
        Assert.False(board.canDraw);
    }

    [Fact]
    public void The_eraser_paints_in_the_papers_colour_only_while_held_and_slides_home_after_every_drop_choosing_no_pen()
    {
        using var game = Play.In(SceneNameType.School).Look(Easel);
        var painter = game.Get<Sc_MyPaintLine>(Easel);
        var board = painter.Paint;
        var eraser = game.Get<Sc_Eraser>($"{Easel}/Eraser");
        var home = eraser.Node.LocalPosition;
        // Measured once, before the eraser moves. The second round presses the same spot, so it
        // works only if the eraser really came home.
        var from = eraser.Node.XY + new Vector2(0, 0.3f);
        game.Drag(board.Node.XY - Across, board.Node.XY + Across);

        for (var round = 0; round < 2; round++)
        {
            var before = board.LineObjs.Count;
            // Both moves belong to one press, which is why just one line is added however far the
            // eraser travels.
            game.Press(from).Move(board.Node.XY - Across, 0, 0.3f).Move(board.Node.XY + Across, 0, 0.3f);
            Assert.True(board.canDraw);
            Assert.Equal(before + 1, board.LineObjs.Count);
            var stroke = board.LineObjs[^1].Require<Line>();
            Assert.Equal(eraser.brush.color, stroke.Color);
            // More than two points means the line followed the movement instead of joining its two
            // ends.
            Assert.True(stroke.Points.Count > 2);

            game.Release();
            Assert.False(board.canDraw);
            Assert.All(painter.brushes.Cast<Brush_Line>(), brush => Assert.False(brush.isChoosed));
            Assert.False(painter.hintBrushTf.Active);

            // Off the paper the finger draws nothing more, and the eraser is back on its tray in half a second.
            game.Drag(board.Node.XY - Across, board.Node.XY + Across);
            Assert.Equal(before + 1, board.LineObjs.Count);
            game.Wait(Sc_Eraser.HomeSeconds);
            // The parent is checked before the position, because a local position can be compared
            // with home only under the same parent.
            Assert.Same(game[Easel], eraser.Node.Parent);
            Assert.Equal(home, eraser.Node.LocalPosition);
        }

        game.Tap($"{Easel}/EaselSponge");
        Assert.Empty(board.LineObjs);
    }

    [Fact]
    public void After_erasing_a_pen_tapped_takes_up_its_colour_and_the_sparkle_again()
    {
        using var game = Play.In(SceneNameType.School).Look(Easel);
        var painter = game.Get<Sc_MyPaintLine>(Easel);
        var board = painter.Paint;
        var eraser = game.Get<Sc_Eraser>($"{Easel}/Eraser");
        var green = game.Get<Sc_BrushLine>($"{Easel}/GreenMarker");
        // Dropping the eraser leaves no pen chosen, and the one-second wait outlasts its slide
        // home. The tap below therefore starts from an empty choice.
        game.Press(eraser.Node.XY + new Vector2(0, 0.3f)).Move(board.Node.XY, 0, 0.3f).Release().Wait(1);

        game.Tap(green.Node.XY);
        Assert.True(green.isChoosed && board.canDraw);
        Assert.Same(green.Node, painter.hintBrushTf.Parent);
        Assert.True(painter.hintBrushTf.Active);
        game.Drag(board.Node.XY - Across, board.Node.XY + Across);
        Assert.Equal(green.color, board.LineObjs[^1].Require<Line>().Color);
    }
}
