/*
 * Exercises the promotion map, the table of app links and the unlock banner through real taps,
 * drags and frames. `Open` starts a game on the fixture content and puts the template into the
 * active scene; map tests then tap Opener/Open to show the map and find their targets through
 * `OnMap`. Links that the game opens are collected in `OpenedLinks`, and store links come out
 * under the address set in `Store`. The app lists start empty, so tests that need links fill them
 * after opening the game.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Services;

/// <summary>The older promotion map and the app tables, which the game places nowhere, on a map of test tiles.</summary>
public sealed class PromoMapTests
{
    private const string Store = "storeAddress = https://store.example/\nlanguage = english\n";

    /// <summary>
    /// A map up in the sky, a screen and a quarter wide per tile, so that its camera starts by seeing the second tile
    /// only; a button that opens it; an app that can be had and one that cannot, the back and rate signs.
    /// </summary>
    private static readonly ContentLibrary Fixture = Content.With(
    [
        new ContentFile("Fixtures/BigMap.yaml", """
            children:
              - name: Opener
                Canvas: { order: 700 }
                children:
                  - { name: Open, rect: [200, 200], at: [-700, -400], image: "#ffd166", UiButton: {}, BigMap_Btn: { bigMap: ../../Map } }
                  - { name: More, rect: [200, 200], at: [700, -400], image: "#ffd166", UiButton: {}, MoreApp_Btn: { itemName: Owl } }
              - name: Map
                at: [0, 50]
                active: false
                BigMap: { back_Btn: Controls/Back, BMCam: MapCam, mapeItems: [Tile0, Tile1, Tile2, Tile3] }
                children:
                  - { name: MapCam, Camera: { depth: 5, background: "#7cb8f2" } }
                  - { name: Controls, Canvas: { order: 700 }, children: [{ name: Back, rect: [150, 150], at: [-800, 400], image: "#f25c6e", UiButton: {} }] }
                  - { name: Tile0, at: [-24, 0], BoxCollider: { size: [24, 10.8], isTrigger: true }, BM_Bg: {} }
                  - { name: Tile1, at: [0, 0], BoxCollider: { size: [24, 10.8], isTrigger: true }, BM_Bg: {} }
                  - { name: Tile2, at: [24, 0], BoxCollider: { size: [24, 10.8], isTrigger: true }, BM_Bg: {} }
                  - { name: Tile3, at: [48, 0], BoxCollider: { size: [24, 10.8], isTrigger: true }, BM_Bg: {} }
                  - { name: Owl, at: [3, -2], BoxCollider: { size: [2, 2] }, MapItem: { itemName: Owl, isDownload: true } }
                  - { name: Mole, at: [-3, -2], BoxCollider: { size: [2, 2] }, MapItem: { itemName: Mole } }
                  - { name: BackSign, at: [-6, 3], BoxCollider: { size: [2, 2] }, BM_Back: {} }
                  - { name: RateSign, at: [6, 3], BoxCollider: { size: [2, 2] }, BM_HaoPing: {} }
              - name: Banner
                Canvas: { order: 700 }
                children:
                  - { name: Shown, rect: [300, 200], image: "#ffffff", UiButton: {}, Game_Unlock_BigImg: {} }
            """),
    ]);

    /// <summary>
    /// The fixture's Map node starts inactive, so the search has to include inactive nodes.
    /// </summary>
    private static BigMap Map => Scenes.Get<BigMap>(includeInactive: true)!;

    private static Node MapCam => Map.BMCam;

    /// <summary>
    /// The result is a screen point for the camera's present place. Ask again after any drag, since
    /// the same item then lies elsewhere on the screen.
    /// </summary>
    private static Vector2 OnMap(string name) =>
        MapCam.Require<Camera>().WorldToScreen(Map.Node.FindDeep(name)!.XY);

    /// <summary>
    /// Columns are matched by header name, not position; blank lines are skipped and quotes
    /// dropped. A comma splits even inside quotes: "Owl, the",i1,a1 reads as the name Owl, the iOS
    /// link " the" and the Android link i1.
    /// </summary>
    [Theory]
    [InlineData("name,ios,android\nOwl,i1,a1\n\nBee,i2,a2\n", "Owl i1 a1|Bee i2 a2")]
    [InlineData("name,ios,android\r\n\"Owl\",\"i1\",\"a1\"\r\n\r\nBee,i2,a2\r\n", "Owl i1 a1|Bee i2 a2")]
    [InlineData("android,name,ios\na1,Owl,i1", "Owl i1 a1")]
    [InlineData("name,android\nOwl,a1", "Owl  a1")]
    [InlineData("name,ios,android\nOwl\nBee,i2", "Owl  |Bee i2 ")]
    [InlineData("name,ios,android\n\"Owl, the\",i1,a1", "Owl  the i1")]
    [InlineData("name,ios,android\n", "")]
    public void The_app_table_is_read_by_its_header_and_missing_fields_are_empty(string table, string expected)
    {
        var read = AppDetailsCtrl.Read(table).Select(app => $"{app.appName} {app.link_ios} {app.link_google}");
        Assert.Equal(expected, string.Join('|', read));
    }

    [Fact]
    public void The_game_lists_no_apps_to_promote()
    {
        using var game = Bare();

        Assert.Empty(AppDetailsCtrl.Instance.AllAppDetails);
        Assert.Null(AppDetailsCtrl.Instance.GetNowPlatformLink("Owl"));
        Assert.Empty(MyGameAdress.MyAdress);
    }

    [Fact]
    public void The_map_opens_in_the_sky_and_its_back_sign_and_button_return_the_view_to_where_it_was()
    {
        using var game = Open();
        var view = View.Position;

        game.Tap(game["Opener/Open"]).Frames();
        // Opening moves the view itself to the map, 100 units along z; both ways back must restore
        // the saved position and hide the map.
        Assert.Equal((new Vector3(0, 0, 100), true), (View.Position, Map.Node.Active));
        game.Tap(Target.Pixel(OnMap("BackSign").X, OnMap("BackSign").Y));
        Assert.Equal((view, false), (View.Position, Map.Node.Active));

        game.Tap(game["Opener/Open"]).Frames().Tap(game["Map/Controls/Back"]);
        Assert.Equal((view, false), (View.Position, Map.Node.Active));
    }

    [Fact]
    public void A_drag_moves_the_map_a_fling_glides_five_times_the_last_frame_a_press_stops_it_and_the_quit_panel_holds_it()
    {
        using var game = Open();
        game.Tap(game["Opener/Open"]).Frames();

        // 200 pixels to the left move the camera 2 units to the right, so 100 pixels make a unit.
        // The frame between move and release has no movement, so nothing is left to glide.
        game.Press(Target.Pixel(1200, 800)).Move(Target.Pixel(1000, 800)).Frames().Release().Wait(0.5f);
        Assert.Equal(2, MapCam.X, 3);

        // Two more units bring the camera to 4. The last frame moved 1 unit, so the glide would
        // run 5 more, to 9; the press after 0.1 seconds must catch it short of that.
        game.Press(Target.Pixel(1200, 800)).Move(Target.Pixel(1100, 800)).Move(Target.Pixel(1000, 800)).Release();
        Assert.InRange(MapCam.X, 4, 4.8f);
        game.Wait(0.1f).Press(Target.Pixel(1000, 800));
        var stopped = MapCam.X;
        game.Wait(0.5f).Release();

        Assert.InRange(stopped, 4.5f, 8.5f);
        Assert.Equal(stopped, MapCam.X, 3);

        // The back key raises the quit panel, and a 300 pixel drag under it must leave the camera
        // where it stopped.
        game.KeyBack().Press(Target.Pixel(1200, 1000)).Move(Target.Pixel(900, 1000)).Release().Wait(0.5f);
        Assert.Equal(stopped, MapCam.X, 3);
    }

    /// <summary>
    /// The third case tells the two paths apart: for a package id whose suffix has no dot before
    /// it, the map item opens the plain link while the button opens the suffixed one.
    /// </summary>
    [Theory]
    [InlineData("maker.game", "details?id=owl", "details?id=owl")]
    [InlineData("maker.game.huawei", "details?id=owl.huawei", "details?id=owl.huawei")]
    [InlineData("maker.gamehuawei", "details?id=owl", "details?id=owl.huawei")]
    public void An_app_answers_a_tap_not_a_drag_and_opens_the_store_of_the_build(
        string package, string fromMap, string fromButton)
    {
        using var game = Open($"packageId = {package}\n");
        // The second string is a whole link, while the third is only an id, which is opened as
        // details?id= plus that id.
        MyGameAdress.MyAdress["Owl"] = new MySystem("", "market://details?id=owl", "owl.huawei");
        MyGameAdress.MyAdress["Mole"] = new MySystem("", "market://details?id=mole", "mole.huawei");
        game.Tap(game["Opener/Open"]).Frames();
        var owl = OnMap("Owl");

        // None of these may open a link: a 60 pixel drag that begins on the owl, a tap on the
        // mole, which lacks `isDownload`, and a tap on the owl while the quit panel is up.
        game.Press(Target.Pixel(owl.X, owl.Y)).Move(Target.Pixel(owl.X + 60, owl.Y)).Release();
        game.Tap(Target.Pixel(OnMap("Mole").X, OnMap("Mole").Y));
        game.KeyBack().Tap(Target.Pixel(OnMap("Owl").X, OnMap("Owl").Y)).Tap(Scenes.Get<QuitPanel>()!.cancelBtn);
        Assert.Empty(OpenedLinks);
        game.Tap(Target.Pixel(OnMap("Owl").X, OnMap("Owl").Y));
        // Putting off the rating closes its dialog without opening a link, so the final list holds
        // just the owl's two.
        game.Tap(Target.Pixel(OnMap("RateSign").X, OnMap("RateSign").Y)).Tap("Remind Me Later");
        // The map must be left first, as the More button belongs to the scene behind it.
        Map.BackToScene();
        game.Tap(game["Opener/More"]);

        Assert.Equal([fromMap, fromButton], OpenedLinks.Select(link => link.Replace("https://store.example/", "")));
    }

    [Fact]
    public void Only_an_app_that_can_be_had_bobs()
    {
        using var game = Open();
        game.Tap(game["Opener/Open"]).Frames();
        var (owl, mole) = (Map.Node.FindDeep("Owl")!, Map.Node.FindDeep("Mole")!);

        game.Wait(0.8f);

        // The owl has risen 0.3 from its start at -2. The mole has not moved, and its collider is
        // off although the fixture gives it one, so it cannot be tapped either.
        Assert.Equal(-1.7f, owl.LocalY, 2);
        Assert.Equal(-2, mole.LocalY);
        Assert.False(mole.Require<BoxCollider>().Enabled);
    }

    [Fact]
    public void The_tiles_wrap_round_as_an_end_comes_into_view()
    {
        using var game = Open();
        game.Tap(game["Opener/Open"]).Frames();
        // Takes the last character of each tile's name, so the starting order reads "0123".
        string Order() => string.Concat(Map.mapeItems.Select(tile => tile.Name[^1]));

        // The view is 19.2 wide, so at 27 its right edge is at 36.6, just inside Tile3, which
        // starts at 36. Tile0 then moves from -24 to 72, one tile width past Tile3 at 48.
        MapCam.X = 27;
        game.Frames();
        Assert.Equal(("1230", 72f), (Order(), Map.Node.FindDeep("Tile0")!.LocalX));

        // The left edge is now at -12.6, beyond Tile1's edge at -12, so Tile0 has to come back in
        // front.
        MapCam.X = -3;
        game.Frames();
        Assert.Equal(("0123", -24f), (Order(), Map.Node.FindDeep("Tile0")!.LocalX));
    }

    [Fact]
    public void The_banner_shows_the_next_app_each_time_it_is_shown_and_with_none_shows_and_opens_nothing()
    {
        using var game = Open();
        var banner = game.Get<Game_Unlock_BigImg>("Banner/Shown");
        var image = banner.Require<UiImage>();

        game.Tap(banner);
        // Hiding and showing the node is what moves the banner on; with no entries the index must
        // stay 0.
        banner.Node.Active = false;
        banner.Node.Active = true;
        Assert.Equal((0, null), (banner.nowIndex, image.Picture));
        Assert.Empty(OpenedLinks);

        var (owl, bee) = (Resources.Load<Picture>("UI/quit#playOn"), Resources.Load<Picture>("UI/quit#stop"));
        banner.imgInfo = [new() { app_Name = "Owl", spr = owl }, new() { app_Name = "Bee", spr = bee }];
        var shown = new List<Picture?>();
        for (var time = 0; time < 3; time++)
        {
            banner.Node.Active = false;
            banner.Node.Active = true;
            shown.Add(image.Picture);
        }

        // The index advances before the picture is set: from 0 it goes to 1 (bee), wraps to 0
        // (owl), then reaches 1 again.
        Assert.Equal([bee, owl, bee], shown);
        // The banner entry holds only a name and a picture; the link is looked up by name at the
        // tap, so adding the apps this late is enough. Bee was shown last, so its link opens.
        AppDetailsCtrl.Instance.AllAppDetails.AddRange(
            [new("Owl", "", "market://details?id=maker.owl"), new("Bee", "", "market://details?id=maker.bee")]);
        game.Tap(banner);
        Assert.Equal(["https://store.example/details?id=maker.bee"], OpenedLinks);
    }

    private static Play Open(string settings = "")
    {
        // Extra settings follow the `Store` lines, so each must be a line of its own.
        var game = Start(Store + settings, Fixture).Room(Wide);
        Resources.Load<Template>("Fixtures/BigMap")!.Instantiate(MyGlobal.Instance.ActiveScene_Tf);
        return game.Frames();
    }
}
