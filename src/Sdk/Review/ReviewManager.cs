namespace NumberIsles.Sdk;

/// <summary>
/// The store's in-app review flow. A desktop has no store to rate in, so unless a review service is
/// installed both calls finish at once with an error, and the game falls back to opening the store's web
/// page of the app, as it does on a device without the store.
/// </summary>
public sealed class ReviewManager
{
    public const string Unavailable = "The in-app review flow is not available on this platform.";
    public const string NoTicket = "There is no review ticket to launch.";

    /// <summary>The review service every manager talks to; null where there is none.</summary>
    public static IReviewFlow? store { get; set; }

    /// <summary>Asks for a review ticket.</summary>
    public ReviewOperation<ReviewInfo> RequestReviewFlow() => store?.Request() ?? Failed(Unavailable);

    /// <summary>Shows the review flow for a ticket.</summary>
    public ReviewOperation<ReviewInfo> LaunchReviewFlow(ReviewInfo? info)
    {
        if (info == null) return Failed(NoTicket);
        return store?.Launch(info) ?? Failed(Unavailable);
    }

    private static ReviewOperation<ReviewInfo> Failed(string why)
    {
        var op = new ReviewOperation<ReviewInfo>();
        op.Fail(why);
        return op;
    }
}
