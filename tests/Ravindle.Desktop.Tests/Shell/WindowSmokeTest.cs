using Ravindle.Desktop.Art;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>
/// Opens the real window on the showcase scene when there is a display (CI runs the tests under Xvfb), and
/// reports itself skipped when there is none.
/// </summary>
public class WindowSmokeTest
{
    // The list's right end: entry 8 before a scroll, the red entry 12 once scrolled to the end.
    private const int ListX = 1070;
    private const int ListY = 650;

    private static void NeedDisplay() =>
        Skip.IfNot(Display.IsAvailable(Environment.GetEnvironmentVariable), "no display (DISPLAY or WAYLAND_DISPLAY): the window cannot open");

    private static RgbaImage Screenshot(TempFolder folder, params string[] args)
    {
        var path = folder["shot.png"];
        var outcome = DesktopProcess.Run(["--mute", "--data-dir", folder.Path, "--content", Showcase.Fixtures, "--screenshot", path, .. args]);
        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");
        var image = PngReader.Read(path);
        Assert.Equal((1280, 800), (image.Width, image.Height));
        return image;
    }

    private static bool IsRed((byte R, byte G, byte B, byte A) pixel) => pixel.R > 200 && pixel.G < 100 && pixel.B < 100;

    private static int Lightness((byte R, byte G, byte B, byte A) pixel) => pixel.R + pixel.G + pixel.B;

    [SkippableFact]
    public void The_showcase_is_drawn_stage_under_UI_into_a_1280x800_screenshot()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var image = Screenshot(folder, "--scene", Showcase.Scene, "--frames", "10");

        Assert.All(new[] { (640, 400), (5, 5), (1275, 795) }, at => Assert.Equal(255, image.At(at.Item1, at.Item2).A));
        // Grass of the tiled floor, the cream panel in the top right, the list not yet scrolled.
        var grass = image.At(620, 150);
        Assert.True(grass.G > grass.R && grass.G > grass.B, $"grass at (620, 150) is {grass}");
        var panel = image.At(990, 220);
        Assert.True(panel is { R: > 240, G: > 230, B: > 210 }, $"panel at (990, 220) is {panel}");
        Assert.False(IsRed(image.At(ListX, ListY)), "the list starts at its first entry");
        var colours = Enumerable.Range(0, 400).Select(i => image.At(i * 7 % 1280, i * 11 % 800)).Distinct().Count();
        Assert.True(colours > 50, $"only {colours} colours in the screenshot");
    }

    [SkippableFact]
    public void A_replayed_click_on_a_button_scrolls_the_list_to_its_end()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var image = Screenshot(folder, "--replay", "showcase-to-end");

        Assert.True(IsRed(image.At(ListX, ListY)), $"the red last entry is in view: {image.At(ListX, ListY)}");
        Assert.Contains("\"showcase\": \"clicked\"", File.ReadAllText(folder["prefs.json"]));
    }

    [SkippableFact]
    public void F3_in_a_replay_shows_the_debug_overlay()
    {
        NeedDisplay();
        using var plainFolder = new TempFolder();
        using var overlayFolder = new TempFolder();
        var plain = Screenshot(plainFolder, "--scene", Showcase.Scene, "--frames", "21");
        var overlay = Screenshot(overlayFolder, "--replay", "showcase-overlay");

        // The shaded strip behind the frame times, in the top left corner.
        Assert.True(Lightness(overlay.At(10, 38)) < Lightness(plain.At(10, 38)) * 0.7, $"{overlay.At(10, 38)} against {plain.At(10, 38)}");
        Assert.Equal(plain.At(640, 790), overlay.At(640, 790));
    }

    [SkippableFact]
    public void A_start_scene_that_cannot_load_stops_before_the_window_opens()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var outcome = DesktopProcess.Run(["--mute", "--data-dir", folder.Path, "--scene", "nowhere", "--frames", "1", "--screenshot", folder["shot.png"]]);
        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("no scene named 'nowhere'", outcome.Errors);
        Assert.False(File.Exists(folder["shot.png"]));
    }

    [SkippableFact]
    public void Starting_with_sound_leaves_the_terminal_free_of_the_sound_library_lines()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        // With sound on: on a machine without a sound card the library would complain line after line.
        var outcome = DesktopProcess.Run(["--data-dir", folder.Path, "--content", Showcase.Fixtures, "--scene", Showcase.Scene, "--frames", "5"]);

        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");
        Assert.DoesNotContain("ALSA lib", outcome.Output + outcome.Errors);
    }

    [SkippableFact]
    public void The_gallery_opens_on_the_template_asked_for_marked_in_the_list_of_every_template()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var path = folder["gallery.png"];
        var outcome = DesktopProcess.Run(["--mute", "--data-dir", folder.Path, "--gallery", "--scene", "cannon", "--frames", "10", "--screenshot", path]);
        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");
        var image = PngReader.Read(path);

        // The list's entries down the right, over the grass: "cannon", the seventh, marked brighter than the next.
        var marked = image.At(1060, 212);
        var next = image.At(1060, 230);
        var grass = image.At(900, 300);
        Assert.True(marked is { R: > 230, G: > 230, B: > 200 }, $"the marked entry is {marked}");
        Assert.True(Lightness(next) > Lightness(grass) && Lightness(next) < Lightness(marked), $"entry {next}, grass {grass}, marked {marked}");
        // The cannon itself, dark, in the middle of the floor.
        var dark = Enumerable.Range(660, 80).SelectMany(x => Enumerable.Range(380, 40).Select(y => image.At(x, y))).Count(p => Lightness(p) < 300);
        Assert.True(dark > 400, $"only {dark} dark pixels where the cannon stands");

        var unknown = DesktopProcess.Run(["--mute", "--data-dir", folder.Path, "--gallery", "--scene", "no such template"]);
        Assert.Equal(1, unknown.ExitCode);
        Assert.Contains("no template named 'no such template'", unknown.Errors);
    }
}
