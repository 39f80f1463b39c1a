using Ravindle.Engine.Timing;

namespace Ravindle.Services.Review;

/// <summary>
/// One review client. A request answers with the information a launch needs, or with an error; a launch answers
/// once the store is done with the player, whether or not it showed a dialog.
/// </summary>
public interface IReviewClient
{
    AsyncOperation<ReviewInfo> RequestReviewFlow();

    AsyncOperation LaunchReviewFlow(ReviewInfo info);
}
