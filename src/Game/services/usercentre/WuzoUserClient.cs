using Kelu;

namespace Vexa.UC;

/// <summary>The user centre of a computer: pages of plain text, nobody to log in, and events that stay here.</summary>
public sealed class WuzoUserClient : IWuzoUserClient
{
    private readonly SceneDelegate delegateObj = new Node("wuzouserdelegate").Add<SceneDelegate>();
    private Action? parentVerifyRequestCallback;

    public void ShowUC() => Dialogs.Instance.Page("about");

    public void ShowPrivacy() => Dialogs.Instance.Page("privacy");

    public void ShowProtocol() => Dialogs.Instance.Page("terms");

    public void ShowFirstParentSetting() => Dialogs.Instance.Page("parents");

    /// <summary>Asks the parents' gate. A pass runs the callback in the next frame; leaving it runs nothing.</summary>
    public void ShowParentVerify(Action? callback)
    {
        parentVerifyRequestCallback = callback;

        // Touches are answered before the frame's components take their turn, so a pass is handed on a frame later.
        CPManager.Instance.ShowParentVerify(passed =>
        {
            if (passed) Stage.Current.Post(onParentVerified);
        });
    }

    /// <summary>There is nothing to agree to, so this answers at once.</summary>
    public void ShowPrivacyAtFirst(Action? onPrivacyAgreed) => onPrivacyAgreed?.Invoke();

    public bool IsLogined() => false;

    /// <summary>For a parental check to report that it was passed.</summary>
    public void onParentVerified() => InvokeAction(parentVerifyRequestCallback);

    /// <summary>Runs a callback in the next frame, in place of any that is waiting for it.</summary>
    public void InvokeAction(Action? callback) => delegateObj.callback = callback;

    public void LogEvent(string eventName) => Platform.Analytics.Send(new AnalyticsEvent(eventName));

    public void LogEvent(string eventName, string propertyName, double propertyValue) =>
        Send(eventName, propertyName, propertyValue);

    public void LogEvent(string eventName, string propertyName, float propertyValue) =>
        Send(eventName, propertyName, propertyValue);

    public void LogEvent(string eventName, string propertyName, string propertyValue) =>
        Send(eventName, propertyName, propertyValue);

    public void LogEvent(string eventName, string propertyName, int propertyValue) =>
        Send(eventName, propertyName, propertyValue);

    public void LogEvent(string eventName, string propertyName, bool propertyValue) =>
        Send(eventName, propertyName, propertyValue);

    private static void Send(string name, string property, object value) =>
        Platform.Analytics.Send(new AnalyticsEvent(name, property, value));

    /// <summary>Holds a callback until its turn in the frame.</summary>
    public sealed class SceneDelegate : Component
    {
        public Action? callback;

        public bool needAction => callback is not null;

        protected override void OnCreate() => Node.KeepAcrossScenes();

        protected override void OnFrame() => Interlocked.Exchange(ref callback, null)?.Invoke();
    }
}
