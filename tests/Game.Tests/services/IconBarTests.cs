/*
 * Runs the icon bars MoreApp and MoreAppCount against a real loopback web server. A test first
 * tells the server what to answer, then Open starts a game on in-memory storage and a stopped
 * clock and instantiates the bar from the fixtures. The bar asks for a list of apps and then for
 * their icons, and the test waits with UntilAnswered before it compares views, requests and the
 * log. The server, the disk and the game belong to one test and go with it.
 */
using System.Diagnostics;
using System.Text;
using BaseAdapt;
using DufaFMK;

namespace Starwick.Game.Tests.Services;

/// <summary>The older icon bars, on fixtures of their own: nothing in the game places one.</summary>
public sealed class IconBarTests : IDisposable
{
    /// <summary>A view: a framed place, an icon that answers a tap, and a badge at its upper right corner.</summary>
    private const string Tile = """
        name: Tile
        rect: [215, 215]
        children:
          - name: frame
            rect: [200, 200]
            image: { color: "#fff3dc", cornerRadius: 44, outlineWidth: 6, outlineColor: "#4a2c4f" }
          - name: target
            rect: [170, 170]
            image: "#ffffff"
            UiButton: {}
            children:
              - { name: moreapp, rect: { anchor: [1, 1] }, at: [-6, -6], image: "#ffffff" }
        """;

    /// <summary>
    /// The tile sits under an inactive node, so only its copies show. Each adaptView path starts
    /// from the node that holds the adapter, which is why the nested Content climbs three levels
    /// and the bars l and r only one.
    /// </summary>
    private const string BarsFixture = """
        Canvas: { order: 10 }
        MoreApp: {}
        children:
          - { name: Templates, active: false, children: [{ use: fixtures/tile }] }
          - name: l
            rect: { anchor: [0, 0.5], pivot: [0, 0.5], size: [215, 1080] }
            UiColumn: {}
            BaseAdapter: { adaptView: ../Templates/Tile }
          - name: r
            rect: { anchor: [1, 0.5], pivot: [1, 0.5], size: [215, 1080] }
            UiColumn: {}
            BaseAdapter: { adaptView: ../Templates/Tile }
          - name: ChristmasSV
            active: false
            rect: { anchor: [1, 0.5], pivot: [1, 0.5], size: [215, 1080] }
            ScrollView: { horizontal: false, content: Viewport/Content }
            children:
              - name: Viewport
                rect: { anchorMin: [0, 0], anchorMax: [1, 1], pivot: [0, 1] }
                UiMask: {}
                children:
                  - name: Content
                    rect: { anchorMin: [0, 1], anchorMax: [1, 1], pivot: [0.5, 1] }
                    UiColumn: { fitsContent: true }
                    BaseAdapter: { adaptView: ../../../Templates/Tile }
              - { name: ad, active: false, rect: [80, 40], image: "#ffd166" }
        """;

    private const string RowFixture = """
        Canvas: { order: 10 }
        MoreAppCount: { moreAppTf: Holder, icon: Templates/Tile }
        children:
          - { name: Templates, active: false, children: [{ use: fixtures/tile }] }
          - name: Holder
            rect: [1200, 260]
            children: [{ name: Content, rect: stretch, UiRow: { spacing: 20 } }]
        """;

    /// <summary>
    /// Both limits come from the code under test, so the oversized icons stay just past them if
    /// they change.
    /// </summary>
    private const int MaxSide = DufaFMK.LocalFileManager.MaxIconSide;
    private const int MaxBytes = DufaFMK.LocalFileManager.MaxIconBytes;

    private readonly LoopbackServer server = new();
    private readonly MemoryStorage disk = new();
    /// <summary>
    /// Null until Open has run, since the settings need the server's address first.
    /// </summary>
    private Play? game;

    public void Dispose()
    {
        game?.Dispose();
        server.Dispose();
    }

    /// <summary>Apps 1 to <paramref name="apps"/>, with a key the bars do not know.</summary>
    private static string Answer(int apps)
    {
        // The number in the icon path is what Shown reads back: "icons/3.png" cut at the slash and
        // the dot gives "icons", "3" and "png".
        var list = Enumerable.Range(1, apps)
            .Select(n => $$"""{ "icon": "icons/{{n}}.png", "link": "market://details?id=app{{n}}" }""");
        // BASE is a mark that Serve replaces with the server's address.
        return $$"""{ "baseUrl": "BASE/", "more": "more.png", "extra": 1, "apps": [{{string.Join(", ", list)}}] }""";
    }

    private static byte[] Png(int side = 8) => new Texture(side, side).ToPng();

    /// <summary>The apps a bar's views show, by number, in order.</summary>
    private static string Shown(BaseAdapter adapter) => string.Join(' ', adapter.viewList.Select(view =>
        ((MoreApp.AppItem)adapter.curDataList![view.SiblingIndex]!).itemData!.icon.Split('/', '.')[1]));

    /// <summary>
    /// Call this before giving a single icon or the badge its own answer, because it sets all
    /// twenty icon paths and would overwrite one set earlier.
    /// </summary>
    private void Serve(string answer, string path = "/cncpinfo/")
    {
        server.Serve(path, Services.Answer.Json(answer.Replace("BASE", server.BaseUrl, StringComparison.Ordinal)));
        for (var n = 1; n <= 20; n++) server.Serve($"/icons/{n}.png", Services.Answer.Png(Png()));
    }

    private T Open<T>(string settings, Action<T>? setUp = null, DateTime? clock = null) where T : IconBar
    {
        var fixtures = Runtime.Sandbox.Content.With([
            new ContentFile("fixtures/tile.yaml", Tile), new ContentFile("fixtures/bars.yaml", BarsFixture),
            new ContentFile("fixtures/row.yaml", RowFixture),
        ]);
        game = Play.Bare(host =>
        {
            var lines = settings.Replace("SERVER", server.BaseUrl, StringComparison.Ordinal);
            // The settings must be on the disk before the game starts. SERVER stands for the
            // loopback address, and the store address added here is the one that opened links are
            // expected to begin with.
            disk.Write(Settings.FileName, Encoding.UTF8.GetBytes($"{lines}\nstoreAddress = https://store.example"));
            return host with
            {
                Content = fixtures,
                Web = new HttpWebClient(),
                Storage = disk,
                WallClock = new StoppedClock(clock ?? new DateTime(2026, 6, 1, 15, 4, 5)),
            };
        });
        var file = typeof(T) == typeof(MoreApp) ? "fixtures/bars" : "fixtures/row";
        var bar = Resources.Load<Template>(file)!.Instantiate().Require<T>();
        // Runs before the test plays any frame, so the bar makes its request and its layout with
        // these values.
        setUp?.Invoke(bar);
        return bar;
    }

    private MoreApp Bars(Action<MoreApp>? setUp = null) => Open("moreAppsAddress = SERVER/", setUp);

    /// <summary>
    /// Any is needed because All is true for an empty list, and the wait would then end before the
    /// list of apps has come.
    /// </summary>
    private void UntilIcons(IEnumerable<IconBarItem> items) =>
        game!.UntilAnswered(() => items.Any() && items.All(item => item.ifIconLoaded)).Frames();

    /// <summary>
    /// The right bar takes four apps, or five on the PadPro, and the left one goes on from there;
    /// with three apps nothing is left over, and it repeats the last. Going first, the left bar
    /// takes five, as 5 × 215 fits into 1080. A top margin of 430 leaves 650, room for three.
    /// </summary>
    [Theory]
    [InlineData(6, true, true, "1 2 3 4", "5 6")]
    [InlineData(3, true, true, "1 2 3", "3")]
    [InlineData(6, true, false, "1 2 3 4", "")]
    [InlineData(6, false, true, "6", "1 2 3 4 5")]
    [InlineData(6, true, true, "1 2 3 4 5", "6", "model = PadPro")]
    [InlineData(6, false, true, "4 5 6", "1 2 3", "", 430)]
    public void The_main_bar_shows_the_first_apps_and_the_second_goes_on_after_it(
        int apps, bool rightFirst, bool subList, string right, string left, string device = "", float top = 0)
    {
        Serve(Answer(apps));
        var bars = Open<MoreApp>($"moreAppsAddress = SERVER\n{device}", bars =>
            (bars.IfRightFirst, bars.IfShowSubList, bars.LborderRange) = (rightFirst, subList, new(top, 0)));

        UntilIcons(bars.l_apps.Concat(bars.r_apps));

        Assert.Equal((right, left), (Shown(bars.ba_r!), Shown(bars.ba_l!)));
        Assert.Equal((false, false), (bars.rts_chiristas!.Node.Active, bars.txt_ad!.Active));
        // Taking 430 off the top of a centred bar moves its middle down by half of that, to -215.
        Assert.Equal(-top / 2, bars.ba_l!.Node.Require<UiRect>().AnchoredPosition.Y);
    }

    [Fact]
    public void Bar_icons_come_leaning_in_turn_and_open_their_store_page_once_they_are_there()
    {
        Serve(Answer(6));
        // Held keeps this answer back until second is set, which leaves icon 2 unloaded while the
        // others arrive.
        server.Serve("/icons/2.png", Services.Answer.Png(Png(12)).Held(out var second));
        var bars = Bars();

        game!.UntilAnswered(() => bars.r_apps.Count(item => item.ifIconLoaded) == 3).Frames();
        // The cache value is the time on a twelve-hour clock: 15:04:05 gives 030405.
        Assert.Equal("/cncpinfo/?id=com.mirelunda.starwick&p=android&_cache=030405", server.Asked[0]);
        Assert.Equal((false, false), (bars.r_apps[1].img_icon!.Enabled, bars.r_apps[1].img_moreapp!.Enabled));
        // Icon 2 has no picture yet, so its tap opens nothing and only app3 appears among the
        // links. Its market address has become a page of the configured store.
        game.Tap(bars.r_apps[1].btn_icon!).Tap(bars.r_apps[2].btn_icon!);
        Assert.Equal(["https://store.example/details?id=app3"], Runtime.Sandbox.OpenedLinks);

        second.SetResult();
        UntilIcons(bars.r_apps.Concat(bars.l_apps));
        game.Tap(bars.r_apps[1].btn_icon!);
        Assert.Equal("https://store.example/details?id=app2", Runtime.Sandbox.OpenedLinks[^1]);
        // The lean alternates between 8 and -8 degrees, read back as 352, over the four right
        // icons and then the two left ones.
        Assert.Equal(
            [8, 352, 8, 352, 8, 352], bars.r_apps.Concat(bars.l_apps).Select(item => item.img_icon!.Node.LocalAngle));
        // The icon takes the size of the picture that came, here 12 by 12, and not that of the
        // tile's target.
        Assert.Equal(new Vector2(12), bars.r_apps[1].img_icon!.Rect.Size);
        Assert.All(bars.r_apps, item => Assert.Equal(Vector2.Zero, ((Texture)item.img_icon!.Picture!).Pivot));
        Assert.All(bars.r_apps, item => Assert.False(item.img_moreapp!.Enabled));
        Assert.Empty(game.Log.Lines);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void The_badge_shows_on_every_icon_and_is_tried_three_times_before_the_icons_come_without_it(
        bool served, int asked)
    {
        Serve(Answer(3));
        server.Serve("/more.png", served ? Services.Answer.Png(Png(30)) : Services.Answer.Status(404));
        var bars = Bars(bars => bars.IfShowMoreAppIcon = true);

        UntilIcons(bars.r_apps);

        Assert.Equal(asked, server.Asked.Count(path => path == "/more.png"));
        List<string> asks = [.. server.Asked];
        // The last request for the badge comes before the first for an icon, so icons wait until
        // the badge has arrived or been given up.
        Assert.True(asks.LastIndexOf("/more.png") < asks.IndexOf("/icons/1.png"));
        Assert.All(bars.r_apps, item => Assert.Equal(served, item.img_moreapp!.Enabled));
        // Size and pivot can be checked only when there is a badge picture.
        if (!served) return;
        Assert.Equal(new Vector2(30), Vector2.Round(bars.r_apps[2].img_moreapp!.Rect.Size));
        Assert.Equal(Vector2.Zero, ((Texture)MoreApp.AppItem.MoreAppSprite!).Pivot);
    }

    [Fact]
    public void A_failed_icon_is_asked_for_again_one_request_at_a_time_until_it_comes()
    {
        Serve(Answer(1));
        var tries = 0;
        // One of each kind of failure: a server error, a page that is no picture, a side one pixel
        // too long, a valid picture padded past the byte limit, and an answer cut short.
        Answer[] failures =
        [
            Services.Answer.Status(500), Services.Answer.Html("<html>no picture</html>"),
            Services.Answer.Png(Png(MaxSide + 1)), Services.Answer.Png([.. Png(), .. new byte[MaxBytes]]),
            Services.Answer.Png(Png()) with { Cut = true },
        ];
        server.Serve("/icons/1.png", () => tries < failures.Length ? failures[tries++] : Services.Answer.Png(Png(20)));
        // The second bar would show the only app again, and its requests would be mixed into the
        // count.
        var bars = Bars(bars => bars.IfShowSubList = false);

        UntilIcons(bars.r_apps);

        // Five failures and the good answer make six. MostOpen at 1 shows that no retry began
        // while another request was open.
        Assert.Equal(6, server.Asked.Count(path => path == "/icons/1.png"));
        Assert.Equal(1, server.MostOpen);
        Assert.Equal(new Vector2(20), bars.r_apps.Single().img_icon!.Rect.Size);
        Assert.Empty(game!.Log.Lines);
    }

    [Theory]
    [InlineData("500")]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("cut")]
    [InlineData("long")]
    [InlineData("""{ "baseUrl": "BASE/", "more": "more.png" }""")]
    [InlineData("""{ "baseUrl": null, "apps": null, "more": null }""")]
    public void A_bad_or_empty_answer_fills_nothing_and_asks_for_nothing_more(string answer)
    {
        // The cut and long answers carry three good apps, so only the break or the length can be
        // the reason for refusing them. The padding is spaces, which leaves the JSON valid.
        server.Serve("/cncpinfo/", answer switch
        {
            "500" => Services.Answer.Status(500),
            "cut" => Services.Answer.Json(Answer(3)) with { Cut = true },
            "long" => Services.Answer.Json(Answer(3) + new string(' ', DufaFMKUtils.MaxAnswer)),
            _ => Services.Answer.Json(answer.Replace("BASE", server.BaseUrl, StringComparison.Ordinal)),
        });
        var bars = Bars();

        game!.UntilAnswered(() => server.Asked.Count == 1 && server.Open == 0);
        // Nothing signals that no request will come, so the test allows half a second of real time
        // and stops early if a second request turns up.
        var after = Stopwatch.StartNew();
        game.UntilAnswered(() => server.Asked.Count > 1 || after.Elapsed.TotalSeconds > 0.5);

        Assert.Equal(["/cncpinfo/?id=com.mirelunda.starwick&p=android&_cache=030405"], server.Asked);
        Assert.Equal((0, 0), (bars.ba_l!.viewList.Count, bars.ba_r!.viewList.Count));
        Assert.Empty(game.Log.Lines);
    }

    [Fact]
    public void Without_their_addresses_the_bars_ask_for_nothing_log_nothing_and_keep_nothing()
    {
        Serve(Answer(3));
        // Both addresses are set to nothing, one for each kind of bar, and both bars run in the
        // same game.
        var bars = Open<MoreApp>("promoAddress = \nmoreAppsAddress = ");
        var row = Resources.Load<Template>("fixtures/row")!.Instantiate().Require<MoreAppCount>();

        game!.Wait(2);

        Assert.Empty(server.Asked);
        Assert.Empty(game.Log.Lines);
        Assert.Equal((null, null), (bars.serverData, row.serverData));
        Assert.DoesNotContain(disk.Names, name => name.StartsWith("promos", StringComparison.Ordinal));
    }

    /// <summary>
    /// Between its margins the list is as high as the screen, and what shows of it is less what its viewport gives up;
    /// in its default layout it keeps its own size and counts nothing as showing, so only the top icon is near sight.
    /// </summary>
    [Theory]
    [InlineData(EAppIconLayout.ConstraitBetweenWidgets, 0, 0, 0, 215, 1080, 1080, 6)]
    [InlineData(EAppIconLayout.ConstraitBetweenWidgets, 100, 40, -30, 215, 940, 860, 5)]
    [InlineData(EAppIconLayout.Default, 100, 40, 0, 207, 1061, 0, 1)]
    public void The_list_holds_every_app_upright_and_asks_for_icons_only_as_they_come_near_sight(
        EAppIconLayout layout, float top, float bottom, float y, float width, float height, float shows, int near)
    {
        Serve(Answer(12));
        var bars = Bars(bars =>
        {
            (bars.IfChristmas, bars.ChristmasLayout, bars.IfShowAdTxt) = (true, layout, true);
            // Margins of 100 and 40 leave 1080 - 140 = 940, and the middle moves by (40 - 100) / 2
            // = -30.
            bars.ChristborderRange = new(top, bottom);
            if (top == 0) return;
            // Lowering the viewport by 20 and shortening it by 60 takes 80 off the 940, so 860
            // shows.
            bars.rts_viewport!.AnchoredPosition = new(0, -20);
            bars.rts_viewport.Height -= 60;
        });

        game!.UntilAnswered(() => bars.ChristmasList.Count(item => item.ifIconLoaded) == near);
        var after = Stopwatch.StartNew();
        // The expected requests are one for the list and one for each near icon; any further one
        // ends the wait early and fails the count below.
        game.UntilAnswered(() => server.Asked.Count > near + 1 || after.Elapsed.TotalSeconds > 0.5);
        Assert.Equal(near, server.Asked.Count(path => path.StartsWith("/icons/", StringComparison.Ordinal)));
        Assert.Equal((shows, 12), (bars.viewportSize, bars.ba_christmas!.viewList.Count));
        Assert.Equal((new Vector2(0, y), new Vector2(width, height)),
            (bars.rts_chiristas!.AnchoredPosition, bars.rts_chiristas.Size));
        Assert.Equal((false, false, true, true),
            (bars.ba_l!.Node.Active, bars.ba_r!.Node.Active, bars.rts_chiristas!.Node.Active, bars.txt_ad!.Active));

        // Scrolls the content up by the height of all twelve icons, so the lower ones come near
        // sight and are asked for too.
        bars.rts_ba!.Node.LocalY += 12 * IconBarItem.ICON_SIZE.Y;
        UntilIcons(bars.ChristmasList);
        Assert.All(bars.ChristmasList, item => Assert.Equal(0, item.img_icon!.Node.LocalAngle));
    }

    /// <summary>
    /// With no views held, the row makes its own count, four here, even though five apps came.
    /// Three held views take three apps, and with only two apps the third stays without a picture.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "1 2 3 4")]
    [InlineData(3, 5, "1 2 3")]
    [InlineData(3, 2, "1 2 _")]
    public void A_row_fills_the_views_it_holds_or_makes_its_count_of_them(int held, int apps, string shown)
    {
        Serve(Answer(apps), "/appinfo/getTorvelInfo/");
        // Half past midnight is 123000 on the twelve-hour clock, so the hour is written as 12 and
        // not 00.
        var row = Open<MoreAppCount>("promoAddress = SERVER", clock: new DateTime(2026, 6, 1, 0, 30, 0));
        var content = row.moreAppTf!.Child("Content");
        (row.icon!.Active, row.icon.Scale) = (false, new Vector2(0.5f));
        // Copied after the template was switched off and halved, so the later check for active
        // views at full scale proves that filling restores both.
        List<Node> views = [.. Enumerable.Range(0, held).Select(_ => row.icon!.Copy(content))];
        var filled = Math.Min(apps, held == 0 ? row.showappIconCount : held);
        string Shown() => string.Join(' ', content.Children.ToList().Select((view, n) =>
            view.Child("target").Require<UiImage>() is { Enabled: true, Picture: Texture } ? $"{n + 1}" : "_"));

        game!.UntilAnswered(() => Shown().Count(char.IsDigit) == filled);

        Assert.Equal(
            "/appinfo/getTorvelInfo/?app_id=com.mirelunda.starwick&platform=android&_cache=123000", server.Asked[0]);
        Assert.Equal(shown, Shown());
        Assert.All(content.Children, view => Assert.Equal(0, view.Child("target").LocalAngle));
        Assert.All(content.Children.Take(filled), view => Assert.Equal((true, Vector2.One), (view.Active, view.Scale)));
        // Held views must be filled in place: the same nodes in the same order.
        if (held > 0) Assert.Equal(views, content.Children.ToList());
    }

    /// <summary>
    /// 1440 by 1080 is 4:3, below three to two, so it counts as a tablet by shape alone, while "
    /// PadAir " does by name at 16:9. The adapted size grows both sides by 1920 / 1440, which turns
    /// 1080 into 1440; 2340 by 1080 stays as it is.
    /// </summary>
    [Theory]
    [InlineData("", 1920, 1080, false, 1920, 1080)]
    [InlineData(" PadAir ", 1920, 1080, true, 1920, 1080)]
    [InlineData("mipad", 2340, 1080, false, 2340, 1080)]
    [InlineData("", 1440, 1080, true, 1920, 1440)]
    public void A_tablet_is_named_so_or_squarer_than_three_to_two_and_layouts_keep_the_narrower_side(
        string model, float width, float height, bool pad, float adaptedWidth, float adaptedHeight)
    {
        Assert.Equal(pad, IconBar.IsPad(model, width, height));
        Assert.Equal(new Vector2(adaptedWidth, adaptedHeight), MoreApp.AdaptedScreenSize(width, height));
    }
}
