/*
 * Draws on the shape pad, where a traced hint turns into a toy and the pad moves on to the next
 * hint. Trace follows the stored points of the shape at nowIndex in one stroke, and the release
 * has it scored. A passed drawing raises nowIndex and brings the thing of that index; CreateStuff
 * brings one without any drawing. Strokes stay as children of the pad until the sponge wipes them,
 * so the order of drawing and wiping matters.
 */
using System.Xml.Linq;

namespace Starwick.Game.Tests.Features;

public sealed class ShapePadTests
{
    private const string Slate = "ShapePad/Slate";
    private const string Sponge = "ShapePad/Sponge";

    [Fact]
    public void Each_traced_outline_becomes_its_thing_and_water_comes_only_once()
    {
        using var game = Play.In(SceneNameType.School).Look(Slate).Tap("PinkChalk");
        var pad = game.Get<DR_Paint_LineRenderer>(Slate);

        foreach (var index in Enumerable.Range(0, pad.stuffs.Count))
        {
            Assert.Equal((index, pad.hintSprs[index]), (pad.nowIndex, pad.hintSR.Picture));
            var thing = Trace(game, pad).Wait(0.45f).Get<Goods>(pad.stuffs[index].Prototype.Name);
            // At 0.45 s the thing exists already but is still at scale zero and can't be grabbed;
            // two seconds later it is full-sized and free.
            Assert.Equal((Vector2.Zero, false), (thing.Node.Scale, thing.canTouch));

            // The drawing is still there, and must not be scored again while its thing is on the way.
            game.Tap(Slate).Wait(2).Tap(Sponge);
            Assert.Equal((Vector2.One, true), (thing.Node.Scale, thing.canTouch));
            // The finished thing must have come to lie below the slate's lower edge, clear of the
            // drawing.
            Assert.True(thing.Node.Y < pad.thisColl.Bounds.Min.Y);
            Assert.Empty(pad.Node.Children);
        }

        // After the last shape the round goes back to index 1 and not 0, so the first thing, the
        // water, is not asked for again.
        Assert.Equal(1, pad.nowIndex);
        Assert.Equal(pad.stuffs[0].Prototype.Y, game["Raindrop"].Y, 0.001);
    }

    [Fact]
    public void A_thing_that_was_binned_can_be_drawn_again_and_played_with()
    {
        using var game = Play.In(SceneNameType.School).Look(Slate);
        var pad = game.Get<DR_Paint_LineRenderer>(Slate);
        pad.CreateStuff(1);
        var ball = game.Wait(2).Get<Goods>("BeachBall");
        var landed = (ball.Node.Y, ball.parentVessel);

        game.Drag(ball, "Classroom/Bin").Wait(2);
        Assert.False(ball.Node.Active);
        pad.CreateStuff(1);
        game.Wait(2);
        // The same ball is brought back from the bin, so it must land at the same height and in
        // the same vessel as the first time.
        Assert.Equal(landed, (ball.Node.Y, ball.parentVessel));

        game.Drag(ball, "Rug").Wait(1);
        Assert.Equal((Vector2.One, null), (ball.Node.Scale, ball.parentVessel));
    }

    [Fact]
    public void A_failed_drawing_stays_and_spoils_the_next_until_it_is_wiped()
    {
        using var game = Play.In(SceneNameType.School).Look(Slate);
        var pad = game.Get<DR_Paint_LineRenderer>(Slate);
        var (left, right) = (pad.Node.XY + new Vector2(-1.6f, 1), pad.Node.XY + new Vector2(1.6f, 1));

        // Leaves a dot and a line with a spike, drawn there and back, which match no hint.
        game.Tap(Slate).Press(left).Move(right, seconds: 0.2f).Move(right + Vector2.UnitY);
        game.Move(right).Move(left, seconds: 0.2f).Release();
        Assert.Equal((3, 1), (pad.Node.Children.Count, pad.recognize.strokeId));
        // This trace alone would pass, but the old strokes are scored along with it, so the index
        // stays at 0. After the sponge, the same trace succeeds.
        Trace(game, pad);
        Assert.Equal(0, pad.nowIndex);

        Trace(game.Tap(Sponge), pad);
        Assert.Equal(1, pad.nowIndex);
    }

    /// <summary>Follows the points of the stored shape, which must lie on the outline that is shown.</summary>
    private static Play Trace(Play game, DR_Paint_LineRenderer pad)
    {
        var xml = Resources.Load<TextAsset>($"GestureSet/{pad.stuffNames[pad.nowIndex]}")!.Text;
        // Stored points count downwards in Y while the world counts upwards, hence the minus.
        var pixels = XElement.Parse(xml).Descendants("Point")
            .Select(point => new Vector2((float)point.Attribute("X")!, -(float)point.Attribute("Y")!)).ToList();

        using var outline = Texture.From(pad.hintSR.Picture!);
        // Moves the points from the picture's origin to its lower left corner, where pixels count
        // from: with a Bounds.Min.X of -2 and 100 pixels a unit, 200 is added to X.
        var origin = -outline.Bounds.Min * Screen.PixelsPerUnit;
        // Each point must hit a pixel that is visibly drawn, or the child would be shown another
        // shape than the one that is scored.
        Assert.All(pixels, at => Assert.True(outline[(int)(origin + at).X, (int)(origin + at).Y].A > 0.12f));

        var points = pixels.ConvertAll(at => pad.hintSR.Node.ToWorld(at / Screen.PixelsPerUnit));
        game.Press(points[0]);
        foreach (var point in points.Skip(1)) game.Move(point, seconds: 0.1f);
        return game.Release();
    }
}
