namespace Vantolo.Game;

/// <summary>One app store's ways to ask for a review. The callback runs once, when the store has been handed over to.</summary>
public interface IReview
{
    void GoToReview_API(Action? callback);

    void GoToReview_URL(Action? callback);
}

/// <summary>A store that is reached through the game's page on it.</summary>
public abstract class StorePageReview(string page) : IReview
{
    public virtual void GoToReview_API(Action? callback) => GoToReview_URL(callback);

    public void GoToReview_URL(Action? callback)
    {
        Device.OpenUrl(page);
        callback?.Invoke();
    }
}

/// <summary>The Android store, which has a review dialog; whenever that fails, the page opens instead.</summary>
public sealed class Review_Android() : StorePageReview("https://play.google.com/store/apps/details?id=" + Device.ApplicationId)
{
    private static IInAppReview reviewManager => Device.Review;

    public override void GoToReview_API(Action? callback) => Job.Run(async () =>
    {
        if (await ShowsDialog())
            callback?.Invoke();
        else
            GoToReview_URL(callback);
    });

    // A store client that throws instead of answering false must not swallow the caller's callback.
    private static async Task<bool> ShowsDialog()
    {
        try
        {
            return await reviewManager.RequestReviewFlowAsync() is { } info && await reviewManager.LaunchReviewFlowAsync(info);
        }
        catch (Exception error)
        {
            Log.Warning($"The review dialog failed: {error.Message}");
            return false;
        }
    }
}

/// <summary>The Amazon store. Kept for a build for that store; the game asks the Android store only, so far.</summary>
public sealed class Review_Amazon() : StorePageReview("https://www.amazon.com/gp/mas/dl/android?p=" + Device.ApplicationId);

/// <summary>The iOS store. Kept for a build for that store; the game asks the Android store only, so far.</summary>
public sealed class Review_IOS() : StorePageReview("https://apps.apple.com/app/id" + StoreId)
{
    /// <summary>The store assigns it on release.</summary>
    private const string StoreId = "";
}
