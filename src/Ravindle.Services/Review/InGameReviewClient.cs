using System.Globalization;
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Timing;
using Ravindle.Services.Overlays;

namespace Ravindle.Services.Review;

/// <summary>One client of the in-game review: the request answers at once, the launch when the dialog closes.</summary>
internal sealed class InGameReviewClient(GameWorld world, InGameReview service) : IReviewClient
{
    /// <summary>The dialog's top object, so scenes and tests can find it.</summary>
    public const string DialogName = "review dialog";

    private const int Stars = 5;

    public AsyncOperation<ReviewInfo> RequestReviewFlow()
    {
        var request = new AsyncOperation<ReviewInfo>();
        if (world.Settings.GetBool(InGameReview.FailSetting, false)) request.Complete(InGameReview.RequestFailed);
        else request.Complete(new ReviewInfo(world.Clock.Frame));
        return request;
    }

    public AsyncOperation LaunchReviewFlow(ReviewInfo info)
    {
        var launch = new AsyncOperation();
        if (service.DialogShown)
        {
            // The store's quota: a second ask in the same run shows nothing and just finishes.
            launch.Complete();
            return launch;
        }
        service.DialogShown = true;
        ShowDialog(launch);
        return launch;
    }

    private void ShowDialog(AsyncOperation launch)
    {
        var root = OverlayBuilder.Canvas(world, DialogName);
        OverlayBuilder.Cover(world, root, "review shade", "white", Color.Black.WithAlpha(0.45f));
        var centre = new Vector2(0.5f, 0.5f);
        var panel = OverlayBuilder.Box(world, root, "review panel", centre, Vector2.Zero, new Vector2(640, 360), "panel-cream");
        var title = OverlayBuilder.Box(world, panel, "review title", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(560, 80), "white", Color.Clear);
        OverlayBuilder.Text(world, title, "review question", "Enjoying Ravindle? Rate it!", 40, OverlayBuilder.Ink);

        void Close(string answer)
        {
            world.Log.Line("Review: " + answer);
            world.Destroy(root);
            launch.Complete();
        }

        for (var star = 1; star <= Stars; star++)
        {
            var rating = star;
            var offset = new Vector2((star - 3) * 100, 10);
            OverlayBuilder.Button(world, panel, "review star " + star.ToString(CultureInfo.InvariantCulture), centre, offset, new Vector2(88, 88),
                "coin", rating.ToString(CultureInfo.InvariantCulture), () => Close($"rated {rating} of {Stars}"));
        }
        OverlayBuilder.Button(world, panel, "review later", new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(260, 84),
            "button-red", "Not now", () => Close("not now"));
    }
}
