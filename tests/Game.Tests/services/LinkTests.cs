/*
 * Checks which links the game opens and what addresses they become. Each test starts a bare game
 * from settings text, calls an entry point or taps a button, and reads the outcome from the
 * sandbox's OpenedLinks. Store holds the settings that store links are built from, and Reviews is
 * the address that its store and package id give.
 */
using Starwick.Game.Tests.Runtime;
using WuzoFWK.Utils;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Services;

public sealed class LinkTests
{
    private const string Store = "storeAddress = https://store.example/apps/\npackageId = a.game\nplatformID = 12\n";
    private const string Reviews = "https://store.example/apps/details?id=a.game&showAllReviews=true";

    /// <summary>
    /// Web links keep their address, with a blank escaped as %20. A market link keeps all that
    /// follows its scheme, while the itms-apps link loses its host too, so "app/id1" lands on the
    /// store set in the settings. Without a store address a market link opens nothing.
    /// </summary>
    [Theory]
    [InlineData(Store, "https://maker.example/a b?c=1;ls", "https://maker.example/a%20b?c=1;ls")]
    [InlineData(Store, "market://details?id=b", "https://store.example/apps/details?id=b")]
    [InlineData(Store, "itms-apps://evil.example/app/id1", "https://store.example/apps/app/id1")]
    [InlineData("", "market://details?id=b", "")]
    [InlineData(Store, "file:///etc/passwd", "")]
    [InlineData(Store, "/bin/sh", "")]
    [InlineData(Store, "javascript:alert(1)", "")]
    [InlineData(Store, "--help https://maker.example", "")]
    [InlineData(Store, "", "")]
    public void Only_web_and_store_links_open(string settings, string link, string expected)
    {
        using var game = Bare(settings);

        DontDestory.OpenMarket_Link(link);
        WuzoUtils.OpenInStore(link);

        // Both entry points must agree, so a link opens twice or not at all.
        Assert.Equal(expected == "" ? [] : [expected, expected], OpenedLinks);
    }

    [Fact]
    public void Every_store_is_reached_through_the_one_address()
    {
        using var game = Bare(Store);

        // The name is escaped to "b%26x%3D1", so it stays one id and adds no query parameter.
        DontDestory.OpenMarket_BkgName("b&x=1");
        DontDestory.OpenHuaweiMarket("c");
        // Only one of these two calls opens a link, the review page made from platformID 12, which
        // is why four calls give three links.
        GetHighPraise.OpenAppStore(1);
        GetHighPraise.OpenAppStore(0);

        Assert.Equal(
            ["details?id=b%26x%3D1", "details?id=c", "us/app/id12?mt=8&action=write-review"],
            OpenedLinks.Select(link => link.Replace("https://store.example/apps/", "")));
    }

    [Theory]
    [InlineData("english", "Remind Me Later", false)]
    [InlineData("english", "Rate it Now", true)]
    [InlineData("chinesetraditional", "給好評", true)]
    public void The_old_rate_alert_opens_the_reviews_on_a_yes_and_a_later_alert_does_not(
        string language, string button, bool opens)
    {
        using var game = Bare($"{Store}language = {language}");

        GetHighPraise.HighPraise();
        game.Frames().Tap(button).Frames();
        // This alert has a yes button of its own. Tapping it must not run what the rate alert left
        // behind, so the count of opened links stays as it was.
        MyAlert.ShowAlertDialog(["Connect Error", "Try again", "OK"]);
        game.Frames().Tap("OK").Frames();

        Assert.Equal(opens ? [Reviews] : [], OpenedLinks);
        Assert.False(TouchShield.IsUp);
    }

    /// <summary>
    /// Under the same Chinese setting this alert writes its button 给好评 where the old one writes
    /// 給好評, so the two tests cannot share their data.
    /// </summary>
    [Theory]
    [InlineData("english", "Remind Me Later", 0)]
    [InlineData("english", "Rate it Now", 1)]
    [InlineData("chinesetraditional", "给好评", 1)]
    public void The_newer_rate_alert_calls_back_and_opens_the_reviews_only_on_a_yes(
        string language, string button, int times)
    {
        using var game = Bare($"{Store}language = {language}");
        var calls = 0;

        WuzoUtils.ShowRateAlert(() => calls++);
        game.Frames().Tap(button).Frames(3);

        Assert.Equal(times, calls);
        Assert.Equal(Enumerable.Repeat(Reviews, times), OpenedLinks);
    }

    [Fact]
    public void Each_kind_of_rate_button_opens_the_reviews_once()
    {
        using var game = In(Wide, Store);
        // This node has its button and collider before HighPraiseBtn comes. The last check shows
        // that no MyCollButton is added then, and the tap still opens a single link.
        var control = Control("Rate");
        control.Add<UiButton>();
        control.Add<BoxCollider>();
        control.Add<HighPraiseBtn>();

        game.Tap(game.Place<HaoPingBtn>(x: 500)).Tap(game.Place<HighPraiseBtn>(x: 1400)).Tap(Target.Pixel(960, 540));

        Assert.Equal([Reviews, Reviews, Reviews], OpenedLinks);
        Assert.Null(control.Get<MyCollButton>());
    }
}
