namespace Delvo.Platform.Services.Review;

public enum ReviewErrorCode
{
    NoError,
    ServiceUnavailable,
    Failed,
}

/// <summary>What the store hands out for one launch of its review flow.</summary>
public sealed record ReviewInfo(string Token);

/// <summary>The answer to a request: the information, or the error that stands in its place.</summary>
public readonly record struct ReviewRequest(ReviewErrorCode Error, ReviewInfo? Info);

/// <summary>The store's in-app review flow: request the information, then launch the flow with it.</summary>
public interface IStoreReview
{
    Task<ReviewRequest> RequestReviewFlowAsync();

    /// <summary>Completes when the flow has closed; the store does not say whether a review was written.</summary>
    Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info);
}
