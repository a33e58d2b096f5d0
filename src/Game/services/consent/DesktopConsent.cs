namespace Starwick.Game;

/// <summary>
/// Stands in for the consent service. Where consent is required, a dialog with one button asks once in a run.
/// </summary>
public sealed class DesktopConsent(bool required) : IConsent
{
    private const string Form = "consent";

    private bool given;

    public bool CanRequestAds => given || !required;

    public PrivacyOptionsStatus PrivacyOptions { get; private set; }

    public void Update(ConsentRequest request, Action<string?> answer) => Stage.Current.Post(() =>
    {
        PrivacyOptions = required ? PrivacyOptionsStatus.Required : PrivacyOptionsStatus.NotRequired;
        answer(null);
    });

    public void ShowFormIfRequired(Action<string?> answer)
    {
        if (CanRequestAds) Stage.Current.Post(() => answer(null));
        else ShowPrivacyOptionsForm(answer);
    }

    public void ShowPrivacyOptionsForm(Action<string?> answer) => Dialogs.Instance.Page(Form, () =>
    {
        given = true;
        answer(null);
    });

    public void Reset() => (given, PrivacyOptions) = (false, PrivacyOptionsStatus.Unknown);
}
