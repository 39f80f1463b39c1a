/*
 * Plays the review dialog of InGameReview in headless worlds, frame by frame. A test starts a
 * request or a launch on a client, runs frames, and then reads the outcome from the returned
 * operation, the dialog's objects, the log and Rated. Answer finds buttons by name and presses
 * them through Click, which runs a frame of its own for each press, so presses count towards the
 * frames that have passed. Settled is the wait before a press is taken.
 */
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
        // The setting alone decides the outcome: the request is made the same way in both rows,
        // and exactly one of Error and Result is filled in once the frame has run.
        var world = ServiceWorlds.Create(out _, new Dictionary<string, object> { [InGameReview.FailSetting] = failing });
        var request = new InGameReview(world).CreateClient().RequestReviewFlow();
        Assert.False(request.IsDone);
        world.Run(1);
        Assert.True(request.IsDone);
        Assert.Equal(failing ? InGameReview.RequestFailed : null, request.Error);
        Assert.Equal(!failing, request.Result != null);
    }

    /// <summary>Half a second after the dialog came on, when it takes presses.</summary>
    private const int Settled = 30;

    /// <summary>Presses the dialog's buttons in turn, by name.</summary>
    private static void Answer(GameWorld world, string presses)
    {
        // The bar separates presses because button names such as "not now" hold spaces. The dialog
        // is looked up again for every press, so a press after it has gone fails the test with a
        // null reference instead of being skipped.
        foreach (var press in presses.Split('|')) world.Click(world.Find(InGameReview.DialogName)!.FindChild("panel/" + press)!);
    }

    /// <summary>
    /// The second row shows that the last star chosen counts, and the fourth that a chosen star is
    /// dropped when the player then says "not now".
    /// </summary>
    [Theory]
    [InlineData("star 4|rate", "review: rated 4 of 5")]
    [InlineData("star 2|star 5|rate", "review: rated 5 of 5")]
    [InlineData("not now", "review: not now")]
    [InlineData("star 3|not now", "review: not now")]
    public void The_dialog_shows_once_per_run_and_its_answer_ends_the_launch(string presses, string line)
    {
        var world = ServiceWorlds.Create(out var log);
        var review = new InGameReview(world);
        var launch = review.CreateClient().LaunchReviewFlow(new ReviewInfo(0));
        world.Run(Settled);
        var dialog = world.Find(InGameReview.DialogName)!;
        // The dialog belongs to the run and not to a scene, so loading another scene while it is
        // up must not take it away and leave the launch waiting.
        Assert.True(dialog.SurvivesSceneChanges);
        Assert.False(launch.IsDone);

        Answer(world, presses);
        // Each press has already run its own frame; this further one lets the closing finish
        // before the launch and the dialog are checked.
        world.Run(1);
        Assert.True(launch.IsDone);
        Assert.Null(world.Find(InGameReview.DialogName));
        Assert.Contains(line, log.Lines);

        // The expected flag comes from the log line: "review: rated 4 of 5" needs Rated to be
        // true, "review: not now" needs false.
        Assert.Equal(line.StartsWith("review: rated", StringComparison.Ordinal), review.Rated);

        // The store's quota: asked again in the same run, it finishes without a dialog.
        var again = review.CreateClient().LaunchReviewFlow(new ReviewInfo(0));
        // One frame is enough here, since there is no answer to wait for. This holds after "not
        // now" as well as after a rating.
        world.Run(1);
        Assert.True(again.IsDone);
        Assert.Null(world.Find(InGameReview.DialogName));
    }

    [Fact]
    public void A_star_only_chooses_and_nothing_is_taken_in_the_first_half_second()
    {
        var world = ServiceWorlds.Create(out var log);
        var review = new InGameReview(world);
        var launch = review.CreateClient().LaunchReviewFlow(new ReviewInfo(0));
        world.Run(1);
        Assert.False(world.Find(InGameReview.DialogName)!.FindChild("panel/rate")!.Get<Button>()!.Interactable);
        // Frame 1 has run, and each Answer runs one more, so these 28 presses fill frames 2 to 29:
        // stars on even frames, "not now" on odd ones. A "not now" that was taken would close the
        // dialog and make a later press fail.
        for (var frame = 2; frame < Settled; frame++) Answer(world, frame % 2 == 0 ? "star 3" : "not now");
        Assert.NotNull(world.Find(InGameReview.DialogName));
        // The opening question still stands, so none of the early star presses was taken as a
        // choice.
        Assert.Equal("Enjoying Ravindle? Rate it!", world.Find(InGameReview.DialogName)!.FindChild("panel/question")!.Get<TextLabel>()!.PlainText);

        // This press runs frame 30, the first one in which the dialog takes it.
        Answer(world, "star 3");
        Assert.False(review.Rated);
        Assert.False(launch.IsDone);
        Assert.Equal("3 of 5: press Rate to give it.", world.Find(InGameReview.DialogName)!.FindChild("panel/question")!.Get<TextLabel>()!.PlainText);
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("review: rated", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("star 5|rate", false)]
    [InlineData("not now", true)]
    public void A_given_rating_is_never_asked_for_again_in_later_runs_while_not_now_is(string press, bool askedNextRun)
    {
        var folder = Directory.CreateTempSubdirectory("ravindle-review-");
        // The folder is deleted in the finally block, so a failed check leaves nothing behind in
        // the temporary directory.
        try
        {
            // Both runs get this same mark. It is all that links them, as the second has its own
            // world and its own InGameReview.
            var mark = new DataLayout(folder.FullName).ReviewGiven;
            var world = ServiceWorlds.Create(out _);
            new InGameReview(world, mark).CreateClient().LaunchReviewFlow(new ReviewInfo(0));
            world.Run(Settled);
            Answer(world, press);
            world.Run(1);

            // The next run: a new world and a new stand-in over the same data folder.
            var nextRun = ServiceWorlds.Create(out _);
            var launch = new InGameReview(nextRun, mark).CreateClient().LaunchReviewFlow(new ReviewInfo(0));
            nextRun.Run(1);
            // The two checks are opposites: after "star 5|rate" no dialog comes and the launch is
            // done within a frame, while after "not now" the dialog is up and the launch waits for
            // an answer.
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
        // The sprites are declared before the launch, so the dialog finds them when it is built.
        if (declared)
            foreach (var name in OverlaySprites.All) world.Resources.DeclareSprite(name);
        new InGameReview(world).CreateClient().LaunchReviewFlow(new ReviewInfo(0));
        world.Run(1);
        var panel = world.Find(InGameReview.DialogName)!.FindChild("panel")!;

        (string?, Color) Look(SceneObject element) => (element.Get<Image>()!.Sprite?.Name, element.Get<Image>()!.Color);
        // Sprite and colour are compared as a pair, so a picture still tinted with its plain
        // colour fails, and so does a plain element left white.
        Assert.Equal(declared ? (OverlaySprites.Panel, Color.White) : (null, OverlayUi.Cream), Look(panel));
        Assert.Equal(declared ? (OverlaySprites.VideoButton, Color.White) : (null, OverlayUi.Gold), Look(panel.FindChild("star 4")!));
        Assert.Equal(declared ? (OverlaySprites.BackButton, Color.White) : (null, OverlayUi.Red), Look(panel.FindChild("not now")!));
    }
}
