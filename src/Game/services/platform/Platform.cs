namespace Starwick.Game;

/// <summary>
/// The services that a phone would provide. Each is the desktop's stand-in until a test puts another there.
/// </summary>
/// <remarks>All of them answer on the frame loop, at the top of a later frame.</remarks>
public static class Platform
{
    private static readonly PerRun<IAdNetwork> AdNetwork = new(() => new DesktopAdNetwork(Settings.Current.Ads));
    private static readonly PerRun<IConsent> ConsentService =
        new(() => new DesktopConsent(Settings.Current.ConsentRequired));
    private static readonly PerRun<IAnalytics> AnalyticsService = new(() => new LocalAnalytics());
    private static readonly PerRun<IReviewManager> ReviewService = new(() => new DesktopReviewManager());

    public static ref IAdNetwork Ads => ref AdNetwork.Value;

    public static ref IConsent Consent => ref ConsentService.Value;

    public static ref IAnalytics Analytics => ref AnalyticsService.Value;

    public static ref IReviewManager Reviews => ref ReviewService.Value;
}
