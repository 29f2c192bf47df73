namespace Vantolo.Engine;

/// <summary>The app store's own review dialog.</summary>
public interface IInAppReview
{
    /// <summary>Prepares a review and gives what <see cref="LaunchReviewFlowAsync"/> needs; none on an error.</summary>
    Task<string?> RequestReviewFlowAsync();

    /// <summary>Shows the dialog; false on an error.</summary>
    Task<bool> LaunchReviewFlowAsync(string reviewInfo);
}

/// <summary>A device without an app store has no review dialog, and says so.</summary>
public sealed class UnavailableReview : IInAppReview
{
    public Task<string?> RequestReviewFlowAsync() => Task.FromResult<string?>(null);

    public Task<bool> LaunchReviewFlowAsync(string reviewInfo) => Task.FromResult(false);
}
