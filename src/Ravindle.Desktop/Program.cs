using Ravindle.Desktop;
using Ravindle.Desktop.Art;
using Ravindle.Desktop.Hosting;
using Ravindle.Desktop.Modes;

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
if (!options.Headless && !Display.IsAvailable(Environment.GetEnvironmentVariable))
{
    // Opening a window with no display kills the process outright, so we stop first and say why.
    Console.Error.WriteLine("ravindle: no display found (neither DISPLAY nor WAYLAND_DISPLAY is set); use --headless to run without a window");
    return 1;
}

GameHost host;
try
{
    host = GameHost.Open(options, Environment.GetEnvironmentVariable);
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
{
    Console.Error.WriteLine($"ravindle: no folder to keep records in: {error.Message}");
    return 1;
}
using (host)
{
    // The window's code is only reached here, so a headless run never loads raylib.
    return options.Headless ? HeadlessMode.Run(host) : WindowMode.Run(host);
}
