/*
 * Checks how BaseAdapter turns a list of data into a list of views, by calling Init with each
 * reload type and comparing what is left. The constructor builds a fresh game, a runner and an
 * adapter for each test; the adapter's callbacks write into bound and finished, which the tests
 * read together with viewList and the node's children. Creation may spread over frames, so tests
 * play frames with game.Frames before they look at later results. Rows shows bound data only after
 * Tagging has been called.
 */
using BaseAdapt;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Services;

public sealed class AdapterTests : IDisposable
{
    private readonly Play game = Bare();
    private readonly List<string> bound = [];
    private readonly BaseAdapter adapter;
    private int finished;

    public AdapterTests()
    {
        // The runner is static and Init makes no view without one, so it has to be set before any
        // test reloads.
        BaseAdapter.RoutineRunner = Make<Canvas>();
        adapter = Make<BaseAdapter>(adapter =>
        {
            adapter.adaptView = new Node("row") { Active = false };
            adapter.callback = (view, data, position) => bound.Add($"{data}@{position}");
            adapter.CreateInstanceFinishHandle = () => finished++;
        });
    }

    /// <summary>Each view's name and the entry it was last bound to.</summary>
    private string Rows => string.Join(' ', adapter.viewList.Select(view => $"{view.Name}={view.Tag}"));

    public void Dispose()
    {
        // Being static, the runner would outlive this game and leak into the next test.
        BaseAdapter.RoutineRunner = null;
        game.Dispose();
    }

    [Fact]
    public void A_clear_reload_makes_every_view_in_its_frame_and_reports_at_the_frame_end()
    {
        Tagging();
        adapter.Init<string>(["A", "B", "C"], AdapterReloadType.Clear);

        Assert.Equal("item_0=A item_1=B item_2=C", Rows);
        Assert.Equal(["A@0", "B@1", "C@2"], bound);
        Assert.Equal(0, finished);
        Assert.Equal(adapter.viewList, adapter.Node.Children.ToList());

        game.Frames();
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// With rate 10 the first stop comes at 9 views, the next ten bring 19, and the last six end at
    /// 25. Rate 1 stops after every view, and rate 0 never stops, so all 25 are there at once.
    /// </summary>
    [Theory]
    [InlineData(10, 25, "9 19 25")]
    [InlineData(1, 3, "1 2 3")]
    [InlineData(0, 25, "25 25 25")]
    public void Paced_creation_waits_a_frame_after_each_views_count_that_ends_one_short_of_the_rate(
        int rate, int count, string expected)
    {
        adapter.type = CreateType.Constantly;
        adapter.rate = rate;
        adapter.Init([.. Enumerable.Range(0, count)], AdapterReloadType.Clear);

        // Init itself runs up to the first wait, so the first number is taken before any frame is
        // played.
        List<int> made = [adapter.viewList.Count];
        for (var frame = 0; frame < 2; frame++)
        {
            game.Frames();
            made.Add(adapter.viewList.Count);
        }

        Assert.Equal(expected, string.Join(' ', made));
    }

    [Fact]
    public void Add_remove_and_modify_touch_only_the_entries_that_changed()
    {
        Tagging();
        adapter.Init<string>(["A", "B"], AdapterReloadType.Add);
        Assert.Equal("item_0=A item_1=B", Rows);
        var (a, b) = (adapter.viewList[0], adapter.viewList[1]);
        bound.Clear();

        // B moves from position 1 to 2: its view is kept and renamed, but not bound again, so X@1
        // is the only new binding.
        adapter.Init<string>(["A", "X", "B"], AdapterReloadType.Add);
        Assert.Equal("item_0=A item_1=X item_2=B", Rows);
        Assert.Equal(["X@1"], bound);
        Assert.Equal((a, b), (adapter.viewList[0], adapter.viewList[2]));

        adapter.Init<string>(["A", "Y", "B"], AdapterReloadType.Modify);
        Assert.Equal("item_0=A item_1=Y item_2=B", Rows);
        Assert.Equal(["X@1", "Y@1"], bound);

        // A and Y go and B's own view becomes item_0, again without a binding.
        adapter.Init<string>(["B"], AdapterReloadType.Remove);
        Assert.Equal("item_0=B", Rows);
        Assert.Same(b, adapter.viewList.Single());
        Assert.True(a.IsDestroyed);
        Assert.Single(adapter.Node.Children);
        Assert.Equal(["X@1", "Y@1"], bound);
    }

    [Fact]
    public void An_empty_list_clears_every_view_and_a_missing_one_changes_nothing()
    {
        adapter.Init<string>(["A", "B"], AdapterReloadType.Clear);

        // Null leaves the two views alone, while the empty list below removes them and is
        // remembered as an empty list, not as null.
        adapter.Init<string>(null, AdapterReloadType.Clear);
        Assert.Equal(2, adapter.Node.Children.Count);

        adapter.Init<string>([], AdapterReloadType.Clear);
        Assert.Empty(adapter.Node.Children);
        Assert.Empty(adapter.viewList);
        Assert.Empty(adapter.lastDataList!);
    }

    [Fact]
    public void A_reload_during_paced_creation_stops_the_older_one()
    {
        Tagging();
        adapter.type = CreateType.Constantly;
        adapter.Init([.. Enumerable.Range(0, 25).Select(i => $"old{i}")], AdapterReloadType.Clear);
        game.Frames();

        adapter.Init<string>(["A", "B"], AdapterReloadType.Clear);
        // Four frames give the older creation time to go on if it were still running; it would
        // then add views or report a second finish.
        game.Frames(4);

        Assert.Equal("item_0=A item_1=B", Rows);
        Assert.Equal(2, adapter.Node.Children.Count);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Without_a_runner_or_a_template_no_view_is_made()
    {
        BaseAdapter.RoutineRunner = null;
        adapter.Init<string>(["A"], AdapterReloadType.Clear);
        // Without a runner the data is still remembered, though no view comes of it.
        Assert.Equal((0, 1), (adapter.viewList.Count, adapter.lastDataList!.Count));

        BaseAdapter.RoutineRunner = Make<Canvas>();
        adapter.adaptView = null;
        adapter.Init<string>(["A", "B"], AdapterReloadType.Clear);
        game.Frames();
        // Without a template the reload stops earlier: the remembered list still has the one entry
        // from before, not two.
        Assert.Equal((0, 1, 0), (adapter.viewList.Count, adapter.lastDataList.Count, finished));
    }

    [Fact]
    public void A_multiple_adapter_makes_and_rebinds_each_view_with_its_keys_template_and_skips_unknown_keys()
    {
        adapter.aType = AdapterType.Multiple;
        adapter.adapterKeys = ["big", "small"];
        // Keys and templates pair up by index, so "small" has no template yet and the first reload
        // is dropped whole. Copies keep their template's Tag, which is how Rows tells which one
        // was used.
        adapter.adapterValues = [new Node("Big") { Tag = "Big" }];
        adapter.multiCallback = (key, view, data, position) => bound.Add($"{key}:{data}@{position}");

        adapter.Init<string>(["A"], ["big"], AdapterReloadType.Clear);
        Assert.Null(adapter.lastDataList);

        adapter.adapterValues.Add(new Node("Small") { Tag = "Small" });

        adapter.Init<string>(["A", "B", "C"], ["small", "none", "big"], AdapterReloadType.Clear);

        // The position is that of the data, not of the view: C is reported at 2 although its view
        // is item_1, because B's key is unknown.
        Assert.Equal(["small:A@0", "big:C@2"], bound);
        Assert.Equal("item_0=Small item_1=Big", Rows);

        adapter.Init<string>(["A", "X", "B", "C"], ["small", "big", "none", "big"], AdapterReloadType.Add);
        Assert.Equal("item_0=Small item_1=Big item_2=Big", Rows);

        adapter.Init<string>(["A", "Y", "B", "C"], ["small", "small", "none", "big"], AdapterReloadType.Modify);
        Assert.Equal(["small:A@0", "big:C@2", "big:X@1", "small:Y@1"], bound);
        Assert.Equal(3, adapter.Node.Children.Count);
    }

    /// <summary>
    /// Adds to the recording callback instead of replacing it. The cast needs string data, so the
    /// test that counts with integers leaves it out.
    /// </summary>
    private void Tagging() =>
        adapter.callback += (view, data, _) => view.Tag = (string)data;
}
