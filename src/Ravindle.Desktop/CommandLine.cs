/*
 * Turns the argument list into a DesktopOptions record, or into one error line for the terminal.
 * Parse walks the arguments once from left to right, and its local function Value consumes the
 * argument after an option that needs one, so both share the loop index. Limits on a single option
 * are checked as it is read, while conflicts between options wait until the whole list is known.
 * The first mistake found ends the parse through Fail, which words it and drops the options
 * gathered so far. Nothing here opens a file or acts on an option.
 */
namespace Ravindle.Desktop;

/// <summary>Reads the command line; a mistake gives a message for the player instead of options.</summary>
public static class CommandLine
{
    /// <summary>
    /// Being a constant, the text cannot take its numbers from the code: the icon limits 16 and
    /// 1024 are written here by hand and must change together with the check in Parse. The closing
    /// quotes set how much indentation is stripped, so no line of text may start to the left of
    /// them.
    /// </summary>
    public const string Usage = """
        Usage: ravindle [options]
          --scene NAME         start in this scene
          --data-dir DIR       keep everything (records, settings, logs) in DIR, as a portable
                               install does
          --content DIR        also look for scenes, templates and replays in DIR (first; repeatable)
          --frames N           stop after N frames (headless: the track's length, else 600)
          --screenshot FILE    save a PNG of the picture after the last frame
          --screenshot-width N shrink that picture to N pixels wide (thumbnails)
          --overview           draw the whole stage at once, without the UI
          --replay FILE        play an input track: a file, or the name of one in replays/
          --play FILE          play a made stage's file (with --headless --replay TRACK, that
                               track on it); every way out of it leads to the main menu
          --import FILE        import a made stage's file into the data folder's stages/ once
                               its proof, played again, finishes it; one line says how it went
          --headless           run without a window or sound, then print a JSON summary
          --gallery            browse every template, each live in a small scene of its own
                               (--scene NAME starts on that template)
          --edit FILE          make a stage in the stage editor: FILE's, or a new one that is
                               saved there (a .json file in a folder that takes files)
          --fullscreen         start full screen (F11 toggles)
          --mute               no sound
          --verbose            show the game's debug lines on the terminal too (ravindle.log
                               in the data folder always has them; the terminal otherwise
                               shows only warnings and errors)
          --uncapped           one engine frame a picture, as fast as the machine draws them
                               (for measuring)
          --write-icon FILE    save the game's icon as a PNG and stop (for packaging)
          --icon-size N        paint that icon N pixels square (16 to 1024; else 256)
          --write-art DIR      paint every sprite into DIR as the published folder ships them, and stop (for packaging)
          --version            print the version and stop
          --help               show this text

        Environment:
          RAVINDLE_DATA_DIR    as --data-dir, when that is not given
          XDG_DATA_HOME        records, runs and screenshots in $XDG_DATA_HOME/ravindle
                               (else ~/.local/share/ravindle)
          XDG_CONFIG_HOME      settings.json in $XDG_CONFIG_HOME/ravindle (else ~/.config/ravindle)
          XDG_STATE_HOME       ravindle.log and events.log in $XDG_STATE_HOME/ravindle
                               (else ~/.local/state/ravindle)
          XDG_CACHE_HOME       painted art and made sound in $XDG_CACHE_HOME/ravindle
                               (else ~/.cache/ravindle)
          DISPLAY              the X display the window opens on
          MESA_SHADER_CACHE_DIR  where Mesa keeps its shader cache (else ~/.cache)

        Exit codes:
          0  the game ended: its window closed, it quit, its frames were run, or a signal
             (SIGTERM, SIGINT, SIGHUP) stopped it after saving
          1  it could not start or finish: no folder to keep records in, a scene, replay or
             stage file that cannot be read, a screenshot that could not be saved, a stage
             file --import refused
          2  a mistake in the command line, a --content or --screenshot that cannot be used,
             or no display to open the window on
          3  another game is using the data folder
        """;

    /// <summary>
    /// The search for this character cannot tell a failed decoding from a name that really contains
    /// U+FFFD, so both are refused.
    /// </summary>
    private const char NotUtf8 = '\uFFFD';

    /// <summary>
    /// Parse fills exactly one of the two: Options with a null Error on success, Error with null
    /// Options on a mistake.
    /// </summary>
    public sealed record Result(DesktopOptions? Options, string? Error);

    /// <summary>
    /// An empty list is valid and gives the defaults of DesktopOptions. When a plain option is
    /// repeated the last one wins, except --content, which collects its folders in the order given.
    /// </summary>
    public static Result Parse(IReadOnlyList<string> args)
    {
        // The system hands on bytes that are not UTF-8 as U+FFFD: a scene or folder named so would silently be another.
        if (args.FirstOrDefault(arg => arg.Contains(NotUtf8)) is { } garbled) return Fail($"'{garbled}' holds bytes that are not UTF-8 text");
        var options = new DesktopOptions();
        // The index also moves inside Value, so a value is never looked at as an option: for
        // "--frames 60 --mute" it goes from 0 to 1 in Value, then to 2 here.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Returns null without moving the index when no usable value follows, so "--scene
            // --mute" fails as a missing value instead of naming a scene "--mute". Only a double
            // dash is refused: "-5" comes through as a value and is left to the caller's range
            // check.
            string? Value()
            {
                // An empty value ("") is a slip of the shell, never a folder or a name we could use.
                if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (arg)
            {
                // Help only sets a flag and the loop goes on, so "--help --bogus" still ends in
                // the error for the unknown option.
                case "--help" or "-h": options = options with { Help = true }; break;
                case "--version": options = options with { Version = true }; break;
                case "--headless": options = options with { Headless = true }; break;
                case "--fullscreen": options = options with { Fullscreen = true }; break;
                case "--mute": options = options with { Mute = true }; break;
                case "--verbose": options = options with { Verbose = true }; break;
                case "--uncapped": options = options with { Uncapped = true }; break;
                case "--overview": options = options with { Overview = true }; break;
                case "--gallery": options = options with { Gallery = true }; break;
                case "--scene" or "--data-dir" or "--content" or "--screenshot" or "--replay" or "--write-icon" or "--play" or "--import" or "--write-art" or "--edit":
                    if (Value() is not { } value) return Fail($"{arg} needs a value");
                    // The last arm takes whatever the label above lets in and the other arms do
                    // not name, which today is --replay alone. A new option added to the label
                    // needs its own arm too, or its value would silently become the replay.
                    options = arg switch
                    {
                        "--scene" => options with { Scene = value },
                        "--data-dir" => options with { DataDir = value },
                        "--content" => options with { Content = [.. options.Content, value] },
                        "--screenshot" => options with { Screenshot = value },
                        "--write-icon" => options with { WriteIcon = value },
                        "--play" => options with { Play = value },
                        "--import" => options with { Import = value },
                        "--write-art" => options with { WriteArt = value },
                        "--edit" => options with { Edit = value },
                        _ => options with { Replay = value },
                    };
                    break;
                case "--screenshot-width":
                    // A missing value reaches TryParse as null, which fails like text or a number
                    // too large for an int, so one message covers them all. Both limits are
                    // allowed: 16 and 1280 pass, 15 and 1281 do not.
                    if (!int.TryParse(Value(), out var width) || width is < 16 or > 1280) return Fail("--screenshot-width needs a width from 16 to 1280 pixels");
                    options = options with { ScreenshotWidth = width };
                    break;
                case "--icon-size":
                    if (!int.TryParse(Value(), out var side) || side is < 16 or > 1024) return Fail("--icon-size needs a size from 16 to 1024 pixels");
                    options = options with { IconSize = side };
                    break;
                case "--frames":
                    // Zero, negative numbers and fractions such as "1.5" are refused; the only
                    // upper limit is that of an int.
                    if (!int.TryParse(Value(), out var frames) || frames < 1) return Fail("--frames needs a whole number of frames, 1 or more");
                    options = options with { Frames = frames };
                    break;
                default:
                    // The whole argument has to match, case included, so a stray word, "--Mute" or
                    // "--scene=NAME" ends here.
                    return Fail($"unknown option '{arg}'");
            }
        }
        // These checks come after the loop so that the order of the options makes no difference:
        // "--headless --gallery" and "--gallery --headless" fail alike.
        if (options is { Headless: true, Screenshot: not null }) return Fail("--screenshot needs the window; it cannot go with --headless");
        if (options is { Headless: true, Gallery: true }) return Fail("--gallery needs the window; it cannot go with --headless");
        // --replay is left out on purpose of this test, since a track may be played on a made
        // stage.
        if (options is { Play: not null } && (options.Scene != null || options.Gallery)) return Fail("--play opens its stage; it cannot go with --scene or --gallery");
        if (options is { Import: not null } && (options.Play != null || options.Scene != null || options.Replay != null || options.Gallery))
            return Fail("--import only imports; it cannot go with --play, --scene, --replay or --gallery");
        // The pair --import and --edit is caught only here, as the check before this one does not
        // look at Edit.
        if (options is { Edit: not null } && (options.Scene != null || options.Gallery || options.Play != null || options.Import != null))
            return Fail("--edit opens the stage editor; it cannot go with --scene, --gallery, --play or --import");
        return new Result(options, null);
    }

    /// <summary>
    /// Callers pass the bare reason; "--scene needs a value" becomes "ravindle: --scene needs a
    /// value (see --help)".
    /// </summary>
    private static Result Fail(string message) => new(null, $"ravindle: {message} (see --help)");
}
