namespace Starwick.Game;

public enum PrivacyOptionsStatus
{
    Unknown,
    NotRequired,
    Required,
}

/// <param name="TestDevice">
/// A device that is to count as being in the European Economic Area, for trying the form.
/// </param>
public readonly record struct ConsentRequest(bool UnderAgeOfConsent, string? TestDevice);

/// <summary>The service that asks for consent to advertising. Each answer is what went wrong, or none.</summary>
public interface IConsent
{
    bool CanRequestAds { get; }

    PrivacyOptionsStatus PrivacyOptions { get; }

    void Update(ConsentRequest request, Action<string?> answer);

    /// <summary>Answers when the form has been dismissed, or without one if none is required.</summary>
    void ShowFormIfRequired(Action<string?> answer);

    void ShowPrivacyOptionsForm(Action<string?> answer);

    /// <summary>Forgets the consent that was given.</summary>
    void Reset();
}
