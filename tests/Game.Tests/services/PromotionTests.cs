/*
 * Drives the promotions end to end against a loopback web server: the request for their
 * configuration, the lists made from it, and the queue that loads icons. A test may change the
 * answer field before Ask, which starts the request and runs frames until loading ends; the icon
 * tests skip the configuration and append addresses themselves. Config and Manager go through
 * statics, so they are looked up at each use instead of being kept. The second class starts from
 * the real title, where two configurations are fetched.
 */
using System.Text;
using DufaFMK;
using Kelu;
using static System.StringComparison;

namespace Starwick.Game.Tests.Services;

/// <summary>The promotions' configuration, read once a run, and the icons it names, loaded three at a time.</summary>
public sealed class PromotionTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly Play game;
    /// <summary>
    /// Read when a request comes, so a test sets it before Ask. "500" and "html" pick a kind of
    /// answer, and other text is sent as JSON.
    /// </summary>
    private string answer;
    private int readied;

    public PromotionTests()
    {
        answer = Configuration(hoticon: "");
        server.Serve("/cpv2/config", () => answer switch
        {
            "500" => Answer.Status(500),
            "html" => Answer.Html("<html>down for repairs</html>"),
            _ => Answer.Json(answer),
        });
        // The address ends in a slash here and has none in the title's test, yet both expect the
        // path /cpv2/config with a single slash in front.
        game = Open($"promoAddress = {server.BaseUrl}/");
        Config.OnReady += () => readied++;
    }

    private static Config Config => KeluData.config;

    private static CPManager Manager => CPManager.Instance;

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    /// <summary>Nine games, g0.png to g8.png; the start page lists 2, 0, 2 and the detail page all nine.</summary>
    internal static string Configuration(string hoticon, string reclist = "[2, 0, 2]", string status = "on") => $$"""
        {
          "status": "{{status}}", "parentBtn": "1", "baseUrl": "http://cdn.example/p/", "hoticon": "{{hoticon}}",
          "rec": { "icon": "rec.png", "link": "https://store.example/rec" },
          "newGame": { "icon": "new.png", "link": "https://store.example/new" },
          "feature": { "icon": "feature.png" },
          "reclist": {{reclist}}, "list": [0, 1, 2, 3, 4, 5, 6, 7, 8],
          "games": [{{string.Join(", ", Enumerable.Range(0, 9).Select(n => $$"""{ "icon": "g{{n}}.png", "link": "https://store.example/{{n}}" }"""))}}],
          "startPageList": [{ "icon": "sneaked.png" }]
        }
        """;

    [Fact]
    public void A_run_asks_once_and_the_answer_gives_absolute_icons_and_the_two_lists_of_the_same_games()
    {
        Ask();
        // The second DoInit comes after the configuration has arrived and must send nothing; the
        // frames give a wrong request time to show up.
        Manager.DoInit();
        game.Frames(5);

        // r has to be 0, 1 or a fraction such as 0.25, so a number written with a decimal comma
        // fails.
        Assert.Matches(@"^/cpv2/config\?id=com\.mirelunda\.starwick&p=android&r=(0|1|0\.\d+(E-\d+)?)$", server.Asked.Single());
        Assert.Equal((true, 1), (Config.IsReady, readied));
        var data = Config.config;
        Assert.Equal(("1", ""), (data.parentBtn, data.hoticon));
        Assert.Equal(
            ["http://cdn.example/p/rec.png", "http://cdn.example/p/new.png", "http://cdn.example/p/feature.png"],
            [data.rec.icon, data.newGame.icon, data.feature.icon]);
        Assert.Equal(Enumerable.Range(0, 9).Select(n => $"http://cdn.example/p/g{n}.png"), data.games.Select(g => g.icon));
        // The start page is picked from games by the indexes in reclist. The startPageList that
        // the answer itself carries, with sneaked.png, must have no effect.
        Assert.Equal([data.games[2], data.games[0], data.games[2]], data.startPageList);
        Assert.Same(data.startPageList[0], data.startPageList[2]);
        Assert.Equal(data.games, data.detailList);
        // Of the pictures named, only rec.icon is queued here; those of the games, newGame and
        // feature are not.
        Assert.Equal(["http://cdn.example/p/rec.png"], Manager.icons.Keys);
    }

    [Fact]
    public void A_hot_icon_is_made_absolute_and_queued_after_the_featured_one()
    {
        answer = Configuration(hoticon: "hot.png");
        Ask();

        Assert.Equal("http://cdn.example/p/hot.png", Config.config.hoticon);
        // Ask returns as soon as loading ends, so both icons still wait in the queue and their
        // order can be seen.
        Assert.Equal(["http://cdn.example/p/rec.png", "http://cdn.example/p/hot.png"], Manager.iconQueue.Select(i => i.id));
    }

    [Theory]
    [InlineData("500", true)]
    [InlineData("html", true)]
    [InlineData("""{ "status": 5 }""", true)]
    [InlineData("big", true)]
    [InlineData("", false)]
    [InlineData("off", false)]
    [InlineData("outside", true)]
    public void A_failed_bad_empty_or_switched_off_answer_leaves_the_promotions_not_ready(string bad, bool logged)
    {
        // "big" is a good configuration with MaxAnswer spaces after it, so only its length can
        // make it fail. "outside" lists the index 9 while the games end at 8. The other cases
        // reach the server's handler unchanged.
        answer = bad switch
        {
            "big" => Configuration("") + new string(' ', DufaFMKUtils.MaxAnswer),
            "off" => Configuration("hot.png", status: "off"),
            "outside" => Configuration("hot.png", reclist: "[0, 9]"),
            _ => bad,
        };
        Ask();

        Assert.Equal((false, 0, 1), (Config.IsReady, readied, server.Asked.Count));
        Assert.Equal(logged, Runtime.Sandbox.Logged(game).Any(line => line.StartsWith("the promotions' configuration failed", Ordinal)));
        // With the index 9 the icons rec.png and hot.png are queued all the same, though the
        // configuration does not become ready.
        var queued = bad == "outside" ? 2 : 0;
        Assert.Equal(queued, Manager.icons.Count);
    }

    [Fact]
    public void Without_an_address_nothing_is_asked_logged_or_stored()
    {
        var disk = new MemoryStorage();
        using var off = Open("", disk);

        CPManager.Instance.DoInit();
        off.Frames(10);

        Assert.Empty(server.Asked);
        Assert.Empty(off.Log.Lines);
        Assert.False(KeluData.config.IsReady);
        // Open has written the settings to this storage, so it is not empty and the check goes by
        // the start of the name.
        Assert.DoesNotContain(disk.Names, name => name.StartsWith("promos", Ordinal));
    }

    [Fact]
    public void Five_icons_start_three_at_once_the_fourth_when_one_is_done_and_a_failure_frees_its_place()
    {
        var png = new Texture(8, 8).ToPng();
        // A held answer waits for its SetResult, which lets the test decide the order in which
        // downloads end. Only e is answered without waiting.
        server.Serve("/i/a", Answer.Png(png).Held(out var a));
        server.Serve("/i/b", Answer.Status(404).Held(out var b));
        server.Serve("/i/c", Answer.Png(png).Held(out var c));
        server.Serve("/i/d", Answer.Png(png).Held(out var d));
        server.Serve("/i/e", Answer.Png(png));
        var items = "abcde".Select(name => Manager.AppendIcon($"{server.BaseUrl}/i/{name}")).ToArray();
        var told = 0;
        items[0].OnLoaded += () => told++;
        // The same address gives the item already queued, so both handlers hang on one download
        // and told reaches 2.
        var again = Manager.AppendIcon($"{server.BaseUrl}/i/a");
        again.OnLoaded += () => told++;

        Assert.Same(items[0], again);
        // AppendIcon only queues; the moves into workingPool happen in the frames that follow.
        Assert.Equal((5, 0), (Manager.iconQueue.Count, Manager.workingPool.Count));
        game.Frames();
        Assert.Equal(items[..3], Manager.workingPool);
        game.Frames(5);
        Assert.Equal(items[..3], Manager.workingPool);

        a.SetResult();
        game.UntilAnswered(() => items[0].IsReady);
        // One more frame lets d, the next in the queue, take the place that a has left.
        game.Frames();
        Assert.Equal([items[1], items[2], items[3]], Manager.workingPool);
        Assert.Equal(2, told);
        Assert.NotNull(items[0].sprite);

        // The 404 takes b out of the pool, which makes room for e while c and d are still held.
        b.SetResult();
        game.UntilAnswered(() => Manager.workingPool.Contains(items[4]));
        game.UntilAnswered(() => items[4].IsReady);
        Assert.False(items[1].IsReady);
        c.SetResult();
        d.SetResult();
        game.UntilAnswered(() => Manager.workingPool.Count == 0);

        Assert.Equal([true, false, true, true, true], items.Select(item => item.Check()));
        // Six calls of AppendIcon make five requests: a was asked for once, and the failed b was
        // not asked for again.
        Assert.Equal(5, server.Asked.Count(path => path.StartsWith("/i/", Ordinal)));
        Assert.True(server.MostOpen <= CPManager.MAX_THREADS);
    }

    [Fact]
    public void An_icon_already_on_disk_is_ready_in_the_frame_it_starts()
    {
        var url = $"{server.BaseUrl}/i/kept";
        server.Serve("/i/kept", Answer.Png(new Texture(8, 8).ToPng()));
        var first = Manager.AppendIcon(url);
        game.UntilAnswered(() => first.IsReady);

        game.Restart();
        DufaFMKUtils.Init();
        // The storage outlives the restart, so the picture is found there. The manager is fetched
        // again, as the earlier one belongs to the run that ended.
        var kept = CPManager.Instance.AppendIcon(url);
        game.Frames();

        Assert.True(kept.IsReady);
        Assert.Empty(CPManager.Instance.workingPool);
        Assert.Single(server.Asked);
    }

    [Fact]
    public void With_only_the_manager_listening_an_event_is_logged_and_so_is_the_missing_analytics()
    {
        // Getting the instance is enough to make the manager listen to OnLogEvent.
        _ = Manager;
        game.Frames();
        KeluData.LogEvent("设置按钮的点击次数");
        Assert.Equal(["Log:设置按钮的点击次数", "##Error##:需要监听KeluData.OnLogEvent,记录Firebase"], Runtime.Sandbox.Logged(game));

        List<string> forwarded = [];
        KeluData.OnLogEvent += forwarded.Add;
        KeluData.LogEvent("x");

        Assert.Equal(["x"], forwarded);
        // The event is the last line of the log, which shows that a second listener silences the
        // complaint about analytics.
        Assert.Equal("Log:x", Runtime.Sandbox.Logged(game)[^1]);
    }

    /// <summary>
    /// Loading ends after a failed answer too, so the tests of bad answers can use this as well.
    /// </summary>
    private void Ask()
    {
        Manager.DoInit();
        game.UntilAnswered(() => !Manager.Loading);
    }

    private static Play Open(string settings, MemoryStorage? disk = null) => Play.Bare(host =>
    {
        // The storage is replaced before the settings are written, so that they land in the one
        // the game will read.
        host = host with { Content = Runtime.Sandbox.Content, Web = new HttpWebClient(), Storage = disk ?? host.Storage };
        host.Storage.Write(Settings.FileName, Encoding.UTF8.GetBytes(settings));
        return host;
    });
}

/// <summary>The title starts the promotions: once, after the privacy step, on a canvas under the logo.</summary>
public sealed class TitlePromotionTests
{
    [Theory]
    [InlineData("android")]
    [InlineData("ios")]
    public void The_title_asks_for_each_configuration_once_and_forwards_events_first_to_the_analytics(string platform)
    {
        using var server = new LoopbackServer();
        server.Serve("/cpv2/config", Answer.Json(PromotionTests.Configuration(hoticon: "")));
        server.Serve("/loadingcp/config", Answer.Json("""{ "games": [] }"""));
        using var game = Play.Start(host =>
        {
            host.Storage.Write(Settings.FileName, Encoding.UTF8.GetBytes($"promoAddress = {server.BaseUrl}\nplatform = {platform}"));
            return host with { Content = Runtime.Sandbox.Content, Web = new HttpWebClient() };
        });
        Runtime.Sandbox.ToTitle(game);
        game.UntilAnswered(() => KeluData.config.IsReady && Vexa.Kelu.LoadingCpManager.Instance.Ready);

        // Requests for pictures are dropped and each query is cut off at its question mark;
        // sorting makes the order of arrival unimportant.
        Assert.Equal(["/cpv2/config", "/loadingcp/config"], server.Asked.Where(path => !path.Contains(".png", Ordinal))
            .Select(path => path[..path.IndexOf('?', Ordinal)]).Order());
        Assert.All(server.Asked.Where(path => path.Contains("config?", Ordinal)), path => Assert.Contains($"&p={platform}&", path));
        var manager = CPManager.Instance;
        Assert.Equal(("CPManager", 800), (manager.Node.Name, manager.Require<Canvas>().Order));
        // Handlers run in the order they were added, so the title's one hears an event before the
        // manager does.
        Assert.Equal([typeof(Start_Anim), typeof(CPManager)], KeluData.Subscribers.Select(handler => handler.Method.DeclaringType));
    }
}
