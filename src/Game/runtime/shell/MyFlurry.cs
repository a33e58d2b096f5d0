namespace Starwick.Game;

/// <summary>Reports named events and durations. What is logged before the back end is ready is dropped.</summary>
public sealed class MyFlurry : MonoSingleton<MyFlurry>
{
    private static readonly PerRun<bool> Ready = new();
    private static readonly PerRun<Dictionary<string, double>> Timers = new(() => []);

    public static bool isFirebaseInit => Ready.Value;

    /// <summary>The running timers, each with the real time at which it started.</summary>
    public static IReadOnlyDictionary<string, double> timer_Dic => Timers.Value;

    public static void LogEvent(string eventName)
    {
        if (isFirebaseInit) Platform.Analytics.Send(new AnalyticsEvent(eventName));
    }

    /// <summary>A timer that is running starts again.</summary>
    public static void StartTime(string eventName) => Timers.Value[eventName] = Time.RealNow;

    public static void EndTime(string eventName)
    {
        if (!Timers.Value.Remove(eventName, out var start))
            Log.Error($"The timer \"{eventName}\" is not running.");
        else if (isFirebaseInit)
            Platform.Analytics.Send(new AnalyticsEvent(eventName, "time", (float)(Time.RealNow - start)));
    }

    public void InitFirebase()
    {
        Node.KeepAcrossScenes();
        Platform.Analytics.CheckDependencies(status =>
        {
            if (status == AnalyticsStatus.Available) Ready.Value = true;
            else Log.Error($"Analytics stay off: {status}.");
        });
    }
}
