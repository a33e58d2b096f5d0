using SkiaSharp;

namespace Starwick.Engine.Tests;

public sealed class GraphicTests : UiTest
{
    private const string Panel = "color: \"#0f0\", cornerRadius: 80, outlineWidth: 20, outlineColor: \"#00f\"";

    [Theory]
    [InlineData("picture: red", 90, 90, "#ff0000")]
    [InlineData("picture: red, keepsShape: true", 90, 90, "#000000")]
    [InlineData("picture: red, fill: 0.25", -60, 0, "#ff0000")]
    [InlineData("picture: red, fill: 0.25", -40, 0, "#000000")]
    [InlineData("picture: red, fill: 0.25, fillFrom: top", 0, 60, "#ff0000")]
    [InlineData("picture: red, fill: 0.25, fillFrom: top", 0, 40, "#000000")]
    [InlineData(Panel, 0, 0, "#00ff00")]
    [InlineData(Panel, 90, 0, "#0000ff")]
    [InlineData(Panel, 90, 90, "#000000")]
    public void An_image_paints_the_pixels_that_it_should(string image, float x, float y, string expected)
    {
        ShowOnCanvas($"{{ name: Image, rect: 200, image: {{ {image} }} }}");
        Assert.Equal(expected, ColorAt(x, y));
    }

    [Theory]
    [InlineData("picture: red")]
    [InlineData("rig: { parts: { red: {} } }")]
    [InlineData("Particles: { pictures: red, burst: 1, life: 9, speed: 0, size: 1 }")]
    public void A_sprite_a_rig_and_an_effect_on_a_canvas_are_drawn_in_its_pixels_over_what_comes_before(string keys)
    {
        ShowOnCanvas(
            $"{{ name: Back, rect: stretch, image: {{ color: \"#00f\" }} }}, {{ name: Thing, scale: 100, {keys} }}");
        Step();
        string[] inside = [ColorAt(-90, 10), ColorAt(90, 90)], outside = [ColorAt(0, -10), ColorAt(0, 110)];
        Assert.Equal(["#ff0000", "#ff0000", "#0000ff", "#0000ff"], [.. inside, .. outside]);
    }

    [Theory]
    [InlineData("one two three", 7, "one two|three")]
    [InlineData("a wonderful", 5, "a|wonde|rful")]
    [InlineData("小朋友们好", 3, "小朋友|们好")]
    [InlineData("你好吗？好", 3, "你好|吗？好")]
    [InlineData("玩Star吧", 4, "玩|Star|吧")]
    [InlineData("ab", 0.5f, "a|b")]
    [InlineData("", 3, "")]
    public void Lines_break_where_a_reader_expects(string text, float width, string expected)
    {
        var lines = LineBreaks.Split([.. text.EnumerateRunes().Select(each => new Glyph(each, null, 0, 1))], width);
        var texts = lines.Select(line => string.Concat(line.Select(glyph => glyph.Character)));
        Assert.Equal(expected, string.Join('|', texts));
    }

    [Fact]
    public void A_text_that_fits_its_content_grows_as_its_words_wrap()
    {
        ShowOnCanvas("{ name: Words, rect: [1000, 0], text: { text: Hello 你好 hello, fitsContent: true } }");
        var text = At("Words").Require<UiText>();
        var line = text.PreferredSize;

        text.Rect.Width = line.X;
        Step();
        Assert.Equal(line.Y, text.Rect.Height);

        text.Rect.Width = line.X - 1;
        text.Text += "\nagain";
        Step();
        Assert.Equal(3 * line.Y, text.Rect.Height, 0.01f);
    }

    [Fact]
    public void A_quiet_frame_of_controls_is_stepped_hit_and_painted_without_allocating()
    {
        Show("""
            { name: Sign, Label: { text: Open } },
            { name: Canvas, Canvas: { camera: ../Camera }, children: [
              { name: List, rect: 300, ScrollView: {}, children: [
                { name: Grid, rect: 300, UiGrid: { fitsContent: true }, children: [
                  { name: A, rect: 200, image: { outlineWidth: 4, fill: 0.5 }, UiButton: {} },
                  { name: B, rect: 200, text: { text: Hello 你好, fitsContent: true } }] }] },
              { name: Sheet, rect: stretch, image: red }] }
            """);
        Painter.Detail = 0.1f;
        using var surface = SKSurface.Create(new SKImageInfo(192, 108));
        var (painter, canvas, hits) = (new Painter(waitsForPictures: true), surface.Canvas, new List<Node>());

        Assert.Equal(0, AllocatedBy(() =>
        {
            Step();
            UiHits.At(Pixel(0, 50), hits).Clear();
            painter.PaintScreen(canvas, 192, 108);
        }));
    }
}
