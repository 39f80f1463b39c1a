/*
 * Starts the program with options that end without opening a window and checks the exit code and
 * what was printed or written. Code 0 goes with help, version and the two writing options, and
 * code 2 with a command line or a surrounding that does not let a run begin. The tests of
 * --write-icon and --write-art also paint the same pictures in the test process and compare them
 * with the files, so the expected pixels are not stored anywhere.
 */
using Ravindle.Assets.Art;
using Ravindle.Engine.Diagnostics;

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

    /// <summary>What a packager or a player reads in --help besides the options: every variable the game honours and
    /// every exit code it gives.</summary>
    [Theory]
    [InlineData("RAVINDLE_DATA_DIR")]
    [InlineData("XDG_DATA_HOME")]
    [InlineData("XDG_CONFIG_HOME")]
    [InlineData("XDG_STATE_HOME")]
    [InlineData("XDG_CACHE_HOME")]
    [InlineData("MESA_SHADER_CACHE_DIR")]
    [InlineData("\n  0  ")]
    [InlineData("\n  1  ")]
    [InlineData("\n  2  ")]
    [InlineData("\n  3  ")]
    [InlineData("--version")]
    public void Help_names_the_environment_and_the_exit_codes(string named)
    {
        // With line ends made uniform, a case such as "\n  2  " matches a 2 only at the start of
        // an indented line, so a digit elsewhere in the text cannot pass for an exit code.
        Assert.Contains(named, DesktopProcess.Run(["--help"]).Output.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Version_prints_the_version_the_project_file_gives_and_succeeds()
    {
        var project = File.ReadAllText(Path.Combine(RepositoryRoot(), "src", "Ravindle.Desktop", "Ravindle.Desktop.csproj"));
        // A pattern that finds nothing gives an empty group rather than an exception, hence the
        // check at the end that a version was really read.
        var version = System.Text.RegularExpressions.Regex.Match(project, "<Version>(.+?)</Version>").Groups[1].Value;

        var outcome = DesktopProcess.Run(["--version"]);

        Assert.Equal(0, outcome.ExitCode);
        Assert.Equal($"ravindle {version}", outcome.Output.Trim());
        Assert.NotEqual("", version);
    }

    /// <summary>
    /// Climbs from the test's output folder to the first folder that holds Ravindle.sln. It needs
    /// the tests to run from inside the repository and throws once it has passed the root of the
    /// drive.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Ravindle.sln"))) folder = folder.Parent ?? throw new InvalidOperationException("no Ravindle.sln above the tests");
        return folder.FullName;
    }

    [Fact]
    public void An_unknown_option_exits_with_code_2_and_says_which()
    {
        var outcome = DesktopProcess.Run(["--fly"]);
        // Faults in the command line give 2, while a start that fails on its content gives 1.
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("unknown option '--fly'", outcome.Errors);
    }

    [Fact]
    public void An_empty_data_folder_is_refused_with_code_2_instead_of_crashing()
    {
        // The empty string is passed as a real argument, and the program must treat it as a value
        // left out.
        var outcome = DesktopProcess.Run(["--headless", "--data-dir", ""]);
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("--data-dir needs a value", outcome.Errors);
    }

    [Fact]
    public void Write_icon_saves_the_painted_icon_without_a_display_for_the_published_folder()
    {
        using var folder = new TempFolder();
        // The null values stand for a session without X11 or Wayland, where the icon must still be
        // painted and saved.
        var outcome = DesktopProcess.Run(["--write-icon", folder["ravindle.png"]], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(0, outcome.ExitCode);
        var icon = PngReader.Read(folder["ravindle.png"]);
        Assert.Equal((GameIcon.Size, GameIcon.Size), (icon.Width, icon.Height));
        // The whole picture is compared byte for byte; the two alpha checks below guard against a
        // painting that is wrong in both places alike.
        Assert.Equal(GameIcon.Paint().Pixels, icon.Pixels);
        // The ball: solid in the middle, clear in the corners.
        Assert.Equal(255, icon.At(GameIcon.Size / 2, GameIcon.Size / 2).A);
        Assert.Equal(0, icon.At(0, 0).A);
    }

    [Fact]
    public void Write_art_ships_every_sprite_without_a_display_as_painting_makes_it()
    {
        using var folder = new TempFolder();
        var outcome = DesktopProcess.Run(["--write-art", folder[ShippedArt.FolderName]], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(0, outcome.ExitCode);
        // Beside is given the parent folder and finds the art by FolderName within it, which is
        // why the program wrote to that subfolder.
        var shipped = ShippedArt.Beside(folder.Path, new DebugLog())!;
        var coin = SpriteCatalog.Get("coin");
        Assert.All(ShippedArt.Everything(), definition => Assert.True(shipped.Holds(definition), definition.Name));
        // The painted texels are compared from the offset MipChain.ByteCount gives for 1 onwards,
        // so what Read returns leaves out the bytes before that offset and must match the rest
        // exactly.
        Assert.Equal(SpritePainting.Paint(coin).Texels[MipChain.ByteCount(coin.Width, coin.Height, 1)..], shipped.Read(coin)!.Texels);
    }

    [Fact]
    public void Without_a_display_it_stops_with_a_clear_message_instead_of_crashing()
    {
        // There is no --headless here, so the run wants a window and has to notice the lack of a
        // display by itself.
        var outcome = DesktopProcess.Run(["--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        // 2, like every run that cannot begin.
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("no display found", outcome.Errors);
    }
}
