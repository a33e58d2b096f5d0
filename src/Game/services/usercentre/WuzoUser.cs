/*
 * Forwards calls to one stored IWuzoUserClient, so that callers need no reference to it. No order
 * of calls is needed: whichever member first reads `client` builds it, and DoInit merely brings
 * that moment forward.
 */
namespace Vexa.UC;

/// <summary>The static front of <see cref="IWuzoUserClient"/>.</summary>
public static class WuzoUser
{
    private static readonly PerRun<IWuzoUserClient?> Stored = new();

    /// <summary>
    /// Reads the store itself, since going through `client` would build one and make the answer
    /// true.
    /// </summary>
    public static bool inited => Stored.Value is not null;

    public static IWuzoUserClient client => Stored.Value ??= new WuzoUserClient();

    /// <summary>
    /// Building the client also creates its "wuzouserdelegate" node; a second call finds the client
    /// stored and changes nothing.
    /// </summary>
    public static void DoInit() => _ = client;

    public static void ShowPrivacyAtFirst(Action? callback) => client.ShowPrivacyAtFirst(callback);

    public static void ShowUC() => client.ShowUC();

    public static void ShowPrivacy() => client.ShowPrivacy();

    public static void ShowProtocol() => client.ShowProtocol();

    public static void ShowFirstParentSetting() => client.ShowFirstParentSetting();

    public static void ShowParentVerify(Action? callback) => client.ShowParentVerify(callback);

    public static bool IsLogined() => client.IsLogined();

    public static void LogEvent(string evtName) => client.LogEvent(evtName);

    public static void LogEvent(string evtName, string propertyName, string propertyValue) =>
        client.LogEvent(evtName, propertyName, propertyValue);

    /// <summary>
    /// Without this overload an int would widen to float and be logged as one.
    /// </summary>
    public static void LogEvent(string evtName, string propertyName, int propertyValue) =>
        client.LogEvent(evtName, propertyName, propertyValue);

    public static void LogEvent(string evtName, string propertyName, float propertyValue) =>
        client.LogEvent(evtName, propertyName, propertyValue);

    public static void LogEvent(string evtName, string propertyName, double propertyValue) =>
        client.LogEvent(evtName, propertyName, propertyValue);

    public static void LogEvent(string evtName, string propertyName, bool propertyValue) =>
        client.LogEvent(evtName, propertyName, propertyValue);
}
