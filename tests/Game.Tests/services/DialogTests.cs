/*
 * Checks the dialogs and player services around the game: alerts, toasts, the spinner, the user
 * centre, the parental check, analytics events and store reviews. Each test opens its own bare
 * game, calls the static entry points, plays frames or taps, and then looks at the scene, the log
 * or the recorded calls. Several of these services answer on a later frame, so the tests also pin
 * down when an answer comes.
 */
using Kelu;
using Starwick.Game.Tests.Runtime;
using Vexa.UC;
using WuzoFWK.Utils;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Services;

public sealed class DialogTests
{
    /// <summary>
    /// Two strings are too few for a button; three are enough, but not on the ios platform. Either
    /// way one log line takes the place of the alert.
    /// </summary>
    [Theory]
    [InlineData("", 2)]
    [InlineData("platform = ios", 3)]
    public void An_alert_needs_a_button_and_its_platform(string settings, int strings)
    {
        using var game = Bare(settings);

        MyAlert.ShowAlertDialog([.. Enumerable.Repeat("text", strings)]);

        Assert.Null(Scenes.Get<AlertView>());
        Assert.StartsWith("AlertView", Assert.Single(game.Logged()));
    }

    [Fact]
    public void A_toast_goes_by_itself_and_only_the_spinner_blocks_touches()
    {
        using var game = Bare();

        WuzoUtils.ShowToast("first", isLong: true);
        WuzoUtils.ShowToast("second", isLong: false);
        game.Frames();
        // The second toast replaces the first, so a single text is left.
        Assert.Equal(("second", false), (Assert.Single(Scenes.GetAll<UiText>()).Text, TouchShield.IsUp));
        game.Until(() => Scenes.Get<UiText>() is null, 2.1f);

        WuzoUtils.ShowLoading();
        // Showing the spinner twice is not counted: one hide takes the shield down.
        WuzoUtils.ShowLoading();
        Assert.True(TouchShield.IsUp);
        WuzoUtils.HideLoading();
        Assert.False(TouchShield.IsUp);
    }

    [Fact]
    public void The_user_centre_has_four_pages_that_fit_the_screen()
    {
        using var game = Bare();
        var button = Control("Centre").Add<UiButton>();
        button.Node.Add<WuzoUCBtn>();
        Action[] openers =
        [
            () => game.Frames().Tap(button),
            WuzoUser.ShowPrivacy, WuzoUser.ShowProtocol, WuzoUser.ShowFirstParentSetting,
        ];
        // A set drops equal titles, so a count of four proves that no two openers lead to the same
        // page.
        var titles = new HashSet<string>();

        foreach (var open in openers)
        {
            open();
            game.Frames();
            titles.Add(Scenes.Get<AlertView>()!.title.Text);
            Assert.InRange(game.Get<UiRect>("Alert/Panel").Height, 0, Screen.Height);
            // Each page is closed before the next opens, so the lookup of the alert finds the new
            // one.
            game.Tap("OK");
        }

        Assert.Equal(4, titles.Count);
    }

    [Fact]
    public void The_parental_check_is_the_gate_whose_pass_calls_back_once_on_the_next_frame_and_whose_back_calls_nothing()
    {
        using var game = Bare();
        var calls = new List<int>();

        // The callback of this abandoned check also writes to calls, so the final comparison would
        // show it if it ever fired.
        WuzoUser.ShowParentVerify(() => calls.Add(Time.Frame));
        game.Frames().Tap(Gate.btnBack).Wait(0.5f);
        Assert.Empty(calls);
        Assert.False(Gate.Node.Active);

        WuzoUser.ShowParentVerify(() => calls.Add(Time.Frame));
        var right = Gate.options.Children[Gate.answerIndex].Require<UiButton>();
        var passed = 0;
        // Notes the frame of the tap itself. The expected list holds one entry, passed + 1, which
        // proves both the delay and that the call comes once.
        right.Clicked += () => passed = Time.Frame;
        game.Frames().Tap(right).Wait(1);

        Assert.Equal([passed + 1], calls);
    }

    [Fact]
    public void The_user_centre_lets_the_title_go_on_at_once_and_keeps_its_events_on_the_computer()
    {
        using var game = Bare();
        var agreed = false;

        WuzoUser.DoInit();
        // A second initialisation must not add a second delegate node, which is counted below with
        // inactive nodes included.
        WuzoUser.DoInit();
        WuzoUser.ShowPrivacyAtFirst(() => agreed = true);
        // Agreement comes inside the call, with no frame played and no page to answer.
        Assert.True(agreed);
        WuzoUser.LogEvent("plain");
        WuzoUser.LogEvent("flag", "on", true);
        WuzoUser.LogEvent("count", "n", 3);
        WuzoUser.LogEvent("share", "x", 0.5f);
        WuzoUser.LogEvent("name", "who", "owl");

        Assert.Single(Scenes.FindEvery("wuzouserdelegate", includeInactive: true));
        Assert.False(WuzoUser.IsLogined());
        Assert.Equal(
            [
                new AnalyticsEvent("plain"), new AnalyticsEvent("flag", "on", true), new AnalyticsEvent("count", "n", 3),
                new AnalyticsEvent("share", "x", 0.5f), new AnalyticsEvent("name", "who", "owl"),
            ],
            Reports);
    }

    [Fact]
    public void Of_two_buttons_reported_before_a_frame_only_the_last_is_answered_and_on_the_frame_loop()
    {
        using var game = Bare();
        var heard = new List<int>();
        var listener = new AlertCloseListener { OnClosedCallback = heard.Add };

        listener.OnClosed(0);
        listener.OnClosed(1);
        Assert.Empty(heard);
        // One frame would do for the delivery; the others show that the answer is not repeated.
        game.Frames(3);

        Assert.Equal([1], heard);
    }

    /// <summary>
    /// A failed request never reaches the launch, so launches stays 0; a failed launch follows a
    /// good request and is counted once.
    /// </summary>
    [Theory]
    [InlineData(ReviewErrorCode.RequestFailed, 0)]
    [InlineData(ReviewErrorCode.LaunchFailed, 1)]
    public void A_review_that_fails_goes_no_further_than_the_log(ReviewErrorCode error, int launches)
    {
        using var game = Bare();
        var store = new FailingStore(error);
        Platform.Reviews = store;

        InAppReview.Instance.Review();
        game.Wait(1);

        Assert.Equal(($"{error}", launches), (Assert.Single(game.Logged()), store.Launches));
    }

    private static ParentVerify Gate => CPManager.Instance.parentVerify!;

    private sealed class FailingStore(ReviewErrorCode error) : IReviewManager
    {
        public int Launches { get; private set; }

        /// <summary>
        /// Lets the request succeed when the error belongs to the launch, so that the second step
        /// is reached.
        /// </summary>
        public void RequestReviewFlow(Action<ReviewErrorCode, object?> answer) =>
            answer(error == ReviewErrorCode.RequestFailed ? error : ReviewErrorCode.NoError, null);

        public void LaunchReviewFlow(object? reviewInfo, Action<ReviewErrorCode> answer)
        {
            Launches++;
            answer(error);
        }
    }
}
