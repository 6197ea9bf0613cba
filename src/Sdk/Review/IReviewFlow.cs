namespace NumberIsles.Sdk;

/// <summary>A store's in-app review service: asks for a ticket, then shows the review with it.</summary>
public interface IReviewFlow
{
    /// <summary>Asks for a review ticket; the operation ends with one or with an error.</summary>
    ReviewOperation<ReviewInfo> Request();

    /// <summary>Shows the review for <paramref name="info"/>; the operation ends with or without an error.</summary>
    ReviewOperation<ReviewInfo> Launch(ReviewInfo info);
}
