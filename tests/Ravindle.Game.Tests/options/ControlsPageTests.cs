/*
 * Drives the controls page with clicks and key presses and compares up to three views of the
 * bindings: the text in the cells, the live table the input uses, and the table read back from the
 * settings. The page is reached through the settings screen on the main menu, or with F1 from a
 * paused stage. BindingCell finds a cell by its row and column and queues the click on it, and
 * Rebind adds the frame and the key press that complete a change. The cases differ mainly in who
 * held the new key before: nobody, an action with keys to spare, or an action with no other.
 */
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Options;
using Ravindle.Game.Pause;

namespace Ravindle.Game.Tests.Options;

/// <summary>The controls page shows the live bindings and changes them: a cell waits for the new key, a key taken
/// from another action is taken from it, Escape cancels the wait, and each change is saved and takes effect at once.</summary>
public class ControlsPageTests
{
    /// <summary>
    /// A frame runs after each click so that the next page is up before anything on it is clicked.
    /// </summary>
    private static GameTestContext ControlsFromSettings()
    {
        var game = new GameTestContext(settings: new Dictionary<string, object>());
        game.Load("Main menu");
        game.Run(2);
        game.Click("settings");
        game.Run(1);
        game.Click("settings controls");
        game.Run(1);
        return game;
    }

    /// <summary>
    /// The column is "keys" for keyboard and mouse or "pad" for the gamepad; the row's name comes
    /// from the action's binding name.
    /// </summary>
    private static BindingCell Cell(GameTestContext game, InputAction action, string column) =>
        new(game, "binding " + Bindings.NameOf(action), column);

    private static string Status(GameTestContext game) => game.Runner.LabelText("controls status") ?? "";

    /// <summary>Press a cell with the mouse, then a key: what the player does to rebind.</summary>
    private static void Rebind(GameTestContext game, InputAction action, string column, Key key)
    {
        Cell(game, action, column).Click();
        // The click is only queued, so this frame is what sets the cell waiting. Without it the
        // key would arrive before the cell listens for one.
        game.Run(1);
        game.Press(key);
    }

    /// <summary>
    /// Reads the table afresh from the settings, so a change that reached only the live table shows
    /// up as a difference.
    /// </summary>
    private static Bindings Saved(GameTestContext game) => Bindings.Read(game.World.Settings, game.World.Log);

    [Fact]
    public void Every_action_is_listed_with_the_keys_the_live_table_has()
    {
        var game = new GameTestContext(settings: new Dictionary<string, object>());
        // Two keys differ from the defaults, so a page that listed the defaults instead of the
        // live table would fail. Each Rebind returns a result whose Bindings is the table to carry
        // on from.
        game.World.Input.Bindings = Bindings.Defaults.Rebind(InputAction.Confirm, Key.Home).Bindings.Rebind(InputAction.DebugOverlay, Key.Digit7).Bindings;
        game.Load("level1-1");
        game.Run(60);
        game.Press(Key.P);
        game.Press(Key.F1);

        foreach (var action in Enum.GetValues<InputAction>()) Assert.NotNull(game.World.Find("binding " + Bindings.NameOf(action)));
        Assert.Equal("Home", Cell(game, InputAction.Confirm, "keys").Text);
        Assert.Equal("A", Cell(game, InputAction.Confirm, "pad").Text);
        Assert.Equal("Escape, Backspace, Mouse back", Cell(game, InputAction.Back, "keys").Text);
        Assert.Equal("Shift+Tab", Cell(game, InputAction.Previous, "keys").Text);
        // A dash marks an action that has nothing in that column.
        Assert.Equal("–", Cell(game, InputAction.Screenshot, "pad").Text);
        Assert.Equal("7", Cell(game, InputAction.DebugOverlay, "keys").Text);
    }

    [Fact]
    public void A_new_key_is_saved_and_works_at_once_and_the_old_one_no_longer_does()
    {
        var game = new GameTestContext(settings: new Dictionary<string, object>());
        game.Load("level1-1");
        game.Run(60);
        game.Press(Key.P);
        game.Press(Key.F1);

        Rebind(game, InputAction.Pause, "keys", Key.Home);
        Assert.Equal("Home", Cell(game, InputAction.Pause, "keys").Text);
        Assert.Equal("Start", Cell(game, InputAction.Pause, "pad").Text);
        // The keys cell replaces only the keyboard part: P gives way to Home, while the pad's
        // Start button stays.
        Assert.Equal([new KeyChord(Key.Home), new KeyChord(Key.PadStart)], Saved(game).For(InputAction.Pause));
        Assert.Equal(Saved(game).For(InputAction.Pause), game.World.Input.Bindings.For(InputAction.Pause));

        game.Press(Key.Escape);
        Assert.Null(game.World.Find("controls page"));
        // P has lost its action, so it must leave the stage paused; Home then has to resume it and
        // remove the pause menu.
        game.Press(Key.P);
        Assert.True(game.World.Paused);
        game.Press(Key.Home);
        Assert.False(game.World.Paused);
        Assert.Null(game.World.FindComponent<PauseMenu>());
    }

    [Fact]
    public void A_key_another_action_has_is_taken_from_it_and_the_status_says_so()
    {
        var game = ControlsFromSettings();
        // Backspace is one of several keys Back has, so Back simply loses it and gets nothing in
        // exchange. Its pad button is untouched.
        Rebind(game, InputAction.Down, "keys", Key.Backspace);

        Assert.Equal("Backspace", Cell(game, InputAction.Down, "keys").Text);
        Assert.Equal("Escape, Mouse back", Cell(game, InputAction.Back, "keys").Text);
        Assert.Equal("Down: Backspace. It was Back's, which now has Escape.", Status(game));
        Assert.Equal([Key.Escape, Key.PadB, Key.MouseBack], Saved(game).For(InputAction.Back).Select(c => c.Key));
        // The arrow left Down for nothing: on the menu it neither quits nor goes back.
        Assert.DoesNotContain(Enum.GetValues<InputAction>(), action => game.World.Input.Bindings.For(action).Contains(new KeyChord(Key.Down)));
    }

    [Fact]
    public void A_key_that_was_another_action_s_only_one_of_its_kind_is_swapped()
    {
        var game = ControlsFromSettings();
        // F12 is the only key Screenshot has, and taking it would leave that action without one.
        // It therefore receives what Up had, the Up arrow and W.
        Rebind(game, InputAction.Up, "keys", Key.F12);

        Assert.Equal("F12", Cell(game, InputAction.Up, "keys").Text);
        Assert.Equal("Up, W", Cell(game, InputAction.Screenshot, "keys").Text);
    }

    [Fact]
    public void Escape_cancels_the_wait_and_then_closes_the_page_as_before()
    {
        var game = ControlsFromSettings();
        // Back is chosen on purpose: Escape is one of its own keys, yet while the cell waits it
        // cancels instead of being bound.
        Cell(game, InputAction.Back, "keys").Click();
        game.Run(1);
        Assert.Equal("…", Cell(game, InputAction.Back, "keys").Text);

        game.Press(Key.Escape);
        Assert.NotNull(game.World.Find("controls page"));
        Assert.Equal("Nothing changed.", Status(game));
        Assert.False(game.World.QuitRequested);
        Assert.Equal(Bindings.Defaults.For(InputAction.Back), game.World.Input.Bindings.For(InputAction.Back));
        // Nothing stored under the setting shows that a cancelled wait does not even save the
        // unchanged table.
        Assert.Null(game.World.Settings.Json(Bindings.Setting));

        game.Press(Key.Escape);
        Assert.Null(game.World.Find("controls page"));
        Assert.NotNull(game.World.Find("settings screen"));
    }

    [Fact]
    public void A_pad_alone_chooses_a_cell_and_binds_a_button_without_the_press_that_chose_it_counting()
    {
        var game = ControlsFromSettings();
        // The page was opened by clicks, so the first press of A brings the focus into view and
        // the second chooses the cell. The cell must still be waiting afterwards, not bound to A.
        game.World.Ui.Focus.Suggest(Cell(game, InputAction.Pause, "pad").Button);
        game.Press(Key.PadA);
        game.Press(Key.PadA);
        Assert.Equal("…", Cell(game, InputAction.Pause, "pad").Text);

        // B is Back's only pad button, so the two actions swap and Back gets Start. The press is
        // used up by the waiting cell, which is why the page stays open although B means Back.
        game.Press(Key.PadB);
        Assert.Equal("B", Cell(game, InputAction.Pause, "pad").Text);
        Assert.Equal("Start", Cell(game, InputAction.Back, "pad").Text);
        Assert.NotNull(game.World.Find("controls page"));
    }

    /// <summary>Any of the pad's buttons and stick directions is taken by a pad cell, and shown by its pad name.</summary>
    [Theory]
    [InlineData(Key.PadY, "Y")]
    [InlineData(Key.PadRightShoulder, "RB")]
    [InlineData(Key.PadLeftTrigger, "LT")]
    [InlineData(Key.PadBack, "Back")]
    [InlineData(Key.PadRightStickClick, "R-stick click")]
    [InlineData(Key.PadRightStickLeft, "R-stick left")]
    public void A_pad_cell_takes_any_pad_button_or_stick_direction(Key key, string shown)
    {
        var game = ControlsFromSettings();
        Rebind(game, InputAction.Screenshot, "pad", key);
        Assert.Equal(shown, Cell(game, InputAction.Screenshot, "pad").Text);
        Assert.Equal("F12", Cell(game, InputAction.Screenshot, "keys").Text);
        // The keyboard key stays first and the new pad key follows it; binding in one column
        // leaves the other alone.
        Assert.Equal([new KeyChord(Key.F12), new KeyChord(key)], Saved(game).For(InputAction.Screenshot));
    }

    [Fact]
    public void The_page_names_the_connected_pad_and_says_when_there_is_none()
    {
        var game = ControlsFromSettings();
        string? PadLine() => game.Runner.LabelText("controls pad");
        Assert.Equal("No gamepad connected", PadLine());
        game.World.Input.PadName = "Xbox Wireless Controller";
        game.Run(1);
        Assert.Equal("Gamepad: Xbox Wireless Controller", PadLine());
        // A long name is cut to its first 35 characters and an ellipsis.
        game.World.Input.PadName = "A pad whose maker gave it a very long name indeed";
        game.Run(1);
        Assert.Equal("Gamepad: A pad whose maker gave it a very lo…", PadLine());
    }

    [Fact]
    public void Reset_to_defaults_brings_every_key_back_escape_on_back_included()
    {
        var game = ControlsFromSettings();
        Rebind(game, InputAction.Back, "keys", Key.Home);
        // Home replaces Escape and Backspace, but the mouse button shown in the same cell is kept.
        Assert.Equal("Home, Mouse back", Cell(game, InputAction.Back, "keys").Text);

        game.Click("controls reset");
        foreach (var action in Enum.GetValues<InputAction>())
        {
            Assert.Equal(Bindings.Defaults.For(action), game.World.Input.Bindings.For(action));
            Assert.Equal(Bindings.Defaults.For(action), Saved(game).For(action));
        }
        Assert.Equal("Escape, Backspace, Mouse back", Cell(game, InputAction.Back, "keys").Text);
        game.Press(Key.Escape);
        Assert.Null(game.World.Find("controls page"));
    }

    /// <summary>A cell of a row: its button and the keys it shows.</summary>
    private sealed class BindingCell(GameTestContext game, string row, string column)
    {
        /// <summary>
        /// Looked up again on each use, so a cell made before a change still reads what the page
        /// shows now. A missing row or column fails with both names in reach.
        /// </summary>
        private Engine.Core.SceneObject Node => game.Object(row).FindChild(column) ?? throw new InvalidOperationException($"no {column} in {row}");

        public Button Button => Node.Get<Button>()!;

        public string? Text => Node.FindChild("label")?.Get<TextLabel>()?.PlainText;

        /// <summary>
        /// Only queues the press and release; they take effect when the caller runs a frame. The
        /// layout is updated first so that the middle is computed from the cell's present place.
        /// </summary>
        public void Click()
        {
            game.World.Ui.UpdateLayout();
            var rect = Node.Get<UiRect>()!.LayoutRect;
            var middle = new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
            game.World.Input.QueuePointer(PointerPhase.Press, middle);
            game.World.Input.QueuePointer(PointerPhase.Release, middle);
        }
    }
}
