namespace Starwick.Game;

/// <summary>
/// Routines that wait and then do one thing. The caller starts them, as a rule on the persistent runner.
/// </summary>
/// <example><c>CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(Unlock, 0.5f));</c></example>
public static class DelayToInvoke
{
    public static IEnumerator<Wait> DelayToInvokeDo(Action? action, float delaySeconds) =>
        After(Wait.Seconds(delaySeconds), action);

    public static IEnumerator<Wait> DelayToInvokeDoEndFrame(Action? action) => After(Wait.EndOfFrame, action);

    /// <summary>With no frames to wait, the action runs inside the call that starts the routine.</summary>
    public static IEnumerator<Wait> DelayToInvokeFrame(Action? action, int frameCount)
    {
        for (var frame = 0; frame < frameCount; frame++) yield return Wait.NextFrame;
        action?.Invoke();
    }

    public static IEnumerator<Wait> DelayToInvokeUntil(Action? action, Func<bool> condition) =>
        After(Wait.Until(condition), action);

    public static IEnumerator<Wait> DelayToInvokeWhile(Action? action, Func<bool> condition) =>
        After(Wait.While(condition), action);

    private static IEnumerator<Wait> After(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
