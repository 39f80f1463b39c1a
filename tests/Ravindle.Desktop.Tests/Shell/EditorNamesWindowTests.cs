using Ravindle.Game.Making.Files;
using static Ravindle.Desktop.Tests.Shell.WindowShots;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>
/// A stage's name and its maker's typed into the editor's panel with the real keyboard (xdotool), Tab between them,
/// and Control+S: the file holds both, the settings remember the maker, and the picture shows them in their boxes.
/// </summary>
[Collection(OneWindowAtATime.Name)]
public class EditorNamesWindowTests
{
    // The name's box and the maker's under it, in the picture's pixels.
    private const int EntryX = 1165;
    private const int NameY = 130;
    private const int MakerY = 162;

    [SkippableFact]
    public void A_name_and_a_maker_typed_on_the_keyboard_are_saved_with_the_stage()
    {
        NeedDisplay();
        Skip.IfNot(XdoTool.IsInstalled, "xdotool is not installed: no real key events can be sent");
        using var folder = new TempFolder();
        var stage = folder["mine.json"];
        WholeScreenWindow(folder);
        using var game = DesktopProcess.Start(["--mute", "--data-dir", folder.Path, "--edit", stage, "--frames", "900", "--screenshot", folder["shot.png"]]);

        // The window's input is opened (and says so) just before the first frame: from then on it hears the keys.
        var log = folder["ravindle.log"];
        Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("Gamepad mappings"), TimeSpan.FromSeconds(60)),
            "the editor never started");
        Thread.Sleep(1500);
        // xdotool's type takes every word after it as text: one call a text.
        string[] window = ["search", "--sync", "--pid", $"{game.Id}", "--name", "^Ravindle$", "windowfocus", "%1"];
        XdoTool.Run([.. window, "mousemove", "--window", "%1", $"{EntryX}", $"{NameY}", "click", "1", "sleep", "0.3",
            "key", "--delay", "80", "BackSpace", "BackSpace", "BackSpace", "BackSpace"]);
        XdoTool.Run([.. window, "type", "--delay", "80", "Crater run"]);
        XdoTool.Run([.. window, "key", "Tab"]);
        // Plain letters: xdotool types one outside the keyboard's map by remapping a key for it, which the window may
        // hear late; the letters past ASCII are the headless tests'.
        XdoTool.Run([.. window, "type", "--delay", "80", "Zed"]);
        // The mouse off the panel, so that the picture shows the boxes unlit.
        // Control held as a hand holds it: xdotool's ctrl+s may go down and up between two frames, before S.
        XdoTool.Run([.. window, "keydown", "ctrl", "sleep", "0.2", "key", "s", "sleep", "0.2", "keyup", "ctrl", "mousemove", "--window", "%1", "600", "400"]);

        var saved = SpinWait.SpinUntil(() => File.Exists(stage), TimeSpan.FromSeconds(30));
        var outcome = game.Finish();
        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");
        Keep(folder, "editor-names.png");
        Assert.True(saved, "the stage was never saved");

        var written = StageFile.Read(stage).Stage;
        Assert.Equal(("Crater run", "Zed"), (written.Name, written.Maker));
        using (var settings = System.Text.Json.JsonDocument.Parse(File.ReadAllText(folder["settings.json"])))
            Assert.Equal("Zed", settings.RootElement.GetProperty("maker_name").GetString());
        // Dark letters in both boxes, on the cream.
        var image = PngReader.Read(folder["shot.png"]);
        foreach (var y in new[] { NameY, MakerY })
            Assert.True(Enumerable.Range(1085, 60).Count(x => image.At(x, y) is { R: < 90, G: < 90, B: < 90 }) > 3, $"no text in the box at y {y}");
    }
}
