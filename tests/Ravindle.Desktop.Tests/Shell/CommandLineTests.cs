/*
 * Calls CommandLine.Parse and Display.Problem directly, without starting the program. Parse gives
 * back a result whose Options are read when the line is good, and whose Error is read when it is
 * not; the tests check that the other one is null. The display check receives its environment
 * lookup and its X server probe as functions, so its cases do not depend on the machine's own
 * display.
 */
namespace Ravindle.Desktop.Tests.Shell;

public class CommandLineTests
{
    /// <summary>
    /// Options that go together are read from one line, the rest from a line of their own.
    /// --headless is refused beside --screenshot, and --play, --import and --edit are refused
    /// beside --scene or --replay, as the rows of the mistakes test show, so adding one of them to
    /// the long line would turn it into an error.
    /// </summary>
    [Fact]
    public void Every_option_is_read()
    {
        var result = CommandLine.Parse([
            "--scene", "level1-1", "--data-dir", "/tmp/d", "--content", "a", "--content", "b", "--frames", "5",
            "--screenshot", "s.png", "--screenshot-width", "320", "--write-icon", "icon.png", "--icon-size", "48", "--write-art", "art", "--replay", "r.json", "--fullscreen", "--mute", "--uncapped", "--overview", "--verbose", "--help", "--version",
        ]);
        // Comes before Options is used, so that a refused line fails with its message and not with
        // a null reference.
        Assert.Null(result.Error);
        var options = result.Options!;
        Assert.Equal("level1-1", options.Scene);
        Assert.Equal("/tmp/d", options.DataDir);
        // A repeated --content adds to the list and keeps the order given; it does not replace the
        // earlier folder.
        Assert.Equal(["a", "b"], options.Content);
        Assert.Equal(5, options.Frames);
        Assert.Equal("s.png", options.Screenshot);
        Assert.Equal(320, options.ScreenshotWidth);
        Assert.Equal("r.json", options.Replay);
        Assert.Equal("icon.png", options.WriteIcon);
        Assert.Equal(48, options.IconSize);
        Assert.Equal("art", options.WriteArt);
        Assert.True(options is { Headless: false, Fullscreen: true, Mute: true, Uncapped: true, Overview: true, Verbose: true, Help: true, Version: true });
        Assert.True(CommandLine.Parse(["--headless"]).Options!.Headless);
        Assert.True(CommandLine.Parse(["--gallery"]).Options!.Gallery);
        Assert.Equal("stage.json", CommandLine.Parse(["--play", "stage.json"]).Options!.Play);
        Assert.Equal("shared.json", CommandLine.Parse(["--import", "shared.json"]).Options!.Import);
        Assert.Equal("my stage.json", CommandLine.Parse(["--edit", "my stage.json"]).Options!.Edit);
    }

    [Fact]
    public void No_options_means_a_plain_window()
    {
        var options = CommandLine.Parse([]).Options!;
        // A record compares a list it holds by reference and not by its items, so Content is
        // swapped for a default one here and checked for emptiness on its own below.
        Assert.Equal(new DesktopOptions(), options with { Content = new DesktopOptions().Content });
        Assert.Empty(options.Content);
    }

    /// <summary>
    /// The first value of a row is a part of the expected message, the rest are the arguments. The
    /// rows pin some edges: an empty value counts as missing, "--content --mute" does not take the
    /// next option as its value, 0 frames is refused like a word, and a clash is found in either
    /// order of the two options.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--jump'", "--jump")]
    [InlineData("unknown option 'level1-1'", "level1-1")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--icon-size needs a size from 16 to 1024 pixels", "--icon-size", "8")]
    [InlineData("--icon-size needs a size from 16 to 1024 pixels", "--icon-size", "big")]
    [InlineData("--content needs a value", "--content", "--mute")]
    [InlineData("--data-dir needs a value", "--data-dir", "")]
    [InlineData("--scene needs a value", "--scene", "")]
    [InlineData("--replay needs a value", "--replay", "", "--mute")]
    [InlineData("--frames needs a whole number", "--frames", "")]
    [InlineData("--frames needs a whole number", "--frames", "ten")]
    [InlineData("--frames needs a whole number", "--frames", "0")]
    [InlineData("--frames needs a whole number", "--frames")]
    [InlineData("--screenshot needs the window", "--headless", "--screenshot", "s.png")]
    [InlineData("--gallery needs the window", "--gallery", "--headless")]
    [InlineData("--edit needs a value", "--edit")]
    [InlineData("--edit opens the stage editor; it cannot go with --scene", "--edit", "s.json", "--scene", "levels")]
    [InlineData("--edit opens the stage editor; it cannot go with --scene", "--gallery", "--edit", "s.json")]
    [InlineData("--edit opens the stage editor; it cannot go with --scene", "--edit", "s.json", "--play", "t.json")]
    [InlineData("--edit opens the stage editor; it cannot go with --scene", "--import", "t.json", "--edit", "s.json")]
    [InlineData("--screenshot-width needs a width", "--screenshot-width", "8")]
    [InlineData("--screenshot-width needs a width", "--screenshot-width", "wide")]
    [InlineData("--play needs a value", "--play")]
    [InlineData("--import needs a value", "--import", "")]
    [InlineData("--play opens its stage; it cannot go with --scene", "--play", "s.json", "--scene", "level1-1")]
    [InlineData("--import only imports", "--import", "s.json", "--play", "t.json")]
    [InlineData("--import only imports", "--import", "s.json", "--replay", "r.json")]
    public void Mistakes_are_named_and_point_to_help(string message, params string[] args)
    {
        var result = CommandLine.Parse(args);
        // A line with a mistake yields no options at all, not the ones read before the mistake.
        Assert.Null(result.Options);
        Assert.Contains(message, result.Error);
        Assert.EndsWith("(see --help)", result.Error);
    }

    [Theory]
    [InlineData(":0", null, null)]
    [InlineData(":0", "wayland-0", null)]
    [InlineData(":7", null, "cannot open display :7: no X server answers there")]
    // The window library speaks X11 only: a Wayland session without XWayland has no window to give.
    [InlineData(null, "wayland-0", "cannot open display: DISPLAY is not set")]
    [InlineData("", "", "no display found")]
    [InlineData(null, null, "no display found")]
    public void A_window_needs_an_X_display_that_answers(string? x11, string? wayland, string? problem)
    {
        // The first function plays the environment, with null for a variable that is not set; the
        // second plays the probe and answers for ":0" alone. So ":7" is a display that is set but
        // dead, while ":0" passes with or without Wayland. Two empty strings give the same problem
        // as two unset variables.
        var found = Display.Problem(name => name switch { "DISPLAY" => x11, "WAYLAND_DISPLAY" => wayland, _ => null }, display => display == ":0");
        // Null means that a window can open. Otherwise a row gives only the start of the sentence.
        if (problem == null) Assert.Null(found);
        else Assert.StartsWith(problem, found);
    }
}
