/*
 * Checks where the game keeps its records, settings and logs for a given platform, asked-for
 * folder and set of environment variables. Resolve gives the data folder alone, and Layout gives
 * the data, config and state folders together. The variables come from a made-up lookup and the
 * platform is passed in where it matters, so the rules for Linux, Windows and macOS can be tested
 * on one machine. Only EnsureExists creates a folder.
 */
using Ravindle.Engine.Storage;
using Ravindle.Engine.Tests.Support;

namespace Ravindle.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    private static Func<string, string?> FakeEnv(string pairs)
    {
        // Each pair is split at its first equals sign only, so "HOME=" gives an empty value, while
        // a name left out gives null. Tests need both, as a variable can be set but empty.
        var values = pairs.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(kv => kv[0], kv => kv[1]);
        return name => values.GetValueOrDefault(name);
    }

    /// <summary>
    /// Each source points to a different folder, so the result shows which one won.
    /// </summary>
    private const string AllSet = "RAVINDLE_DATA_DIR=/env;XDG_DATA_HOME=/xdg;HOME=/home/u;APPDATA=/appdata";

    [Theory]
    // The asked-for folder wins over everything, on every platform.
    [InlineData("Linux", "/arg", AllSet, "/arg")]
    [InlineData("Windows", "/arg", AllSet, "/arg")]
    [InlineData("Linux", "saves", AllSet, "saves")]
    // Then the environment variable.
    [InlineData("Linux", null, AllSet, "/env")]
    [InlineData("MacOS", null, AllSet, "/env")]
    [InlineData("Linux", null, "RAVINDLE_DATA_DIR=;XDG_DATA_HOME=/xdg;HOME=/home/u", "/xdg/ravindle")]
    // Then the platform's place.
    [InlineData("Linux", null, "XDG_DATA_HOME=/xdg;HOME=/home/u;APPDATA=/appdata", "/xdg/ravindle")]
    [InlineData("Linux", null, "HOME=/home/u", "/home/u/.local/share/ravindle")]
    [InlineData("Linux", null, "XDG_DATA_HOME=;HOME=/home/u", "/home/u/.local/share/ravindle")]
    [InlineData("Linux", null, "XDG_DATA_HOME=relative/data;HOME=/home/u", "/home/u/.local/share/ravindle")]
    [InlineData("Windows", null, "XDG_DATA_HOME=/xdg;HOME=/home/u;APPDATA=/appdata", "/appdata/Ravindle")]
    [InlineData("MacOS", null, "XDG_DATA_HOME=/xdg;HOME=/Users/u", "/Users/u/Library/Application Support/Ravindle")]
    public void Resolve_picks_the_first_source_that_is_set(string platform, string? asked, string env, string expected)
    {
        // An empty variable counts as unset, and a relative XDG_DATA_HOME is passed over for the
        // folder under HOME. A relative asked-for folder is accepted: "saves" is taken from the
        // current directory.
        var resolved = DataFolder.Resolve(asked, FakeEnv(env), Enum.Parse<DataFolder.Platform>(platform));

        Assert.Equal(Path.GetFullPath(expected), resolved);
    }

    [Theory]
    // An asked-for folder holds everything, as a portable install does.
    [InlineData("Linux", "/arg", "XDG_CONFIG_HOME=/cfg;XDG_STATE_HOME=/st;HOME=/home/u", "/arg", "/arg", "/arg")]
    [InlineData("Linux", null, "RAVINDLE_DATA_DIR=/env;XDG_CONFIG_HOME=/cfg;HOME=/home/u", "/env", "/env", "/env")]
    // Else the settings and the logs have the platform's places of their own.
    [InlineData("Linux", null, "XDG_DATA_HOME=/xdg;XDG_CONFIG_HOME=/cfg;XDG_STATE_HOME=/st;HOME=/home/u", "/xdg/ravindle", "/cfg/ravindle", "/st/ravindle")]
    [InlineData("Linux", null, "HOME=/home/u", "/home/u/.local/share/ravindle", "/home/u/.config/ravindle", "/home/u/.local/state/ravindle")]
    [InlineData("Linux", null, "XDG_CONFIG_HOME=rel;XDG_STATE_HOME=;HOME=/home/u", "/home/u/.local/share/ravindle", "/home/u/.config/ravindle", "/home/u/.local/state/ravindle")]
    [InlineData("Windows", null, "APPDATA=/appdata;LOCALAPPDATA=/local;XDG_CONFIG_HOME=/cfg", "/appdata/Ravindle", "/appdata/Ravindle", "/local/Ravindle/Logs")]
    [InlineData("MacOS", null, "HOME=/Users/u;XDG_CONFIG_HOME=/cfg", "/Users/u/Library/Application Support/Ravindle", "/Users/u/Library/Application Support/Ravindle", "/Users/u/Library/Logs/Ravindle")]
    public void Layout_puts_records_settings_and_logs_in_their_places(string platform, string? asked, string env, string data, string config, string state)
    {
        // Each XDG variable is judged by itself, so a relative config path and an empty state path
        // both fall back under HOME. Windows and macOS keep settings with the records and ignore
        // the XDG variables.
        var layout = DataFolder.Layout(asked, FakeEnv(env), Enum.Parse<DataFolder.Platform>(platform));

        Assert.Equal((Path.GetFullPath(data), Path.GetFullPath(config), Path.GetFullPath(state)), (layout.Folder, layout.ConfigFolder, layout.StateFolder));
    }

    [Fact]
    public void An_empty_asked_for_folder_is_an_error_not_a_fall_back()
    {
        // Null means that no folder was asked for and lets the variables decide; an empty string
        // throws even though AllSet offers other folders.
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve("", FakeEnv(AllSet)));
    }

    [Fact]
    public void Resolve_does_not_create_the_folder_and_EnsureExists_does()
    {
        using var temp = new TempFolder();
        // Two missing levels, so EnsureExists has to create the parent too.
        var wanted = Path.Combine(temp.Path, "a", "b");

        var resolved = DataFolder.Resolve(wanted, FakeEnv(""));

        Assert.Equal(wanted, resolved);
        Assert.False(Directory.Exists(resolved));
        Assert.Equal(resolved, DataFolder.EnsureExists(resolved));
        Assert.True(Directory.Exists(resolved));
    }
}
