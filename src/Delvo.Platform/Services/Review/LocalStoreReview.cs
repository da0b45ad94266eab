using Delvo.Platform.Services.Analytics;

namespace Delvo.Platform.Services.Review;

/// <summary>The store's review flow on this machine: there is no store, so each request and launch is recorded in the event log.</summary>
public sealed class LocalStoreReview(EventLog log, LocalFaults faults) : IStoreReview
{
    private const string Source = "review";

    public Task<ReviewRequest> RequestReviewFlowAsync()
    {
        var failed = faults.Fails(LocalCall.ReviewRequest);
        log.Write(Source, "request", ("error", (failed ? ReviewErrorCode.ServiceUnavailable : ReviewErrorCode.NoError).ToString()));
        return Task.FromResult(failed
            ? new ReviewRequest(ReviewErrorCode.ServiceUnavailable, null)
            : new ReviewRequest(ReviewErrorCode.NoError, new ReviewInfo(Guid.NewGuid().ToString("N"))));
    }

    public Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info)
    {
        var error = faults.Fails(LocalCall.ReviewLaunch) ? ReviewErrorCode.Failed : ReviewErrorCode.NoError;
        log.Write(Source, "launch", ("error", error.ToString()));
        return Task.FromResult(error);
    }
}
