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
    public void Without_a_display_it_stops_with_a_clear_message_instead_of_crashing()
    {
        var outcome = DesktopProcess.Run(["--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        // 2, like every run that cannot begin.
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("no display found", outcome.Errors);
    }
}
