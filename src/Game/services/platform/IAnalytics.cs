namespace Starwick.Game;

public enum AnalyticsStatus
{
    Available,
    Unavailable,
}

/// <summary>Something that happened, with at most one named value.</summary>
public readonly record struct AnalyticsEvent(string Name, string? Property = null, object? Value = null);

/// <summary>The back end that takes the game's events.</summary>
public interface IAnalytics
{
    void CheckDependencies(Action<AnalyticsStatus> answer);

    void Send(AnalyticsEvent happened);
}
