using Ravindle.Assets.Art;
using static Ravindle.Desktop.Tests.Shell.WindowShots;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>
/// Opens the real window on the showcase scene when there is a display (CI runs the tests under Xvfb), and
/// reports itself skipped when there is none.
/// </summary>
[Collection(OneWindowAtATime.Name)]
public class WindowSmokeTest
{
    // The list's right end: entry 8 before a scroll, the red entry 12 once scrolled to the end.
    private const int ListX = 1070;
    private const int ListY = 650;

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
    public void A_made_stage_plays_from_its_file_in_the_window_walled_with_its_ball_coins_and_countdown()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var stage = Path.Combine(Showcase.Fixtures, "stages", "garden walk.json");
        var image = Screenshot(folder, "--play", stage, "--frames", "90");
        Keep(folder, "made-stage.png");

        // The ball at its start, two units below the middle of the one-screen-tall floor; the west wall's wood at the
        // left; grass; the first coin four units to the ball's right; the bush in the top right.
        Assert.True(IsRed(image.At(628, 560)), $"ball at (628, 560) is {image.At(628, 560)}");
        var wood = image.At(100, 400);
        Assert.True(wood.R > wood.G && wood.G > wood.B && wood.R < 160, $"wall at (100, 400) is {wood}");
        var grass = image.At(620, 300);
        Assert.True(grass.G > grass.R && grass.G > grass.B, $"grass at (620, 300) is {grass}");
        var coin = image.At(960, 560);
        Assert.True(coin is { R: > 230, G: > 200, B: < 190 }, $"coin at (960, 560) is {coin}");
        Assert.False(Directory.Exists(folder["runs"]) && Directory.EnumerateFiles(folder["runs"]).Any(), "a made stage keeps no run");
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
    public void The_privacy_notice_sent_to_its_end_keeps_its_text_inside_the_panel_and_shows_the_thumb_at_the_bottom()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var image = Screenshot(folder, "--replay", "privacy-to-end");

        // The bar runs down the right of the text, from y 76 to 596 of the picture.
        var thumb = image.At(1187, 588);
        var track = image.At(1187, 84);
        Assert.True(Lightness(thumb) < Lightness(track) - 150, $"thumb {thumb} against track {track}");
        // Between the panel and the buttons, and above the panel: the plain green background, no stray lines.
        foreach (var (x, y) in new[] { (640, 642), (300, 642), (900, 20), (200, 40) })
        {
            var pixel = image.At(x, y);
            Assert.True(pixel is { R: 0x8F, G: 0xD1, B: 0x6A }, $"background at ({x}, {y}) is {pixel}");
        }
        // The end of the text is in view: dark letters on the lowest lines of the panel.
        var letters = Enumerable.Range(0, 700).Count(i => Lightness(image.At(100 + i, 560 + i % 40)) < 300);
        Assert.True(letters > 20, $"only {letters} dark pixels in the last lines");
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
    public void A_click_inside_one_frame_presses_a_menu_button()
    {
        NeedDisplay();
        Skip.IfNot(XdoTool.IsInstalled, "xdotool is not installed: no real mouse events can be sent");
        using var folder = new TempFolder();
        var shot = folder["shot.png"];
        WholeScreenWindow(folder);
        using var game = DesktopProcess.Start(["--mute", "--data-dir", folder.Path, "--scene", "Main menu", "--frames", "420", "--screenshot", shot]);

        // The menu stores its first records when it starts: from then on the window hears the mouse.
        var prefs = folder["prefs.json"];
        Assert.True(SpinWait.SpinUntil(() => File.Exists(prefs) && File.ReadAllText(prefs).Contains("\"best score\""), TimeSpan.FromSeconds(60)),
            "the main menu never started");
        Thread.Sleep(300);
        // Down and up with nothing between: both reach the game inside one frame. "Stages" is at (640, 530).
        // The game's own window: other tests' windows may share the display.
        XdoTool.Run("search", "--sync", "--pid", $"{game.Id}", "--name", "^Ravindle$", "mousemove", "--window", "%1", "640", "530", "mousedown", "1", "mouseup", "1");

        var outcome = game.Finish();
        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");
        // The stage select's red Back button where the menu has its orange Bonus board button.
        var pixel = PngReader.Read(shot).At(60, 80);
        Assert.True(IsRed(pixel), $"the stage select is not showing: {pixel} at (60, 80)");
    }

    [SkippableFact]
    public void A_start_scene_that_cannot_load_stops_the_game_with_one_message_and_no_picture()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var outcome = DesktopProcess.Run(["--mute", "--data-dir", folder.Path, "--scene", "nowhere", "--frames", "1", "--screenshot", folder["shot.png"]]);
        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("no scene named 'nowhere'", outcome.Errors);
        Assert.False(File.Exists(folder["shot.png"]));
    }

    [SkippableFact]
    public void A_screenshot_the_disk_refuses_after_the_run_exits_with_code_1_and_one_line()
    {
        NeedDisplay();
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full to stand for a full disk");
        using var folder = new TempFolder();
        // Its folder takes files, so the check before the run passes; the write itself then fails, as on a disk that filled up.
        File.CreateSymbolicLink(folder["shot.png"], "/dev/full");
        var outcome = DesktopProcess.Run(["--mute", "--data-dir", folder["data"], "--content", Showcase.Fixtures, "--scene", Showcase.Scene, "--frames", "2", "--screenshot", folder["shot.png"]]);

        Assert.Equal(1, outcome.ExitCode);
        Assert.StartsWith($"ravindle: could not save the screenshot {folder["shot.png"]}: ", Assert.Single(outcome.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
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
    public void F12_saves_the_game_picture_under_screenshots_in_the_data_folder_whatever_the_windows_size()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        // A smaller window than the picture: the screenshot is still the picture, at its own size and without bars.
        File.WriteAllText(folder["settings.json"], """{ "window_size": "960x600" }""");
        var outcome = DesktopProcess.Run(["--mute", "--data-dir", folder.Path, "--content", Showcase.Fixtures, "--replay", "showcase-f12", "--frames", "11"]);
        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");

        var shot = Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "screenshots"), "ravindle-*.png"));
        var image = PngReader.Read(shot);
        Assert.Equal((1280, 800), (image.Width, image.Height));
        var log = File.ReadAllText(Path.Combine(folder.Path, "ravindle.log"));
        Assert.Contains("screenshot: " + shot, log);
        Assert.DoesNotContain("Settings:", log);
    }

    [SkippableFact]
    public void F12_on_a_disk_that_refuses_the_picture_tells_the_player_and_plays_on()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        File.WriteAllText(folder["screenshots"], "");
        var outcome = DesktopProcess.Run(["--mute", "--data-dir", folder.Path, "--content", Showcase.Fixtures, "--replay", "showcase-f12", "--frames", "11"]);

        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");
        var told = Assert.Single(outcome.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Could not save the screenshot: ", told);
        Assert.EndsWith($"({folder["screenshots"]})", told);
        Assert.Equal("", File.ReadAllText(folder["screenshots"]));
    }

    /// <summary>Raylib's own F12 writes screenshot000.png into its storage folder; the player's working directory
    /// must not get it, only the data folder's screenshots/ our F12 fills.</summary>
    [SkippableFact]
    public void A_real_F12_leaves_no_stray_file_in_the_working_directory()
    {
        NeedDisplay();
        Skip.IfNot(XdoTool.IsInstalled, "xdotool is not installed: no real key events can be sent");
        using var folder = new TempFolder();
        using var working = new TempFolder();
        using var game = DesktopProcess.Start(["--mute", "--data-dir", folder.Path, "--scene", "Main menu", "--frames", "300"], workingDirectory: working.Path);

        var prefs = folder["prefs.json"];
        Assert.True(SpinWait.SpinUntil(() => File.Exists(prefs) && File.ReadAllText(prefs).Contains("\"best score\""), TimeSpan.FromSeconds(60)),
            "the main menu never started");
        Thread.Sleep(300);
        XdoTool.Run("search", "--sync", "--pid", $"{game.Id}", "--name", "^Ravindle$", "mousemove", "--window", "%1", "640", "400", "windowfocus", "%1", "key", "F12");

        var outcome = game.Finish();
        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");
        Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "screenshots"), "ravindle-*.png"));
        Assert.Empty(Directory.GetFileSystemEntries(working.Path));
    }

    [SkippableFact]
    public void The_settings_screens_controls_open_the_bindings_page_with_a_cell_per_action()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var image = Screenshot(folder, "--replay", "menu-controls");
        Keep(folder, "controls-page.png");

        // The cream page, the orange cell of the pause action's keys, the red Back at the bottom.
        Assert.True(image.At(300, 300) is { R: > 240, G: > 230, B: > 210 }, $"page at (300, 300) is {image.At(300, 300)}");
        // The cells' orange, dark enough for their white text.
        Assert.True(image.At(560, 488) is { R: > 130, G: > 80 and < 130, B: < 90 }, $"the pause keys cell at (560, 488) is {image.At(560, 488)}");
        Assert.True(IsRed(image.At(1010, 750)), $"Back at (1010, 750) is {image.At(1010, 750)}");
    }

    [SkippableFact]
    public void Escape_in_a_stage_shows_the_pause_panel_over_the_dimmed_stage()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var image = Screenshot(folder, "--replay", "stage-pause");
        Keep(folder, "pause-panel.png");

        // The cream panel in the middle, the stage darkened round it.
        Assert.True(image.At(400, 150) is { R: > 240, G: > 230, B: > 210 }, $"panel at (400, 150) is {image.At(400, 150)}");
        Assert.True(Lightness(image.At(1200, 400)) < 500, $"the stage at (1200, 400) is not dimmed: {image.At(1200, 400)}");
    }

    /// <summary>The card's line, "… to steer; (Start) pauses.": the pad's Start drawn in it as a slate pill with
    /// white lines, which no letter of the text makes (the letters are thin and dark, the card cream).</summary>
    [SkippableFact]
    public void A_hint_on_the_pad_shows_the_pad_s_start_button_drawn_in_its_line()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var image = Screenshot(folder, "--replay", "stage-pad-hint");
        Keep(folder, "pad-hint.png");

        static bool IsSlate((byte R, byte G, byte B, byte A) p) => p.R is > 55 and < 95 && p.G is > 45 and < 85 && p.B is > 60 and < 105 && p.B > p.G;
        var line = Enumerable.Range(118, 40).ToList();
        var longestSlate = line.Max(y => Runs(Enumerable.Range(340, 660).Select(x => IsSlate(image.At(x, y)))));
        var white = line.Sum(y => Enumerable.Range(340, 660).Count(x => image.At(x, y) is { R: > 240, G: > 240, B: > 240 }));
        Assert.True(longestSlate >= 20, $"no pill in the hint's line: the longest slate run is {longestSlate} pixels");
        Assert.True(white >= 20, $"only {white} white pixels of the pill's lines");
    }

    private static int Runs(IEnumerable<bool> row)
    {
        int longest = 0, now = 0;
        foreach (var on in row) longest = Math.Max(longest, now = on ? now + 1 : 0);
        return longest;
    }

    [SkippableFact]
    public void The_main_menus_gear_opens_the_settings_screen()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var plain = Screenshot(folder, "--scene", "Main menu", "--frames", "17");
        var image = Screenshot(folder, "--replay", "menu-settings");
        Keep(folder, "settings-screen.png");

        // The cream screen where the menu's green grass showed, and its red Back button at the bottom.
        Assert.True(plain.At(300, 300) is { G: > 150, R: < 200 }, $"grass at (300, 300) is {plain.At(300, 300)}");
        // Between a row's caption and its arrows, clear of every text.
        Assert.True(image.At(550, 300) is { R: > 240, G: > 230, B: > 210 }, $"screen at (550, 300) is {image.At(550, 300)}");
        Assert.True(IsRed(image.At(940, 745)), $"Back at (940, 745) is {image.At(940, 745)}");
    }

    /// <summary>The settings screen in a 1024×600 window (a 960×600 picture) at the largest text size: every row in a
    /// list that scrolls, its bar's thumb at the top, and at the bottom once End has scrolled the list to its end.</summary>
    [SkippableFact]
    public void The_settings_rows_scroll_in_a_small_window_at_the_largest_text_size()
    {
        NeedDisplay();
        RgbaImage Shot(string replay, string kept)
        {
            using var folder = new TempFolder();
            File.WriteAllText(folder["settings.json"], """{ "window_size": "1024x600", "text_scale": 200 }""");
            var outcome = DesktopProcess.Run(["--mute", "--data-dir", folder.Path, "--content", Showcase.Fixtures, "--replay", replay,
                "--screenshot", folder["shot.png"], "--screenshot-width", "960"]);
            Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");
            Keep(folder, kept);
            return PngReader.Read(folder["shot.png"]);
        }
        var top = Shot("menu-settings", "settings-1024x600-200.png");
        var end = Shot("menu-settings-end", "settings-1024x600-200-end.png");

        // The bar runs down the list's right, 80 to 421 of the picture; the thumb covers 456 / 768 of it.
        Assert.Equal((960, 600), (top.Width, top.Height));
        Assert.True(Lightness(top.At(820, 120)) < Lightness(top.At(820, 400)) - 100, $"thumb {top.At(820, 120)} over track {top.At(820, 400)} at the top");
        Assert.True(Lightness(end.At(820, 400)) < Lightness(end.At(820, 120)) - 100, $"thumb {end.At(820, 400)} under track {end.At(820, 120)} at the end");
        Assert.True(IsRed(top.At(688, 556)), $"Back at (688, 556) is {top.At(688, 556)}");
    }

    /// <summary>Colour vision changed on the settings screen shows at once, no restart: back on the menu, New game's
    /// green face is the deuteranopia set's blue and Quit's red its slate.</summary>
    [SkippableFact]
    public void A_colour_vision_choice_repaints_the_meaningful_colours_at_once()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var image = Screenshot(folder, "--replay", "menu-colour-vision");
        Keep(folder, "colour-vision-live.png");

        Assert.Contains("\"colour_vision\": \"deuteranopia\"", File.ReadAllText(folder["settings.json"]));
        var go = image.At(500, 290);
        var back = image.At(560, 650);
        Assert.True(go is { B: > 170, R: < 80 } && go.B > go.G + 60, $"New game's face at (500, 290) is {go}, not the set's blue");
        Assert.True(!IsRed(back) && Math.Abs(back.R - back.B) < 30, $"Quit's face at (560, 650) is {back}, not the set's slate");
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
        // Rows of 18 pixels from 96 down, packed closer when the templates would run past the picture's bottom.
        var templates = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "prefabs"), "*.json").Length;
        var row = MathF.Min(18, (800 - 96 - 8f) / templates);
        var marked = image.At(1060, (int)(96 + 6.5f * row));
        var next = image.At(1060, (int)(96 + 7.5f * row));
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
