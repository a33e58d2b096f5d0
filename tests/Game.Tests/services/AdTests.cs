/*
 * Checks how advertisements hold the game, silence it and pay out rewards. The first tests run
 * whole games under different ad settings, and the others put a fake network behind the two ad
 * services, report what happens to the advertisement on screen, and step frames until the
 * callbacks have run. The callbacks write into one shared list, whose content and order are then
 * compared.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Services;

public sealed class AdTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so the network and the list start out fresh.
    /// </summary>
    private readonly FakeAds network = new();
    private readonly List<string> heard = [];

    private static AdMobInterstitialAds Ads => AdMobInterstitialAds.Instance;

    private static AdMobRewardedAds Videos => AdMobRewardedAds.Instance;

    /// <summary>
    /// Sound and music together, so one comparison shows that both are silent or both are back.
    /// </summary>
    private static (float, float) Volumes => (Audio.soundVolume, Audio.musicAudioSource.Volume);

    [Fact]
    public void A_card_silences_and_holds_the_game_at_the_start_and_on_the_way_back_but_not_on_the_way_in()
    {
        using var game = Start("ads = card").ToTitle().Tap("StartButton").Wait(10);
        Assert.Equal(((0, 0), false), (Volumes, game["Comic"].Active));

        game.Tap("AdCard/Close").Frames();
        Assert.Equal(((1, 1), true), (Volumes, game["Comic"].Active));

        // Going in adds no card to the one shown at the start. The way back brings the second.
        game.Until(() => Loading.IsOpen).Room(Wide);
        Assert.Equal(1, AdsShown);

        game.Tap("Back_Btn").Wait(10);
        // The room has not changed yet: the way back waits until the card is closed.
        Assert.Equal((2, Wide), (AdsShown, ActiveRoom));
        game.Tap("AdCard/Close").UntilSettled();
        Assert.Equal(SceneNameType.SelectRoom, ActiveRoom);
    }

    [Theory]
    [InlineData("", "clue video")]
    [InlineData("ads = none", "")]
    public void Rewards_come_by_themselves_unless_advertisements_are_off(string settings, string expected)
    {
        using var game = Start(settings).Frames(3);

        Ads.ShowAds_FakeReward(() => heard.Add("clue"));
        game.Frames(3);
        Videos.ShowAds(() => heard.Add("video"), () => heard.Add("nothing"));
        game.Frames(3);

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Equal(expected == "" ? "Connect Error" : null, Scenes.Get<AlertView>()?.title.Text);
    }

    [Fact]
    public void With_nothing_loaded_the_caller_goes_on_at_once_and_only_an_empty_stock_is_refilled()
    {
        using var game = Bare();
        Platform.Ads = network;

        // The stock is empty, so this call starts a load. The next finds that load on its way and
        // starts none, which leaves the count at 1.
        Ads.ShowAds(() => heard.Add("empty"));
        Ads.ShowAds(() => heard.Add("on its way"));

        Assert.Equal(["empty", "on its way"], heard);
        Assert.Equal((1, (1, 1)), (network.Loads, Volumes));
    }

    [Theory]
    [InlineData("open close", true, 1)]
    [InlineData("fail", false, 0)]
    public void The_sound_is_back_before_the_caller_goes_on_and_only_a_close_loads_the_next(
        string steps, bool opened, int stock)
    {
        using var game = Stocked();

        Ads.ShowAds_FakeReward(result => heard.Add($"{result} {Volumes}"));
        game.Wait(1);
        network.OnScreen!.Report(steps);
        // Reporting alone changes nothing yet. The sound and the callback come with the frames
        // that follow.
        Assert.Equal((0, 0), Volumes);
        game.Frames(3);

        Assert.Equal([$"{opened} (1, 1)"], heard);
        // A close loads the next one, so the stock is back to 1. A failure leaves it at 0.
        Assert.Equal(stock, Ads.interstitialAds.Count);
    }

    [Fact]
    public void Each_video_must_earn_its_own_reward()
    {
        using var game = Stocked();

        // The earned reward comes first, so a mark left over from it would wrongly pay for the
        // video that is merely closed.
        foreach (var steps in new[] { "reward close", "close", "fail" })
        {
            Videos.ShowAds(() => heard.Add("earned"), () => heard.Add("not"));
            network.OnScreen!.Report(steps);
            game.Frames();
        }

        Assert.Equal(["earned", "not", "not"], heard);
    }

    [Theory]
    [InlineData("open close", "earned")]
    [InlineData("fail", "")]
    public void Without_a_video_a_full_screen_advertisement_earns_the_reward(string steps, string expected)
    {
        // Has to be set before the services start, because they load their stock then.
        network.SoldOut.Add(AdKind.Rewarded);
        using var game = Stocked();

        Videos.ShowAds(() => heard.Add("earned"), () => heard.Add("not"));
        network.OnScreen!.Report(steps);
        game.Frames();

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Equal("激励视频播放出插屏的次数", Assert.Single(Reports).Name);
    }

    /// <summary>
    /// The network goes in before the two services start, so that they load from it, one
    /// advertisement each. The frames at the end let those loads arrive.
    /// </summary>
    private Play Stocked()
    {
        var game = Bare();
        Platform.Ads = network;
        MyFlurry.Instance.InitFirebase();
        Ads.InitInterstitialAds(1);
        Videos.InitRewardAds(1);
        return game.Frames();
    }
}
