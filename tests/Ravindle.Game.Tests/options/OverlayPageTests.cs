/*
 * Tests the settings screen and the controls page as layers over a menu or a paused stage. Step
 * clicks a row's "less" or "more" button and Value reads the text beside it, and the results are
 * compared with what reached the settings or the preferences. The back key tests then peel the
 * layers off one press at a time, checking after a press that what lies beneath is still there.
 * Rows are found by the name "setting " followed by their caption, so a changed caption also
 * changes what these tests look for.
 */
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Hints;
using Ravindle.Game.Pause;
using Ravindle.Game.Options;

namespace Ravindle.Game.Tests.Options;

/// <summary>The settings screen and the controls page over the main menu and over a paused stage: the steps change and
/// save the choices, and the back key closes the topmost page before anything under it hears the key.</summary>
public class OverlayPageTests
{
    /// <summary>
    /// Asserts that the screen is open before handing the game over, so a failure to open is
    /// reported here and not as a puzzling error in a later step.
    /// </summary>
    private static GameTestContext MainMenuWithSettings(string? version = null)
    {
        var game = new GameTestContext(settings: new Dictionary<string, object>(), version: version);
        game.Load("Main menu");
        game.Run(2);
        game.Click("settings");
        game.Run(1);
        Assert.True(OverlayPage.AnyOpen(game.World));
        return game;
    }

    private static string? Value(GameTestContext game, string caption) =>
        game.Object("setting " + caption).FindChild("value")?.Get<TextLabel>()?.PlainText;

    private static void Step(GameTestContext game, string caption, string button) => game.Click(game.Object("setting " + caption).FindChild(button)!);

    /// <summary>The rows are a list longer than its view: it shows its bar, the wheel scrolls it a row a notch, and the
    /// focus walking down it, a key held or pressed row by row, keeps the row in focus in view all the way to the last.</summary>
    [Fact]
    public void The_rows_scroll_and_the_focus_walking_them_keeps_the_row_in_focus_in_view()
    {
        var game = MainMenuWithSettings();
        var view = game.Get<ScrollView>("settings rows view");
        var viewRect = game.Get<UiRect>("settings rows view");
        Assert.NotNull(view.Bar);
        // The vertical position is 1 at the top of the list and falls as it scrolls down, so a
        // wheel step of -1 must lower it.
        Assert.Equal(1f, view.NormalizedPosition.Y);
        view.Scroll(-1);
        game.Run(1);
        Assert.True(view.NormalizedPosition.Y < 1f);
        view.Scroll(1);

        // The click puts the focus in the first row, and the single press of Down moves it to the
        // second. The key is then held, and the walk is recorded from there.
        game.Click(game.Object("setting Music volume").FindChild("more")!);
        game.Press(Key.Down);
        var rows = new List<string>();
        game.World.Input.SetKey(Key.Down, true);
        // The limit of 200 frames keeps a stuck focus from looping for ever; the comparison of
        // rows below then reports how far it got.
        for (var frame = 0; frame < 200 && !rows.Contains("setting Language"); frame++)
        {
            game.Run(1);
            var focused = game.World.Ui.Focus.Focused!.Owner;
            var row = focused.Parent!.Name;
            // The focus rests on a row for several frames between the held key's repeats, so a row
            // is added only when it differs from the last one.
            if (rows.Count == 0 || rows[^1] != row) rows.Add(row);
            game.World.Ui.UpdateLayout();
            var shown = focused.Get<UiRect>()!.LayoutRect;
            // The overlap equals the button's own rectangle only when the whole button lies inside
            // the view; a partly hidden one fails.
            Assert.True(viewRect.LayoutRect.Intersect(shown) == shown, $"{row} at {shown} is out of the list's view {viewRect.LayoutRect}");
        }
        // Comparing the full sequence catches a row that was skipped, visited twice or taken out
        // of order. The first is left out because the walk began below it.
        Assert.Equal(SettingChoices.For(game.World).Skip(1).Select(choice => "setting " + choice.Caption), rows);
    }

    [Theory]
    [InlineData("Music volume", "less", "90 %", "music_volume", 90)]
    [InlineData("Effects volume", "more", "100 %", "effects_volume", 100)]
    [InlineData("Joystick size", "more", "125 %", "joystick_size", 125)]
    [InlineData("Joystick opacity", "less", "90 %", "joystick_opacity", 90)]
    [InlineData("Window size", "more", "1440 × 900", "window_size", "1440x900")]
    public void A_step_changes_the_value_shown_and_saves_it(string caption, string button, string shown, string key, object stored)
    {
        var game = MainMenuWithSettings();
        Step(game, caption, button);

        Assert.Equal(shown, Value(game, caption));
        // The type of the expected value picks the getter. The fallbacks, -1 and an empty text,
        // match none of the expected values, so a choice that was not saved fails.
        if (stored is int number) Assert.Equal(number, game.World.Settings.GetInt(key, -1));
        else Assert.Equal(stored, game.World.Settings.GetString(key, ""));
    }

    [Theory]
    [InlineData("Fullscreen", "fullscreen", false)]
    [InlineData("Show hints", "show_hints", true)]
    [InlineData("Pause when in the background", "pause_on_focus_loss", true)]
    public void An_on_off_choice_flips_either_way(string caption, string key, bool before)
    {
        var game = MainMenuWithSettings();
        Step(game, caption, "more");
        // The fallback is the opposite of what is expected, so a missing key cannot pass. With a
        // starting value of false, the check wants true and falls back to false.
        Assert.Equal(!before, game.World.Settings.GetBool(key, before));
        Step(game, caption, "less");
        Assert.Equal(before, game.World.Settings.GetBool(key, !before));
        Assert.Equal(before ? "On" : "Off", Value(game, caption));
    }

    [Fact]
    public void On_a_screen_of_the_window_s_own_size_the_window_size_row_offers_it_and_every_step_changes_the_size()
    {
        var game = MainMenuWithSettings();
        // The screen is exactly as large as the window, which leaves two sizes in this walk, 960 ×
        // 600 and 1280 × 800. A step past either end wraps round, so "more" from 1280 × 800 leads
        // to 960 × 600 and "less" leads there too.
        game.World.Ui.ScreenSize = new System.Numerics.Vector2(1280, 800);
        Assert.Equal("1280 × 800", Value(game, "Window size"));

        var seen = new List<string?>();
        foreach (var button in new[] { "more", "more", "less", "less" })
        {
            Step(game, "Window size", button);
            seen.Add(Value(game, "Window size"));
        }
        Assert.Equal(["960 × 600", "1280 × 800", "960 × 600", "1280 × 800"], seen);
    }

    [Fact]
    public void The_fullscreen_row_follows_a_change_made_under_the_screen_as_F11_makes_it()
    {
        var game = MainMenuWithSettings();
        foreach (var on in new[] { true, false, true })
        {
            // The desktop's F11 keeps its state in the setting.
            PlayerSettings.Fullscreen.Write(game.World.Settings, on);
            // One frame is enough for the row to pick up a value that was written without going
            // through it.
            game.Run(1);
            Assert.Equal(on ? "On" : "Off", Value(game, "Fullscreen"));
        }
    }

    [Fact]
    public void Sound_is_the_games_own_record_and_the_menus_cross_follows_it()
    {
        var game = MainMenuWithSettings();
        Step(game, "Sound", "less");

        // Sound is kept as text in the preferences, not in the settings where the other rows store
        // their choices here.
        Assert.Equal("false", game.World.Prefs.GetString(RecordKeys.SoundOn, ""));
        Assert.Equal("Off", Value(game, "Sound"));
        Assert.True(game.Object("noSound").ActiveSelf);
    }

    [Fact]
    public void The_footer_shows_the_version_the_host_gave()
    {
        var game = MainMenuWithSettings(version: "2.3.4");

        Assert.Equal("Ravindle 2.3.4", game.Get<TextLabel>("settings version").PlainText);
    }

    [Fact]
    public void Show_hints_again_clears_the_record_of_the_hints_seen()
    {
        var game = MainMenuWithSettings();
        // The hint is recorded after the screen has opened, so the button has to clear the record
        // as it stands when clicked.
        SeenHints.Add(game.World.Prefs, "joystick");
        game.Click("settings hints again");

        Assert.DoesNotContain("joystick", SeenHints.Read(game.World.Prefs, []));
        Assert.Equal("", game.World.Prefs.GetString(SeenHints.Key, ""));
        Assert.Equal("Hints reset", game.Object("settings hints again").FindChild("caption")?.Get<TextLabel>()?.PlainText);
    }

    [Fact]
    public void On_the_main_menu_the_back_key_closes_the_screen_first_and_asks_to_quit_only_after()
    {
        var game = MainMenuWithSettings();
        game.Press(Key.Escape);
        Assert.False(OverlayPage.AnyOpen(game.World));
        Assert.False(game.World.QuitRequested);

        // This second press only brings up the question; Enter is what confirms it.
        game.Press(Key.Escape);
        Assert.False(game.World.QuitRequested);
        game.Press(Key.Enter);
        Assert.True(game.World.QuitRequested);
    }

    [Fact]
    public void Over_a_paused_stage_the_screen_closes_back_to_the_panel_and_its_joystick_changes_show_at_once()
    {
        var game = new GameTestContext(settings: new Dictionary<string, object>());
        game.Load("level1-1");
        game.Run(60);
        game.Press(Key.P);
        game.Click("pause settings");
        game.Run(1);
        var joystick = game.Get<UiRect>("joyContainer");
        // The size is noted before the step, and the joystick is the stage's own, beneath the
        // page. It has to grow from 100 % to 125 % while the settings are still open.
        var size = joystick.Size;

        Step(game, "Joystick size", "more");
        Assert.Equal(size * 1.25f, joystick.Size);

        game.Press(Key.Escape);
        Assert.False(OverlayPage.AnyOpen(game.World));
        Assert.NotNull(game.World.FindComponent<PauseMenu>());
        Assert.True(game.World.Paused);

        // Each press removes one layer: the first closed the settings and left the stage paused,
        // and this one removes the panel and resumes play.
        game.Press(Key.Escape);
        Assert.Null(game.World.FindComponent<PauseMenu>());
        Assert.False(game.World.Paused);
    }

    [Fact]
    public void Controls_over_settings_close_first_and_leave_the_settings_screen_up()
    {
        var game = MainMenuWithSettings();
        game.Click("settings controls");
        game.Run(1);
        Assert.NotNull(game.World.Find("controls page"));

        game.Press(Key.Escape);
        Assert.Null(game.World.Find("controls page"));
        Assert.NotNull(game.World.Find("settings screen"));
        Assert.False(game.World.QuitRequested);
    }

    [Fact]
    public void F1_on_the_pause_panel_shows_the_controls_and_the_back_key_returns_to_the_panel()
    {
        var game = new GameTestContext();
        game.Load("level1-1");
        game.Run(60);
        game.Press(Key.P);
        // F1 opens the controls straight from the panel with no settings screen between, so a
        // single press of the back key returns there.
        game.Press(Key.F1);
        Assert.NotNull(game.World.Find("controls page"));

        game.Press(Key.Escape);
        Assert.Null(game.World.Find("controls page"));
        Assert.NotNull(game.World.FindComponent<PauseMenu>());
        Assert.True(game.World.Paused);
    }
}
