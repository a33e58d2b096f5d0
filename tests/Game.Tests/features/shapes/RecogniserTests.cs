/*
 * Feeds computed strokes to the shape recogniser and judges the score it hands to a callback.
 * Begun makes a recogniser and lets a frame pass; Score then wipes it, enters the strokes one by
 * one and asks for one key. Files for the data folder must be written before Begun, as the shapes
 * are loaded by then.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.Features;

public sealed class RecogniserTests
{
    /// <summary>
    /// Closes the Gesture element itself, so a test row puts only the opening tag before it.
    /// </summary>
    private const string Bar = """<Stroke><Point X="0" Y="0"/><Point X="9.5" Y="0"/></Stroke></Gesture>""";

    /// <summary>
    /// A level line like the Bar, but elsewhere and far longer: a match shows that place and size
    /// do not count.
    /// </summary>
    private static readonly Vector2[] Level = [new(100, 50), new(400, 50)];

    [Fact]
    public void A_wobbly_circle_matches_wherever_it_begins_and_a_scribble_does_not()
    {
        using var game = Sandbox.Bare();
        var recogniser = Begun(game);
        for (var seed = 0; seed < 20; seed++)
        {
            var dice = new Random(seed);
            // Even seeds go round one way (-1) and odd ones the other (1), from any whole degree,
            // and a failing seed can be repeated.
            var (start, way) = (dice.Next(360), seed % 2 * 2 - 1);
            // 58 points 6 degrees apart cover 342 degrees, so the ring stays open by 18. The
            // sequence is lazy: its dice are thrown only while Score reads it, so reading it twice
            // would give two different circles.
            var circle = Enumerable.Range(0, 58).Select(step =>
                Maths.Direction(start + way * step * 6) * new Vector2(110, 95)
                * (1 + 0.09f * Maths.Sin(step * 26) + 0.05f * dice.NextSingle()));
            var scribble = Enumerable.Range(0, 14).Select(_ => new Vector2(dice.Next(200), dice.Next(200)));

            Assert.InRange(Score(recogniser, "circle", circle), 0.81f, 1);
            Assert.InRange(Score(recogniser, "circle", scribble), 0, DR_Paint_LineRenderer.PassMark);
        }
    }

    [Fact]
    public void Strokes_count_in_any_order_and_the_ways_between_them_do_not()
    {
        using var game = Sandbox.Bare();
        Vector2 a = new(0, 0), b = new(90, 0), c = new(90, 90), d = new(0, 90);
        // Draws the two level sides first and then the upright ones, so the pen jumps across the
        // square between strokes. Those jumps must not be scored as lines.
        Assert.InRange(Score(Begun(game), "square", [a, b], [d, c], [a, d], [b, c]), 0.9f, 1);
    }

    [Theory]
    [InlineData("bar-2.xml", $"<Gesture Name='b'>{Bar}", "bar", true, false)]
    [InlineData("bar.xml", $"<Gesture Name='b'>{Bar}", "bar", true, false)]
    [InlineData("bar.xml", $"<Gesture Name='b'>{Bar}", "unknown", false, false)]
    [InlineData("bar.xml", $"<Gesture Name=''>{Bar}", "bar", false, false)]
    [InlineData("circle-2.xml", $"<Gesture Name='b'>{Bar}", "circle", false, false)]
    [InlineData("bar.xml", $"<!DOCTYPE Gesture []><Gesture Name='b'>{Bar}", "bar", false, true)]
    [InlineData("bar.xml", $"<Gesture Name='b'><Point X='NaN' Y='0'/>{Bar}", "bar", false, true)]
    [InlineData("bar.xml", "<Gesture Name='b'/>", "bar", false, true)]
    [InlineData("bar.xml", "<Settings/>", "bar", false, true)]
    [InlineData("bar.xml", "", "bar", false, true)]
    public void The_data_folder_adds_shapes_but_replaces_none_and_may_hold_rubbish(
        string file, string xml, string key, bool matches, bool isSkipped)
    {
        using var game = Sandbox.Bare();
        Files.WriteText(file, xml);
        // The row's key comes from the file name and not from the gesture's Name: bar-2.xml
        // answers to "bar" though it is named b.
        Assert.Equal(matches, Score(Begun(game), key, Level) > DR_Paint_LineRenderer.PassMark);
        Assert.Equal(isSkipped, game.Logged().Exists(line => line.Contains("is no gesture")));
    }

    [Fact]
    public void A_drawing_of_no_length_scores_nothing()
    {
        using var game = Sandbox.Bare();
        var recogniser = Begun(game);
        Assert.Equal(0, Score(recogniser, "circle"));
        // Points that coincide and a stroke of one point have no length to scale by; the score
        // must still be 0 and not NaN.
        Assert.Equal(0, Score(recogniser, "circle", [Level[0], Level[0]], [Level[1]]));
    }

    private static Demo1 Begun(Play game)
    {
        var recogniser = Sandbox.Make<Demo1>();
        game.Frames();
        return recogniser;
    }

    private static float Score(Demo1 recogniser, string key, params IEnumerable<Vector2>[] strokes)
    {
        // One recogniser serves many scores, so strokes left from the last one would be counted
        // in.
        recogniser.ClearClick();
        foreach (var stroke in strokes)
        {
            recogniser.AddStrokeId();
            foreach (var point in stroke) recogniser.AddPoint(point);
        }

        // NaN can't be mistaken for a real score of 0 if no answer comes. The callback must run
        // before RecognizeClick returns, since the score is handed back right after.
        var score = float.NaN;
        recogniser.RecognizeClick(key, given => score = given);
        return score;
    }
}
