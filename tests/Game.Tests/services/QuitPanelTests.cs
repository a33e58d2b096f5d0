/*
 * Checks the panel that Escape brings up to end the game: how it opens, which app it shows and how
 * it stops the game. Each test starts a game in the sandbox, presses keys or buttons and looks the
 * panel up in the scenes, where it is absent before the first press and after a cancel. ThreeApps
 * puts apps into the shipped panel and gives two of the three a store page.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Services;

public sealed class QuitPanelTests
{
    private const string Store = "storeAddress = https://store.example/\n";

    /// <summary>Three apps, whose pictures are the panel's own buttons so that each is told apart.</summary>
    private static readonly ContentLibrary ThreeApps = Content.With(
    [
        new ContentFile("UI/QuitPanel.yaml", ShippedPanel.Replace("QuitPanel: {}", """
            QuitPanel:
              appInfos:
                - { appName: Owl, appSpr: UI/quit#playOn }
                - { appName: Bee, appSpr: UI/quit#stop }
                - { appName: Newt, appSpr: UI/quit#download }
            """, StringComparison.Ordinal)),
        new ContentFile("AppDetails/appDetails.txt", """
            name,ios,android
            Owl,,market://details?id=maker.owl
            Bee,,market://details?id=maker.bee
            """),
    ]);

    /// <summary>
    /// ThreeApps replaces only the text "QuitPanel: {}" in this. If that text were to change,
    /// Replace would alter nothing and the panel would have no apps.
    /// </summary>
    private static string ShippedPanel =>
        ShippedContent.Library.Files.Single(file => file.Path == "UI/QuitPanel.yaml").ReadText();

    private static QuitPanel? Panel => Scenes.Get<QuitPanel>();

    private static QuitTime Quitter => Scenes.Get<QuitTime>()!;

    public static TheoryData<string> Screens => ["title", "map", "room"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Escape_brings_one_panel_over_any_screen_that_grows_past_its_size_and_settles(string screen)
    {
        using var game = Start().Frames();
        if (screen == "map") game.Room(SceneNameType.SelectRoom);
        if (screen == "room") game.Room(SceneNameType.Home);

        game.KeyBack();
        var card = Panel!.Node.FindDeep("panel")!;
        // The first scale is taken right after the key press, before the card has grown. The loop
        // then samples 0.3 seconds, in which it must pass 1 and come back.
        var scales = new List<float> { card.Scale.X };
        for (var frame = 0; frame < 0.3f * Time.FramesPerSecond; frame++)
        {
            game.Frames();
            scales.Add(card.Scale.X);
        }

        // A press while the panel is open must not bring a second one.
        game.KeyBack().Frames(30);

        Assert.InRange(scales[0], 0, 0.3f);
        Assert.InRange(scales.Max(), 1.02f, 1.2f);
        Assert.Equal(1, scales[^1], 3);
        Assert.Equal(1, card.Scale.X, 3);
        Assert.Single(Scenes.GetAll<QuitPanel>());
        Assert.Equal(1200, Panel.Require<Canvas>().Order);
        Assert.True(TouchShield.IsUp);
    }

    [Fact]
    public void With_no_apps_it_shows_its_own_picture_and_no_download_and_cancel_lets_escape_open_it_again()
    {
        using var game = Start().Frames();

        game.KeyBack().Wait(0.5f);
        Assert.Equal("goodbye", Panel!.infoImg.Picture?.Name);
        Assert.False(Panel.downloadBtn.Node.Active);
        game.Tap(Panel.cancelBtn).Frames();
        Assert.Null(Panel);
        Assert.False(TouchShield.IsUp);

        game.KeyBack().Wait(0.5f);
        Assert.NotNull(Panel);
        Assert.Equal(0, Quitter.appIndex);
    }

    [Fact]
    public void Each_panel_shows_the_next_app_in_turn_and_its_download_opens_only_a_listed_store_page()
    {
        using var game = Start(Store, ThreeApps).Frames();
        var shown = new List<string?>();
        var clicks = new List<int>();

        // Three apps need a fourth press to show that the turn goes back to the first.
        for (var press = 0; press < 4; press++)
        {
            game.KeyBack().Wait(0.4f);
            shown.Add(Panel!.infoImg.Picture?.Name);
            game.Tap(Panel.downloadBtn);
            // Any of four click sounds may be the one heard, so their counts are added up. The 60
            // frames after the cancel let older clicks end before the next count.
            clicks.Add(Enumerable.Range(0, 4).Sum(i => Starwick.Game.Tests.Items.Playroom.Playing(SoundType.click1 + i)));
            game.Tap(Panel.cancelBtn).Frames(60);
        }

        Assert.Equal(["playOn", "stop", "download", "playOn"], shown);
        Assert.All(clicks, heard => Assert.Equal(1, heard));
        // Four taps open three links, because Newt has no row in appDetails.
        Assert.Equal(
            ["https://store.example/details?id=maker.owl", "https://store.example/details?id=maker.bee",
                "https://store.example/details?id=maker.owl"],
            OpenedLinks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stopping_ends_the_game_at_once_and_the_next_run_has_the_same_progress(bool byTheWindow)
    {
        using var game = In(SceneNameType.Home);
        // The test does not save after this change, so the key survives the restart only if
        // stopping the game has stored it.
        SaveReadInfo.Instance.DataInfo.unlockedKeys.Add(41);

        if (byTheWindow)
        {
            game.Stage.Dispose();
        }
        else
        {
            game.KeyBack().Wait(0.4f).Tap(Panel!.quitBtn);
        }

        Assert.True(game.Stage.HasQuit);
        // The quit button leaves its panel standing, since the game ends without closing it first.
        Assert.Equal(byTheWindow ? 0 : 1, Scenes.GetAll<QuitPanel>().Count);
        game.Restart();
        Assert.Contains(41, SaveReadInfo.Instance.DataInfo.unlockedKeys);
    }
}
