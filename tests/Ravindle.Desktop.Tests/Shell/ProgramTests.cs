using Ravindle.Assets.Art;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>The program's exits that need no window.</summary>
public class ProgramTests
{
    [Fact]
    public void Help_prints_the_options_and_succeeds()
    {
        var outcome = DesktopProcess.Run(["--help"]);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains("--screenshot FILE", outcome.Output);
    }

    [Fact]
    public void An_unknown_option_exits_with_code_2_and_says_which()
    {
        var outcome = DesktopProcess.Run(["--fly"]);
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("unknown option '--fly'", outcome.Errors);
    }

    [Fact]
    public void An_empty_data_folder_is_refused_with_code_2_instead_of_crashing()
    {
        var outcome = DesktopProcess.Run(["--headless", "--data-dir", ""]);
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("--data-dir needs a value", outcome.Errors);
    }

    [Fact]
    public void Write_icon_saves_the_painted_icon_without_a_display_for_the_published_folder()
    {
        using var folder = new TempFolder();
        var outcome = DesktopProcess.Run(["--write-icon", folder["ravindle.png"]], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(0, outcome.ExitCode);
        var icon = PngReader.Read(folder["ravindle.png"]);
        Assert.Equal((GameIcon.Size, GameIcon.Size), (icon.Width, icon.Height));
        Assert.Equal(GameIcon.Paint().Pixels, icon.Pixels);
        // The ball: solid in the middle, clear in the corners.
        Assert.Equal(255, icon.At(GameIcon.Size / 2, GameIcon.Size / 2).A);
        Assert.Equal(0, icon.At(0, 0).A);
    }

    [Fact]
    public void Without_a_display_it_stops_with_a_clear_message_instead_of_crashing()
    {
        var outcome = DesktopProcess.Run(["--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        // 2, like every run that cannot begin.
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("no display found", outcome.Errors);
    }
}
