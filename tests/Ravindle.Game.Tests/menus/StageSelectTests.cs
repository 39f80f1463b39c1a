/*
 * Tests the stage list as a player meets it: which entries are open, what stars and best scores
 * they show, where the list scrolls to, and what a tap does. Open writes the progress into the
 * preferences first and loads the "levels" scene afterwards, so the list is built from those
 * values. Entries are found by position under the "list" object, counted from 0, while the numbers
 * shown to the player count from 1. Tests that tap an entry first wait SnapFrame frames, so that
 * the list has finished its scroll and the entry is at rest.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Menus;

namespace Ravindle.Game.Tests.Menus;

public class StageSelectTests
{
    /// <summary>
    /// Frames to wait after Open for the list to have centred the current entry. The scroll test
    /// finds it still off centre after 17 of them and centred after 20.
    /// </summary>
    private const int SnapFrame = 20;

    /// <summary>
    /// A null current leaves "currentlevel" unwritten, as on a device where nothing has been
    /// played; passing 0 would store a value instead.
    /// </summary>
    private static GameTestContext Open(int? current, params (int Stage, int Best)[] bests)
    {
        var game = new GameTestContext();
        if (current is { } value) game.World.Prefs.SetInt("currentlevel", value);
        foreach (var (stage, best) in bests) game.World.Prefs.SetInt("score_level_" + stage, best);
        game.Load("levels");
        game.Run(1);
        return game;
    }

    private static IReadOnlyList<SceneObject> Entries(GameTestContext game) => game.Object("list").Children;

    private static bool Shown(SceneObject entry, string path) => entry.FindChild(path)!.ActiveSelf;

    /// <summary>
    /// Gives one character per star, its digit when shown and a dash when hidden, so an entry with
    /// only the middle star lit reads "-2-".
    /// </summary>
    private static string Stars(SceneObject entry) =>
        string.Concat(new[] { "stars1", "stars2", "stars3" }.Select(star => Shown(entry, "info/stars/" + star) ? star[^1] : '-'));

    /// <summary>
    /// Press and release are queued at the same point before one frame runs, so that frame sees a
    /// whole tap. The point is worked out at the time of the call, so the list must not be
    /// scrolling.
    /// </summary>
    private static void Tap(GameTestContext game, string button)
    {
        var point = game.PointIn(button, 0.5f, 0.5f);
        game.World.Input.QueuePointer(PointerPhase.Press, point);
        game.World.Input.QueuePointer(PointerPhase.Release, point);
        game.Run(1);
    }

    [Fact]
    public void A_fresh_device_lists_every_stage_with_only_the_first_open()
    {
        var game = Open(null);
        var entries = Entries(game);
        Assert.Equal(28, entries.Count);
        // An entry's children are read by position: 0 is the picture, 2 the object named after the
        // stage's index, and 3 the label of the best score. Reordering them breaks these tests.
        Assert.Equal(Enumerable.Range(0, 28).Select(i => i.ToString()), entries.Select(e => e.Child(2)!.Name));
        Assert.False(Shown(entries[0], "info/lock"));
        Assert.All(entries.Skip(1), e => Assert.True(Shown(e, "info/lock")));
        Assert.All(entries, e => Assert.Equal("---", Stars(e)));
        Assert.All(entries, e => Assert.Equal("", e.Child(3)!.Get<TextLabel>()!.Text));
        Assert.Same(entries[0], game.Get<StageSelect>("list").CurrentEntry);
    }

    [Fact]
    public void Each_entry_carries_its_short_name_and_its_stage_picture_at_alpha_0_7()
    {
        var entries = Entries(Open(null));
        // The label is the index plus one, and all but the first of these carry a leading space:
        // entry 12 shows " 13".
        Assert.Equal(("1", " 2", " 13", " 28"), (Number(entries[0]), Number(entries[1]), Number(entries[12]), Number(entries[27])));
        var picture = entries[8].Child(0)!.Get<Image>()!;
        Assert.Equal(("back/level1-1", 0.7f), (picture.Sprite!.Name, picture.Color.A));
        Assert.Equal("12", entries[12].Child(2)!.Name);

        static string Number(SceneObject entry) => entry.FindChild("info/number")!.Get<TextLabel>()!.Text;
    }

    [Fact]
    public void At_currentlevel_5_finished_stages_show_stars_and_bests_the_current_one_nothing_and_the_rest_locks()
    {
        // Stage 0 to 4 thresholds: one star at 30, two at 50, three at 70.
        var game = Open(5, (0, 10), (1, 30), (2, 55), (3, 70), (6, 99));
        var entries = Entries(game);
        // Best scores of 10, 30, 55 and 70 give none, one, two and three stars. A single star
        // lights the middle one, and the second adds the left. Stage 4 has no stored best, so it
        // shows no stars and a score of 0.
        Assert.Equal(["---", "-2-", "12-", "123", "---"], entries.Take(5).Select(Stars));
        Assert.Equal(["10", "30", "55", "70", "0"], entries.Take(5).Select(e => e.Child(3)!.Get<TextLabel>()!.Text));
        Assert.All(entries.Take(6), e => Assert.False(Shown(e, "info/lock")));

        var current = entries[5];
        Assert.Equal(("---", ""), (Stars(current), current.Child(3)!.Get<TextLabel>()!.Text));
        Assert.Same(current, game.Get<StageSelect>("list").CurrentEntry);
        // Stage 6 has a stored best of 99 but lies past the current stage, so it must stay locked
        // and show neither stars nor score.
        Assert.All(entries.Skip(6), e => Assert.Equal((true, "---", ""), (Shown(e, "info/lock"), Stars(e), e.Child(3)!.Get<TextLabel>()!.Text)));
    }

    [Fact]
    public void The_list_scrolls_to_the_current_stage_a_moment_after_opening()
    {
        var game = Open(10);
        var content = game.Get<UiRect>("content");
        game.Run(SnapFrame - 3);
        Assert.NotEqual(640f, game.PointIn("10", 0.5f, 0.5f).X, 1);
        game.Run(3);
        // The content's anchors sit at the middle of the view: the current entry comes to rest there.
        Assert.Equal(640f, game.PointIn("10", 0.5f, 0.5f).X, 1);
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void SnapTo_puts_the_horizontal_distance_over_the_views_scale_and_resets_the_height(float scale)
    {
        var game = Open(3);
        var view = game.Object("scroll");
        view.LocalScale = new Vector3(scale, scale, 1);
        var content = game.Get<UiRect>("content");
        content.AnchoredPosition = new Vector2(-100, 37);
        // The content was just moved by hand, so the layout is brought up to date before positions
        // are read from it.
        game.World.Ui.UpdateLayout();
        // The object named "20" is a child of its entry; the entry itself, its parent, is what the
        // list snaps to.
        var target = game.Get<UiRect>("20").Owner.Parent!.Get<UiRect>()!;
        // Both positions are taken before the snap, which moves the content and would change them.
        var p = content.Owner.Position;
        var q = target.Owner.Position;

        game.Get<StageSelect>("list").SnapTo(target);
        // Positions are measured on screen but the anchored position is in the view's own units,
        // hence the division: at scale 2, a distance of 300 on screen is a move of 150. The
        // starting height of 37 makes the reset to 0 visible.
        Assert.Equal((p.X - q.X) / scale, content.AnchoredPosition.X, 2);
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void No_snap_when_currentlevel_is_past_the_last_stage()
    {
        // The last index is 27, so 40 opens all the entries and matches none of them, leaving no
        // current entry to scroll to.
        var game = Open(40);
        var content = game.Get<UiRect>("content");
        Assert.All(Entries(game), e => Assert.False(Shown(e, "info/lock")));
        Assert.Null(game.Get<StageSelect>("list").CurrentEntry);
        game.Run(1);
        // The view pulls the content to its left edge at once; nothing moves it after that.
        var resting = content.AnchoredPosition;
        game.Run(SnapFrame);
        Assert.Equal(resting, content.AnchoredPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_a_locked_entry_opens_nothing_but_shakes_it_ticks_and_names_the_stage_that_opens_it(bool reducedMotion)
    {
        // With the current stage at 11, entry 12 is the first locked one. The notice names the
        // stage before it by its shown number, and index 11 is shown as 12.
        var game = Open(11);
        // With reduced motion the tick and the notice say it, and the entry stays still.
        game.World.Settings.Set("reduced_motion", reducedMotion);
        game.Run(SnapFrame);
        var entry = Entries(game)[12];
        var picture = entry.Child(0)!.Get<UiRect>()!;
        var resting = picture.AnchoredPosition;
        Tap(game, "12");
        game.Run(2);
        Assert.Equal("levels", game.World.ActiveSceneName);
        Assert.False(game.World.Prefs.HasKey("PlayLevel"));
        Assert.True(game.Object("scroll").ActiveSelf);
        Assert.Equal("locked", Assert.Single(game.Audio.Played).Clip);
        // Three frames after the tap the picture must have left its resting place, unless reduced
        // motion is on, when it must not have moved.
        Assert.Equal(reducedMotion, resting == picture.AnchoredPosition);
        var notice = game.Object("locked notice");
        Assert.True(notice.ActiveSelf);
        Assert.Equal("Finish stage 12 to open it", notice.Get<TextLabel>()!.Text);

        // After a further 120 frames the shake has ended exactly where it began and the notice is
        // gone.
        game.Run(2 * 60);
        Assert.Equal(resting, picture.AnchoredPosition);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_an_open_entry_stores_its_number_before_its_stage_loads()
    {
        var game = Open(8);
        game.Run(SnapFrame);
        Tap(game, "8");
        // The default of -1 makes a missing key fail, as it can be no stage's index.
        Assert.Equal(8, game.World.Prefs.GetInt("PlayLevel", -1));
        Assert.Equal("level1-1", game.World.ActiveSceneName);
        game.Run(1);
        // The stage read the stored number at its start: catalogue entry 8 is "level 9".
        Assert.Equal("level 9", game.Runner.LabelText("result"));
    }

    [Fact]
    public void The_way_back_goes_through_HomeSene_to_the_main_menu()
    {
        var game = Open(null);
        game.Get<StageSelect>("list").ToMainMenu();
        // HomeSene is only passed through: one frame arrives there and the next moves on to the
        // main menu.
        game.Run(1);
        Assert.Equal("HomeSene", game.World.ActiveSceneName);
        game.Run(1);
        Assert.Equal("Main menu", game.World.ActiveSceneName);
    }
}
