namespace VexaFMK.AdModule;

public delegate void OnConsentComplete();

public delegate void OnPrivacyOptionRequireStateChanged(bool required);

/// <summary>
/// Leads through the consent step. What goes wrong is only logged, and then the step never completes.
/// </summary>
public sealed class UMPController : Singleton<UMPController>
{
    public event OnConsentComplete? OnConsentCompleteEvent;

    public event OnPrivacyOptionRequireStateChanged? OnPrivacyOptionRequiredStateChangeEvent;

    /// <summary>Whether the parents' area must offer <see cref="ShowPrivacyOptionsForm"/>.</summary>
    public bool PrivacyOptionRequired
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            OnPrivacyOptionRequiredStateChangeEvent?.Invoke(value);
        }
    }

    /// <param name="deviceId">A device on which to try the form; as a rule empty.</param>
    public void Start(string? deviceId)
    {
        var testDevice = string.IsNullOrEmpty(deviceId) ? null : deviceId;
        if (testDevice is not null) Log.Info("set debug ump");
        Platform.Consent.Update(new ConsentRequest(UnderAgeOfConsent: false, testDevice), Unless(ShowForm));
    }

    public void ShowPrivacyOptionsForm() => Platform.Consent.ShowPrivacyOptionsForm(Unless(null));

    public void Reset() => Platform.Consent.Reset();

    /// <summary>An answer that goes on with the next step unless it is an error.</summary>
    private static Action<string?> Unless(Action? next) => error =>
    {
        if (error is null) next?.Invoke();
        else Log.Error(error);
    };

    private void ShowForm()
    {
        Log.Info("ConsentInfoUpdated!");
        Platform.Consent.ShowFormIfRequired(Unless(Complete));
    }

    private void Complete()
    {
        PrivacyOptionRequired = Platform.Consent.PrivacyOptions == PrivacyOptionsStatus.Required;
        OnConsentCompleteEvent?.Invoke();
    }
}
