using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Storage;
using Ravindle.Engine.UI;
using Ravindle.Services.Overlays;
using Ravindle.Services.Review;

namespace Ravindle.Services.Tests.Review;

public class InGameReviewTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_answers_at_the_next_frame_with_the_information_or_the_error(bool failing)
    {
        var world = ServiceWorlds.Create(out _, new Dictionary<string, object> { [InGameReview.FailSetting] = failing });
        var request = new InGameReview(world).CreateClient().RequestReviewFlow();
        Assert.False(request.IsDone);
        world.Run(1);
        Assert.True(request.IsDone);
        Assert.Equal(failing ? InGameReview.RequestFailed : null, request.Error);
        Assert.Equal(!failing, request.Result != null);
    }

    [Theory]
    [InlineData("star 4", "review: rated 4 of 5")]
    [InlineData("not now", "review: not now")]
    public void The_dialog_shows_once_per_run_and_its_answer_ends_the_launch(string press, string line)
    {
        var world = ServiceWorlds.Create(out var log);
        var review = new InGameReview(world);
        var launch = review.CreateClient().LaunchReviewFlow(new ReviewInfo(0));
        world.Run(1);
        var dialog = world.Find(InGameReview.DialogName)!;
        Assert.True(dialog.SurvivesSceneChanges);
        Assert.False(launch.IsDone);

        world.Click(dialog.FindChild("panel/" + press)!);
        world.Run(1);
        Assert.True(launch.IsDone);
        Assert.Null(world.Find(InGameReview.DialogName));
        Assert.Contains(line, log.Lines);

        // The store's quota: asked again in the same run, it finishes without a dialog.
        var again = review.CreateClient().LaunchReviewFlow(new ReviewInfo(0));
        world.Run(1);
        Assert.True(again.IsDone);
        Assert.Null(world.Find(InGameReview.DialogName));
    }

    [Theory]
    [InlineData("star 5", false)]
    [InlineData("not now", true)]
    public void A_given_rating_is_never_asked_for_again_in_later_runs_while_not_now_is(string press, bool askedNextRun)
    {
        var folder = Directory.CreateTempSubdirectory("ravindle-review-");
        try
        {
            var mark = new DataLayout(folder.FullName).ReviewGiven;
            var world = ServiceWorlds.Create(out _);
            new InGameReview(world, mark).CreateClient().LaunchReviewFlow(new ReviewInfo(0));
            world.Run(1);
            world.Click(world.Find(InGameReview.DialogName)!.FindChild("panel/" + press)!);
            world.Run(1);

            // The next run: a new world and a new stand-in over the same data folder.
            var nextRun = ServiceWorlds.Create(out _);
            var launch = new InGameReview(nextRun, mark).CreateClient().LaunchReviewFlow(new ReviewInfo(0));
            nextRun.Run(1);
            Assert.Equal(askedNextRun, nextRun.Find(InGameReview.DialogName) != null);
            Assert.Equal(!askedNextRun, launch.IsDone);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_dialog_wears_the_host_pictures_when_it_declares_them_and_plain_colours_otherwise(bool declared)
    {
        var world = ServiceWorlds.Create(out _);
        if (declared)
            foreach (var name in OverlaySprites.All) world.Resources.DeclareSprite(name);
        new InGameReview(world).CreateClient().LaunchReviewFlow(new ReviewInfo(0));
        world.Run(1);
        var panel = world.Find(InGameReview.DialogName)!.FindChild("panel")!;

        (string?, Color) Look(SceneObject element) => (element.Get<Image>()!.Sprite?.Name, element.Get<Image>()!.Color);
        Assert.Equal(declared ? (OverlaySprites.Panel, Color.White) : (null, OverlayUi.Cream), Look(panel));
        Assert.Equal(declared ? (OverlaySprites.VideoButton, Color.White) : (null, OverlayUi.Gold), Look(panel.FindChild("star 4")!));
        Assert.Equal(declared ? (OverlaySprites.BackButton, Color.White) : (null, OverlayUi.Red), Look(panel.FindChild("not now")!));
    }
}
