/*
 * Tests the title's promotion strip (`CPStartPage`) and the sliding page (`CPDetail`) that
 * `CPManager` fills from a configuration and icons fetched over HTTP. The constructor serves both
 * from a loopback server, and `Title` starts a game with given settings and taps through to the
 * title. Tests wait with `UntilAnswered` for replies, then check tiles, opened links, logged
 * events and the server's record of requests. Several replace or hold a reply to control when the
 * configuration or a picture arrives.
 */
using System.Text;
using Kelu;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Services;

/// <summary>The title's strip of the maker's other games, and the page of them that slides up by itself.</summary>
public sealed class PromoPageTests : IDisposable
{
    private readonly LoopbackServer server = new();
    /// <summary>
    /// Each entry joins an event's name to the number of links opened by then, which shows whether
    /// the event came before its link.
    /// </summary>
    private readonly List<string> told = [];
    private Play? game;
    private string hotIcon = "";

    public PromoPageTests()
    {
        // The method is passed, not its result, so the JSON is built at each request and a
        // `hotIcon` set before `Title` still counts.
        server.Serve("/cpv2/config", Configuration);
        foreach (var name in new[] { "rec", "new", "feature" }.Concat(Enumerable.Range(0, 9).Select(n => $"g{n}")))
            server.Serve($"/icons/{name}.png", Answer.Png(new Texture(8, 8).ToPng()));
    }

    /// <summary>Nine games, the last linking to a file.</summary>
    private static readonly string Games = string.Join(", ", Enumerable.Range(0, 9).Select(n =>
        $$"""{ "icon": "g{{n}}.png", "link": "{{(n == 8 ? "file:///etc/passwd" : $"https://store.example/g{n}")}}" }"""));

    /// <summary>
    /// `reclist` and `list` hold positions in `games`. Game 2 stands twice in `reclist`, which must
    /// give two tiles but one download.
    /// </summary>
    private Answer Configuration() => Answer.Json($$"""
        {
          "baseUrl": "{{server.BaseUrl}}/icons/", "hoticon": "{{hotIcon}}",
          "rec": { "icon": "rec.png", "link": "https://store.example/rec" },
          "newGame": { "icon": "new.png", "link": "https://store.example/new" },
          "feature": { "icon": "feature.png", "link": "https://store.example/feature" },
          "reclist": [2, 0, 2], "list": [0, 1, 2, 3, 4, 5, 6, 7, 8], "games": [{{Games}}]
        }
        """);

    public void Dispose()
    {
        game?.Dispose();
        server.Dispose();
    }

    private static CPStartPage StartPage => Inspector.Find("Title/upCanvas/开场推荐").Require<CPStartPage>();

    /// <summary>
    /// Null until the page has first been made, which is what the tests wait for.
    /// </summary>
    private static CPDetail? Detail => CPManager.Instance.cPDetail.OrNull();

    private static UiImage IconOf(UiButton button) => button.Node.Children[0].Require<UiImage>();

    private static Texture? Icon(string url) => CPManager.Instance.icons[url].sprite;

    private static CPItem[] Tiles(Node container) => [.. container.Children.Select(tile => tile.Require<CPItem>())];

    private static bool Shows(CPItem tile) => tile.icon.Node.ActiveInTree && tile.icon.Picture is Texture;

    /// <summary>
    /// Counts requests for the configuration, so a test can tell that one has gone out before its
    /// reply is in.
    /// </summary>
    private int Configs => server.Asked.Count(path => path.StartsWith("/cpv2/config?", StringComparison.Ordinal));

    private int Asked(string icon) => server.Asked.Count(path => path == $"/icons/{icon}.png");

    private Play Title(string settings)
    {
        game = Play.Start(host =>
        {
            host.Storage.Write(Settings.FileName, Encoding.UTF8.GetBytes(settings));
            return host with { Content = Content, Web = new HttpWebClient() };
        });
        // The handler goes on before the tap that leads to the title, so no tap on a promotion is
        // missed.
        KeluData.OnLogEvent += name => told.Add($"{name} after {OpenedLinks.Count} links");
        return game.Frames(5).Tap("bg");
    }

    [Fact]
    public void The_page_slides_in_by_itself_its_tiles_ask_for_icons_when_near_and_open_only_safe_links()
    {
        var title = Title($"promoAddress = {server.BaseUrl}");
        title.UntilAnswered(() => Detail is not null);
        var detail = Detail!;
        var close = detail.btnClose.Node;

        Assert.Single(server.Asked, path => path.StartsWith("/cpv2/config?id=com.mirelunda.starwick&p=android&r=", StringComparison.Ordinal));
        Assert.True(StartPage.Node.ActiveInTree);
        Assert.False(close.Active);
        // The slide has only just begun: -540 is half the 1080 height below the middle. The close
        // button stays hidden until the page comes to rest about half a second later.
        Assert.InRange(detail.content.Node.LocalY, -540, -500);
        Assert.InRange(title.SecondsUntil(() => close.Active), 0.45, 0.55);
        Assert.Equal(CPDetail.RestY, detail.content.Node.LocalY, 0.01f);
        Assert.Equal(0.9f * 1080, detail.content.Height, 0.5f);

        // The tiles are 240 apart from 130 on: the seventh lies beyond 1500 and waits.
        var tiles = Tiles(detail.listContainer);
        var (newGame, featured) = (IconOf(detail.newGameItem), IconOf(detail.featuredGameItem));
        title.UntilAnswered(() => tiles.Take(6).All(Shows) && Shows(Tiles(StartPage.itemContainer)[1]) &&
                                  newGame.Picture is Texture && featured.Picture is Texture);
        // Spare frames give a tile that asks too early the time to be caught.
        title.Frames(10);
        Assert.Equal(9, tiles.Length);
        // Tile 5 lies at 130 + 5 × 240 = 1330 and has its icon; tile 6 lies at 1570, past the
        // limit.
        Assert.Equal([false, false, false], tiles[6..].Select(tile => tile.handled));
        Assert.Equal(0, Asked("g6"));
        Assert.Same(Icon($"{server.BaseUrl}/icons/new.png"), newGame.Picture);
        Assert.Same(Icon($"{server.BaseUrl}/icons/feature.png"), featured.Picture);
        title.Tap(detail.newGameItem).Tap(detail.featuredGameItem);

        // Closed before it is scrolled to, the far tile starts waiting again when the page comes back.
        title.Tap(close);
        Assert.False(detail.Node.Active);
        var start = StartPage;
        Assert.True(start.btnHot.Node.ActiveInTree);
        // No hot picture came with the configuration, so the button uses the game's own and shows
        // without a download.
        Assert.Equal("hot", start.btnHot.Require<UiImage>().Picture!.Name);
        title.UntilAnswered(() => start.btnFeatured.Node.ActiveInTree);
        Assert.Equal(
            ["https://store.example/g2", "https://store.example/g0", "https://store.example/g2"],
            Tiles(start.itemContainer).Select(tile => tile.link));
        Assert.Equal(1, Asked("g2"));
        // The strip's featured button opens the `rec` link, while the page's featured item opened
        // `feature`.
        title.Tap(Tiles(start.itemContainer)[1]).Tap(start.btnFeatured);

        title.Tap(start.btnHot).Frames();
        Assert.True(detail.Node.Active);
        Assert.False(close.Active);
        Assert.InRange(title.SecondsUntil(() => close.Active), 0.45, 0.55);
        // Reopening reuses the same tiles instead of building new ones, and the slide runs again
        // from the start.
        Assert.Equal(tiles, Tiles(detail.listContainer));

        // Dragging from tile 5 to tile 1 covers four spacings, 960, enough to bring the last three
        // tiles near.
        title.Drag(tiles[5], tiles[1]).Frames(30);
        title.UntilAnswered(() => tiles.All(Shows));
        Assert.Equal(1, Asked("g6"));

        // The last tile links to a file: address, so its tap must add neither a link nor an event.
        title.Tap(tiles[6]).Tap(tiles[7]).Tap(tiles[8]);
        Assert.Equal(
            ["https://store.example/new", "https://store.example/feature", "https://store.example/g0",
             "https://store.example/rec", "https://store.example/g6", "https://store.example/g7"],
            OpenedLinks);
        // Events are logged before their link opens, hence "after 0 links" for the first.
        // Positions count from one, so `tiles[6]` reports as 7; the eighth tile opens its link
        // with no event, and the hot button logs one without a link.
        Assert.Equal(
            ["更新位置的点击次数 after 0 links", "热门推荐的点击次数 after 1 links", "外推荐2位置的点击次数 after 2 links",
             "热门推荐按钮点击次数 after 3 links", "弹窗推荐按钮点击次数 after 4 links", "内推荐7位置的点击次数 after 4 links"],
            told);
        Assert.Contains(Reports, report => report.Name == "内推荐7位置的点击次数");
        Assert.True(server.MostOpen <= CPManager.MAX_THREADS);
    }

    [Fact]
    public void A_hot_picture_from_the_server_shows_the_hot_button_only_once_it_is_in()
    {
        hotIcon = "hot.png";
        // The reply is held until `hot` is completed, which keeps the download pending for as long
        // as the test needs.
        server.Serve("/icons/hot.png", Answer.Png(new Texture(8, 8).ToPng()).Held(out var hot));
        var title = Title($"promoAddress = {server.BaseUrl}");
        // Waiting for the request first proves that the button is hidden because the picture is
        // missing, not because nothing has run yet.
        title.UntilAnswered(() => Detail is not null && server.Asked.Contains("/icons/hot.png")).Frames(5);

        var button = StartPage.btnHot;
        Assert.False(button.Node.Active);
        hot.SetResult();
        title.UntilAnswered(() => button.Node.Active);
        Assert.Same(Icon($"{server.BaseUrl}/icons/hot.png"), button.Require<UiImage>().Picture);
    }

    [Fact]
    public void A_configuration_there_before_the_start_page_opens_the_page_as_the_start_page_begins()
    {
        // `Title` is not used here because it taps on at once, and the configuration must be in
        // before the start page begins.
        game = Play.Start(host =>
        {
            host.Storage.Write(Settings.FileName, Encoding.UTF8.GetBytes($"promoAddress = {server.BaseUrl}"));
            return host with { Content = Content, Web = new HttpWebClient() };
        });
        game.UntilAnswered(() => KeluData.config.IsReady);
        var start = StartPage;
        Assert.False(start.HasBegun);
        Assert.Null(Detail);

        game.Tap("bg").Until(() => start.HasBegun, 0.1f);
        Assert.True(Detail?.Node.ActiveInTree);
        Assert.Equal(3, start.itemContainer.Children.Count);
    }

    [Fact]
    public void A_configuration_that_comes_after_start_is_tapped_opens_no_page_over_the_comic_or_the_town()
    {
        // With this option `SetResult` does not run the server's waiting code on the test's own
        // thread.
        var hold = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        server.Serve("/cpv2/config", () => Configuration() with { Hold = hold });
        var title = Title($"promoAddress = {server.BaseUrl}");
        // The request must be out before the start button is tapped, so that its reply arrives
        // during the comic.
        title.UntilAnswered(() => Configs > 0).Wait(2).Tap("StartButton");
        var comic = title.Get<OPAnim>("Comic");
        title.Until(() => comic.HasBegun, 0.1f);

        hold.SetResult();
        // The extra second gives the page time to appear wrongly. Absent and hidden both pass the
        // next check.
        title.UntilAnswered(() => KeluData.config.IsReady).Wait(1);
        Assert.False(Detail?.Node.ActiveInTree ?? false);

        // Were the title shown again, the page would open there, and go once more as the title goes off.
        var upCanvas = title["upCanvas"];
        upCanvas.Active = true;
        Assert.True(Detail?.Node.ActiveInTree);
        upCanvas.Active = false;
        Assert.False(Detail!.Node.ActiveInTree);

        // Waiting for the loading screen to open comes first; waiting only for it to be closed
        // would succeed before loading had begun.
        title.Until(() => Loading.IsOpen).Until(() => !Loading.IsOpen);
        Assert.Equal(SceneNameType.SelectRoom, ActiveRoom);
        Assert.False(Detail?.Node.ActiveInTree ?? false);
    }

    [Fact]
    public void An_open_page_goes_with_the_title()
    {
        var title = Title($"promoAddress = {server.BaseUrl}");
        title.UntilAnswered(() => Detail is { Node.ActiveInTree: true });

        // Loads the main scene directly, without the comic, while the page is still open.
        Start_Anim.LoadMainScene();
        title.Until(() => Loading.IsOpen).Until(() => !Loading.IsOpen);
        Assert.False(Detail?.Node.ActiveInTree ?? false);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_server_or_its_configuration_the_title_shows_no_promotion(bool failingServer)
    {
        // Replaces the constructor's configuration in both cases; without an address in the
        // settings it must not even be asked for.
        server.Serve("/cpv2/config", Answer.Status(500));
        var title = Title(failingServer ? $"promoAddress = {server.BaseUrl}" : "");
        // `Loading` alone is not enough, since it could be false before the request has started; a
        // counted request shows that it has ended.
        if (failingServer) title.UntilAnswered(() => Configs > 0 && !CPManager.Instance.Loading);
        title.Wait(2);

        var start = StartPage;
        Assert.True(start.Node.ActiveInTree);
        Assert.Equal((false, false, 0), (start.btnHot.Node.Active, start.btnFeatured.Node.Active, start.itemContainer.Children.Count));
        Assert.Null(Detail);
        // After the failure two more seconds pass, so a count of 1 also shows that no retry was
        // made in that time.
        Assert.Equal(failingServer ? 1 : 0, Configs);
        if (!failingServer) Assert.Empty(server.Asked);
    }
}
