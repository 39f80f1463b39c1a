using System.Numerics;
using Ravindle.Desktop.Drawing;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Engine.Storage;
using Ravindle.Engine.UI;
using Ravindle.Game;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Texts;
using Ravindle.Services;
using Ravindle.Services.Ads;
using Ravindle.Services.Review;

namespace Ravindle.Desktop.Tests.Drawing;

/// <summary>
/// Every screen, and every panel opened over one later, in every language at the largest text size, laid out with
/// Quicksand's own widths as a first window on a 1024×600 screen draws them: no text may spill out of its box, at
/// any size the text size leaves it. The desktop's own notices too, with paths as long as a player's. The stage select
/// lists a pack and the player's own stages as well, their names as long as a player may make them.
/// </summary>
public class EveryLanguageFitsTests
{
    private const float LargestTextSize = 2f;

    /// <summary>The picture's pixels per layout unit in the first window on a 1024×600 screen.</summary>
    private static readonly float SmallScreen = Letterbox.Fit(FirstWindowSize.For((1024, 600), 1f, null).Width, FirstWindowSize.For((1024, 600), 1f, null).Height).Width / Letterbox.ContentWidth;

    private static readonly QuicksandWidths Measure = new(SmallScreen);

    private const string AdVideo = "ad video";

    private const string LongFolder = "/home/someone-with-a-long-name/.local/share/ravindle";

    /// <summary>What opens a view (a screen, a panel over it, a moment of play), and an object it must show then.</summary>
    private static readonly Dictionary<string, (Action<HeadlessRunner> Open, string Shows)> Openings = new()
    {
        ["settings screen"] = (game => Over(game, "Main menu", "settings screen"), "settings screen"),
        ["controls page"] = (game => Over(game, "Main menu", "controls page"), "controls page"),
        ["quit prompt"] = (game => Open(game, "Main menu", Key.Escape), "quit prompt"),
        // Copies are named as their template's object, with "(Clone)" after; the pages opened over a screen by their name.
        ["pause panel"] = (game => Open(game, "level0-1", Key.Escape), "pause panel(Clone)"),
        ["first hint, keys"] = (game => Open(game, "level0-1", Key.Left), "hint card"),
        ["first hint, pad"] = (game => Open(game, "level0-1", Key.PadLeftShoulder), "hint card"),
        ["time over"] = (game =>
        {
            game.LoadScene("level0-1");
            Assert.True(game.RunUntil(world => world.Game().Stage.Phase == Ravindle.Game.Stages.StagePhase.TimeOver, 60 * 300), "the countdown never ran out");
            game.RunFrames(120);
        }, "time over"),
        ["result"] = (game =>
        {
            game.Play(InputTrack.Load(game.World.Resources.FindFile("replays", "level0-1")!));
            game.RunFrames(60);
        }, "result panel"),
        ["bonus board, keys"] = (game => Open(game, "bonus board", Key.Tab), "result"),
        ["bonus board, pad"] = (game => Open(game, "bonus board", Key.PadRight), "result"),
        ["bonus board over"] = (game =>
        {
            game.LoadScene("bonus board");
            game.RunFrames(2);
            foreach (var target in game.World.FindAllWithTag(ObjectTags.Target)) game.World.Destroy(target);
            game.RunFrames(120);
        }, "board over message"),
        // The stand-ins' overlays speak the player's language too: the rating dialog as it asks and once a star is
        // chosen, the video as it plays and once it has played.
        ["rating dialog"] = (game => Rating(game, chooseStar: false), InGameReview.DialogName),
        ["rating dialog, a star chosen"] = (game => Rating(game, chooseStar: true), InGameReview.DialogName),
        ["ad video playing"] = (game => Video(game, seconds: 1), AdVideo),
        ["ad video played"] = (game => Video(game, seconds: 6), AdVideo),
        ["notice: a scene that would not open"] = (game => Notice(game, game.World.Text("notice_scene_failed", "level3-4")), PlayerNotice.LabelName),
        ["notice: a save that failed"] = (game => Notice(game, game.World.Text("notice_save_failed", "No space left on device", LongFolder)), PlayerNotice.LabelName),
        ["notice: records restored"] = (game => Notice(game, game.World.Text("notice_records_restored", "2027-01-03 14:05", 120)), PlayerNotice.LabelName),
        ["notice: a screenshot that failed"] = (game =>
            Notice(game, game.World.Text("notice_screenshot_failed", "Permission denied", LongFolder + "/screenshots")), PlayerNotice.LabelName),
    };

    public static TheoryData<string, string> Views()
    {
        var scenes = Directory.GetFiles(Path.Combine(GameSetup.ShippedContent, "scenes"), "*.json").Select(file => "scene " + Path.GetFileNameWithoutExtension(file));
        var data = new TheoryData<string, string>();
        foreach (var (language, _) in Languages.All)
            foreach (var view in scenes.Concat(Openings.Keys).Order(StringComparer.Ordinal)) data.Add(language, view);
        return data;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_text_stays_in_its_box_at_the_largest_text_size(string language, string view)
    {
        var game = Game(language);
        if (view.StartsWith("scene ", StringComparison.Ordinal))
        {
            game.LoadScene(view["scene ".Length..]);
            game.RunFrames(1);
        }
        else
        {
            var (open, shows) = Openings[view];
            open(game);
            Assert.True(game.World.Find(shows) is { ActiveInHierarchy: true }, $"{language}, {view}: {shows} is not showing");
        }

        game.World.Ui.UpdateLayout();
        var spilling = new List<string>();
        foreach (var element in game.World.Ui.ElementsInDrawOrder())
        {
            if (element.Node.Get<TextLabel>() is not { Enabled: true } label || label.PlainText.Length == 0) continue;
            var rect = ContentSpace.FromLayout(element.Rect.LayoutRect);
            var scale = label.Owner.LossyScale.Y;
            // A label that fits its text is as tall as the window makes it; its words must still fit its width.
            var height = element.Node.Get<FitsItsText>() != null ? TextFit.NeededHeight(label.Runs, rect.Width, scale, LargestTextSize, Measure) : rect.Height;
            var size = new Vector2(rect.Width, height);
            var smallest = element.Node.Get<ShrinksToFit>()?.Smallest ?? 1f;
            if (!TextFit.Inside(TextFit.Arrange(label.Runs, size, scale, LargestTextSize, Measure, smallest), size))
                spilling.Add($"{element.Node.Name}: \"{label.PlainText}\" in {size.X:0}×{size.Y:0}");
        }
        Assert.True(spilling.Count == 0, $"{language}, {view}: {string.Join("; ", spilling)}");
    }

    public static TheoryData<string, string> DesktopNotices()
    {
        var data = new TheoryData<string, string>();
        foreach (var (language, _) in Languages.All)
            foreach (var key in new[] { "notice_screenshot_saved", "notice_best_run_outdated" }) data.Add(language, key);
        return data;
    }

    [Theory]
    [MemberData(nameof(DesktopNotices))]
    public void The_desktop_s_own_notices_stay_in_their_room_with_a_long_path(string language, string key)
    {
        var game = Game(language);
        var line = game.World.Text(key, LongFolder + "/screenshots/ravindle-2027-01-03-14-05-09.png");
        var placed = Ravindle.Desktop.Drawing.Notice.Lay(line, LargestTextSize, Measure);
        Assert.True(TextFit.Inside(placed, Ravindle.Desktop.Drawing.Notice.Room), $"{language}: \"{line}\" spills out of the notice's room");
    }

    private static HeadlessRunner Game(string language)
    {
        var log = new DebugLog();
        var settings = Settings.FromValues(new Dictionary<string, object> { [Languages.Key] = language }, log);
        var game = new HeadlessRunner(HeadlessWorld.Create(GameSetup.ContentFolders([]), log: log, settings: settings));
        GameSetup.Prepare(game.World.Resources);
        var made = Path.Combine(Showcase.Fixtures, "packs-data");
        GameSetup.Start(game.World, LocalServices.Create(game.World, null, log, openBrowser: false), version: "1.0.0", language: language,
            stagesFolder: Path.Combine(made, "stages"), packsFolder: Path.Combine(made, "packs"));
        return game;
    }

    private static void Over(HeadlessRunner game, string scene, string page)
    {
        game.LoadScene(scene);
        game.RunFrames(2);
        Ravindle.Game.Options.OverlayButton.Open(game.World, game.World.Resources.Template(page));
        game.RunFrames(30);
    }

    /// <summary>A second of the scene, then a key tapped, then a second for what it brings to come in.</summary>
    private static void Open(HeadlessRunner game, string scene, Key key)
    {
        game.LoadScene(scene);
        game.RunFrames(60);
        game.World.Input.SetKey(key, true);
        game.RunFrames(1);
        game.World.Input.SetKey(key, false);
        game.RunFrames(60);
    }

    /// <summary>The rating dialog over the main menu, past the half second in which it takes no presses.</summary>
    private static void Rating(HeadlessRunner game, bool chooseStar)
    {
        game.LoadScene("Main menu");
        game.RunFrames(2);
        game.World.Game().Services.Review.CreateClient().LaunchReviewFlow(new ReviewInfo(0));
        game.RunFrames(40);
        if (!chooseStar) return;
        game.World.Ui.UpdateLayout();
        var star = game.World.Find(InGameReview.DialogName)!.FindChild("panel/star 5")!.Get<UiRect>()!.LayoutRect;
        var centre = new Vector2(star.X + star.Width / 2, star.Y + star.Height / 2);
        game.World.Input.QueuePointer(PointerPhase.Press, centre);
        game.World.Input.QueuePointer(PointerPhase.Release, centre);
        game.RunFrames(2);
    }

    /// <summary>A rewarded video loaded over the main menu, then shown for some seconds.</summary>
    private static void Video(HeadlessRunner game, int seconds)
    {
        game.LoadScene("Main menu");
        game.RunFrames(2);
        var video = game.World.Game().Services.Ads.CreateRewardedVideo("unit");
        video.Load(new AdRequest(new Dictionary<string, string>()));
        Assert.True(game.RunUntil(_ => video.IsLoaded(), 600), "the video never loaded");
        video.Show();
        game.RunFrames(seconds * 60);
    }

    private static void Notice(HeadlessRunner game, string text)
    {
        game.LoadScene("Main menu");
        game.RunFrames(2);
        PlayerNotice.Show(game.World, text);
        game.RunFrames(1);
    }
}
