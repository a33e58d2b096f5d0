namespace Starwick.Game;

/// <summary>The static front of the persistent runner, <see cref="CoroutineHelper"/>.</summary>
public static partial class CoroutineUtils
{
    public static Routine StartCoroutine_z(IEnumerator<Wait> routine) => CoroutineHelper.StartCoroutineStatic(routine);

    /// <summary>Stops a routine ("Corounine" is "coroutine").</summary>
    public static void StopCorounine_z(Routine? handle) => CoroutineHelper.StopCoroutineStatic(handle);

    /// <summary>Does something after some seconds, whatever has become of the caller by then.</summary>
    public static Routine Later(float seconds, Action? action) =>
        StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(action, seconds));
}
