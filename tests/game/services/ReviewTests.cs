/*
 * Runs AppReviewManager.GoToReview_API with a scripted review dialog and an in-memory URL opener,
 * and checks where the player ends up and how often the callback runs.
 */
namespace Vantolo.Game.Tests;

public sealed class ReviewTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, true, true)]
    public void Any_failure_of_the_dialog_opens_the_store_page_and_the_callback_runs_once(
        bool prepares, bool launches, bool throws)
    {
        var browser = new MemoryUrlOpener();
        using var app = new App(
            new Platform { DataFolder = "", UrlOpener = browser, Review = new Dialog(prepares, launches, throws) });
        var calls = 0;
        AppReviewManager.GoToReview_API(() => calls++);
        // One frame is enough because the dialog's tasks are already completed when they are
        // returned.
        app.Frame(0f);

        Assert.Equal(1, calls);
        // Only a launch that returns true leaves the browser unused. In the last case launches is
        // true too, but the exception wins and the store page is expected.
        string? storePage = launches && !throws ? null : "/store/apps/details?id=" + Device.ApplicationId;
        Assert.Equal(storePage, browser.LastOpened?.PathAndQuery);
    }

    private sealed class Dialog(bool prepares, bool launches, bool throws) : IInAppReview
    {
        public Task<string?> RequestReviewFlowAsync() => Task.FromResult(prepares ? "prepared" : null);

        public Task<bool> LaunchReviewFlowAsync(string reviewInfo) =>
            throws ? Task.FromException<bool>(new InvalidOperationException("The store went away.")) : Task.FromResult(launches);
    }
}
