namespace Starwick.Game;

public enum AdKind
{
    Interstitial,
    Rewarded,
}

public readonly record struct AdReward(string Type, int Amount);

/// <summary>Where advertisements come from.</summary>
public interface IAdNetwork
{
    void Initialize();

    /// <summary>Answers with an advertisement, or else with what went wrong, if it knows.</summary>
    void Load(AdKind kind, string unitId, Action<IAd?, string?> answer);
}

/// <summary>One loaded advertisement, which can be shown once.</summary>
public interface IAd
{
    event Action? Opened;

    event Action? Closed;

    event Action<string>? FailedToShow;

    bool CanShow { get; }

    string ResponseInfo { get; }

    void Show(Action<AdReward>? rewarded = null);

    void Destroy();
}
