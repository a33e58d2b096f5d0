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
}
