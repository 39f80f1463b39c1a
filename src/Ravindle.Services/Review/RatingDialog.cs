using System.Globalization;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Services.Overlays;

namespace Ravindle.Services.Review;

/// <summary>
/// The in-game rating dialog: five stars to choose from, "Rate" to give the chosen one and "Not now". A star only
/// chooses, so no single press gives a rating; and for its first half second the dialog takes presses without
/// acting on them, so a press meant for what was there before it lands on nothing.
/// </summary>
internal static class RatingDialog
{
    /// <summary>Between the game's screens and the platform's own (900) and the video (1000).</summary>
    private const int SortOrder = 800;
    private const int Stars = 5;
    private const double SettleSeconds = 0.5;

    public static void Show(GameWorld world, InGameReview service, FrameTimer timer, AsyncOperation launch)
    {
        var root = OverlayUi.Open(world, InGameReview.DialogName, SortOrder, OverlayUi.Ink.WithAlpha(0.45f));
        world.KeepAcrossScenes(root);
        var panel = OverlayUi.Panel(world, root, "panel", new Spot(0, 0, 640, 340)).Owner;
        var question = OverlayUi.Text(world, panel, "question", OverlayTexts.Text(world, "rating_question"), new Spot(0, 112, 600, 96), 40, bold: true);
        // Some languages say it at length, and the player may choose large text: the host draws it smaller then.
        question.Owner.Add(new ShrinksToFit());
        var settled = false;
        timer.After(FrameTimer.Frames(SettleSeconds), () => settled = true);
        var chosen = 0;
        var stars = new List<Image>();

        void Close(string answer)
        {
            world.Log.Line("review: " + answer);
            world.Destroy(root);
            launch.Complete();
        }

        var rate = OverlayUi.Button(world, panel, "rate", OverlayTexts.Text(world, "rating_rate"), new Spot(150, -110, 260, 76), OverlayUi.Green, () =>
        {
            var answer = $"rated {chosen} of {Stars}";
            service.Remember(answer);
            Close(answer);
        });
        // Until a star is chosen there is nothing to give.
        rate.Get<Button>()!.Interactable = false;
        for (var star = 1; star <= Stars; star++)
        {
            var rating = star;
            var text = rating.ToString(CultureInfo.InvariantCulture);
            var button = OverlayUi.Button(world, panel, "star " + text, text, new Spot((star - 3) * 100, 10, 84, 84), OverlayUi.Gold, () =>
            {
                if (!settled) return;
                chosen = rating;
                question.Text = OverlayTexts.Text(world, "rating_chosen", rating, Stars);
                rate.Get<Button>()!.Interactable = true;
                // The stars up to the chosen one stay lit, the rest fade.
                for (var i = 0; i < stars.Count; i++) stars[i].Color = i < rating ? Lit(stars[i]) : OverlayUi.Greyed;
            });
            stars.Add(button.Get<Image>()!);
        }
        OverlayUi.PressedOnBack(OverlayUi.Button(world, panel, "not now", OverlayTexts.Text(world, "rating_not_now"), new Spot(-150, -110, 260, 76), OverlayUi.Red, () =>
        {
            if (settled) Close("not now");
        }));
    }

    /// <summary>A star's own look: white over the host's picture, gold without one.</summary>
    private static Color Lit(Image star) => star.Sprite != null ? Color.White : OverlayUi.Gold;
}
