namespace WuzoFWK;

/// <summary>The permission to track. Only some phones ask for it; here it is granted at once.</summary>
public static class ATT
{
    public static void OnReady(Action<bool>? completeAction) => completeAction?.Invoke(true);
}
