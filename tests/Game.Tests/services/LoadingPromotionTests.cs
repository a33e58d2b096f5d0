/*
 * Tests the loading panel that advertises three apps, from the web request to the views and dots
 * on the screen. The constructor starts a loopback server, writes its address into the game's
 * settings and serves a list of apps with their icons. LoadingCpManager fetches the list once a
 * run, and a panel fills its views from it whether it opens before or after the answer. OpenPanel
 * and Ask are the two steps that the tests put in different orders. The second class covers the
 * pictures swapped by language and the demo bench's buttons.
 */
using System.Text;
using Kelu;
using Vexa.Kelu;
using static System.StringComparison;

namespace Starwick.Game.Tests.Services;

/// <summary>The loading panel's three apps, read once a run, and its three dots.</summary>
public sealed class LoadingPromotionTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly Play game;
    /// <summary>
    /// Read again at each request, so a test may change it up to the moment it calls Ask. "500" and
    /// "html" choose a failure, and other text is sent as it stands, as JSON.
    /// </summary>
    private string answer;

    public LoadingPromotionTests()
    {
        answer = Apps(4);
        server.Serve("/loadingcp/config", () => answer switch
        {
            "500" => Answer.Status(500),
            "html" => Answer.Html("<html>down for repairs</html>"),
            _ => Answer.Json(answer),
        });
        var icon = new Texture(8, 8).ToPng();
        foreach (var n in Enumerable.Range(0, 4)) server.Serve($"/i/{n}.png", Answer.Png(icon));
        game = Play.Bare(host =>
        {
            // The port is known only once the server runs, so the address goes into the settings
            // file here, before the host is handed back to the game.
            host.Storage.Write(Settings.FileName, Encoding.UTF8.GetBytes($"promoAddress = {server.BaseUrl}"));
            return host with { Content = Runtime.Sandbox.Content, Web = new HttpWebClient() };
        });
    }

    private static LoadingCpManager Manager => LoadingCpManager.Instance;

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// In this raw string doubled braces hold values and single ones are JSON. Apps(2) lists 0.png
    /// and 1.png, with links that end in /0 and /1.
    /// </summary>
    private string Apps(int count, string status = "off") => $$"""
        {
          "status": "{{status}}", "baseUrl": "{{server.BaseUrl}}/i/",
          "games": [{{string.Join(", ", Enumerable.Range(0, count).Select(n => $$"""{ "icon": "{{n}}.png", "link": "https://store.example/{{n}}" }"""))}}]
        }
        """;

    [Fact]
    public void A_run_asks_once_and_a_panel_opened_after_shows_the_first_three_apps_which_open_their_store_pages()
    {
        Ask();
        // The list is already here, so this call must send nothing; a second request would make
        // Single throw below.
        Manager.DoInit();
        var panel = OpenPanel();

        // Icon requests under /i/ reach the same server, so the request for the list is picked out
        // by its prefix first.
        Assert.Matches(@"^/loadingcp/config\?id=com\.mirelunda\.starwick&p=android&_cache=(0|1|0\.\d+(E-\d+)?)$", server.Asked.Single(path => path.StartsWith("/loadingcp/", Ordinal)));
        Assert.True(Manager.Ready);
        Assert.Equal(4, Manager.list.Count);
        Assert.Equal(["https://store.example/0", "https://store.example/1", "https://store.example/2"],
            panel.items.Select(view => view.link));
        Assert.All(panel.items, view => Assert.True(view.Node.Active));

        game.UntilAnswered(() => panel.items.All(view => view.icon.Picture is not null));
        // All four icons are held although the panel shows three. The three items on show no
        // longer have an iconItem by the time their pictures are up.
        Assert.Equal(4, CPManager.Instance.icons.Count);
        Assert.All(Manager.list.Take(3), item => Assert.Null(item.iconItem));

        game.Tap(panel.items[1].Node);
        Assert.Equal(["https://store.example/1"], Runtime.Sandbox.OpenedLinks);
        Assert.Empty(Runtime.Sandbox.Reports);
    }

    [Fact]
    public void A_panel_opened_before_fills_in_the_frame_the_list_comes_and_fewer_apps_fill_fewer_views()
    {
        answer = Apps(2);
        var panel = OpenPanel();
        Assert.All(panel.items, view => Assert.False(view.Node.Active));

        Ask();

        // No frame runs between the end of loading and this check, so the views must fill in the
        // very frame in which Loading turns false.
        Assert.Equal([true, true, false], panel.items.Select(view => view.Node.Active));
        Assert.Equal("https://store.example/1", panel.items[1].dataSource!.link);
    }

    [Fact]
    public void An_icon_the_promotions_already_hold_shows_in_the_frame_the_views_are_filled()
    {
        // The same address as the first app's icon. Its view therefore has the picture at once,
        // while the second icon must still be fetched and its view stays empty.
        var held = CPManager.Instance.AppendIcon($"{server.BaseUrl}/i/0.png");
        game.UntilAnswered(() => held.IsReady);
        var panel = OpenPanel();

        Ask();

        Assert.Same(held.sprite, panel.items[0].icon.Picture);
        Assert.Null(panel.items[1].icon.Picture);
    }

    [Theory]
    [InlineData("500", true)]
    [InlineData("html", true)]
    [InlineData("", false)]
    public void A_failed_or_unreadable_answer_leaves_the_views_off_while_the_dots_go_on(string bad, bool logged)
    {
        answer = bad;
        var panel = OpenPanel();
        Ask();
        game.Wait(0.5f);

        Assert.False(Manager.Ready);
        Assert.All(panel.items, view => Assert.False(view.Node.Active));
        // Two of the three cases must log the failure; the third leaves the views off without a
        // line.
        Assert.Equal(logged, Runtime.Sandbox.Logged(game).Any(line => line.StartsWith("the loading panel's apps failed", Ordinal)));
        // A dot takes half a second to light, so after this wait the first is full only if the
        // animation ran on through the failure.
        Assert.Equal(1f, panel.dots[0].Color.A, 0.01f);
    }

    [Fact]
    public void The_dots_light_one_by_one_each_in_half_a_second_and_go_dark_together_after_the_third()
    {
        var panel = OpenPanel();
        // OpenPanel has already run one frame. At takes a frame number counted from the opening
        // and runs just the difference, so At(30) after At(15) runs 15 frames.
        var seen = 1;
        float[] At(int frame)
        {
            game.Frames(frame - seen);
            seen = frame;
            return [.. panel.dots.Select(dot => MathF.Round(dot.Color.A, 2))];
        }

        Assert.Equal([0.5f, 0f, 0f], At(15));
        Assert.Equal([1f, 0f, 0f], At(30));
        Assert.Equal([1f, 0.5f, 0f], At(45));
        Assert.Equal([1f, 1f, 0f], At(60));
        // Each dot takes 30 frames, so the third, begun at 60, stands at 29/30 or 0.97 here. One
        // frame later all go dark, and the 90-frame round starts over.
        Assert.Equal([1f, 1f, 0.97f], At(89));
        Assert.Equal([0f, 0f, 0f], At(90));
        Assert.Equal([0.5f, 0f, 0f], At(105));
    }

    [Fact]
    public void A_panel_gone_before_the_list_leaves_the_manager_alone()
    {
        var panel = OpenPanel();
        // The panel goes before the list is asked for, so the answer finds nobody to fill. The
        // manager must still finish, and the views' dataSource stays null.
        panel.Node.Destroy();
        game.Frames();

        Ask();

        Assert.True(Manager.Ready);
        Assert.All(panel.items, view => Assert.Null(view.dataSource));
    }

    private LoadingCP OpenPanel()
    {
        var canvas = new Node("Overlay");
        canvas.Add<Canvas>();
        var panel = Resources.Load<Template>("UI/uiLoading")!.Instantiate(canvas).Require<LoadingCP>();
        // Runs just one frame; the dots test counts on that number.
        game.Frames();
        return panel;
    }

    private void Ask()
    {
        Manager.DoInit();
        // Waits for the end of loading and not for success, so it returns after a failed answer as
        // well.
        game.UntilAnswered(() => !Manager.Loading);
    }
}

/// <summary>The promotions' small pieces for the hand and for other languages.</summary>
public sealed class PromotionPiecesTests
{
    [Theory]
    [InlineData("english", true)]
    [InlineData("chinesetraditional", false)]
    public void A_promotion_picture_shows_its_English_version_off_a_Chinese_system(string language, bool english)
    {
        using var game = Runtime.Sandbox.Bare($"language = {language}");
        // The sizes differ on purpose: only then does the last check show that the UI image takes
        // on the English picture's size.
        var (scene, en) = (new Texture(4, 4), new Texture(30, 20));
        var image = new Node("Banner", Runtime.Sandbox.Make<Canvas>().Node).Add<UiImage>(image => image.Picture = scene);
        var sprite = new Node("Sign").Add<Sprite>(sprite => sprite.Picture = scene);
        image.Node.Add<ExLocale>(swap => swap.enSp = en);
        sprite.Node.Add<ExLocale>(swap => swap.enSp = en);
        game.Frames();

        Assert.Equal(english, KeluData.IsZh == false);
        Assert.Same(english ? en : scene, image.Picture);
        Assert.Same(english ? en : scene, sprite.Picture);
        if (english) Assert.Equal(en.PixelSize, image.Rect.Size);
    }

    [Fact]
    public void The_bench_has_three_buttons_at_the_top_left_that_show_the_start_page_and_switch_the_loading_panel()
    {
        using var game = Runtime.Sandbox.Bare();
        // The page starts hidden and the panel shown, so the two taps must turn one on and the
        // other off.
        var (page, loading) = (new Node("StartPage") { Active = false }, new Node("LoadingPanel"));
        Runtime.Sandbox.Make<CPDemo>(demo => (demo.cPStartPage, demo.loadingPage) = (page, loading));
        game.Frames(2);

        var buttons = game["CPDemo/CPDemo buttons"].Children;
        Assert.Equal(["开始测试", "开场", "转场"], buttons.Select(button => button.Name));
        // Heights are measured from the bottom of the screen, so the distance from the top is the
        // screen's height less the box's upper edge.
        var corners = buttons.Select(button => button.Require<UiRect>().Bounds).Select(box => (box.Min.X, Screen.Size.Y - box.Max.Y));
        Assert.Equal([(50f, 50f), (50f, 200f), (50f, 300f)], corners);
        Assert.Equal(new Vector2(120, 60), buttons[2].Require<UiRect>().Bounds.Size);
        game.Tap("开场").Tap("转场");
        Assert.Equal((true, false), (page.Active, loading.Active));
    }
}
