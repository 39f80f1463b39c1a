/*
 * Checks how key bindings are read from the settings file, changed by rebinding and written back.
 * Read puts a JSON text into a temporary settings file and returns the bindings made from it
 * together with the lines logged on the way, so a test can compare both. The rebinding and round
 * trip tests start from Bindings.Defaults, which Rebind leaves as it was: it returns new bindings
 * and the action that lost a key, or null.
 */
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Input;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Tests.Support;

namespace Ravindle.Engine.Tests.Input;

public class BindingsTests
{
    private static (Bindings Bindings, List<string> Log) Read(string settingsJson)
    {
        // The folder is disposed as Read returns, so the result must not need the file afterwards.
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, Settings.FileName);
        File.WriteAllText(path, settingsJson);
        var log = new DebugLog();
        var lines = new CapturedLines();
        // Attached before Settings and Bindings.Read get the log, so what either of them reports
        // is captured.
        log.Attach(lines);
        return (Bindings.Read(new Settings(path, log), log), lines.Lines.ToList());
    }

    [Fact]
    public void Without_a_table_every_action_has_its_built_in_keys()
    {
        var (bindings, log) = Read("{}");
        // Compares the keys alone, while the next check compares a whole chord, Shift included.
        Assert.Equal([Key.Enter, Key.Space, Key.PadA], bindings.For(InputAction.Confirm).Select(c => c.Key));
        Assert.Equal([new KeyChord(Key.Tab, Shift: true)], bindings.For(InputAction.Previous));
        Assert.Empty(log);
    }

    [Fact]
    public void A_table_replaces_the_actions_it_names_and_a_bad_entry_is_one_line_and_keeps_that_action_s_keys()
    {
        var (bindings, log) = Read("""
            { "bindings": {
                "confirm": ["Space", "PadB"],
                "previous": ["shift+backspace"],
                "back": ["Escape", "Esc"],
                "pause": "P",
                "jump": ["Space"]
            } }
            """);
        Assert.Equal([new KeyChord(Key.Space), new KeyChord(Key.PadB)], bindings.For(InputAction.Confirm));
        Assert.Equal([new KeyChord(Key.Backspace, Shift: true)], bindings.For(InputAction.Previous));
        // Escape is a known key, but the unknown "Esc" beside it makes the whole entry fall back
        // to the built-in keys.
        Assert.Equal(Bindings.Defaults.For(InputAction.Back), bindings.For(InputAction.Back));
        Assert.Equal(Bindings.Defaults.For(InputAction.Pause), bindings.For(InputAction.Pause));
        // One line each for back, pause and jump; the two good entries log nothing.
        Assert.Equal(3, log.Count);
        Assert.Contains(log, line => line.Contains("\"bindings\".\"back\" names an unknown key \"Esc\"") && line.Contains("it keeps Escape, Backspace, PadB, MouseBack"));
        Assert.Contains(log, line => line.Contains("\"bindings\".\"pause\" should be a list of key names"));
        Assert.Contains(log, line => line.Contains("names no action \"jump\""));
    }

    /// <summary>
    /// The second case shows that words inside an action's name are parted by an underscore.
    /// </summary>
    [Theory]
    [InlineData(InputAction.Confirm, "confirm")]
    [InlineData(InputAction.DebugOverlay, "debug_overlay")]
    public void Actions_go_by_lower_case_names_in_the_file(InputAction action, string name) => Assert.Equal(name, Bindings.NameOf(action));

    /// <summary>A new key replaces the action's keys of its kind; a key another action had is swapped with them.</summary>
    [Theory]
    [InlineData(InputAction.Confirm, "Backspace", "Backspace PadA", "Back", "Escape Enter Space PadB MouseBack")]
    [InlineData(InputAction.Pause, "PadA", "P Pause PadA", "Confirm", "Enter Space PadStart")]
    [InlineData(InputAction.Next, "Shift+Tab", "Shift+Tab", "Previous", "Tab")]
    [InlineData(InputAction.Up, "Home", "Home PadUp", null, null)]
    [InlineData(InputAction.Confirm, "Enter", "Enter PadA", null, null)]
    public void Rebinding_replaces_the_keys_of_one_kind_and_swaps_a_key_taken_from_another_action(
        InputAction action, string key, string keysAfter, string? takenFrom, string? itsKeysAfter)
    {
        Assert.True(KeyChord.TryParse(key, out var chord));
        // Confirm taking Backspace, for example, gives up Enter and Space but keeps PadA, a key of
        // another kind. Back owned Backspace and gets Enter and Space in its place.
        var (bindings, taken) = Bindings.Defaults.Rebind(action, chord);

        Assert.Equal(keysAfter, string.Join(' ', bindings.For(action)));
        // Null when no other action had the key, which includes rebinding an action to a key it
        // already has.
        Assert.Equal(takenFrom, taken?.ToString());
        if (taken is { } other) Assert.Equal(itsKeysAfter, string.Join(' ', bindings.For(other)));
        // With taken null the second comparison is true for every action, so just the rebound one
        // is left out.
        foreach (var untouched in Enum.GetValues<InputAction>().Where(a => a != action && a != taken))
            Assert.Equal(Bindings.Defaults.For(untouched), bindings.For(untouched));
    }

    [Fact]
    public void A_written_table_reads_back_the_same_and_the_defaults_write_an_empty_table()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, Settings.FileName);
        var log = new DebugLog();
        var (changed, _) = Bindings.Defaults.Rebind(InputAction.Previous, new KeyChord(Key.Backspace, Shift: true));
        (changed, _) = changed.Rebind(InputAction.Pause, new KeyChord(Key.PadA));

        changed.Write(new Settings(path, log));
        // A second Settings on the same path makes the values come through the file, not from the
        // first instance.
        var read = Bindings.Read(new Settings(path, log), log);
        foreach (var action in Enum.GetValues<InputAction>()) Assert.Equal(changed.For(action), read.For(action));
        // Previous and pause were rebound, and confirm is written because it lost PadA to pause.
        // Back is absent, as Shift+Backspace is a different chord from its plain Backspace.
        using (var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)))
            Assert.Equal(["previous", "confirm", "pause"], file.RootElement.GetProperty(Bindings.Setting).EnumerateObject().Select(p => p.Name));

        // Written over the file that still holds three entries, so an empty table proves that the
        // old ones are dropped.
        Bindings.Defaults.Write(new Settings(path, log));
        Assert.Equal("{}", new Settings(path, log).Json(Bindings.Setting)?.GetRawText());
    }
}
