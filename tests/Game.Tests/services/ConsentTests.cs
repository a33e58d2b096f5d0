/*
 * Checks when consent lets the advertising network start. Each test puts a FakeAds into
 * Platform.Ads, begins initialisation and reads how often the network was started. The cases are
 * consent that needs no form, a form that waits for the player, and a consent step that ends in an
 * error.
 */
using VexaFMK.AdModule;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Services;

public sealed class ConsentTests
{
    private readonly FakeAds network = new();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Where_there_is_nothing_to_ask_the_network_starts_at_once_and_only_once(bool required, bool mayTrack)
    {
        using var game = Bare($"consentRequired = {required}");
        Platform.Ads = network;

        AdMobInterstitialAds.InitMobileAds(mayTrack);
        Assert.Equal(1, network.Starts);
        // A second of play gives a late consent answer the chance to start the network again,
        // which the count of 1 rules out.
        game.Wait(1);

        Assert.Equal((1, false), (network.Starts, UMPController.Instance.PrivacyOptionRequired));
        Assert.Null(Scenes.Get<AlertView>());
    }

    [Fact]
    public void A_required_form_holds_the_network_back_until_it_is_answered()
    {
        using var game = Start("consentRequired = true");
        Platform.Ads = network;
        var changes = new List<bool>();
        UMPController.Instance.OnPrivacyOptionRequiredStateChangeEvent += changes.Add;

        game.Wait(5);
        Assert.Equal(0, network.Starts);
        game.Tap("OK").Frames();
        // Asking again after the answer must neither start the network twice nor report the
        // privacy option a second time.
        UMPController.Instance.Start("");
        game.Wait(1);

        Assert.Equal(1, network.Starts);
        Assert.Equal([true], changes);
    }

    /// <summary>
    /// Exactly one step fails in each row: the update in the first, the form after a good update in
    /// the second. That makes update ?? form the message to expect.
    /// </summary>
    [Theory]
    [InlineData("no update", null)]
    [InlineData(null, "no form")]
    public void A_step_that_fails_is_logged_and_never_starts_the_network(string? update, string? form)
    {
        using var game = Bare();
        (Platform.Ads, Platform.Consent) = (network, new FailingConsent(update, form));

        AdMobInterstitialAds.InitMobileAds(attGranted: true);
        game.Wait(1);

        Assert.Equal(0, network.Starts);
        Assert.Contains((LogLevel.Error, update ?? form!), game.Log.Lines);
    }

    /// <summary>It allows advertisements from its first answer on, so only the error holds them back.</summary>
    private sealed class FailingConsent(string? update, string? form) : IConsent
    {
        public bool CanRequestAds { get; private set; }

        public PrivacyOptionsStatus PrivacyOptions => PrivacyOptionsStatus.Unknown;

        /// <summary>
        /// The answer is posted to the stage, so it arrives only when the test plays on.
        /// </summary>
        public void Update(ConsentRequest request, Action<string?> answer) => Stage.Current.Post(() =>
        {
            CanRequestAds = true;
            answer(update);
        });

        public void ShowFormIfRequired(Action<string?> answer) => answer(form);

        public void ShowPrivacyOptionsForm(Action<string?> answer) => answer(form);

        public void Reset() => CanRequestAds = false;
    }
}
