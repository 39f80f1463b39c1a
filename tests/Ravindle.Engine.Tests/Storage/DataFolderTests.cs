using Ravindle.Engine.Storage;
using Ravindle.Engine.Tests.Support;

namespace Ravindle.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    private static Func<string, string?> FakeEnv(string pairs)
    {
        var values = pairs.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(kv => kv[0], kv => kv[1]);
        return name => values.GetValueOrDefault(name);
    }

    private static string[] Args(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private const string AllSet = "RAVINDLE_DATA_DIR=/env;XDG_DATA_HOME=/xdg;HOME=/home/u;APPDATA=/appdata";

    [Theory]
    // The argument wins over everything, on every platform; the last one given counts.
    [InlineData("Linux", "--data-dir /arg", AllSet, "/arg")]
    [InlineData("Windows", "--data-dir /arg", AllSet, "/arg")]
    [InlineData("Linux", "--data-dir=/arg", AllSet, "/arg")]
    [InlineData("Linux", "--data-dir /first --verbose --data-dir /second", AllSet, "/second")]
    [InlineData("Linux", "--data-dir saves", AllSet, "saves")]
    // Then the environment variable.
    [InlineData("Linux", "--verbose", AllSet, "/env")]
    [InlineData("MacOS", "", AllSet, "/env")]
    [InlineData("Linux", "", "RAVINDLE_DATA_DIR=;XDG_DATA_HOME=/xdg;HOME=/home/u", "/xdg/ravindle")]
    // Then the platform's place.
    [InlineData("Linux", "", "XDG_DATA_HOME=/xdg;HOME=/home/u;APPDATA=/appdata", "/xdg/ravindle")]
    [InlineData("Linux", "", "HOME=/home/u", "/home/u/.local/share/ravindle")]
    [InlineData("Linux", "", "XDG_DATA_HOME=;HOME=/home/u", "/home/u/.local/share/ravindle")]
    [InlineData("Linux", "", "XDG_DATA_HOME=relative/data;HOME=/home/u", "/home/u/.local/share/ravindle")]
    [InlineData("Windows", "", "XDG_DATA_HOME=/xdg;HOME=/home/u;APPDATA=/appdata", "/appdata/Ravindle")]
    [InlineData("MacOS", "", "XDG_DATA_HOME=/xdg;HOME=/Users/u", "/Users/u/Library/Application Support/Ravindle")]
    public void Resolve_picks_the_first_source_that_is_set(string platform, string args, string env, string expected)
    {
        var resolved = DataFolder.Resolve(Args(args), FakeEnv(env), Enum.Parse<DataFolder.Platform>(platform));

        Assert.Equal(Path.GetFullPath(expected), resolved);
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir=")]
    [InlineData("--data-dir /ok --data-dir")]
    public void A_data_dir_argument_without_a_folder_is_an_error(string args)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(Args(args), FakeEnv(AllSet)));
    }

    [Fact]
    public void Resolve_does_not_create_the_folder_and_EnsureExists_does()
    {
        using var temp = new TempFolder();
        var wanted = Path.Combine(temp.Path, "a", "b");

        var resolved = DataFolder.Resolve(["--data-dir", wanted], FakeEnv(""));

        Assert.Equal(wanted, resolved);
        Assert.False(Directory.Exists(resolved));
        Assert.Equal(resolved, DataFolder.EnsureExists(resolved));
        Assert.True(Directory.Exists(resolved));
    }
}
