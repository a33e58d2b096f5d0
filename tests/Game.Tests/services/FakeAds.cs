namespace Starwick.Game.Tests.Services;

/// <summary>A network whose advertisements do what the test tells them, when it tells them.</summary>
internal sealed class FakeAds : IAdNetwork
{
    /// <summary>Loads of these kinds fail.</summary>
    public HashSet<AdKind> SoldOut { get; } = [];

    public int Starts { get; private set; }

    public int Loads { get; private set; }

    /// <summary>The one that was shown last.</summary>
    public Ad? OnScreen { get; private set; }

    public void Initialize() => Starts++;

    public void Load(AdKind kind, string unitId, Action<IAd?, string?> answer)
    {
        Loads++;
        Stage.Current.Post(() => answer(SoldOut.Contains(kind) ? null : new Ad(this), null));
    }

    public sealed class Ad(FakeAds network) : IAd
    {
        private Action<AdReward>? rewarded;

        public event Action? Opened;

        public event Action? Closed;

        public event Action<string>? FailedToShow;

        public bool CanShow { get; private set; } = true;

        public string ResponseInfo => "fake";

        public void Show(Action<AdReward>? rewarded = null) =>
            (CanShow, network.OnScreen, this.rewarded) = (false, this, rewarded);

        public void Destroy() => CanShow = false;

        /// <param name="steps">Some of "open", "reward", "close" and "fail".</param>
        public void Report(string steps)
        {
            if (steps.Contains("open")) Opened?.Invoke();
            if (steps.Contains("reward")) rewarded?.Invoke(new AdReward("star", 1));
            if (steps.Contains("close")) Closed?.Invoke();
            if (steps.Contains("fail")) FailedToShow?.Invoke("broken");
        }
    }
}
