namespace Starwick.Game;

/// <summary>The request for a review of a platform that the game does not run on. It is meant to do nothing.</summary>
public static class RequestStoreReview
{
    public static void RequestReview()
    {
    }
}
