using System.Globalization;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;
using Ravindle.Services.Overlays;

namespace Ravindle.Services.Review;

/// <summary>One client of the in-game review: the request answers at the next frame, the launch when the dialog closes.</summary>
internal sealed class InGameReviewClient(GameWorld world, InGameReview service) : IReviewClient
{
    /// <summary>Between the game's screens and the platform's own (900) and the video (1000).</summary>
    private const int SortOrder = 800;
    private const int Stars = 5;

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
        ShowDialog(launch);
        return launch;
    }

    private void ShowDialog(AsyncOperation launch)
    {
        var root = OverlayUi.Open(world, InGameReview.DialogName, SortOrder, OverlayUi.Ink.WithAlpha(0.45f));
        world.KeepAcrossScenes(root);
        var panel = OverlayUi.Panel(world, root, "panel", new Spot(0, 0, 640, 340)).Owner;
        OverlayUi.Text(world, panel, "question", "Enjoying Ravindle? Rate it!", new Spot(0, 110, 580, 70), 40, bold: true);

        void Close(string answer)
        {
            world.Log.Line("review: " + answer);
            world.Destroy(root);
            launch.Complete();
        }

        for (var star = 1; star <= Stars; star++)
        {
            var rating = star;
            var text = rating.ToString(CultureInfo.InvariantCulture);
            OverlayUi.Button(world, panel, "star " + text, text, new Spot((star - 3) * 100, 10, 84, 84), OverlayUi.Gold,
                () =>
                {
                    var answer = $"rated {rating} of {Stars}";
                    service.Remember(answer);
                    Close(answer);
                });
        }
        OverlayUi.PressedOnBack(OverlayUi.Button(world, panel, "not now", "Not now", new Spot(0, -110, 260, 76), OverlayUi.Red, () => Close("not now")));
    }
}
