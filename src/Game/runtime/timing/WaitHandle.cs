namespace Starwick.Game;

/// <summary>One wait of <see cref="WaitHandle"/>, in frames or in real seconds.</summary>
public readonly record struct DWaitData<T>(
    T startIndex, T duration, Action finishHandle, Predicate<DWaitData<T>> timeover);

/// <summary>Runs actions after some frames or real seconds. Nothing cancels one. It stands in the main scene.</summary>
public sealed class WaitHandle : Component
{
    private static readonly PerRun<WaitHandle> Stored = new();

    private static readonly Predicate<DWaitData<int>> FrameCheckFunc =
        wait => Time.Frame - wait.startIndex >= wait.duration;

    private static readonly Predicate<DWaitData<double>> SecondsCheckFunc =
        wait => Time.RealNow - wait.startIndex >= wait.duration - Time.Tolerance;

    private readonly List<DWaitData<int>> AllFrameWaits = [];
    private readonly List<DWaitData<double>> AllSecondsWaits = [];

    public static WaitHandle Instance => Stored.Value;

    public static void StartAfterFrames(int frame, Action action) =>
        Instance.AllFrameWaits.Add(new(Time.Frame, frame, action, FrameCheckFunc));

    public static void StartAfterSeconds(float seconds, Action action) =>
        Instance.AllSecondsWaits.Add(new(Time.RealNow, seconds, action, SecondsCheckFunc));

    protected override void OnCreate() => Stored.Value = this;

    protected override void OnFrame()
    {
        RunExpired(AllFrameWaits);
        RunExpired(AllSecondsWaits);
    }

    /// <summary>A wait that an action adds is reached by the same pass.</summary>
    private static void RunExpired<T>(List<DWaitData<T>> waits)
    {
        for (var i = 0; i < waits.Count; i++)
        {
            if (!waits[i].timeover(waits[i])) continue;
            Log.Guard(waits[i].finishHandle);
            waits.RemoveAt(i--);
        }
    }
}
