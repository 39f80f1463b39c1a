/*
 * Writes player settings through one Settings over a temporary settings.json and reads them back
 * through a second, then feeds a hand-written file of bad values and checks what each setting
 * makes of it. xUnit builds a new instance for each test, so folder, log and captured lines are
 * not shared between tests. The constructor attaches the capture before a test body opens its
 * Settings, so that complaints made while opening are caught too. The window size cases need no
 * file: they start from values in memory and collect complaints in a list of their own.
 */
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Game.Options;

namespace Ravindle.Game.Tests.Options;

/// <summary>The player's settings in settings.json: what the screen writes reads back the same, and a bad value is
/// refused on its own, the others kept.</summary>
public sealed class PlayerSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ravindle-settings-").FullName;
    private readonly DebugLog log = new();
    private readonly CapturedLines logged = new();

    public PlayerSettingsTests() => log.Attach(logged);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the writing of the bad file
    /// below spells that type out in full.
    /// </summary>
    private string File => Path.Combine(folder, Settings.FileName);

    /// <summary>
    /// Kept by hand: a percent setting missing here is not covered by the round trip.
    /// </summary>
    private static IEnumerable<PercentSetting> Percents =>
        [PlayerSettings.MusicVolume, PlayerSettings.EffectsVolume, PlayerSettings.JoystickSize, PlayerSettings.JoystickOpacity];

    private static IEnumerable<ToggleSetting> Toggles =>
        [PlayerSettings.Fullscreen, PlayerSettings.ShowHints, PlayerSettings.PauseOnFocusLoss];

    [Fact]
    public void Every_choice_written_reads_back_the_same_from_the_file()
    {
        var written = new Settings(File, log);
        foreach (var percent in Percents) percent.Write(written, percent.Min + percent.Step);
        // Flipped from the default, because a toggle lost on its way to the file would read back
        // as its default and go unnoticed.
        foreach (var toggle in Toggles) toggle.Write(written, !toggle.Default);
        written.Set(WindowSize.Key, WindowSize.Name(WindowSize.Presets[^1]));

        // A second Settings has only the file to go by, so this also shows that writing a value
        // saves it without a separate call.
        var read = new Settings(File, log);
        foreach (var percent in Percents) Assert.Equal(percent.Min + percent.Step, percent.Read(read));
        foreach (var toggle in Toggles) Assert.Equal(!toggle.Default, toggle.Read(read));
        Assert.Equal(WindowSize.Presets[^1], WindowSize.Read(read, log.Line));
        Assert.Empty(logged.Lines);
    }

    [Fact]
    public void Bad_values_are_refused_one_by_one_out_of_range_numbers_clamped_the_wrong_kind_logged_and_defaulted()
    {
        System.IO.File.WriteAllText(File, """
            {
              "music_volume": 250,
              "effects_volume": "loud",
              "joystick_size": 10,
              "joystick_opacity": 55,
              "window_size": "huge",
              "fullscreen": "yes",
              "show_hints": false,
              "store_url": "https://ravindle.example/kept"
            }
            """);
        var settings = new Settings(File, log);

        // This and the next line expect 100 for different reasons: 250 is a number and is clamped
        // to the top of the range, while "loud" is no number and falls back to the default.
        Assert.Equal(100, PlayerSettings.MusicVolume.Read(settings));
        Assert.Equal(100, PlayerSettings.EffectsVolume.Read(settings));
        Assert.Equal(75, PlayerSettings.JoystickSize.Read(settings));
        Assert.Equal(55, PlayerSettings.JoystickOpacity.Read(settings));
        Assert.Equal(WindowSize.Default, WindowSize.Read(settings, log.Line));
        Assert.False(PlayerSettings.Fullscreen.Read(settings));
        Assert.False(PlayerSettings.ShowHints.Read(settings));
        // Counted after the reads, since the window size complains through the log.Line handed to
        // its Read. The three lines belong to the wrong kinds and the unknown size; the clamped
        // 250 and 10 add none.
        Assert.Equal(3, logged.Lines.Count);
        Assert.All(new[] { "effects_volume", "window_size", "fullscreen" }, key => Assert.Single(logged.Lines, line => line.Contains($"\"{key}\"")));

        // A step from a clamped value starts at the clamp; the file keeps what the player wrote elsewhere.
        PlayerSettings.MusicVolume.Move(settings, -1);
        var again = new Settings(File, log);
        // The step is 10, so 100 goes to 90. Counted from the raw 250 it would give 240, which
        // clamps to 100 again, and the player would see no change.
        Assert.Equal(90, PlayerSettings.MusicVolume.Read(again));
        Assert.Equal("https://ravindle.example/kept", again.GetString("store_url", ""));
    }

    /// <summary>The sizes the screen holds and the one now set, smallest first; each step moves to the next, round
    /// at the ends.</summary>
    [Theory]
    [InlineData(null, "1280x800", "960x600 1280x800 1440x900 1680x1050 1920x1200 2560x1600", "1440x900", "960x600")]
    [InlineData("1920x1080", "1280x800", "960x600 1280x800 1440x900 1680x1050", "1440x900", "960x600")]
    [InlineData("1280x800", "1280x800", "960x600 1280x800", "960x600", "960x600")]
    [InlineData("1280x800", "960x600", "960x600 1280x800", "1280x800", "1280x800")]
    [InlineData("1280x720", "1280x800", "960x600 1280x800", "960x600", "960x600")]
    [InlineData("800x600", "960x600", "960x600", "960x600", "960x600")]
    public void Window_sizes_on_offer_are_those_the_screen_holds_and_the_one_set_and_each_step_changes_it(
        string? screenSize, string now, string offered, string up, string down)
    {
        // A null screenSize yields a null array, which fails the two-element pattern and leaves
        // the screen unknown; "1920x1080" gives the vector (1920, 1080).
        var screen = screenSize?.Split('x') is [var width, var height] ? new System.Numerics.Vector2(int.Parse(width, System.Globalization.CultureInfo.InvariantCulture), int.Parse(height, System.Globalization.CultureInfo.InvariantCulture)) : (System.Numerics.Vector2?)null;
        var complaints = new List<string>();
        var settings = Settings.FromValues(new Dictionary<string, object> { [WindowSize.Key] = now }, log);

        // A size must fit in both directions: 1920x1080 admits 1680x1050 but not 1920x1200. The
        // size now set is offered even when it does not fit, as 1280x800 is on a 1280x720 screen.
        Assert.Equal(offered, string.Join(' ', WindowSize.Choices(screen, WindowSize.Read(settings, complaints.Add)).Select(WindowSize.Name)));
        WindowSize.Move(settings, screen, +1, complaints.Add);
        Assert.Equal(up, settings.GetString(WindowSize.Key, ""));
        // Put back, so that the step down starts from the same size as the step up did and not
        // from where that one ended.
        settings.Set(WindowSize.Key, now);
        WindowSize.Move(settings, screen, -1, complaints.Add);
        Assert.Equal(down, settings.GetString(WindowSize.Key, ""));
        Assert.Empty(complaints);
    }
}
