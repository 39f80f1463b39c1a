/*
 * Starts the game from its launch scene and checks the main menu: stored records, rating prompt,
 * sound, new game and continue, quitting and sign-in. Launch swaps the game services and the
 * review for recorders whose requests the tests complete by hand, while ThirdLaunch keeps the
 * game's own InGameReview for tests that need its dialog. Stored records have to be set before the
 * launch scene loads, because the first two frames already read them. Some tests press by pointer
 * or key, others call the menu component directly.
 */
using Ravindle.Engine.Audio;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Menus;
using Ravindle.Services.GameServices;
using Ravindle.Services.Review;

namespace Ravindle.Game.Tests.Menus;

public class MainMenuTests
{
    /// <summary>
    /// A launched game with its recorders. The members look things up anew on each use, so they
    /// still find the right objects after the menu scene has been loaded again.
    /// </summary>
    private sealed record Menu(GameTestContext Game, RecordedGameServices Services, RecordedReview Review)
    {
        public MainMenu Component => Game.Get<MainMenu>("menu");
        public string? Label(string name) => Game.Runner.LabelText(name);
        public bool Active(string name) => Game.Object(name).ActiveInHierarchy;
        public bool ClickHeard => Game.Audio.Played.Any(p => p.Clip == "click");
    }

    /// <summary>A game started from the launch scene, on records set before the first frame, run until the menu has started.</summary>
    private static Menu Launch(Action<GameTestContext>? records = null)
    {
        var services = new RecordedGameServices();
        var review = new RecordedReview();
        var game = new GameTestContext(gameServices: _ => services, review: review);
        records?.Invoke(game);
        game.Load("launch");
        // The first frame loads the menu and the second starts it.
        game.Run(2);
        Assert.Equal("Main menu", game.World.ActiveSceneName);
        return new Menu(game, services, review);
    }

    [Fact]
    public void A_fresh_device_counts_its_first_launch_before_the_menu_and_gets_its_first_records()
    {
        var services = new RecordedGameServices();
        var game = new GameTestContext(gameServices: _ => services);
        game.Load("launch");
        game.Run(1);
        // The menu is loaded but has not started: the count is already there.
        Assert.Equal("Main menu", game.World.ActiveSceneName);
        // The default of -1 tells a missing record from a stored 0.
        Assert.Equal(1, game.World.Prefs.GetInt("NUMBER_LAUNCH", -1));
        Assert.False(game.World.Prefs.HasKey("level"));
        game.Run(1);

        Assert.Equal(new[] { "0", "0", "0" }, new[] { "score_total", "number_gold", "number_save" }.Select(game.Runner.LabelText));
        var records = game.Runner.Records;
        Assert.Equal("level0-1", records["level"]);
        foreach (var key in new[] { "currentlevel", "score", "best score", "rated" }) Assert.Equal(0, records[key]);
        Assert.Contains("number launch 1", game.Log.Lines);
        Assert.Null(game.World.Find(Services.Review.InGameReview.DialogName));
        // Compared as a sequence, so the order counts as well: the platform is set up before the
        // sign-in is asked for.
        Assert.Equal(["initialise", "debug log", "activate", "authenticate", "player stats"], services.Calls.Select(c => c.Call));
    }

    [Fact]
    public void The_bonus_board_button_opens_the_tap_board_whose_menu_button_comes_back()
    {
        var menu = Launch();
        var game = menu.Game;
        // Goes through the pointer, so the button must really lie at that point and take the
        // press; calling its method would not show that.
        Tap(game, game.PointIn("bonus board", 0.5f, 0.5f));
        game.Run(1);
        Assert.Equal("bonus board", game.World.ActiveSceneName);
        Assert.True(menu.ClickHeard);

        game.Run(2);
        Tap(game, game.PointIn("back", 0.5f, 0.5f));
        game.Run(1);
        Assert.Equal("Main menu", game.World.ActiveSceneName);
    }

    /// <summary>
    /// Press and release come in separate frames, as with a finger held for a moment. TapInOneFrame
    /// covers the quickest tap, with both in the same frame.
    /// </summary>
    private static void Tap(GameTestContext game, System.Numerics.Vector2 point)
    {
        game.World.Input.QueuePointer(PointerPhase.Press, point);
        game.Run(1);
        game.World.Input.QueuePointer(PointerPhase.Release, point);
        game.Run(1);
    }

    [Fact]
    public void The_menu_shows_the_totals_and_leaves_stored_records_alone()
    {
        var menu = Launch(game =>
        {
            var prefs = game.World.Prefs;
            prefs.SetInt("score_level_0", 40);
            prefs.SetInt("score_level_27", 65);
            prefs.SetInt("KEY_COIN_COLLECT", 17);
            prefs.SetInt("KEY_HERO_SAVER", 4);
            prefs.SetString("level", "level0-5");
            prefs.SetInt("score", 9);
            prefs.SetInt("rated", 1);
        });
        // The total is the sum over the stages' own score records, 40 + 65; the "score" record of
        // 9 plays no part in it.
        Assert.Equal(("105", "17", "4"), (menu.Label("score_total"), menu.Label("number_gold"), menu.Label("number_save")));
        var prefs = menu.Game.World.Prefs;
        // "level" without "currentlevel": the menu does not create it.
        Assert.False(prefs.HasKey("currentlevel"));
        // The records that were there keep their values, and the missing "best score" is created
        // as 0.
        Assert.Equal(("level0-5", 9, 1, 0), (prefs.GetString("level", ""), prefs.GetInt("score", -1), prefs.GetInt("rated", -1), prefs.GetInt("best score", -1)));
    }

    /// <summary>
    /// The launch counts itself before the menu asks: two earlier launches make this the third,
    /// which prompts, while one earlier makes it the second, which does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(7, 1)]
    public void The_rating_prompt_starts_from_the_third_launch_once_a_run(int earlierLaunches, int prompts)
    {
        var menu = Launch(game => game.World.Prefs.SetInt("NUMBER_LAUNCH", earlierLaunches));
        Assert.Equal(prompts, menu.Review.Requests.Count);
        // Asking and showing are two steps: a launch of the review follows once its request has
        // been answered. With no requests the loop does nothing and the launches stay at 0.
        menu.Review.Requests.ForEach(r => r.Complete(new Services.Review.ReviewInfo(0)));
        menu.Game.Run(1);
        Assert.Equal(prompts, menu.Review.Launches.Count);

        // Off to a stage and back in the same run: no second prompt.
        menu.Game.World.LoadScene("level1-1");
        menu.Game.Run(1);
        menu.Game.World.LoadScene("Main menu");
        menu.Game.Run(2);
        Assert.Equal(prompts, menu.Review.Requests.Count);

        // The rating button asks whatever the count.
        menu.Component.AskForRating();
        Assert.Equal(prompts + 1, menu.Review.Requests.Count);
    }

    /// <summary>The third launch with the in-game rating dialog; the mouse rests where <paramref name="hover"/> says
    /// before the menu starts (null: no mouse, as on a touch screen).</summary>
    private static (GameTestContext Game, InGameReview Review) ThirdLaunch(string? hover)
    {
        // No review is passed in, so the game makes its own InGameReview, which the cast on return
        // relies on.
        var game = new GameTestContext(gameServices: _ => new RecordedGameServices());
        game.World.Prefs.SetInt("NUMBER_LAUNCH", 2);
        game.Load("launch");
        // One frame, not two: the menu's objects exist, so the mouse can be placed on one, but the
        // menu has not started and has not yet looked where the mouse rests.
        game.Run(1);
        if (hover != null) game.World.Input.SetHover(game.PointIn(hover, 0.5f, 0.5f));
        return (game, (InGameReview)game.Review);
    }

    private static SceneObject? Dialog(GameTestContext game) => game.World.Find(InGameReview.DialogName);

    private static void PressInDialog(GameTestContext game, string button)
    {
        // The dialog may have come up in this very frame; its rectangles have to be laid out
        // before a button's centre can be worked out.
        game.World.Ui.UpdateLayout();
        var rect = Dialog(game)!.FindChild("panel/" + button)!.Get<UiRect>()!.LayoutRect;
        var centre = new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        game.World.Input.QueuePointer(PointerPhase.Press, centre);
        game.World.Input.QueuePointer(PointerPhase.Release, centre);
        game.Run(1);
    }

    private static void TapInOneFrame(GameTestContext game, System.Numerics.Vector2 at)
    {
        game.World.Input.QueuePointer(PointerPhase.Press, at);
        game.World.Input.QueuePointer(PointerPhase.Release, at);
        game.Run(1);
    }

    /// <summary>The frame the dialog comes on when nobody touches anything.</summary>
    private static long DialogFrame()
    {
        // Found by running a separate game to that point. This relies on two games given the same
        // steps reaching the dialog on the same frame. The bound of 100 frames turns a dialog that
        // does not come into a failed assertion instead of an endless loop.
        var (game, _) = ThirdLaunch(hover: null);
        while (Dialog(game) == null && game.World.Clock.Frame < 100) game.Run(1);
        Assert.NotNull(Dialog(game));
        return game.World.Clock.Frame;
    }

    [Fact]
    public void A_tap_on_continue_as_the_rating_dialog_would_appear_is_continue_s_and_gives_no_rating()
    {
        var appears = DialogFrame();
        var (game, review) = ThirdLaunch(hover: null);
        while (game.World.Clock.Frame < appears - 1) game.Run(1);
        TapInOneFrame(game, game.PointIn("continue", 0.5f, 0.5f));
        game.Run(2);

        Assert.NotEqual("Main menu", game.World.ActiveSceneName);
        Assert.Null(Dialog(game));
        Assert.False(review.Rated);
    }

    [Fact]
    public void Taps_on_continue_s_spot_in_the_dialog_s_first_half_second_do_nothing_and_a_star_only_chooses()
    {
        var (game, review) = ThirdLaunch(hover: null);
        // Taken while the menu is still uncovered. The same point later lies on one of the
        // dialog's stars, which is what makes a hasty second tap on Continue a risk.
        var continueSpot = game.PointIn("continue", 0.5f, 0.5f);
        while (Dialog(game) == null && game.World.Clock.Frame < 100) game.Run(1);
        // One tap a frame, 27 in a row, all while the dialog is still not taking presses.
        for (var frame = 0; frame < 27; frame++) TapInOneFrame(game, continueSpot);
        // Nor does the back key reach the menu beneath, which would quit.
        game.Press(Key.Escape);
        Assert.False(game.World.QuitRequested);
        Assert.NotNull(Dialog(game));
        Assert.Equal("Main menu", game.World.ActiveSceneName);
        Assert.False(review.Rated);

        // Settled, the star under Continue's spot only chooses; Rate gives it.
        TapInOneFrame(game, continueSpot);
        Assert.NotNull(Dialog(game));
        Assert.False(review.Rated);
        // Choosing again replaces the star chosen by the tap before, and the rating logged is 4.
        PressInDialog(game, "star 4");
        PressInDialog(game, "rate");
        Assert.True(review.Rated);
        Assert.Contains("review: rated 4 of 5", game.Log.Lines);
        Assert.Null(Dialog(game));
    }

    [Fact]
    public void The_rating_dialog_waits_while_the_mouse_rests_on_a_button_and_comes_once_it_rests_on_none()
    {
        var (game, _) = ThirdLaunch(hover: "continue");
        // Longer than the 100 frames within which the dialog has to come when no mouse is there,
        // so its absence is due to the resting mouse.
        game.Run(120);
        Assert.Null(Dialog(game));

        // The title is no button, so resting on it does not hold the dialog back.
        game.World.Input.SetHover(game.PointIn("title", 0.5f, 0.5f));
        game.Run(3);
        Assert.NotNull(Dialog(game));
    }

    [Fact]
    public void Continue_pressed_before_a_calm_moment_leaves_the_rating_for_the_next_menu_visit()
    {
        var (game, review) = ThirdLaunch(hover: "continue");
        game.Run(5);
        game.Click("continue");
        game.Run(2);
        Assert.NotEqual("Main menu", game.World.ActiveSceneName);
        Assert.Null(Dialog(game));
        Assert.False(review.Rated);

        // The once-a-run limit has not been used up, since the dialog did not come on the first
        // visit. With no mouse on a button it may come now.
        game.World.Input.SetHover(null);
        game.World.LoadScene("Main menu");
        game.Run(4);
        Assert.NotNull(Dialog(game));
    }

    [Fact]
    public void A_failed_review_request_ends_the_prompt_without_a_launch()
    {
        var menu = Launch(game => game.World.Prefs.SetInt("NUMBER_LAUNCH", 5));
        // Completing with a text instead of a ReviewInfo stands for a failed request.
        menu.Review.Requests.Single().Complete("no review today");
        menu.Game.Run(2);
        Assert.Empty(menu.Review.Launches);

        // No retry in the same run.
        menu.Game.World.LoadScene("Main menu");
        menu.Game.Run(2);
        Assert.Single(menu.Review.Requests);
    }

    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void The_sound_toggle_drives_the_music_the_off_mark_and_the_clicks(string sound)
    {
        var menu = Launch(game => game.World.Prefs.SetString("SOUND_ON", sound));
        var on = sound == "true";
        var music = menu.Game.Get<SoundSource>("ballIndanger");
        // The music and the off mark are opposites: exactly one of them is on at any time.
        Assert.Equal((on, !on), (music.Enabled, menu.Active("noSound")));

        menu.Component.ToggleSound();
        Assert.Equal((!on, on), (music.Enabled, menu.Active("noSound")));
        Assert.Equal(on ? "false" : "true", menu.Game.World.Prefs.GetString("SOUND_ON", ""));

        // The second toggle restores the starting state, so the privacy button clicks just when
        // the sound was on to begin with. The single "bg" also shows that the toggles themselves
        // make no click.
        menu.Component.ToggleSound();
        menu.Component.ShowPrivacy();
        Assert.Equal(on ? ["bg"] : [], menu.Game.Audio.Played.Where(p => p.Clip == "click").Select(p => p.Source));
    }

    [Fact]
    public void New_game_always_starts_the_first_stage_as_stage_number_0_with_the_score_reset()
    {
        var menu = Launch(game =>
        {
            game.World.Prefs.SetString("level", "level0-5");
            game.World.Prefs.SetInt("score", 55);
            game.World.Prefs.SetInt("PlayLevel", 28);
        });
        menu.Component.NewGame();
        var prefs = menu.Game.World.Prefs;
        // Read before another frame runs: the records are reset within the call, ahead of the
        // stage's loading.
        Assert.Equal((0, "level0-1", 0), (prefs.GetInt("score", -1), prefs.GetString("level", ""), prefs.GetInt("PlayLevel", -1)));
        menu.Game.Run(2);
        Assert.Equal("level0-1", menu.Game.World.ActiveSceneName);
        Assert.Equal("level1", menu.Label("result"));
        Assert.Equal("levels_28_demarrer_1", menu.Game.Analytics.Events.Last());
    }

    [Fact]
    public void Continue_on_a_fresh_device_plays_the_first_stage_as_stage_number_0()
    {
        var menu = Launch();
        // Nothing was played before, but the menu has by now stored "level0-1" as the level, and
        // that is what is continued.
        menu.Component.ContinueGame();
        menu.Game.Run(2);
        Assert.Equal("level0-1", menu.Game.World.ActiveSceneName);
        Assert.Equal("level1", menu.Label("result"));
    }

    [Fact]
    public void Escape_asks_then_Enter_quits_at_once_and_the_quit_button_after_its_click()
    {
        var menu = Launch();
        var before = menu.Game.World.Blocking.WallTime;
        menu.Game.Press(Key.Escape);
        Assert.False(menu.Game.World.QuitRequested);
        // Enter is set down and given a single frame, so the quit has to come in that same frame.
        menu.Game.World.Input.SetKey(Key.Enter, true);
        menu.Game.Run(1);
        Assert.True(menu.Game.World.QuitRequested);
        Assert.False(menu.ClickHeard);
        Assert.True(menu.Game.World.Blocking.WallTime - before < 0.2);

        // A second game, since the first has already asked to quit and has no click among its
        // played sounds.
        var other = Launch();
        before = other.Game.World.Blocking.WallTime;
        other.Component.Quit();
        // The button holds the game for 0.2 seconds before quitting, which leaves its click time
        // to be heard. The keys skip both the click and the wait.
        Assert.Equal(0.2, other.Game.World.Blocking.WallTime - before, 6);
        Assert.True(other.Game.World.QuitRequested);
        Assert.True(other.ClickHeard);
        Assert.Equal("Main menu", other.Game.World.ActiveSceneName);
    }

    [Fact]
    public void The_first_successful_sign_in_reports_the_total_once_and_shows_the_service_buttons()
    {
        var menu = Launch(game => game.World.Prefs.SetInt("score_level_3", 80));
        string[] buttons = ["bestScoreButton", "back_best_score", "goals"];
        Assert.All(buttons, b => Assert.False(menu.Active(b)));

        // Calls the callback the menu handed over when it asked to sign in. The checks below
        // follow with no frame in between, so the report and the buttons are the callback's direct
        // work.
        menu.Services.SignIns.Single()(true);
        Assert.True(menu.Game.State.Reports.SignedIn);
        Assert.Equal([("score", menu.Game.State.Reports.Leaderboard, 80.0)], menu.Services.Calls.Where(c => c.Call == "score"));
        Assert.Equal("true", menu.Game.World.Prefs.GetString("KEY_ALREADY_REPORTED", ""));
        Assert.Contains("sign in True", menu.Game.Log.Lines);
        Assert.All(buttons, b => Assert.True(menu.Active(b)));

        // Back in the menu in the same run: the buttons show at once, nothing is set up or reported again.
        menu.Services.Calls.Clear();
        menu.Game.World.LoadScene("Main menu");
        menu.Game.Run(2);
        Assert.All(buttons, b => Assert.True(menu.Active(b)));
        Assert.Equal(["player stats"], menu.Services.Calls.Select(c => c.Call));

        menu.Component.ShowLeaderboard();
        menu.Component.ShowAchievements();
        Assert.Equal(["player stats", "show leaderboard", "show achievements"], menu.Services.Calls.Select(c => c.Call));
        Assert.Contains("showRanking", menu.Game.Log.Lines);
    }

    [Theory]
    [InlineData(true, "Signed in", false)]
    [InlineData(false, "Sign in", true)]
    public void The_sign_in_button_says_whether_the_player_is_signed_in(bool success, string caption, bool pressable)
    {
        var menu = Launch();
        string Caption() => menu.Game.Object("sign in").FindChild("caption")!.Get<TextLabel>()!.Text;
        Assert.Equal("Sign in", Caption());
        menu.Services.SignIns.Single()(success);
        // The caption and the button follow the sign-in on the next frame, not within the
        // callback.
        menu.Game.Run(1);
        Assert.Equal(caption, Caption());
        Assert.Equal(pressable, menu.Game.Object("sign in").Get<Button>()!.Interactable);
    }

    /// <summary>
    /// Two separate reasons for not reporting a score: the sign-in failed, or it succeeded but the
    /// total was already reported earlier.
    /// </summary>
    [Theory]
    [InlineData(false, "false")]
    [InlineData(true, "true")]
    public void A_failed_or_later_sign_in_reports_nothing_but_still_shows_the_buttons(bool success, string alreadyReported)
    {
        var menu = Launch(game => game.World.Prefs.SetString("KEY_ALREADY_REPORTED", alreadyReported));
        menu.Services.SignIns.Single()(success);
        Assert.DoesNotContain(menu.Services.Calls, c => c.Call == "score");
        Assert.True(menu.Active("goals"));
        Assert.Contains("sign in " + (success ? "True" : "False"), menu.Game.Log.Lines);
        // A successful sign-in is not asked for again, so the rest applies to the failed case.
        if (success) return;

        // After a failure every visit sets the platform up and tries again.
        menu.Game.World.LoadScene("Main menu");
        menu.Game.Run(2);
        Assert.Equal(2, menu.Services.Calls.Count(c => c.Call == "authenticate"));
    }

    [Fact]
    public void With_the_local_platform_the_sign_in_lands_later_and_the_buttons_open_its_screens()
    {
        var game = new GameTestContext(gameServices: world => new LocalGameServices(world, profilePath: null));
        game.Load("launch");
        game.Run(2);
        Assert.False(game.Object("goals").ActiveInHierarchy);
        // This platform answers after some frames by itself, with no callback to call by hand.
        // RunUntil gives it up to 120 frames and returns false if it has not signed in by then.
        Assert.True(game.Runner.RunUntil(world => world.Game().Reports.SignedIn, 120));
        Assert.True(game.Object("goals").ActiveInHierarchy);

        game.Get<MainMenu>("menu").ShowLeaderboard();
        game.Run(1);
        Assert.NotNull(game.World.Find("leaderboard screen"));
    }
}
