namespace Starwick.Game;

/// <summary>The videos that earn a reward. With none loaded, a full-screen advertisement takes its place.</summary>
public sealed class AdMobRewardedAds : AdService<AdMobRewardedAds>
{
    public AdSlots rewardedAds { get; } = new(AdKind.Rewarded);

    protected override AdSlots Slots => rewardedAds;

    public void InitRewardAds(int adCount) => StartStock(adCount);

    public void RequestRewardedAd()
    {
        Log.Info("start load RewardedAd");
        Slots.Request(MyConst.MyGameId.Ad_video, Watch, error => Log.Error($"激励视频加载失败 with error : {error}"));
    }

    /// <summary>After the video, runs <paramref name="call"/> if the reward was earned and the other if not.</summary>
    public void ShowAds(CallBack? call, CallBack? callTwo) => ShowAds(earned => (earned ? call : callTwo)?.Invoke());

    /// <summary>Tells whether the reward was earned. With nothing to show, an alert shows and nobody is told.</summary>
    public void ShowAds(CallBack<bool>? call)
    {
        if (TakeTurn(earned => call?.Invoke(earned)) is { } video)
        {
            MyFlurry.LogEvent("播放激励视频的次数");
            video.Show(Earn);
        }
        else if (AdMobInterstitialAds.Instance.HaveLoadedAds())
        {
            MyFlurry.LogEvent("激励视频播放出插屏的次数");
            AdMobInterstitialAds.Instance.ShowAds_FakeReward(() => call?.Invoke(true));
        }
        else
        {
            ShowNetworkAlert();
        }
    }

    protected override void Request() => RequestRewardedAd();

    private void Earn(AdReward reward)
    {
        Counts = true;
        Log.Info($"激励视频获得奖励 {reward.Type}   {reward.Amount}");
    }

    private void Watch(IAd video)
    {
        Log.Error("激励视频加载成功");
        video.Closed += () =>
        {
            Retire(video);
            RequestRewardedAd();
            Log.Error("激励视频关闭");
        };
        video.FailedToShow += error =>
        {
            Retire(video);
            Log.Error($"激励视频没显示出来 with error : {error}");
        };
    }
}
