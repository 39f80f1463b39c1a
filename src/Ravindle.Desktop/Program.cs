using Ravindle.Desktop;
using Ravindle.Desktop.Window;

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
if (options.Headless)
{
    Console.Error.WriteLine("ravindle: headless runs are not part of this build yet");
    return 1;
}
if (!Display.IsAvailable(Environment.GetEnvironmentVariable))
{
    // Opening a window with no display kills the process outright, so we stop first and say why.
    Console.Error.WriteLine("ravindle: no display found (neither DISPLAY nor WAYLAND_DISPLAY is set); use --headless to run without a window");
    return 1;
}
return new RaylibWindow(options).Run();
