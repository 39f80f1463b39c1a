/*
 * Acts as both the review service and its client: CreateClient hands back the same object, so
 * requests from all clients land in the same lists. The operations are returned unfinished, and a
 * test completes them through those lists.
 */
using Ravindle.Engine.Timing;
using Ravindle.Services.Review;

namespace Ravindle.Game.Tests;

/// <summary>A review service that counts what it is asked and lets the test answer the requests.</summary>
internal sealed class RecordedReview : IReviewService, IReviewClient
{
    public int Clients { get; private set; }
    public List<AsyncOperation<ReviewInfo>> Requests { get; } = new();
    public List<AsyncOperation> Launches { get; } = new();

    public IReviewClient CreateClient()
    {
        Clients++;
        return this;
    }

    public AsyncOperation<ReviewInfo> RequestReviewFlow()
    {
        var request = new AsyncOperation<ReviewInfo>();
        Requests.Add(request);
        return request;
    }

    public AsyncOperation LaunchReviewFlow(ReviewInfo info)
    {
        var launch = new AsyncOperation();
        Launches.Add(launch);
        return launch;
    }
}
