/*
 * Plays the way from the logo through the title to the first room, and the conditions that may
 * disturb it: repeated taps, missing templates, a restart and the counting loader. Most tests
 * start the whole game with the Sandbox content and steer it by taps, then compare the stored
 * progress, the reports and the open scene with what a player should get. Durations are in game
 * time, taken from Time.Now.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Runtime;

public sealed class StartUpTests
{
    /// <summary>Each step of a chain of tweens and waits may begin a frame late.</summary>
    private const double Slack = 0.07;

    /// <summary>
    /// Times count from the comic's first frame. The four panels arrive at 0, 2.5, 5 and 7.5
    /// seconds, the comic is stored as watched at 8.1, the loading overlay opens at 11.1 and closes
    /// 3 seconds later.
    /// </summary>
    [Fact]
    public void A_first_visit_leads_from_the_logo_through_the_comic_to_the_map_and_a_second_skips_the_comic()
    {
        using var game = Start().Wait(0.5f);
        Assert.Equal("", Audio.GetNowMusicClipName());

        game.Tap("bg").Wait(1).Tap("StartButton").Wait(0.5f);
        Assert.Equal(("SelectRoom_Bg", false), (Audio.GetNowMusicClipName(), game["Comic"].Active));

        var comic = game.Get<OPAnim>("Comic");
        game.Tap("StartButton").Until(() => comic.HasBegun, 0.1f);
        var start = Time.Now;
        Assert.False(game["upCanvas"].Active);
        Node[] panels = [comic.OneTf, comic.TwoTf, comic.ThreeTf, comic.FourTf];
        // A panel counts as arrived once it is within 30 of the middle. The loop waits for them in
        // turn, so a panel that came too early would be noticed only if its predecessor was late.
        foreach (var (index, panel) in panels.Index()) Expect(index * 2.5, () => MathF.Abs(panel.X) < 30);
        Expect(8.1, () => (bool)Stored["watchedOPAnim"]!);
        Expect(11.1, () => Loading.IsOpen);
        var tuneAt = Audio.musicAudioSource.Position;
        Assert.Equal(3, game.SecondsUntil(() => !Loading.IsOpen), Slack);
        // The tune must run on through the loading without a restart. The remainder allows for a
        // loop that wraps round within those three seconds.
        Assert.Equal((tuneAt + 3) % Audio.musicAudioSource.Clip!.Length, Audio.musicAudioSource.Position, Slack);
        Assert.Equal(SceneNameType.SelectRoom, ActiveRoom);
        Assert.Equal((1, 1), ((int)Stored["OpenGameTimes"]!, (int)Stored["GetInRoom"]!));
        Assert.True((bool)Stored["firstInGame"]!);
        Assert.Single(Reports, report => report.Name == "开始按钮");

        // The restart keeps the stored progress, so the overlay must open within 0.1 seconds of
        // the tap, which leaves no time for a comic.
        game.Restart().ToTitle().Tap("StartButton").Until(() => Loading.IsOpen, 0.1f);

        void Expect(double time, Func<bool> happened)
        {
            game.Until(happened);
            Assert.Equal(time, Time.Now - start, Slack);
        }
    }

    [Fact]
    public void Left_alone_the_logo_gives_way_to_the_title()
    {
        using var game = Start();

        Assert.InRange(game.SecondsUntil(() => game["upCanvas"].Active), 2, 3);
        Assert.False(game["Logo"].Active);
    }

    [Theory]
    [InlineData("ads = instant")]
    [InlineData("ads = none")]
    public void Tapping_start_over_and_over_loads_the_main_scene_once(string settings)
    {
        using var game = Start(settings).ToTitle();
        // With the comic marked as watched, the first tap goes straight to loading.
        SaveReadInfo.Instance.DataInfo.watchedOPAnim = true;
        // The place is read before the first tap, so that the later taps strike the bare pixel
        // whatever has become of the button.
        var (button, pixel) = (game.Get<MyCollButton>("StartButton"), ((Target)"StartButton").OnScreen);

        game.Tap(button);
        Assert.False(button.canClick);
        for (var tap = 0; tap < 5; tap++) game.Tap(Target.Pixel(pixel.X, pixel.Y));
        game.Wait(5);

        // One report and one counted entry show that the five further taps did nothing.
        Assert.Single(Reports, report => report.Name == "开始按钮");
        Assert.Equal((1, false), ((int)Stored["GetInRoom"]!, Loading.IsOpen));
    }

    [Fact]
    public async Task The_overlay_that_the_start_button_opens_is_read_ahead_and_costs_its_frame_no_picture()
    {
        var content = ShippedContent.Library.With([]);
        await Boot.ReadAhead(content);
        using var game = Start(content: content).ToTitle();
        Painter.Detail = 0.1f;
        // Painting the title first records the pictures it needs itself. The count taken after it
        // can then grow only through the overlay's frame.
        using var title = Painter.Screenshot(192, 108);
        var recorded = content.PictureMemory.Recordings;

        Start_Anim.LoadMainScene();
        using var overlay = Painter.Screenshot(192, 108);

        Assert.True(Loading.IsOpen);
        Assert.Equal(recorded, content.PictureMemory.Recordings);
    }

    [Fact]
    public void A_service_that_is_first_used_in_the_title_s_last_frame_still_outlives_the_title()
    {
        using var game = Start().Frames();
        // Reading these properties is what brings the services into being, so it has to happen
        // here, while the title is still the scene about to be unloaded.
        Component[] services = [Switcher, Audio, GameObjectPool.Instance, MyEvent.Instance, CoroutineHelper.Instance];

        Start_Anim.LoadMainScene();
        game.Frames();

        Assert.DoesNotContain(services, service => service.IsDestroyed);
    }

    [Fact]
    public void As_it_comes_the_game_asks_nothing_of_the_web_and_shows_no_advertisement()
    {
        var web = new FakeWeb("");
        // The host is set up by hand and not through Start, because Start would write a settings
        // file. Here the game runs on its defaults.
        using var game = Play.Start(host => host with { Content = Content, Web = web }).ToTitle();

        game.Tap("StartButton").Until(() => Loading.IsOpen).Room(Wide).Back();

        Assert.Empty(web.Asked);
        Assert.Empty(OpenedLinks);
        Assert.Null(Dialogs.Existing);
    }

    [Fact]
    public void The_game_starts_without_the_shared_templates()
    {
        var content = Content.Without("FloorClothes").Without("DragedClothes").Without("Banshi/RenBanshiCanvas");
        using var game = Start(content: content).Room(Wide);

        Assert.Equal(Wide, ActiveRoom);
    }

    [Fact]
    public void The_counting_loader_adds_the_main_scene_after_100_frames_and_is_then_unloaded()
    {
        // This scene holds nothing but a node with the loader component, so the hundred frames are
        // counted without the shipped scene's furnishing.
        var loader = new ContentFile("Scenes/Loading.yaml", "children: [{ name: Loader, AsyncLoading: {} }]");
        using var game = Start(content: Content.With([loader])).Frames(3);

        Switcher.AsyncLoad(SceneNameType.Home);
        // Seconds times frames per second gives frames. The upper bound leaves ten frames for the
        // scenes to change.
        Assert.InRange(game.SecondsUntil(() => Scenes.Find("MyGlobal") != null) * Time.FramesPerSecond, 100, 110);
        game.Wait(1);

        // The loader's node must be gone, or it would linger beside the main scene that was added
        // to it.
        Assert.Null(Scenes.Find("Loader"));
        game.Room(Wide);
        Assert.Equal(Wide, ActiveRoom);
    }
}
