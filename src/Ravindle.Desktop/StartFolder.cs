using Ravindle.Engine.Storage;

namespace Ravindle.Desktop;

/// <summary>
/// The folder the player started the game from, against which every path of the command line (and
/// <c>RAVINDLE_DATA_DIR</c>) is read, once, before anything runs: the window opens from a scratch folder of its own,
/// and a path read after that would name a place in there, which goes when the window closes.
/// </summary>
public sealed class StartFolder(string folder)
{
    public static StartFolder Current() => new(Directory.GetCurrentDirectory());

    /// <summary>The options with every path made whole. A --replay that names no file here stays a replay's name.</summary>
    public DesktopOptions Resolve(DesktopOptions options) => options with
    {
        Content = [.. options.Content.Select(Full)],
        DataDir = FullOrNull(options.DataDir),
        Screenshot = FullOrNull(options.Screenshot),
        WriteIcon = FullOrNull(options.WriteIcon),
        Play = FullOrNull(options.Play),
        Import = FullOrNull(options.Import),
        Replay = options.Replay is { } replay && File.Exists(Full(replay)) ? Full(replay) : options.Replay,
    };

    /// <summary>The environment as the game reads it, with the data folder it names made whole.</summary>
    public Func<string, string?> Resolve(Func<string, string?> environment) => name =>
    {
        var value = environment(name);
        return name == DataFolder.EnvironmentVariable && !string.IsNullOrEmpty(value) ? Full(value) : value;
    };

    private string Full(string path) => Path.GetFullPath(path, folder);

    private string? FullOrNull(string? path) => path == null ? null : Full(path);
}
