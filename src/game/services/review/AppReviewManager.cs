namespace Vantolo.Game;

/// <summary>Sends the player to the game's page in the app store, or to the store's own review dialog.</summary>
public static class AppReviewManager
{
    /// <summary>The variant for the store that the game came from.</summary>
    public static IReview? review
    {
        get => App.State<State>().Review;
        set => App.State<State>().Review = value;
    }

    public static void GoToReview_URL(Action? callback = null)
    {
        if (review is null)
            GoToTempReview(callback);
        else
            review.GoToReview_URL(callback);
    }

    public static void GoToReview_API(Action? callback = null)
    {
        if (review is null)
            GoToTempReview(callback);
        else
            review.GoToReview_API(callback);
    }

    private static void GoToTempReview(Action? callback) => new Review_Android().GoToReview_URL(callback);

    private sealed class State
    {
        public IReview? Review = new Review_Android();
    }
}
