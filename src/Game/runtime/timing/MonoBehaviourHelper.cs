/*
 * Keeps the created component in a per-run static slot, through which the static methods start and
 * stop routines on it, while its frame and destruction turns run delegates that plain objects
 * assign. Routines started from an enumerator are listed with their handles, so that they can
 * later be found by enumerator or method name. OnCreate must have filled the slot first.
 */
namespace Starwick.Game;

/// <summary>Lends frames and routines to the framework's plain objects. It stands in the main scene.</summary>
public sealed class MonoBehaviourHelper : Component
{
    private static readonly PerRun<MonoBehaviourHelper> Stored = new();

    /// <summary>Runs every frame.</summary>
    public Action? OnUpdate;

    /// <summary>Nothing runs it.</summary>
    public Action? OnGUIEvent;

    public Action? OnDestroyEvent;

    /// <summary>What <see cref="Extensions.Invoke"/> is about to run.</summary>
    public Action? InvokeHandler;

    private readonly List<(IEnumerator<Wait> Steps, Routine Handle)> started = [];

    public static MonoBehaviourHelper Instance => Stored.Value;

    public static MonoBehaviourHelper? InstanceHelper => Stored.Value;

    public float realTime { get; private set; }

    public float realDeltaTime { get; private set; }

    public static Routine StartCoroutine(IEnumerator<Wait>? routine)
    {
        // Null becomes an empty routine; any other enumerator is kept as it is, so stopping by
        // reference finds it.
        var steps = CoroutineUtils.AsCoroutine(routine);
        var handle = CoroutineUtils.StartCoroutine(Instance, steps);
        // Finished entries leave the list only here, at the next start.
        Instance.started.RemoveAll(static each => !each.Handle.IsRunning);
        Instance.started.Add((steps, handle));
        return handle;
    }

    public static Routine StartCoroutine(IRoutine supplier) => StartCoroutine(supplier.GetRountine());

    /// <summary>
    /// This one is not listed, so stopping by enumerator or name does not find it; keep the handle.
    /// </summary>
    public static Routine StartCoroutine(IDone source) => CoroutineUtils.StartCoroutine(Instance, source);

    public static void StopCoroutine(Routine? handle) => handle?.Stop();

    public static void StopCoroutine(IEnumerator<Wait> routine) => Stop(steps => steps == routine);

    /// <summary>Stops the routines that a method of this name made, whose name the compiler gives their type.</summary>
    public static void StopCoroutine(string methodName) =>
        Stop(steps => steps.GetType().Name.StartsWith($"<{methodName}>", StringComparison.Ordinal));

    public static void StopAllCoroutines() => Instance.StopRoutines();

    public void InvokeHandle() => InvokeHandler?.Invoke();

    /// <summary>
    /// Seeding the clock makes the first delta count from creation, not from zero.
    /// </summary>
    protected override void OnCreate() => (Stored.Value, realTime) = (this, (float)Time.RealNow);

    /// <summary>
    /// The delta is computed before realTime is overwritten: from 10 to 10.25 gives 0.25. OnUpdate
    /// then sees both new values.
    /// </summary>
    protected override void OnFrame()
    {
        (realDeltaTime, realTime) = ((float)Time.RealNow - realTime, (float)Time.RealNow);
        OnUpdate?.Invoke();
    }

    protected override void OnDestroyed()
    {
        OnDestroyEvent?.Invoke();
        OnGUIEvent = OnDestroyEvent = null;
    }

    /// <summary>
    /// Stops every match, not just the first, and leaves the entries listed.
    /// </summary>
    private static void Stop(Predicate<IEnumerator<Wait>> matches)
    {
        foreach (var (steps, handle) in Instance.started)
        {
            if (matches(steps)) handle.Stop();
        }
    }
}
