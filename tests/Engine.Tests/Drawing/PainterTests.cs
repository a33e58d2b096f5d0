/*
 * Paints small scenes without a window and compares pixels, then checks how the atlas makes, keeps
 * and drops the pages of painted pictures. Show builds a scene from a few nodes and a black main
 * camera, Submerge gives part of it a waterline, and ColorAt reads the pixel at a point of the
 * world from a screenshot. The page tests load large sheets of their own with Painter.Detail at
 * 0.1, which cuts each side of a picture to about a tenth.
 */
using System.Text;
using SkiaSharp;

namespace Starwick.Engine.Tests;

public sealed class PainterTests : StageTest
{
    private const string Red = "#ff0000ff", Green = "#00ff00ff", Blue = "#0000ffff", Black = "#000000ff";

    /// <summary>
    /// A width of 200 is 2 units. "corner" fills just the upper right quarter, so that a flip, a
    /// turn or a mask shows. The filter sets blue to 0.4 whatever it is given: 0.4 * 255 = 102 =
    /// 0x66, as the "dyed" row expects.
    /// </summary>
    private static readonly (string, string) Sheet = ("Scenes/Test.svg", """
        <svg xmlns="http://www.w3.org/2000/svg">
          <g id="red"><rect x="-100" y="-100" width="200" height="200" fill="#f00"/></g>
          <g id="green"><rect x="-100" y="-100" width="200" height="200" fill="#0f0"/></g>
          <g id="white"><rect x="-100" y="-100" width="200" height="200" fill="#fff"/></g>
          <g id="corner"><rect y="-100" width="100" height="100" fill="#f00"/></g>
          <filter id="blue"><feColorMatrix values="0 0 0 0 0  0 0 0 0 0  0 0 0 0 .4  0 0 0 1 0" color-interpolation-filters="sRGB"/></filter>
          <g id="dyed"><use href="#corner" filter="url(#blue)"/></g>
          <linearGradient id="grass"><stop stop-color="#0f0"/><stop offset="1" stop-color="#0f0"/></linearGradient>
          <g id="quoted"><rect y="-100" width="100" height="100" fill="url('#grass')"/></g>
        </svg>
        """);

    /// <summary>
    /// The rows show, in turn: a higher order beats depth; at equal order the smaller z is in
    /// front; with both equal the later node is; a group counts as one with its own order, so the 9
    /// inside does not reach out; a disabled group holds nothing in; a nested group is placed by
    /// its own -1, not by its picture's 9; and a group's own picture is sorted among its children,
    /// so -1 goes behind it.
    /// </summary>
    [Theory]
    [InlineData("{ name: Front, picture: red, order: 1, at: [0, 0, 5] }, { name: Back, picture: green }")]
    [InlineData("{ name: Front, picture: red, at: [0, 0, -10] }, { name: Back, picture: green }")]
    [InlineData("{ name: Back, picture: green }, { name: Front, picture: red }")]
    [InlineData("{ name: Front, picture: red, order: 1 }, { name: G, group: 0, children: [{ name: Back, picture: green, order: 9 }] }")]
    [InlineData("{ name: Back, picture: green, order: 1 }, { name: G, SortingGroup: { enabled: false }, children: [{ name: Front, picture: red, order: 9 }] }")]
    [InlineData("{ name: G, group: 0, children: [{ name: Front, picture: red }, { name: Back, group: -1, picture: green, order: 9 }] }")]
    [InlineData("{ name: Front, group: 0, picture: red, children: [{ name: Back, picture: green, order: -1 }] }")]
    public void What_is_drawn_in_front_is_also_found_first(string nodes)
    {
        Show(nodes);

        Assert.Equal(Red, ColorAt(0, 0));
        // FrontFirst is a comparison: below zero means that the first argument is in front. Both
        // ways round are asked, as a sort needs opposite answers.
        Assert.True(DrawOrder.FrontFirst(Scenes.Find("Front")!, Scenes.Find("Back")!) < 0);
        Assert.True(DrawOrder.FrontFirst(Scenes.Find("Back")!, Scenes.Find("Front")!) > 0);
    }

    /// <summary>
    /// The silhouette lets 127 (0x7f) of the green behind it through and adds none of its tint's
    /// red. Greys weigh red, green and blue by 0.299, 0.587 and 0.114, giving 76 (0x4c), 150 (0x96)
    /// and 29 (0x1d), and the tint comes before the greying. A line of width 1 has round ends:
    /// (2.45, 0.45) is 0.64 from the end point and so outside. At its bend a half-clear line covers
    /// once; twice would bring green near 0xbf.
    /// </summary>
    [Theory]
    [InlineData("picture: corner", 0.5f, 0.5f, Red)]
    [InlineData("picture: corner", 0.5f, -0.5f, Black)]
    [InlineData("picture: corner, flip: true", -0.5f, 0.5f, Red)]
    [InlineData("picture: corner, angle: -90, scale: 2", 1.5f, -1.5f, Red)]
    [InlineData("picture: white, tint: \"#00f\"", 0, 0, Blue)]
    [InlineData("picture: white, tint: \"#00ff0080\"", 0, 0, "#008000ff")]
    [InlineData("picture: white, tint: \"#ff000080\", Sprite: { isSilhouette: true }, children: [{ name: Behind, picture: green, order: -1 }]", 0, 0, "#007f00ff")]
    [InlineData("picture: dyed", 0.5f, 0.5f, "#000066ff")]
    [InlineData("picture: quoted", 0.5f, 0.5f, Green)]
    [InlineData("picture: red, Sprite: { masked: inside }", 0.5f, 0.5f, Red)]
    [InlineData("picture: red, Sprite: { masked: inside }", -0.5f, 0.5f, Black)]
    [InlineData("picture: red, Sprite: { masked: outside }", 0.5f, 0.5f, Black)]
    [InlineData("picture: red, Sprite: { masked: outside }", -0.5f, 0.5f, Red)]
    [InlineData("picture: red, Sprite: { isGreyed: true }", 0, 0, "#4c4c4cff")]
    [InlineData("picture: white, tint: \"#00f\", Sprite: { isGreyed: true }", 0, 0, "#1d1d1dff")]
    [InlineData("picture: red, Sprite: { isGreyed: true, masked: outside }", -0.5f, 0.5f, "#4c4c4cff")]
    [InlineData("picture: red, Sprite: { isGreyed: true, masked: outside }", 0.5f, 0.5f, Black)]
    [InlineData("rig: { parts: { red: {}, green: { at: [2, 0] } } }, Rig: { isGreyed: true }", 2, 0, "#969696ff")]
    [InlineData("Line: { points: [[0, 0], [2, 0]], width: 1, color: \"#0f0\" }", 2.3f, 0, Green)]
    [InlineData("Line: { points: [[0, 0], [2, 0]], width: 1, color: \"#0f0\" }", 2.45f, 0.45f, Black)]
    [InlineData("Line: { points: [[0, 0], [2, 0], [2, 2]], width: 1, color: \"#00ff0080\" }", 2, 0, "#008000ff")]
    public void A_renderer_paints_the_pixels_that_it_should(string keys, float x, float y, string expected)
    {
        // The mask is in the scene of each row, yet sprites that do not set `masked` are painted
        // as if it were absent.
        Show($"{{ name: Thing, {keys} }}, {{ name: Mask, SpriteMask: {{ picture: corner }} }}");
        Assert.Equal(expected, ColorAt(x, y));
    }

    /// <summary>
    /// Under water the colour is multiplied by (1, 0, 1) and its alpha halved. White over black
    /// becomes #800080ff; a tint of (0, 1, 1) at half alpha becomes (0, 0, 1) at a quarter, 0x40.
    /// The silhouette also goes from half to a quarter, so 0xbf of the green behind shows instead
    /// of 0x7f. The coat in the last row is turned by 90 degrees, and the water still cuts it
    /// level.
    /// </summary>
    [Theory]
    [InlineData("picture: white", "#ffffffff", "#800080ff")]
    [InlineData("picture: white, tint: \"#00ffff80\"", "#008080ff", "#000040ff")]
    [InlineData("picture: white, tint: \"#ffffff80\", Sprite: { isSilhouette: true } }, { name: Behind, picture: green, order: -1, at: [0, 2]", "#007f00ff", "#00bf00ff")]
    [InlineData("rig: { parts: { green: {}, white: {} } }", "#ffffffff", "#800080ff")]
    [InlineData("group: 0, picture: green, children: [{ name: Coat, picture: white, angle: 90 }]", "#ffffffff", "#800080ff")]
    public void What_lies_under_water_is_tinted_and_fades_as_one_picture(string keys, string above, string below)
    {
        // The silhouette row closes Thing early, which makes Behind a sibling that Submerge does
        // not reach.
        Show($"{{ name: Thing, at: [0, 2], {keys} }}");
        Submerge("Thing", new Waterline(2.2f, new Color(1, 0, 1, 0.5f)));

        Assert.Equal([above, below], [ColorAt(0, 2.3f), ColorAt(0, 2.1f)]);
    }

    [Fact]
    public void Sand_hides_what_is_below_its_wavy_edge_and_nothing_else()
    {
        Show("{ name: Back, picture: green }, { name: Thing, picture: red }");
        Submerge("Thing", new Waterline(0, Color.Clear, waveHeight: 0.4f, waveRate: MathF.PI));

        // The samples fit an edge at 0.4 * sin(pi * x), which is 0.4 here and -0.4 at x = -0.5.
        // Below it the clear colour leaves nothing of Thing, and Back shows.
        Assert.Equal([Red, Green], [ColorAt(0.5f, 0.55f), ColorAt(0.5f, 0.25f)]);
        Assert.Equal([Red, Green], [ColorAt(-0.5f, -0.25f), ColorAt(-0.5f, -0.55f)]);
    }

    [Fact]
    public void Cameras_paint_by_depth_into_their_viewports_and_see_only_their_layers()
    {
        Show("""
            { name: Inset, at: [0, 100], Camera: { depth: 1, size: 2.7, viewport: [0.5, 0.5, 0.5, 0.5], background: "#00f", layers: [map] } },
            { name: Under, Camera: { depth: -1, background: white } },
            { name: Map, layer: map, at: [0, 100], children: [{ name: House, picture: green }] },
            { name: Unseen, at: [2, 100], picture: red }
            """);

        // Inset fills the upper right quarter, with the house in its middle. Unseen stands 2 units
        // to the right, where the second sample looks, but is not on the map layer, so the blue
        // background shows. The white of Under, at depth -1, is covered by the main camera's
        // black.
        Assert.Equal([Green, Blue, Black], [ColorAt(4.8f, 2.7f), ColorAt(6.8f, 2.7f), ColorAt(4.8f, -2.7f)]);
    }

    [Fact]
    public void A_window_of_another_shape_gets_black_bars()
    {
        Show("{ name: Wall, picture: red, scale: 20 }");
        using var window = Painter.Screenshot(160, 120);
        // The picture is 160 by 90 here, so (120 - 90) / 2 = 15 rows are black at each end: 0 to
        // 14 and 105 to 119.
        Assert.Equal([Black, Red, Red, Black], new[] { 14, 15, 104, 105 }.Select(y => window[80, y].ToString()));
    }

    [Fact]
    public void Edges_neither_darken_nor_take_colour_from_their_neighbours_on_the_page()
    {
        Show("{ name: Tilted, picture: white, angle: 20, scale: 1.37 }");
        Camera.Main!.Background = Color.White;
        using var shot = Painter.Capture(400, 400, Camera.Main, Rect.Centered(default, new(4)));

        var pixels = Enumerable.Range(0, 400 * 400).Select(i => shot[i % 400, i / 400]);
        // White on white leaves no trace of an edge, so a channel under 0.99 means a dark seam or
        // a neighbour's colour.
        Assert.DoesNotContain(pixels, pixel => MathF.Min(pixel.R, MathF.Min(pixel.G, pixel.B)) < 0.99f);
    }

    [Fact]
    public void A_texture_can_be_read_written_shown_and_stored()
    {
        Show("{ name: Board, picture: corner }");
        var sprite = Scenes.Get<Sprite>()!;
        using var texture = Texture.From(sprite.Picture!);
        sprite.Picture = texture;
        Assert.Equal(Red, ColorAt(0.5f, 0.1f));

        // Fills the first 30 rows of 100. Row 0 is at the bottom, so green shows at y = 0.1 and
        // red stays at y = 0.9.
        for (var i = 0; i < 100 * 30; i++) texture[i % 100, i / 100] = new Color(0, 1, 0);
        Assert.Equal([Green, Red], [ColorAt(0.5f, 0.1f), ColorAt(0.5f, 0.9f)]);
        Assert.Equal(Green, Texture.Decode(texture.ToPng())![50, 10].ToString());
        Assert.Null(Texture.Decode("no picture"u8));
    }

    /// <summary>
    /// A side equal to the limit is still read, and height counts as much as width.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 100, true)]
    [InlineData(100, 30, 99, false)]
    [InlineData(30, 100, 99, false)]
    public void A_picture_with_a_side_beyond_the_limit_is_refused_from_its_header(int width, int height, int limit, bool read)
    {
        using var texture = new Texture(width, height);
        Assert.Equal(read, Texture.Decode(texture.ToPng(), limit) is not null);
    }

    [Fact]
    public void Pages_that_go_unused_are_dropped_when_there_are_too_many_and_come_back()
    {
        const string huge = "<svg xmlns='http://www.w3.org/2000/svg'><g id='a'><rect width='9000' height='9000' fill='#f00'/></g></svg>";
        var atlas = UseContent(("hall.svg", huge)).Atlas;
        Painter.Detail = 0.1f;
        var picture = Resources.Load<Picture>("hall#a")!;
        picture.GetPatch(wait: true);

        // Nothing asks for the picture in these frames, so its pages count as unused; the capture
        // below has to make them again.
        for (var frame = 0; frame < 1000; frame++) atlas.EndFrame();
        Assert.Equal(0, atlas.Bytes);

        using var again = Painter.Capture(8, 8, picture.Bounds, brush => brush.Draw(picture, picture.Bounds, Color.White));
        Assert.Equal(Red, again[4, 4].ToString());
    }

    /// <summary>Without a window nothing would drop them, and the collector knows nothing of the pixels they hold.</summary>
    [Fact]
    public async Task Pages_still_being_made_when_a_stage_ends_are_given_back_once_made()
    {
        const string big = "<svg xmlns='http://www.w3.org/2000/svg'><g id='a'><rect width='3000' height='3000' fill='#f00'/></g></svg>";
        var atlas = UseContent(("hall.svg", big)).Atlas;
        Painter.Detail = 0.1f;
        var pages = Resources.Load<Sheet>("hall")!.Pages;
        pages.Keep();
        // Fetched before the stage is left, as the work may go on after that.
        var making = (Task<Raster>)pages.Work;

        atlas.LeaveStage();
        var page = (await making).Patches[0].Image;
        // A zero handle means that the native image is gone. That may come a little after the task
        // ends, hence the wait.
        Assert.True(SpinWait.SpinUntil(() => page.Handle == IntPtr.Zero, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void Pages_of_sheets_that_are_not_shown_are_given_back_while_those_shown_stay()
    {
        const string big = "<svg xmlns='http://www.w3.org/2000/svg'><g id='a'><rect width='3000' height='3000' fill='#f00'/></g></svg>";
        UseContent([.. Enumerable.Range(0, 3).Select(room => ($"room{room}.svg", big))]);
        Painter.Detail = 0.1f;
        var sheets = Enumerable.Range(0, 3).Select(room => Resources.Load<Sheet>($"room{room}")!).ToList();
        // Gives all three sheets pages to begin with, or the two false values at the end would
        // prove nothing.
        foreach (var sheet in sheets) sheet.Pictures[0].GetPatch(wait: true);

        for (var step = 0; step < 11 * Time.FramesPerSecond; step++)
        {
            // Asking for a patch, even without waiting, counts as showing the sheet; the other two
            // go unasked for 11 seconds.
            sheets[0].Pictures[0].GetPatch(wait: false);
            Step();
        }

        Assert.Equal([true, false, false], sheets.Select(sheet => sheet.Pages.Bytes > 0));
    }

    [Theory]
    [InlineData(2000, 12)]
    [InlineData(780, 20)]
    public void Without_a_window_the_stage_keeps_the_pages_of_many_sheets_within_the_budget(int side, int rooms)
    {
        var big = $"<svg xmlns='http://www.w3.org/2000/svg'><g id='a'><rect width='{side}' height='{side}' fill='#f00'/></g></svg>";
        UseContent([.. Enumerable.Range(0, rooms).Select(room => ($"room{room}.svg", big))]);
        Painter.Detail = 0.1f;
        var sheets = Enumerable.Range(0, rooms).Select(room => Resources.Load<Sheet>($"room{room}")!).ToList();
        foreach (var sheet in sheets) sheet.Pictures[0].GetPatch(wait: true);

        StepSeconds(11);
        // One screen at a tenth of the detail takes 192 * 108 * 4 = 82944 bytes, while twelve
        // pictures of side 2000 need some 12 * 200 * 200 * 4 = 1920000. The lower bound of 1 below
        // makes sure that not everything was dropped.
        var budget = Atlas.ScreensOfBudget * Screen.Width * Screen.Height * 4 * 0.1f * 0.1f;
        Assert.InRange(sheets.Sum(sheet => sheet.Pages.Bytes), 1, budget);
    }

    /// <summary>Its pages could not be drawn before they are made, so waiting for its shapes would only stall the frame.</summary>
    [Fact]
    public async Task A_window_leaves_out_a_picture_still_being_read_and_shows_it_once_its_pages_are_made()
    {
        const string svg = "<svg xmlns='http://www.w3.org/2000/svg'>";
        using var lenderIsRead = new ManualResetEventSlim();
        var lender = new ContentFile("far.svg", () =>
        {
            // Holds the read back until the test lets it go; the limit ends the wait if the test
            // fails before that.
            lenderIsRead.Wait(TimeSpan.FromSeconds(10));
            return Encoding.UTF8.GetBytes($"{svg}<g id='a'><rect x='-100' y='-100' width='200' height='200' fill='#f00'/></g></svg>");
        });
        var library = new ContentLibrary(
            [
                new ContentFile("Scenes/Test.svg", $"{svg}<g id='late'><use href='far#a'/></g></svg>"), lender,
                new ContentFile("Scenes/Test.yaml", "{ children: [{ name: Camera, tag: MainCamera, Camera: { background: black } }, { name: Late, picture: late }] }"),
            ],
            GetType().Assembly);
        Restart(host => host with { Content = library });
        Scenes.Load("Test");
        Painter.Detail = 0.1f;
        using var surface = SKSurface.Create(new SKImageInfo(192, 108));
        var painter = new Painter(waitsForPictures: false);

        painter.PaintScreen(surface.Canvas, 192, 108);
        // Had the paint waited for the lender, the read would have run into its limit and the
        // picture would be recorded by now.
        Assert.False(Resources.Load<Sheet>("Scenes/Test")!.Pictures.Cast<SheetPicture>().Single().IsRecorded);

        lenderIsRead.Set();
        // Lets the pages that the first paint asked for be finished, so that the second can draw
        // them.
        await library.Atlas.WhenIdle();
        painter.PaintScreen(surface.Canvas, 192, 108);
        using var image = surface.Snapshot();
        using var shot = Texture.From(image);
        // The surface is a tenth of the 1920 by 1080 screen.
        var centre = Camera.Main!.WorldToScreen(Vector2.Zero) / 10;
        Assert.Equal(Red, shot[(int)centre.X, (int)centre.Y].ToString());
    }

    [Fact]
    public void A_quiet_frame_is_stepped_and_painted_without_allocating()
    {
        Show("""
            { name: G, group: 1, children: [{ name: A, picture: red }, { name: B, picture: white, tint: "#00f" }] },
            { name: Far, picture: green, at: [99, 0] }, { name: Line, Line: { points: [[0, 0], [1, 1]] } }
            """);
        Submerge("G", new Waterline(0, new Color(0, 1, 1, 0.5f), waveHeight: 0.1f, waveRate: 3));
        Painter.Detail = 0.1f;
        using var surface = SKSurface.Create(new SKImageInfo(192, 108));
        // Made before the measuring starts, so that their own allocations do not count.
        var (painter, canvas) = (new Painter(waitsForPictures: true), surface.Canvas);

        Assert.Equal(0, AllocatedBy(() =>
        {
            Step();
            painter.PaintScreen(canvas, 192, 108);
        }));
    }

    private static void Submerge(string name, Waterline surface)
    {
        // Takes in the node's own renderer as well as those below it, so that groups and rigs are
        // covered whole.
        foreach (var part in Scenes.Find(name)!.GetAllInChildren<Renderer>()) part.Waterline = surface;
    }

    private static string ColorAt(float x, float y)
    {
        using var shot = Painter.Screenshot(384, 216);
        // The screenshot is a fifth of the 1920 by 1080 screen.
        var pixel = Camera.Main!.WorldToScreen(new(x, y)) / 5;
        return shot[(int)pixel.X, (int)pixel.Y].ToString();
    }

    private void Show(string nodes)
    {
        const string camera = "{ name: Camera, tag: MainCamera, Camera: { background: black } }";
        // The scene and the sheet share the path Scenes/Test, which lets a node name its picture
        // simply as "red".
        UseContent(Sheet, ("Scenes/Test.yaml", $"{{ children: [{camera}, {nodes}] }}"));
        Scenes.Load("Test");
    }
}
