/*
 * Runs a review as a routine in two steps, waiting for each answer: the request supplies the info
 * for the launch, and a failed request skips it.
 */
namespace Starwick.Game;

/// <summary>Asks the store to ask for a review. The outcome is only logged.</summary>
public sealed class InAppReview : MonoSingleton<InAppReview>
{
    private IReviewManager _reviewManager = null!;

    public override void Init() => _reviewManager = Platform.Reviews;

    public void Review() => StartRoutine(RequestAndLaunch());

    private IEnumerator<Wait> RequestAndLaunch()
    {
        (ReviewErrorCode? error, object? info) = (null, null);
        _reviewManager.RequestReviewFlow((code, answer) => (error, info) = (code, answer));
        yield return Wait.Until(() => error is not null);

        if (error == ReviewErrorCode.NoError)
        {
            // Still holds the request's NoError; unless cleared, the wait below would end at once
            // and success be logged before the launch answers.
            error = null;
            _reviewManager.LaunchReviewFlow(info, code => error = code);
            yield return Wait.Until(() => error is not null);
        }

        Log.Info(error == ReviewErrorCode.NoError ? "InAppReview Success" : $"{error}");
    }
}
