/*
 * Drives the built program through DesktopProcess.Run, one process for each row of the Cases
 * table, then checks the exit code, the error stream and the standard output. A row's arguments
 * and its expected message share placeholders, which one local function fills: the paths go into
 * the arguments as they are and into the message escaped, because the message is a regular
 * expression. A second test covers an argument that a table of .NET strings cannot hold, so a
 * shell builds its bytes. Each run gets a data folder of its own under a fresh temporary one.
 */
using System.Text.RegularExpressions;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>
/// Bad input as a player, a tester or a level designer gives it, run as the real program: each gets one message
/// naming the file or option and the problem, its exit code, and never a stack trace. Exit code 2 is a run that
/// cannot begin (the command line, the display), 1 content or a track that cannot be read.
/// The fixtures are in Fixtures/bad-input.
/// </summary>
public class BadInputTests
{
    /// <summary>
    /// Serves both as a content root with scenes, prefabs and replays in it and as a source of
    /// paths that are files where a folder is wanted. The climbing fixtures spell this folder's
    /// name: taken from a folder such as scenes, '../../bad-input/scenes/far-away' leads back to a
    /// scene that exists, so the expected refusal is about the climb and not about a missing file.
    /// </summary>
    private static string BadContent => Path.Combine(Showcase.Fixtures, "bad-input");

    /// <summary>Name, arguments ("{bad}" is the bad content, "{temp}" a fresh folder), environment changes
    /// ("NAME=" removes one), the message as a pattern (the same placeholders) and the exit code.</summary>
    public static TheoryData<string, string[], string[], string, int> Cases => new()
    {
        { "a content folder that is not there", ["--headless", "--content", "{temp}/nowhere"], [], "--content {temp}/nowhere: there is no such folder", 2 },
        { "a content file instead of a folder", ["--headless", "--content", "{bad}/scenes/far-away.json"], [], "--content {bad}/scenes/far-away.json is a file; it takes a folder", 2 },
        { "a screenshot folder that cannot be made", ["--screenshot", "{bad}/scenes/far-away.json/shot.png"], [], "--screenshot .*: cannot make the folder {bad}/scenes/far-away.json ", 2 },
        { "a screenshot folder that cannot be written", ["--screenshot", "/proc/shot.png"], [], "--screenshot /proc/shot.png: cannot write in /proc ", 2 },
        { "a screenshot that names a folder", ["--screenshot", "{temp}"], [], "--screenshot {temp} is a folder; give it a file name", 2 },
        { "a stage to edit that names a folder", ["--headless", "--edit", "{temp}"], [], "--edit {temp} is a folder; give it a stage file such as my-stage.json", 2 },
        { "a stage to edit that is no .json file", ["--headless", "--edit", "{temp}/stage.txt"], [], "--edit {temp}/stage.txt: a stage file's name ends in .json", 2 },
        { "a stage to edit in a folder that is not there", ["--headless", "--edit", "{temp}/nowhere/stage.json"], [], "--edit {temp}/nowhere/stage.json: there is no folder {temp}/nowhere", 2 },
        { "a stage to edit in a folder that takes no files", ["--headless", "--edit", "/proc/stage.json"], [], "--edit /proc/stage.json: cannot write in /proc ", 2 },
        { "a replay that is neither a file nor in the content", ["--headless", "--replay", "no-such-track"], [], "--replay: no replay file or content replay named 'no-such-track'", 1 },
        { "an unknown scene", ["--headless", "--scene", "nowhere"], [], "no scene named 'nowhere' in .*; the scenes are .*'Main menu', .*'level1-1'", 1 },
        { "a scene name climbing out of the content", ["--headless", "--scene", "../../../../etc/hostname"], [], "'../../../../etc/hostname' climbs out of its folder with '..'", 1 },
        { "a scene name from the root of the disk", ["--headless", "--scene", "/etc/hostname"], [], "'/etc/hostname' is a path from the root of the disk", 1 },
        { "a position past a float", ["--headless", "--content", "{bad}", "--scene", "far-away"], [],
            "scenes/far-away.json: object 'far rock', field 'position': expected a number from -1000000 to 1000000, found 1e39", 1 },
        { "an absurd camera size", ["--headless", "--content", "{bad}", "--scene", "huge-camera"], [],
            "scenes/huge-camera.json: object 'main camera', field 'Camera.Height': expected a number from -1000000 to 1000000, found 1e30", 1 },
        { "an infinite number in a template", ["--headless", "--content", "{bad}", "--scene", "uses-huge-template"], [],
            "prefabs/huge-camera.json: object 'camera rig', field 'Camera.Aspect': expected a number .*, found -1e39", 1 },
        { "a template name climbing out of the content", ["--headless", "--content", "{bad}", "--scene", "climbing-template"], [],
            "scenes/climbing-template.json: object 'stowaway', field 'template': '../../bad-input/scenes/far-away' climbs out", 1 },
        { "a template name from the root of the disk", ["--headless", "--content", "{bad}", "--scene", "rooted-template"], [],
            "scenes/rooted-template.json: object 'stowaway', field 'template': '/etc/hostname' is a path from the root", 1 },
        { "a track whose frames pass 2^31", ["--headless", "--content", "{bad}", "--replay", "too-long"], [],
            "replays/too-long.json: steps\\[1\\]: the steps add up to more than 2147483647 frames", 1 },
        { "a record key with a path in it", ["--headless", "--content", "{bad}", "--replay", "slash-record"], [],
            "replays/slash-record.json: record \"../prefs\" is not a record name: use letters, digits, '_', '-' and spaces", 1 },
        { "a record key with control characters", ["--headless", "--content", "{bad}", "--replay", "control-record"], [],
            "replays/control-record.json: record \"level\\\\u0000\\\\n\" is not a record name", 1 },
        { "a track scene climbing out of the content", ["--headless", "--content", "{bad}", "--replay", "climbing-scene"], [],
            "replays/climbing-scene.json: '../../bad-input/scenes/far-away' climbs out of its folder", 1 },
        { "a scene with bytes that are not UTF-8", ["--headless", "--content", "{bad}", "--scene", "not-utf8"], [],
            "scenes/not-utf8.json: not UTF-8 text: the byte at offset 35 is not UTF-8", 1 },
        { "a track with bytes that are not UTF-8", ["--headless", "--content", "{bad}", "--replay", "not-utf8"], [],
            "replays/not-utf8.json: not UTF-8 text: the byte at offset 14 is not UTF-8", 1 },
        // No X server runs on this display number.
        { "a display nothing answers on", ["--frames", "1"], ["DISPLAY=:4242", "WAYLAND_DISPLAY="], "cannot open display :4242: no X server answers there", 2 },
        { "a stale Wayland display alone", ["--frames", "1"], ["DISPLAY=", "WAYLAND_DISPLAY=wayland-stale"], "cannot open display: DISPLAY is not set, and the window needs X11", 2 },
        { "no display at all", ["--frames", "1"], ["DISPLAY=", "WAYLAND_DISPLAY="], "no display found", 2 },
    };

    /// <summary>
    /// The input column only labels the case, in the runner and in the first failure message. The
    /// other four columns decide what is run and what is expected.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_gets_one_clear_message_and_its_exit_code(string input, string[] args, string[] environment, string message, int exitCode)
    {
        using var temp = new TempFolder();
        string Fill(string text, Func<string, string> quote) => text.Replace("{bad}", quote(BadContent)).Replace("{temp}", quote(temp.Path));
        // "WAYLAND_DISPLAY=" splits into the name and "", which becomes null, and
        // DesktopProcess.Start removes a variable whose value is null. "DISPLAY=:4242" sets
        // ":4242". The limit of 2 leaves any further '=' in the value; an entry without '=' would
        // throw at pair[1], and a name given twice would throw in ToDictionary.
        var changes = environment.Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1] == "" ? null : pair[1]);

        // The arguments take the paths unchanged, since an escaped dot would name another file.
        // The data folder is a child of the temporary one, which the rows use themselves as
        // "{temp}".
        var outcome = DesktopProcess.Run(["--data-dir", temp["data"], .. args.Select(arg => Fill(arg, path => path))], changes);

        // Checked first and with the whole error stream in the message, so that a crash shows its
        // trace here and not just a wrong number.
        Assert.True(outcome.ExitCode == exitCode, $"{input}: exit code {outcome.ExitCode}, not {exitCode}: {outcome.Errors}");
        // Fails on silence as well as on a second line, which is how a stack trace is caught.
        // Dropping empty entries removes the piece after the final newline: "a\n" splits into "a"
        // and "".
        var line = Assert.Single(outcome.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("ravindle: ", line);
        // The pattern may match anywhere in the line, so a row can give just the telling part,
        // such as "climbs out". That is why the program's name at the start has its own check
        // above.
        Assert.Matches(Fill(message, Regex.Escape), line);
        Assert.Equal("", outcome.Output);
    }

    [Fact]
    public void A_scene_name_with_bytes_that_are_not_UTF8_is_refused_with_one_line()
    {
        using var temp = new TempFolder();
        // C# turns \\377 into \377, which printf reads as octal for the byte 255, one that never
        // occurs in UTF-8. The double quotes keep the result a single argument.
        var outcome = DesktopProcess.Run(["--headless", "--data-dir", temp["data"]], shellWords: "--scene \"$(printf 'mi\\377ne')\"");

        Assert.Equal(2, outcome.ExitCode);
        // The bad byte comes back as one U+FFFD, the replacement character, between "mi" and "ne".
        // The line is compared whole here, not as a pattern.
        Assert.Equal("ravindle: 'mi\uFFFDne' holds bytes that are not UTF-8 text (see --help)", Assert.Single(outcome.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
