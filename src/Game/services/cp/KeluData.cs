namespace Kelu;

/// <summary>What the promotions share for the run: the server's configuration and the analytics names they raise.</summary>
public static class KeluData
{
    private static readonly PerRun<Config> Current = new(() => new Config());
    private static readonly PerRun<Action<string>?> Listeners = new();

    /// <summary>The run's one configuration, empty and not ready until the server has answered.</summary>
    public static Config config => Current.Value;

    /// <summary>
    /// Raised with an analytics event's name, if anybody listens. The title forwards it to the analytics service; the
    /// manager logs it.
    /// </summary>
    public static ref Action<string>? OnLogEvent => ref Listeners.Value;

    /// <summary>Whether the computer's language is a Chinese one.</summary>
    public static bool IsZh => Settings.Current.Language.ToString().Contains("Chinese", StringComparison.Ordinal);

    /// <summary>Everyone listening, in the order they subscribed.</summary>
    internal static Delegate[] Subscribers => OnLogEvent?.GetInvocationList() ?? [];

    /// <summary>Raises <see cref="OnLogEvent"/> if anybody listens.</summary>
    public static void LogEvent(string eventName) => OnLogEvent?.Invoke(eventName);
}
