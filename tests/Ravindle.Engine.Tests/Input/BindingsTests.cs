/*
 * Checks how the key table in the settings file becomes key bindings, how a rebind moves keys
 * between actions, and how a changed table goes back to disk. The reading tests pass JSON through
 * the Read helper, which returns the bindings together with the lines logged on the way, so a test
 * can check both the keys and the complaints. The rebinding tests start from Bindings.Defaults and
 * carry on with the bindings that Rebind returns. Several tests end on the same rule: no key chord
 * belongs to two actions.
 */
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Input;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Tests.Support;

namespace Ravindle.Engine.Tests.Input;

public class BindingsTests
{
    /// <summary>
    /// Puts the JSON in a real file and reads it through Settings, so parsing and logging run as
    /// they do for a player's file. The tuple is built before the folder is disposed, so the file
    /// is still there while it is read.
    /// </summary>
    private static (Bindings Bindings, List<string> Log) Read(string settingsJson)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, Settings.FileName);
        File.WriteAllText(path, settingsJson);
        var log = new DebugLog();
        var lines = new CapturedLines();
        // Attached before the read, because the lines of interest are logged during it.
        log.Attach(lines);
        return (Bindings.Read(new Settings(path, log), log), lines.Lines.ToList());
    }

    [Fact]
    public void Without_a_table_every_action_has_its_built_in_keys()
    {
        var (bindings, log) = Read("{}");
        Assert.Equal([Key.Enter, Key.Space, Key.PadA], bindings.For(InputAction.Confirm).Select(c => c.Key));
        Assert.Equal([new KeyChord(Key.Tab, Shift: true)], bindings.For(InputAction.Previous));
        Assert.Empty(log);
    }

    [Fact]
    public void A_table_replaces_the_actions_it_names_and_a_bad_entry_is_one_line_and_keeps_that_action_s_keys()
    {
        // Three entries are wrong in different ways: "back" has one unknown name, "pause" is a
        // string instead of a list, and "jump" is no action. The other two must still take effect.
        var (bindings, log) = Read("""
            { "bindings": {
                "confirm": ["Space", "PadA"],
                "previous": ["shift+backspace"],
                "back": ["Escape", "Esc"],
                "pause": "P",
                "jump": ["Space"]
            } }
            """);
        Assert.Equal([new KeyChord(Key.Space), new KeyChord(Key.PadA)], bindings.For(InputAction.Confirm));
        // Shift+Backspace and the plain Backspace that "back" holds are different chords, so both
        // stay and no clash is logged. The modifier and key are also read in lower case.
        Assert.Equal([new KeyChord(Key.Backspace, Shift: true)], bindings.For(InputAction.Previous));
        // One unknown name drops the whole list: the valid "Escape" beside "Esc" isn't used on its
        // own, and all four built-in keys stay.
        Assert.Equal(Bindings.Defaults.For(InputAction.Back), bindings.For(InputAction.Back));
        Assert.Equal(Bindings.Defaults.For(InputAction.Pause), bindings.For(InputAction.Pause));
        Assert.Equal(3, log.Count);
        Assert.Contains(log, line => line.Contains("\"bindings\".\"back\" names an unknown key \"Esc\"") && line.Contains("it keeps Escape, Backspace, PadB, MouseBack"));
        Assert.Contains(log, line => line.Contains("\"bindings\".\"pause\" should be a list of key names"));
        Assert.Contains(log, line => line.Contains("names no action \"jump\""));
    }

    [Theory]
    [InlineData(InputAction.Confirm, "confirm")]
    [InlineData(InputAction.DebugOverlay, "debug_overlay")]
    public void Actions_go_by_lower_case_names_in_the_file(InputAction action, string name) => Assert.Equal(name, Bindings.NameOf(action));

    /// <summary>A new key replaces the action's keys of its kind; a key another action had is taken from it, and it
    /// gets the keys given up only when it has no other of that kind.</summary>
    [Theory]
    [InlineData(InputAction.Confirm, "Backspace", "Backspace PadA", "Back", "Escape PadB MouseBack")]
    [InlineData(InputAction.Down, "Backspace", "Backspace PadDown", "Back", "Escape PadB MouseBack")]
    [InlineData(InputAction.Up, "F12", "F12 PadUp", "Screenshot", "Up W")]
    [InlineData(InputAction.Pause, "PadA", "P Pause PadA", "Confirm", "Enter Space PadStart")]
    [InlineData(InputAction.Next, "Shift+Tab", "Shift+Tab", "Previous", "Tab")]
    [InlineData(InputAction.Up, "Home", "Home PadUp", null, null)]
    [InlineData(InputAction.Confirm, "Enter", "Enter PadA", null, null)]
    public void Rebinding_replaces_the_keys_of_one_kind_and_takes_the_key_from_another_action(
        InputAction action, string key, string keysAfter, string? takenFrom, string? itsKeysAfter)
    {
        Assert.True(KeyChord.TryParse(key, out var chord));
        // Rebind returns new bindings and the action that lost the key, or null if none did. With
        // Up given F12, Up gives up Up and W; Screenshot had only F12 on the keyboard, so it gets
        // those two. With Down given Backspace, Back still has Escape and gets nothing.
        var (bindings, taken) = Bindings.Defaults.Rebind(action, chord);

        Assert.Equal(keysAfter, string.Join(' ', bindings.For(action)));
        Assert.Equal(takenFrom, taken?.ToString());
        if (taken is { } other) Assert.Equal(itsKeysAfter, string.Join(' ', bindings.For(other)));
        // At most two actions may change in a rebind: the one asked for and the one that lost its
        // key.
        foreach (var untouched in Enum.GetValues<InputAction>().Where(a => a != action && a != taken))
            Assert.Equal(Bindings.Defaults.For(untouched), bindings.For(untouched));
        // A chord listed under two actions would make the distinct count smaller than the full
        // count.
        var all = Enum.GetValues<InputAction>().SelectMany(bindings.For).ToList();
        Assert.Equal(all.Distinct().Count(), all.Count);
    }

    /// <summary>Of two actions given one key, the first in order keeps it; the other, in one line, falls back to its
    /// built-in keys less those taken.</summary>
    [Theory]
    [InlineData("""{ "up": ["Enter"] }""", "confirm", "Space PadA", "gives Enter to both \"up\" and \"confirm\"; \"confirm\" keeps Space, PadA.")]
    [InlineData("""{ "screenshot": ["Space", "F12"] }""", "screenshot", "F12", "gives Space to both \"confirm\" and \"screenshot\"; \"screenshot\" keeps F12.")]
    [InlineData("""{ "pause": ["F3"], "debug_overlay": ["F3"] }""", "debug_overlay", "", "gives F3 to both \"pause\" and \"debug_overlay\"; \"debug_overlay\" keeps no keys.")]
    public void A_key_given_to_two_actions_stays_with_the_first_and_the_other_says_so(string table, string corrected, string keys, string line)
    {
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON.
        // In the first row "up" takes Enter, and "confirm", which the table doesn't name, goes
        // from Enter, Space, PadA to Space, PadA. In the second, Space stays with the built-in
        // "confirm", and "screenshot" falls back to F12.
        var (bindings, log) = Read($$"""{ "bindings": {{table}} }""");
        var action = Enum.GetValues<InputAction>().Single(a => Bindings.NameOf(a) == corrected);
        Assert.Equal(keys, string.Join(' ', bindings.For(action)));
        // Assert.Single fails on a second line as well as on none, so one clash may be reported
        // only once.
        Assert.Equal("Settings: \"bindings\" " + line, Assert.Single(log));
    }

    [Fact]
    public void Every_action_given_space_leaves_it_to_the_first_and_each_other_one_line()
    {
        // Builds one entry for each action, so an action added to the enum joins the test by
        // itself.
        var all = string.Join(", ", Enum.GetValues<InputAction>().Select(a => $"\"{Bindings.NameOf(a)}\": [\"Space\"]"));
        var (bindings, log) = Read($$"""{ "bindings": { {{all}} } }""");

        Assert.Equal([new KeyChord(Key.Space)], bindings.For(InputAction.Up));
        // Confirm loses its claim to Space and returns to its built-in Enter, Space, PadA, less
        // the Space that Up now holds.
        Assert.Equal([Key.Enter, Key.PadA], bindings.For(InputAction.Confirm).Select(c => c.Key));
        Assert.Equal(Bindings.Defaults.For(InputAction.Back), bindings.For(InputAction.Back));
        Assert.Equal(Enum.GetValues<InputAction>().Length - 1, log.Count);
        // Up keeps the key and is skipped. The closing quote and semicolon in the search text tie
        // each line to the action that lost, which is named second.
        Assert.All(Enum.GetValues<InputAction>().Skip(1), action => Assert.Single(log, l => l.Contains($"and \"{Bindings.NameOf(action)}\";")));
        var keys = Enum.GetValues<InputAction>().SelectMany(bindings.For).ToList();
        Assert.Equal(keys.Distinct().Count(), keys.Count);
    }

    [Fact]
    public void A_written_table_reads_back_the_same_and_the_defaults_write_an_empty_table()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, Settings.FileName);
        var log = new DebugLog();
        // Nobody holds Shift+Backspace, so this changes Previous alone. The next rebind gives
        // Pause the PadA of Confirm, which has no other pad key and gets PadStart in return, so
        // three actions now differ from the defaults.
        var (changed, _) = Bindings.Defaults.Rebind(InputAction.Previous, new KeyChord(Key.Backspace, Shift: true));
        (changed, _) = changed.Rebind(InputAction.Pause, new KeyChord(Key.PadA));

        changed.Write(new Settings(path, log));
        // A new Settings on the same path makes the comparison go through the file, not through
        // values kept by the one that wrote it.
        var read = Bindings.Read(new Settings(path, log), log);
        foreach (var action in Enum.GetValues<InputAction>()) Assert.Equal(changed.For(action), read.For(action));
        // Only the changed actions are written, and "confirm" is among them although it was never
        // rebound directly.
        using (var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)))
            Assert.Equal(["previous", "confirm", "pause"], file.RootElement.GetProperty(Bindings.Setting).EnumerateObject().Select(p => p.Name));

        // Writes over the table saved above, so the changed entries must go and leave an empty
        // object.
        Bindings.Defaults.Write(new Settings(path, log));
        Assert.Equal("{}", new Settings(path, log).Json(Bindings.Setting)?.GetRawText());
    }

    /// <summary>The pad's other buttons and its sticks' directions are pad keys like A: they replace an action's pad
    /// buttons, leave its keyboard keys, and are written and read back by name.</summary>
    [Fact]
    public void Every_pad_button_and_stick_direction_binds_as_a_pad_key_and_reads_back()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, Settings.FileName);
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines);
        var added = new[]
        {
            Key.PadX, Key.PadY, Key.PadLeftShoulder, Key.PadRightShoulder, Key.PadLeftTrigger, Key.PadRightTrigger, Key.PadBack,
            Key.PadGuide, Key.PadLeftStickClick, Key.PadRightStickClick, Key.PadLeftStickUp, Key.PadLeftStickDown,
            Key.PadLeftStickLeft, Key.PadLeftStickRight, Key.PadRightStickUp, Key.PadRightStickDown, Key.PadRightStickLeft,
            Key.PadRightStickRight,
        };
        var actions = Enum.GetValues<InputAction>();
        var bindings = Bindings.Defaults;
        for (var i = 0; i < added.Length; i++)
        {
            // The index wraps round, so the test doesn't depend on there being an action for each
            // key; an action reached twice swaps its earlier pad key for the later one.
            var action = actions[i % actions.Length];
            // Taken before the rebind, to show below that a pad key leaves the keyboard keys and
            // their order alone.
            var keyboard = bindings.For(action).Where(chord => KeyKinds.Of(chord.Key) == KeyKind.Keyboard).ToList();
            bindings = bindings.Rebind(action, added[i]).Bindings;
            Assert.Equal(KeyKind.Pad, KeyKinds.Of(added[i]));
            Assert.Equal(keyboard, bindings.For(action).Where(chord => KeyKinds.Of(chord.Key) == KeyKind.Keyboard));
            Assert.Equal(added[i], Assert.Single(bindings.For(action), chord => KeyKinds.Of(chord.Key) == KeyKind.Pad).Key);
        }

        bindings.Write(new Settings(path, log));
        // This is the last key but one, and the last goes to the next action, so nothing has
        // replaced it by the time of writing.
        Assert.Contains("\"PadRightStickLeft\"", File.ReadAllText(path));
        var read = Bindings.Read(new Settings(path, log), log);
        foreach (var action in actions) Assert.Equal(bindings.For(action), read.For(action));
        // Silence here means that the reader knew each written name and found no clash.
        Assert.Empty(lines.Lines);
    }
}
