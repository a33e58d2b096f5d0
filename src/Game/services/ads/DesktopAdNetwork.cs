namespace Starwick.Game;

/// <summary>
/// Stands in for an advertising network, in the way that <see cref="AdMode"/> says. It never goes online.
/// </summary>
public sealed class DesktopAdNetwork(AdMode mode) : IAdNetwork
{
    public bool IsInitialized { get; private set; }

    /// <summary>How many advertisements have been shown in this run.</summary>
    public int Shown { get; private set; }

    private AdMode Mode => mode;

    public void Initialize() => IsInitialized = true;

    public void Load(AdKind kind, string unitId, Action<IAd?, string?> answer) => Stage.Current.Post(() =>
    {
        if (mode == AdMode.None) answer(null, "advertisements are switched off");
        else answer(new Ad(this, kind), null);
    });

    private sealed class Ad(DesktopAdNetwork network, AdKind kind) : IAd
    {
        public event Action? Opened;

        public event Action? Closed;

        /// <summary>A stand-in never fails.</summary>
        public event Action<string>? FailedToShow { add { } remove { } }

        public bool CanShow { get; private set; } = true;

        public string ResponseInfo => $"{network.Mode} {kind}";

        public void Show(Action<AdReward>? rewarded = null)
        {
            CanShow = false;
            network.Shown++;
            Stage.Current.Post(() => Opened?.Invoke());
            if (network.Mode == AdMode.Card) Dialogs.Instance.AdCard(Finish);
            else Stage.Current.Post(Finish);

            void Finish()
            {
                rewarded?.Invoke(new AdReward("reward", 1));
                Closed?.Invoke();
            }
        }

        public void Destroy() => CanShow = false;
    }
}
