using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;

namespace Ravindle.Services.Review;

/// <summary>One client of the in-game review: the request answers at the next frame, the launch when the dialog closes.</summary>
internal sealed class InGameReviewClient(GameWorld world, InGameReview service) : IReviewClient
{
    private readonly FrameTimer timer = new(world, "review service");

    public AsyncOperation<ReviewInfo> RequestReviewFlow()
    {
        var request = new AsyncOperation<ReviewInfo>();
        timer.After(1, () =>
        {
            if (world.Settings.GetBool(InGameReview.FailSetting, false)) request.Complete(InGameReview.RequestFailed);
            else request.Complete(new ReviewInfo(world.Clock.Frame));
        });
        return request;
    }

    public AsyncOperation LaunchReviewFlow(ReviewInfo info)
    {
        var launch = new AsyncOperation();
        if (service.DialogShown || service.Rated)
        {
            // The store's quota: a second ask in the same run, or any ask after a rating, shows nothing and just finishes.
            timer.After(1, () => launch.Complete());
            return launch;
        }
        service.DialogShown = true;
        world.Log.Line($"review: dialog for the request of frame {info.RequestedOnFrame}");
        RatingDialog.Show(world, service, timer, launch);
        return launch;
    }
}
