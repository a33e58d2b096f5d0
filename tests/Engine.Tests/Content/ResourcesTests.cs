/*
 * Checks loading by path, by folder, in the background and ahead of need, then how sheets borrow
 * shapes from one another and which mistakes ContentCheck reports. Each test puts its own small
 * library in place with UseContent, then loads through Resources or hands the library to the
 * check. A load that fails gives null and leaves its reason in Logged, where the tests look for
 * it.
 */
namespace Starwick.Engine.Tests;

public sealed class ResourcesTests : StageTest
{
    /// <summary>
    /// "ui/hint" finds UI/Hint.txt, the one file that matches without regard to case. Two files
    /// match "UI/open", so the exact spelling decides, and "UI/OPEN", which fits neither exactly,
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData("ui/hint", "hint")]
    [InlineData("UI/open", "open")]
    [InlineData("UI/Open", "Open")]
    [InlineData("UI/OPEN", null)]
    [InlineData("UI/nothing", null)]
    public void Case_matters_only_where_two_files_match_and_a_miss_is_logged(string path, string? expected)
    {
        UseContent(("UI/Hint.txt", "hint"), ("UI/open.txt", "open"), ("UI/Open.txt", "Open"));

        Assert.Equal(expected, Resources.Load<TextAsset>(path)?.Text);
        Assert.Equal(expected is null, Logged.Lines.Exists(line => line.Message.Contains(path)));
    }

    [Fact]
    public void A_folder_gives_what_is_of_the_kind_and_within_it()
    {
        // c.txt is of another kind, and Foodstuff merely begins with the same letters.
        UseContent(("Food/a.yaml", ""), ("Food/more/b.yaml", ""), ("Food/c.txt", ""), ("Foodstuff/d.yaml", ""));
        Assert.Equal(["a", "b"], Resources.LoadAll<Template>("food").Select(template => template.Name));
    }

    [Theory]
    [InlineData(false, "Room", "Room")]
    [InlineData(true, "Room", "Room")]
    [InlineData(true, "Missing", null)]
    public void A_background_load_ends_at_the_top_of_a_later_frame(bool usesWorkers, string path, string? expected)
    {
        UseContent(("Room.yaml", ""));
        Restart(host => host with { UsesWorkers = usesWorkers });
        var answers = new List<string?>();

        var request = Resources.LoadInBackground<Template>(path);
        request.WhenDone(template => answers.Add(template?.Name));
        // This holds without workers too: the answer waits for a later frame in either case.
        Assert.False(request.IsDone);

        // Each try steps the stage, since a step is what ends the request; with a worker it may
        // take many.
        Assert.True(SpinWait.SpinUntil(() => { Step(); return request.IsDone; }, TimeSpan.FromMinutes(1)));
        // A listener added after the end is answered as well, hence two equal answers.
        request.WhenDone(template => answers.Add(template?.Name));
        Assert.Equal([expected, expected], answers);
        Assert.Equal(1, request.Progress);
    }

    [Fact]
    public void A_read_ahead_builds_a_folder_on_a_worker_and_a_mistake_shows_when_it_is_loaded()
    {
        UseContent(("Rooms/a.yaml", "children: [{ name: A }]"), ("Rooms/b.yaml", "Nothing: {}"), ("Rooms/c.yaml", ""));
        Restart(host => host with { UsesWorkers = true });
        var library = Stage.Host.Content;
        var (a, c) = (library.Find<Template>("Rooms/a")!, library.Find<Template>("Rooms/c")!);

        Resources.ReadAhead("Rooms");
        // Waits without stepping the stage, so a worker has to do the building. The unknown
        // component in b keeps it from being built, so it is not waited for.
        Assert.True(SpinWait.SpinUntil(() => a.IsBuilt && c.IsBuilt, TimeSpan.FromMinutes(1)));
        Assert.Empty(Logged.Exceptions);

        Assert.Null(Resources.Load<Template>("Rooms/b"));
        Assert.Contains("b.yaml:1", Assert.Single(Logged.Exceptions).Message);
        Logged.Exceptions.Clear();
    }

    [Theory]
    [InlineData("<g id='a'><rect width='9' height='9' fill='url(#nope)'/></g>", "unknown id \"nope\"")]
    [InlineData("<g id='a'/>", "expected \"a\" to draw something")]
    [InlineData("<g id='a'><text>hi</text></g>", "expected paths and shapes")]
    [InlineData("<g id='a'><rect width='9' height='9'/><cirle r='9'/></g>", "<cirle> is refused")]
    [InlineData("<g id='a'><rect width='9' height='9' fill='#ffd16'/></g>", "expected a colour")]
    [InlineData("<g id='a'><path d='M0 0H9V9C1 2 3 4Z'/></g>", "expected well-formed path data")]
    [InlineData("<g id='a'><use href='other#a'/></g>", "expected a picture of another sheet")]
    [InlineData("<g id='a'><use href='bad#a'/></g>", "\"bad#a\" leads round in a ring")]
    [InlineData("<g id='a'></h>", "expected well-formed SVG")]
    public void The_check_finds_mistakes_in_sheets(string line, string message)
    {
        var library = UseContent(("bad.svg", $"<svg xmlns='http://www.w3.org/2000/svg'>\n{line}\n</svg>"));
        Assert.StartsWith($"bad.svg:2: {message}", Assert.Single(new ContentCheck(library).Problems));
    }

    [Fact]
    public void A_picture_drawn_from_another_sheet_keeps_its_own_shapes_and_styles()
    {
        UseContent(
            Sheet("near", 10, 0, "<use href='far#a' x='200'/>"),
            Sheet("far", 40, 20, "<use href='#shape' y='-50'/>"));

        // The far square runs from 200 to 240, and half its outline of 20 brings the right edge to
        // 250 and the bottom to 40 + 10 = 50 below the pivot. Its plain copy, moved up by 50,
        // gives the top. The translate moves the pivot along with the shapes and so drops out.
        var bounds = Resources.Load<Picture>("near#a")!.Bounds;

        // On the left is this sheet's small square, and on the right the other's two, the lower in a thick outline.
        Assert.Equal(new Vector2(0, -50), Vector2.Round(bounds.Min * 100));
        Assert.Equal(new Vector2(250, 50), Vector2.Round(bounds.Max * 100));

        // Both sheets use the same ids and class name, so a mix-up between them would change the
        // bounds.
        static (string, string) Sheet(string name, int side, int outline, string more) => ($"{name}.svg", $$"""
            <svg xmlns='http://www.w3.org/2000/svg'>
              <style>.edge { stroke: #000; stroke-width: {{outline}} }</style>
              <defs><rect id='shape' width='{{side}}' height='{{side}}'/></defs>
              <g id='a' transform='translate(900 900)'><use href='#shape' class='edge'/>{{more}}</g>
            </svg>
            """);
    }

    [Fact]
    public void A_sheet_lets_go_of_its_svg_once_each_picture_is_recorded_and_reads_it_again_to_lend_for_good()
    {
        const string svg = "<svg xmlns='http://www.w3.org/2000/svg'>";
        var library = UseContent(
            ("near.svg", $"{svg}<g id='a'><use href='far#a' x='200'/></g></svg>"),
            ("far.svg", $"{svg}<g id='a'><rect width='40' height='40'/></g><g id='b'><rect width='9' height='9'/></g></svg>"));
        var far = Resources.Load<Sheet>("far")!;

        _ = far.Pictures[0].Bounds;
        Assert.Equal(1, library.PictureMemory.Documents);
        // The sheet has two pictures, so its document is held until this second one is recorded.
        _ = far.Pictures[1].Bounds;
        Assert.Equal(0, library.PictureMemory.Documents);

        // The near picture borrows from the far sheet, which has to be parsed again for it: 200 +
        // 40 = 240. That document then stays, as the count of 1 shows.
        Assert.Equal(240, Resources.Load<Picture>("near#a")!.Bounds.Max.X * 100, 0.5f);
        Assert.Equal(1, library.PictureMemory.Documents);
    }

    [Theory]
    [InlineData("bad.json", "{\n\"a\" 1 }", "bad.json:2: expected well-formed JSON")]
    [InlineData("bad.xml", "<a>\n<b></a>", "bad.xml:2: expected well-formed XML")]
    [InlineData("bad.ttf", "no font", "bad.ttf:1: expected a font")]
    public void The_check_finds_files_that_are_not_what_their_ending_says(string path, string text, string message) =>
        Assert.StartsWith(message, Assert.Single(new ContentCheck(UseContent((path, text))).Problems));
}
