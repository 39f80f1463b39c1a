using Ravindle.Desktop;
using Ravindle.Assets.Art;
using Ravindle.Desktop.Hosting;
using Ravindle.Desktop.Modes;
using Ravindle.Engine.Storage;

var parsed = CommandLine.Parse(args);
if (parsed.Options is not { } options)
{
    Console.Error.WriteLine(parsed.Error);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.WriteIcon is { } iconPath)
{
    PngWriter.Write(iconPath, GameIcon.Paint());
    return 0;
}
// Named files and folders, then the display: each would otherwise fail only after the run, or kill it.
var problem = OptionChecks.Problem(options) ?? (options.Headless ? null : Display.Problem(Environment.GetEnvironmentVariable));
if (problem != null)
{
    Console.Error.WriteLine($"ravindle: {problem}");
    return 2;
}

return options.Gallery ? GalleryMode.Run(options, Start) : Start(options);

static int Start(DesktopOptions options)
{
    // The window's code is only reached here, so a headless run never loads raylib; the window opens while the
    // data folder and the content are read.
    if (!options.Headless) return WindowMode.Run(options, () => OpenHost(options));
    var (host, code) = OpenHost(options);
    if (host == null) return code;
    using (host) return HeadlessMode.Run(host);
}

static (GameHost? Host, int Code) OpenHost(DesktopOptions options)
{
    try
    {
        return (GameHost.Open(options, Environment.GetEnvironmentVariable), 0);
    }
    catch (DataFolderInUseException error)
    {
        Console.Error.WriteLine($"ravindle: {error.Message}; close that game first, or use --data-dir to play on another folder");
        return (null, 3);
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
    {
        Console.Error.WriteLine($"ravindle: no folder to keep records in: {error.Message}");
        return (null, 1);
    }
}
