/*
 * Checks the promotion index's client against a real HTTP server on the loopback address: what it
 * asks, how it reads the answer and how it fills the loading line-up. The constructor starts the
 * server, opens a bare game pointed at it and counts ready events. Tests set `answer`, call `Ask`
 * to run one request to its end, then read the results from `Manager`. The brand's random draw is
 * tested directly on `PromoBrandInfo`, with no request.
 */
using System.Text;
using DufaFMK;

namespace Starwick.Game.Tests.Services;

public sealed class PromoIndexTests : IDisposable
{
    /// <summary>
    /// The sample carries the edge cases: a second app with neither link nor name, the game's own
    /// entry under OWN, and a K2 package id whose &amp; and = must be escaped in a link.
    /// </summary>
    private const string Good = """
        {
          "baseUrl": "https://cdn.example/",
          "apps": [{ "icon": "a.png", "link": "https://store.example/a", "name": "Alpha" }, { "icon": "b.png" }],
          "loading": {
            "base_url": "https://cdn.example/l/",
            "info": ["K1#x#com.other.one#One", "OWN#x#com.mirelunda.starwick#Us", "K2#x#odd&id=1#Two", "K3#x#c.three#Three"],
            "qk": { "slot": [0, 2], "high": ["OWN"], "random": ["K1", "OWN", "K2"] },
            "vm": { "slot": [1], "random": ["K3", "OWN"] }
          }
        }
        """;

    private readonly LoopbackServer server = new();
    private string answer = Good;
    private readonly Play game;
    private int readied;

    public PromoIndexTests()
    {
        // The lambda reads `answer` at each request, so a test changes the next reply by assigning
        // the field. The text "500" is a marker for a failing status, not a body.
        server.Serve("/bcp/getTorvelInfo", () => answer == "500" ? Answer.Status(500) : Answer.Json(answer));
        game = Open($"promoIndexAddress = {server.BaseUrl}/");
        Manager.OnReady += () => readied++;
    }

    private static PromoIconManager Manager => PromoIconManager.Instance;

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Without_an_address_nothing_is_asked_and_the_index_answers_empty()
    {
        // The constructor's game is running too, but it asks only after `DoInit`, so an empty
        // `Asked` speaks for both.
        using var off = Open("");
        var manager = PromoIconManager.Instance;

        manager.DoInit();
        off.Frames(5);

        Assert.Empty(server.Asked);
        Assert.Equal((false, false, 0, 0), (manager.Ready, manager.Asking, manager.GetMoreApps().Count, manager.GetLoadingPromo().Length));
    }

    [Fact]
    public void An_answer_gives_the_apps_and_the_loading_apps_with_store_links_and_the_game_left_out()
    {
        Ask();

        Assert.Matches(@"^/bcp/getTorvelInfo\?ver=2&app_id=com\.mirelunda\.starwick&platform=android&cache=(0|0\.\d+|1)$", server.Asked.Single());
        Assert.Equal((true, 1), (Manager.Ready, readied));
        Assert.Contains("成功获取到数据", Runtime.Sandbox.Logged(game));
        Assert.Equal(
            ["https://cdn.example/a.png https://store.example/a Alpha", "https://cdn.example/b.png  "],
            Manager.GetMoreApps().Select(app => $"{app.iconUri} {app.link} {app.name}"));

        var items = Manager.loadingData.items;
        // K2's icon is the loading base address plus its key and ".png". Only the link is escaped;
        // `packageName` keeps the raw id.
        Assert.Equal("https://cdn.example/l/K2.png market://details?id=odd%26id%3D1 Two odd&id=1",
            $"{items["K2"].iconUri} {items["K2"].link} {items["K2"].name} {items["K2"].packageName}");
        var (qk, vm) = (Manager.loadingData.qk, Manager.loadingData.vm);
        // OWN was the sole `high` key of qk, which leaves 0; K1 and K2 remain of its three random
        // keys, and K3 of vm's two.
        Assert.Equal((0, 2, 1), (qk.high.Count, qk.random.Count, vm.random.Count));
        Assert.DoesNotContain("OWN", qk.random.Concat(vm.random));
    }

    [Fact]
    public void The_line_up_puts_each_brands_picks_in_its_slots_and_vm_wins_a_shared_place()
    {
        Ask();
        for (var draw = 0; draw < 20; draw++)
        {
            // K1 and K2 may land in slots 0 and 2 either way round, so the names are sorted before
            // comparing.
            var places = Manager.GetLoadingPromo().Select(item => item?.name).ToArray();
            Assert.Equal(3, places.Length);
            Assert.Equal(["One", "Two"], places.Where((_, i) => i != 1).Order());
            Assert.Equal("Three", places[1]);
        }

        // Both brands now claim place 1. K3 takes it, one of qk's picks is dropped, and place 2,
        // which no slot names, stays null.
        Manager.loadingData.qk.slot = [0, 1];
        var shared = Manager.GetLoadingPromo();
        Assert.Equal(("Three", null), (shared[1]?.name, shared[2]));
    }

    [Fact]
    public void A_brand_picks_one_favoured_key_first_then_others_drawn_at_random_one_per_slot()
    {
        var brand = new PromoBrandInfo { slot = [0, 1, 2], high = ["H1", "H2"], random = ["R1", "R2", "R3"] };
        var plain = new PromoBrandInfo { slot = [0, 1], random = ["R1", "R2", "R3"] };
        HashSet<string> firsts = [], seconds = [], plainDraws = [];
        for (var draw = 0; draw < 200; draw++)
        {
            var picks = brand.Get();
            Assert.Equal(3, picks.Distinct().Count());
            Assert.StartsWith("H", picks[0]);
            firsts.Add(picks[0]);
            seconds.UnionWith(picks.Skip(1));

            var others = plain.Get();
            Assert.Equal(2, others.Distinct().Count());
            plainDraws.Add(string.Join(' ', others));
        }

        Assert.Equal(["H1", "H2"], firsts.Order());
        // The favoured key not picked first joins the random pool, so H1 and H2 turn up in later
        // places too.
        Assert.Equal(["H1", "H2", "R1", "R2", "R3"], seconds.Order());
        // Two different keys out of three in order give 3 × 2 = 6 draws; 200 rounds make a missing
        // one very unlikely.
        Assert.Equal(6, plainDraws.Count);
    }

    [Theory]
    [InlineData("500")]
    [InlineData("not json")]
    [InlineData("""{ "loading": { "info": ["K1#x#short"] } }""")]
    [InlineData("""{ "loading": { "info": ["K1#x#a#A", "K1#x#b#B"] } }""")]
    [InlineData("""{ "loading": { "qk": { "slot": [0, 1] }, "vm": { "slot": [3] } } }""")]
    public void A_bad_answer_is_a_failed_request_that_keeps_the_data_before_it(string bad)
    {
        // Failure is tried twice: with no data yet, where `Ready` stays false, and after a good
        // answer, whose two apps and three places must survive without a second ready event.
        answer = bad;
        Ask();
        Assert.Equal((false, 0), (Manager.Ready, readied));

        answer = Good;
        Ask();
        answer = bad;
        Ask();
        Assert.Equal((true, 1, 2), (Manager.Ready, readied, Manager.GetMoreApps().Count));
        Assert.Equal(3, Manager.GetLoadingPromo().Length);
    }

    [Fact]
    public void An_answer_lacking_its_lists_reads_as_empty_and_a_new_answer_replaces_the_data()
    {
        Ask();
        answer = """{ "apps": null, "loading": { "qk": null } }""";
        Ask();

        Assert.Equal((2, 0, 0), (readied, Manager.GetMoreApps().Count, Manager.GetLoadingPromo().Length));
    }

    private void Ask()
    {
        // `Asking` drops on failure as well as success, so this wait ends for bad answers too.
        Manager.DoInit();
        game.UntilAnswered(() => !Manager.Asking);
    }

    private static Play Open(string settings) => Play.Bare(host =>
    {
        // Settings go into storage before the host is handed back, so that the game finds them as
        // it starts.
        host.Storage.Write(Settings.FileName, Encoding.UTF8.GetBytes(settings));
        return host with { Content = Runtime.Sandbox.Content, Web = new HttpWebClient() };
    });
}
