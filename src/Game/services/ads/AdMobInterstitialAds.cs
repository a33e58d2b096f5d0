namespace Starwick.Game;

/// <summary>The full-screen advertisements. Callers decide when one is due, and go on in their callback.</summary>
public sealed class AdMobInterstitialAds : AdService<AdMobInterstitialAds>
{
    private static readonly PerRun<bool> NetworkStarted = new();

    public static bool isInitMobileAdsSDK => NetworkStarted.Value;

    public AdSlots interstitialAds { get; } = new(AdKind.Interstitial);

    protected override AdSlots Slots => interstitialAds;

    /// <summary>
    /// Starts the network: at once without the permission to track, and otherwise when consent allows.
    /// </summary>
    public static void InitMobileAds(bool attGranted)
    {
        UMPController.Instance.OnConsentCompleteEvent += () => InitAdmob(attGranted);
        if (attGranted) UMPController.Instance.Start("");
        InitAdmob(attGranted);
    }

    public static void InitAdmob(bool attGranted)
    {
        if (isInitMobileAdsSDK || (attGranted && !Platform.Consent.CanRequestAds)) return;
        NetworkStarted.Value = true;
        Platform.Ads.Initialize();
    }

    public void InitInterstitialAds(int adCount) => StartStock(adCount);

    public void RequestInterstitial()
    {
        Log.Info("start load InterstitialAd");
        Slots.Request(MyConst.MyGameId.Ad_interstitial, Watch, error => Log.Error($"---插屏加载失败 with error : {error}"));
    }

    public bool HaveLoadedAds() => Slots.FirstShowable is not null;

    /// <summary>Calls back exactly once: after the advertisement, or at once if there is none to show.</summary>
    public void ShowAds(CallBack? call)
    {
        if (TakeTurn(_ => call?.Invoke()) is not { } ad)
        {
            call?.Invoke();
            return;
        }

        Log.Error("---插屏显示");
        ad.Show();
    }

    /// <summary>
    /// Tells whether the advertisement really opened. With none to show, an alert shows and nobody is told.
    /// </summary>
    public void ShowAds_FakeReward(CallBack<bool>? call)
    {
        if (TakeTurn(opened => call?.Invoke(opened)) is { } ad) ad.Show();
        else ShowNetworkAlert();
    }

    /// <summary>Calls back only after an advertisement that really opened.</summary>
    public void ShowAds_FakeReward(CallBack? call) => ShowAds_FakeReward(opened =>
    {
        if (opened) call?.Invoke();
    });

    protected override void Request() => RequestInterstitial();

    private void Watch(IAd ad)
    {
        Log.Error($"---插屏加载success {ad.ResponseInfo}");
        ad.Opened += () =>
        {
            Counts = true;
            Log.Info("插屏显示");
        };
        ad.Closed += () =>
        {
            Retire(ad);
            RequestInterstitial();
            ad.Destroy();
            Log.Error("---插屏关闭");
        };
        ad.FailedToShow += error =>
        {
            Retire(ad);
            ad.Destroy();
            Log.Error($"---插屏没显示出来 with error : {error}");
        };
    }
}
