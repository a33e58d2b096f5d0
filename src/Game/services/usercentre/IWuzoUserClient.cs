namespace Vexa.UC;

/// <summary>The maker's user centre ("UC"), with its pages, its parental check and its own analytics.</summary>
public interface IWuzoUserClient
{
    void ShowUC();

    void ShowPrivacy();

    /// <summary>Shows the terms of use.</summary>
    void ShowProtocol();

    /// <summary>Calls back only if a parent passes the check.</summary>
    void ShowParentVerify(Action? callback);

    void ShowPrivacyAtFirst(Action? onPrivacyAgreed);

    bool IsLogined();

    void ShowFirstParentSetting();

    void LogEvent(string eventName);

    void LogEvent(string eventName, string propertyName, double propertyValue);

    void LogEvent(string eventName, string propertyName, float propertyValue);

    void LogEvent(string eventName, string propertyName, string propertyValue);

    void LogEvent(string eventName, string propertyName, int propertyValue);

    void LogEvent(string eventName, string propertyName, bool propertyValue);
}
