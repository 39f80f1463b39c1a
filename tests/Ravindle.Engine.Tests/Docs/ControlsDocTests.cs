/*
 * Reads docs/controls.md once and picks the parts it needs out of it with regular expressions. One
 * test turns the bindings table into sorted chord lists and compares them with Bindings.Defaults;
 * the other writes the first json block to a temporary settings file and passes it through
 * Settings and Bindings.Read, with a log that collects the complaints.
 */
using System.Text.RegularExpressions;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Input;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Tests.Support;

namespace Ravindle.Engine.Tests.Docs;

/// <summary>docs/controls.md lists the built-in bindings and shows a settings file: both must match the code.</summary>
public class ControlsDocTests
{
    private static readonly string Page = DocPages.Read("controls.md");

    [Fact]
    public void The_table_on_the_page_is_the_built_in_table()
    {
        // The key and pad cells are joined before sorting, so their order on the page does not
        // matter: "Escape, Backspace" and "PadB" become Backspace, Escape, PadB. A name listed
        // twice makes ToDictionary throw.
        var rows = Regex.Matches(Page, @"^\| `(?<name>[a-z_]+)` \| (?<keys>[^|]*)\| (?<pad>[^|]*)\|", RegexOptions.Multiline)
            .ToDictionary(row => row.Groups["name"].Value, row => (row.Groups["keys"].Value + "," + row.Groups["pad"].Value)
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Order().ToList());

        foreach (var action in Enum.GetValues<InputAction>())
        {
            var name = Bindings.NameOf(action);
            Assert.True(rows.ContainsKey(name), $"the page has no row for {name}");
            Assert.Equal(Bindings.Defaults.For(action).Select(chord => chord.ToString()).Order(), rows[name]);
        }
        // The loop finds a missing row; equal counts also rule out a row for something that is no
        // action.
        Assert.Equal(Enum.GetValues<InputAction>().Length, rows.Count);
    }

    [Fact]
    public void The_example_settings_read_without_a_complaint()
    {
        using var folder = new TempFolder();
        var example = Regex.Match(Page, "```json\n(.*?)```", RegexOptions.Singleline).Groups[1].Value;
        File.WriteAllText(folder.File(Settings.FileName), example);
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines);
        var settings = new Settings(folder.File(Settings.FileName), log);

        var bindings = Bindings.Read(settings, log);

        Assert.Empty(lines.Lines);
        // The fallback of 0 differs from 0.25, so a key that was not read would show.
        Assert.Equal(0.25, settings.GetDouble("pad_dead_zone", 0));
        Assert.Equal([new KeyChord(Key.Escape), new KeyChord(Key.Backspace), new KeyChord(Key.PadB)], bindings.For(InputAction.Back));
    }
}
