namespace NumberIsles.Sdk;

/// <summary>
/// The store's in-app review flow. A desktop has no store to rate in, so both calls finish at once with an
/// error, and the game falls back to opening the store's web page of the app, as it does on a device without
/// the store.
/// </summary>
public sealed class ReviewManager
{
    public const string Unavailable = "The in-app review flow is not available on this platform.";

    /// <summary>Asks for a review ticket.</summary>
    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var op = new ReviewOperation<ReviewInfo>();
        op.Fail(Unavailable);
        return op;
    }

    /// <summary>Shows the review flow for a ticket.</summary>
    public ReviewOperation<ReviewInfo> LaunchReviewFlow(ReviewInfo? info)
    {
        var op = new ReviewOperation<ReviewInfo>();
        op.Fail(info == null ? "There is no review ticket to launch." : Unavailable);
        return op;
    }
}
