using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Services;

public sealed class SettingsTests
{
    [Theory]
    [InlineData("ads = 1", "instant, card, none")]
    [InlineData("ads", "NAME = VALUE")]
    [InlineData("adverts = card", "adverts")]
    [InlineData("consentRequired = perhaps", "true or false")]
    [InlineData("storeAddress = file:///bin", "http")]
    [InlineData("promoAddress = ftp://maker.example", "http")]
    [InlineData("privacyHost = maker.example/privacy", "host")]
    public void A_bad_line_is_named_and_costs_no_other_setting(string line, string hint)
    {
        using var game = Bare($"# mine\r\n{line}\r\n\r\nlanguage = Chinese\r\n");

        var settings = Settings.Current;

        Assert.Equal((AdMode.Instant, false, ""), (settings.Ads, settings.ConsentRequired, settings.StoreAddress));
        Assert.Equal(SystemLanguage.Chinese, settings.Language);
        var (level, message) = Assert.Single(game.Log.Lines);
        Assert.Equal(LogLevel.Problem, level);
        Assert.Matches($"^settings.txt:2: .*{hint}", message);
    }

    [Fact]
    public void The_promotion_addresses_and_the_privacy_host_are_empty_unless_the_file_names_them()
    {
        using (Bare(""))
        {
            var none = Settings.Current;
            Assert.Equal(("", "", "", ""), (none.PromoAddress, none.MoreAppsAddress, none.PromoIndexAddress, none.PrivacyHost));
        }

        using var game = Bare(
            "promoAddress = http://127.0.0.1:8080\nmoreAppsAddress = https://maker.example/more\n" +
            "promoIndexAddress = https://maker.example/index\nprivacyHost = maker.example\n");
        var set = Settings.Current;
        Assert.Equal(
            ("http://127.0.0.1:8080", "https://maker.example/more", "https://maker.example/index", "maker.example"),
            (set.PromoAddress, set.MoreAppsAddress, set.PromoIndexAddress, set.PrivacyHost));
        Assert.Empty(game.Log.Lines);
    }
}
