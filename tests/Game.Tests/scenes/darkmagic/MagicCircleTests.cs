/*
 * Tests the magic circle from lighting its candles to taking what a drawn shape conjures, and the
 * reader and content check for its shape file. Lit prepares a save with burning candles, and Draw
 * makes one stroke through numbered points; a matching shape fades its lines and shows an object
 * on the pedestal, while an unmatched try runs out its count and ends in a doze. Lit, Draw,
 * DrawBall and Conjured are also there for other tests that need a conjured thing.
 */
using System.Globalization;
using Starwick.Game.Tests.Features;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.LToolStatesEnum;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.MagicHouse;

public sealed class MagicCircleTests
{
    internal const string Circle = "Chamber/MagicCircle";
    internal const string Pedestal = "Chamber/Pedestal/Top";

    /// <summary>
    /// Looked up through the instance on each use, so no reference to an earlier record is held
    /// here.
    /// </summary>
    private static MyDataInfo Record => SaveReadInfo.Instance.DataInfo;

    [Fact]
    public void Three_candles_light_the_circle_with_a_flare_but_no_gathering_and_stay_lit_after_a_restart()
    {
        using var game = InChamber().Give(moonCandle, starCandle, sunCandle);
        var circle = game.Get<DM_MagicCircle>(Circle);
        Assert.False(circle.canDraw);

        // The star candle goes into holder 3 here but into holder 2 in Lit, so a holder is not
        // tied to one candle. Two burning candles must not yet raise a flare.
        game.Use(moonCandle, $"{Circle}/TB0").Wait(1).Use(starCandle, $"{Circle}/TB3").Wait(1);
        Assert.Equal(WasUsed, starCandle.State);
        // The save is keyed by holder, and the value is the candle's number in the enum.
        Assert.Equal(((int)starCandle).ToString(CultureInfo.InvariantCulture), Stored["circleTBDic"]!["3"]!.ToString());
        Assert.True(game[$"{Circle}/TB3/Unlocked"].Active);
        Assert.Empty(Flares(circle));

        game.Use(sunCandle, $"{Circle}/TB2").Wait(0.8f);
        Assert.True(circle.canDraw);
        Assert.Equal(5, circle.Node.Children.Count(child => child.Name == "CandleSpark" && child.Active));
        var flare = Assert.Single(Flares(circle));
        Assert.NotEmpty(flare.Child("Burst").Require<Particles>().Live.ToArray());
        // These layers exist in the flare but must emit nothing when it comes from the candles.
        Assert.All(new[] { "yellowStar", "P_gathering" }, layer => Assert.Empty(flare.Child(layer).Require<Particles>().Live.ToArray()));

        game.Restart().Room(SceneNameType.DarkMagic).Look(Circle);
        circle = game.Get<DM_MagicCircle>(Circle);
        Assert.True(circle.canDraw && game[$"{Circle}/TB2/Unlocked"].Active);
        // The lit state comes back from the save without replaying the flare that marked the
        // moment of lighting.
        Assert.Empty(Flares(circle));
        // A press alone puts down two lines, the pair that follows the pointer, which proves that
        // drawing is allowed.
        game.Press($"{Circle}/P0");
        Assert.Equal(2, circle.allLines.Count);
    }

    [Fact]
    public void A_try_counts_down_in_pictured_digits_keeps_its_finished_line_and_ends_in_a_doze()
    {
        using var game = Lit();
        var circle = game.Get<DM_MagicCircle>(Circle);
        var count = circle.textAnim;
        var shown = new List<string>();
        // Records a digit only when it differs from the last one noted, so 5, 5, 4 over three
        // frames becomes 5, 4. A hidden counter is skipped.
        void Note()
        {
            if (count.Node.Active && (shown.Count == 0 || shown[^1] != count.shown)) shown.Add(count.shown);
        }

        var (p2, p3) = (game[$"{Circle}/P2"].XY, game[$"{Circle}/P3"].XY);
        game.Press($"{Circle}/P0");
        Note();
        Assert.Equal(count.digits[5], count.text1.Picture);
        // Letting go halfway between P2 and P3 leaves the second stroke unfinished. Its pair of
        // lines is dropped, and the pair of the finished stroke 0-2 stays.
        game.Move($"{Circle}/P2", seconds: 0.3f).Move((p2 + p3) / 2, seconds: 0.3f).Release();
        Assert.Equal([new Int2(0, 2)], circle.allPointsID);
        Assert.Equal(2, circle.allLines.Count);

        // At 60 frames a second this is five seconds, on top of the 0.6 s spent moving, so the
        // whole count fits in. Noting after every frame keeps a digit from being missed.
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            game.Frames();
            Note();
        }

        Assert.Equal(["5", "4", "3", "2", "1"], shown);
        Assert.False(count.Node.Active);
        Assert.Empty(circle.allLines);
        var doze = Assert.Single(circle.Node.Children, child => child.Name == "Doze" && child.Active);
        Assert.Equal("doze", doze.GetInChildren<Rig>()!.Current);

        // The dead lines are gone from the list too, so the next press starts a new count.
        game.Wait(0.5f).Press($"{Circle}/P1");
        Assert.True(circle.countDown.IsCding && count.Node.Active);
    }

    [Fact]
    public void One_stroke_round_the_triangle_fades_its_lines_and_grows_a_ball_that_can_be_taken_at_three_seconds()
    {
        using var game = Lit();
        var circle = game.Get<DM_MagicCircle>(Circle);

        DrawBall(game);
        // A match stops the count and blocks drawing until the lines have faded.
        Assert.False(circle.countDown.IsCding || circle.textAnim.Node.Active || circle.canDraw);
        // Three strokes of two lines each.
        Assert.Equal(6, circle.allLines.Count);
        game.Wait(1);
        Assert.InRange(circle.allLines[0].Alpha, 0.05f, 0.95f);

        // Now 1.9 s after the stroke: the ball is already on the pedestal, but at scale zero and
        // not to be touched. By 2.1 s the lines are gone, drawing is allowed again and the ball
        // has begun to grow.
        game.Wait(0.9f);
        var ball = Conjured(game, "Ball");
        Assert.Equal((Vector2.Zero, false), (ball.Node.Scale, ball.canTouch));
        game.Wait(0.2f);
        Assert.True(circle.canDraw);
        Assert.Empty(circle.allLines);
        Assert.InRange(ball.Node.Scale.X, 0.01f, 0.5f);
        // These waits bring the total to 2.9 s and then 3.05 s, which pins the moment of release
        // to about three seconds.
        game.Wait(0.8f);
        Assert.False(ball.canTouch);
        game.Wait(0.15f);
        Assert.True(ball.canTouch);
        Assert.Equal((Vector2.One, game.Get<Vessel>(Pedestal)), (ball.Node.Scale, ball.parentVessel));
    }

    [Fact]
    public void The_star_conjures_its_dust_while_it_lies_about_and_a_star_to_play_with_once_it_is_taken()
    {
        using var game = Lit();
        var circle = game.Get<DM_MagicCircle>(Circle);
        var dust = game.Get<ToyCollectInScene>("Chamber/Conjurable/Tool/Star");

        Draw(game, 0, 2, 4, 1, 3, 0);
        // Unlike the ball, the dust is active as soon as the stroke ends, though it can be taken
        // only later.
        Assert.True(dust.Node.Active && dust.Node.IsWithin(game[Pedestal]));
        Assert.False(dust.canTouch);
        game.Wait(2.2f);
        Assert.True(dust.canTouch && circle.canDraw);

        game.Tap(dust).Wait(0.2f);
        Assert.Equal(IsUsing, starDust.State);
        game.Wait(1.5f);

        // The same stroke now finds the dust collected, so the shape must fall to the other object
        // named Star, the one with a Toys component.
        Draw(game, 0, 2, 4, 1, 3, 0);
        game.Wait(3.2f);
        var star = Conjured(game, "Star");
        Assert.True(star.canTouch && star.Get<Toys>() != null);
    }

    [Fact]
    public void A_taken_tool_with_nothing_in_its_stead_ends_no_try_and_the_count_runs_out()
    {
        using var game = Lit(collected: starDust);
        var circle = game.Get<DM_MagicCircle>(Circle);
        // Takes away the playable star, leaving only the dust, which the save marks as collected.
        // The count of 1 proves that the removal found its object, without which the test would
        // show nothing.
        Assert.Equal(1, circle.stuffObjs.RemoveAll(stuff => stuff.Name == "Star" && stuff.Get<ToyCollectInScene>() == null));

        Draw(game, 0, 2, 4, 1, 3, 0);
        Assert.Equal(10, circle.allLines.Count);
        Assert.True(circle.countDown.IsCding && circle.textAnim.Node.Active && circle.canDraw);
        // The strokes take about 1 s, so this is still inside the five-second count; the later 1.6
        // s carries it past the end.
        game.Wait(2.5f);
        Assert.Equal(10, circle.allLines.Count);
        // Full alpha rules out the fade that follows a successful shape.
        Assert.All(circle.allLines, line => Assert.Equal(1f, line.Alpha));
        Assert.DoesNotContain(game[Pedestal].GetAllInChildren<Goods>(), goods => goods.Node.Active);

        game.Wait(1.6f);
        Assert.Empty(circle.allLines);
        Assert.False(circle.countDown.IsCding || circle.textAnim.Node.Active);
        var doze = Assert.Single(circle.Node.Children, child => child.Name == "Doze" && child.Active);
        Assert.Equal("doze", doze.GetInChildren<Rig>()!.Current);
    }

    [Fact]
    public void A_drag_back_over_a_point_already_joined_to_this_one_passes_over_it()
    {
        using var game = Lit();
        var circle = game.Get<DM_MagicCircle>(Circle);

        // The way back from P2 to P0 would repeat the joined pair 0-2, so no pair is added and P2
        // stays the current point. The four lines are the finished pair and the pair still
        // following the pointer.
        game.Press($"{Circle}/P0").Move($"{Circle}/P2", seconds: 0.25f).Move($"{Circle}/P0", seconds: 0.25f);
        Assert.Equal([new Int2(0, 2)], circle.allPointsID);
        Assert.Equal((2, 4), (circle.nowPointID, circle.allLines.Count));

        // The next stroke therefore starts at P2 and is stored as 2-3, not 0-3. Release drops the
        // loose pair, leaving two strokes of two lines.
        game.Move($"{Circle}/P3", seconds: 0.25f).Release();
        Assert.Equal([new Int2(0, 2), new Int2(2, 3)], circle.allPointsID);
        Assert.Equal(4, circle.allLines.Count);
    }

    /// <summary>
    /// A stroke is exactly two digits, so 02-23-30 reads as 0-2, 2-3, 3-0. A bad line costs one
    /// fault however many bad strokes it has: 129 and 2x together count once. A blank line is no
    /// fault, and a third column and a trailing carriage return are ignored.
    /// </summary>
    [Theory]
    [InlineData("Ball,02-23-30", "Ball", "0-2 2-3 3-0", 0)]
    [InlineData("Kite,01-129-2x", null, null, 1)]
    [InlineData("Kite,0", null, null, 1)]
    [InlineData("no comma", null, null, 1)]
    [InlineData(",01-12", null, null, 1)]
    [InlineData("", null, null, 0)]
    [InlineData("Ring,01-12-20,ignored\r", "Ring", "0-1 1-2 2-0", 0)]
    public void Shape_lines_after_the_two_headers_are_read_or_left_out_with_a_note(
        string line, string? name, string? strokes, int faults)
    {
        // Both headers look like good shapes, yet must not appear in the result: they are skipped
        // by position, not by content.
        var read = MagicCircleShapes.Read($"Star,01-12\nBall,02\n{line}\n");
        Assert.Equal(faults, read.Faults.Count);
        if (name == null)
        {
            Assert.Empty(read.Shapes);
            return;
        }

        var shape = Assert.Single(read.Shapes);
        Assert.Equal(name, shape.circleName);
        Assert.Equal(strokes, string.Join(' ', shape.indexPoints.Select(pair => $"{pair.a}-{pair.b}")));
    }

    [Fact]
    public void The_check_names_a_malformed_line_a_shape_that_conjures_nothing_and_a_point_that_is_not_there()
    {
        // Only Ball can be conjured and only points 0 to 2 exist, so Kite,01-17 is wrong twice:
        // for its name and for its point 7.
        var circle = new ContentFile("circle.yaml", """
            DM_MagicCircle: { pointData: ./shapes, stuffObjs: [Ball], mcPoints: [P0, P1, P2] }
            children:
              - { name: Ball }
              - { name: P0, MC_Point: {} }
              - { name: P1, MC_Point: {} }
              - { name: P2, MC_Point: {} }
            """);
        // The first Kite line stands in the second header's place and is skipped, so each Kite
        // problem is reported once although the text appears twice.
        var shapes = new ContentFile("shapes.txt", "name,strokes\nKite,01-17\nBall,01-12-20\nKite,01-17\nBall02\n");
        var problems = new ContentCheck(new ContentLibrary([circle, shapes], typeof(Boot).Assembly)).Problems;

        Assert.Single(problems, problem => problem.Contains("\"Kite\" names nothing"));
        Assert.Single(problems, problem => problem.Contains("\"Kite\" has a point 7"));
        Assert.Single(problems, problem => problem.Contains("\"Ball02\""));
        Assert.DoesNotContain(problems, problem => problem.Contains("\"Ball\""));
    }

    internal static Play InChamber() => Play.In(SceneNameType.DarkMagic).Look(Circle);

    /// <summary>The chamber on a save whose candles all burn, and on which those tools have been collected.</summary>
    internal static Play Lit(params LToolsEnum[] collected)
    {
        // The save is filled in before the room is entered, so that the circle and its objects
        // start from it.
        var game = Play.Start();
        foreach (var tool in collected) tool.SaveAs(IsUsing);
        foreach (var (holder, candle) in new[] { (0, moonCandle), (2, starCandle), (3, sunCandle) })
        {
            // Burning a candle leaves two traces, its own state and its holder's entry, and both
            // are set here as a played candle would leave them.
            candle.SaveAs(WasUsed);
            Record.circleTBDic[holder] = candle;
        }

        return game.Room(SceneNameType.DarkMagic).Look(Circle);
    }

    /// <summary>One stroke through the points, in order; the last is reached in the frame in which the call ends.</summary>
    internal static Play Draw(Play game, params int[] points)
    {
        game.Press($"{Circle}/P{points[0]}");
        // The range leaves out the pressed point and the last one. Two points give an empty range
        // and a single stroke; fewer than two make it throw.
        foreach (var point in points[1..^1]) game.Move($"{Circle}/P{point}", seconds: 0.25f);
        return game.Move($"{Circle}/P{points[^1]}").Release();
    }

    /// <summary>
    /// The triangle closes by returning to its first point; without that last 0 the stroke 3-0
    /// would be missing.
    /// </summary>
    internal static Play DrawBall(Play game) => Draw(game, 0, 2, 3, 0);

    /// <summary>The thing that shows on the pedestal.</summary>
    internal static Goods Conjured(Play game, string name) => Assert.Single(
        game[Pedestal].GetAllInChildren<Goods>(), goods => goods.Name == name && goods.Node.Active);

    /// <summary>
    /// Counts only active flares, so one that has been switched off does not disturb a check.
    /// </summary>
    private static IEnumerable<Node> Flares(DM_MagicCircle circle) =>
        circle.Node.Children.Where(child => child.Name == "Flare" && child.Active);
}
