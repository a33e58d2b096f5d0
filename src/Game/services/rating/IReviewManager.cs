namespace Starwick.Game;

public enum ReviewErrorCode
{
    NoError,
    RequestFailed,
    LaunchFailed,
}

/// <summary>The store's own request for a review. Whether anything shows is the store's decision.</summary>
public interface IReviewManager
{
    /// <summary>Answers with what <see cref="LaunchReviewFlow"/> needs.</summary>
    void RequestReviewFlow(Action<ReviewErrorCode, object?> answer);

    void LaunchReviewFlow(object? reviewInfo, Action<ReviewErrorCode> answer);
}

/// <summary>A store that always agrees, and always decides to show nothing.</summary>
public sealed class DesktopReviewManager : IReviewManager
{
    public void RequestReviewFlow(Action<ReviewErrorCode, object?> answer) =>
        Stage.Current.Post(() => answer(ReviewErrorCode.NoError, this));

    public void LaunchReviewFlow(object? reviewInfo, Action<ReviewErrorCode> answer) =>
        Stage.Current.Post(() => answer(ReviewErrorCode.NoError));
}
