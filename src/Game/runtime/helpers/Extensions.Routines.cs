namespace Starwick.Game;

// Without an owner, a routine runs on the MonoBehaviourHelper.
public static partial class Extensions
{
    public static Routine StartCoroutine(this IEnumerator<Wait>? routine, Component? owner = null) =>
        owner is null ? MonoBehaviourHelper.StartCoroutine(routine) : CoroutineUtils.StartCoroutine(owner, routine);

    public static Routine StartCoroutine(this IRoutine supplier, Component? owner = null) =>
        supplier.GetRountine().StartCoroutine(owner);

    public static Routine StartCoroutine(this IDone source, Component? owner = null) =>
        CoroutineUtils.StartCoroutine(owner ?? MonoBehaviourHelper.Instance, source);

    public static void StopCoroutine(this Routine? handle) => MonoBehaviourHelper.StopCoroutine(handle);

    public static void StopCoroutine(this IEnumerator<Wait> _, string methodName) =>
        MonoBehaviourHelper.StopCoroutine(methodName);

    public static void StopAllCoroutines(this IEnumerator<Wait> _) => MonoBehaviourHelper.StopAllCoroutines();

    /// <summary>Runs an action after some seconds. A second call before then replaces the action of both.</summary>
    public static void Invoke(this Action action, float time)
    {
        var host = MonoBehaviourHelper.Instance;
        host.InvokeHandler = action;
        host.After(time, host.InvokeHandle);
    }
}
