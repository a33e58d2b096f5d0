namespace Starwick.Game;

/// <summary>Keeps the latest events in memory. Nothing leaves the computer, and nothing is saved.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    private const int MostEvents = 1000;

    private readonly Queue<AnalyticsEvent> events = [];

    /// <summary>Oldest first.</summary>
    public IReadOnlyCollection<AnalyticsEvent> Events => events;

    public void CheckDependencies(Action<AnalyticsStatus> answer) =>
        Stage.Current.Post(() => answer(AnalyticsStatus.Available));

    public void Send(AnalyticsEvent happened)
    {
        if (events.Count == MostEvents) events.Dequeue();
        events.Enqueue(happened);
    }
}
