using Ravindle.Desktop;
using Ravindle.Assets.Art;
using Ravindle.Assets.Art.Sprites;
using Ravindle.Desktop.Hosting;
using Ravindle.Desktop.Modes;
using System.Globalization;
using Ravindle.Engine.Content;
using Ravindle.Engine.Storage;
using Ravindle.Game.Making.Files;
using Ravindle.Game;
using Ravindle.Game.Texts;

var parsed = CommandLine.Parse(args);
if (parsed.Options is not { } given)
{
    Console.Error.WriteLine(parsed.Error);
    return 2;
}
if (given.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (given.Version)
{
    Console.WriteLine($"ravindle {ProgramVersion.Current}");
    return 0;
}
// Paths against the folder the player is in, before the window's opening moves the working folder.
var startFolder = StartFolder.Current();
var options = startFolder.Resolve(given);
var environment = startFolder.Resolve(Environment.GetEnvironmentVariable);
if (options.WriteIcon is { } iconPath)
{
    PngWriter.Write(iconPath, GameIcon.Paint(options.IconSize ?? GameIcon.Size));
    return 0;
}
// Named files and folders, then the display: each would otherwise fail only after the run, or kill it.
var problem = OptionChecks.Problem(options) ?? (options.Headless || options.Import != null ? null : Display.Problem(environment));
if (problem != null)
{
    Console.Error.WriteLine($"ravindle: {problem}");
    return 2;
}

if (options.Import != null)
{
    var importing = OpenHost(options);
    if (importing.Host is not { } importer) return importing.Code;
    using (importer) return ImportMode.Run(importer);
}

using var signals = StopSignals.Listen();
return options.Gallery ? GalleryMode.Run(options, Start) : Start(options);

int Start(DesktopOptions run)
{
    // The window's code is only reached here, so a headless run never loads raylib; the window opens while the
    // data folder and the content are read.
    // A window takes in the stages the player dropped into the data folder as it opens.
    if (!run.Headless) return WindowMode.Run(run, () => OpenHost(run, takeDropped: true), signals);
    var opening = OpenHost(run);
    if (opening.Host is not { } host) return opening.Code;
    using (host) return HeadlessMode.Run(host, signals);
}

HostOpening OpenHost(DesktopOptions run, bool takeDropped = false)
{
    try
    {
        var host = GameHost.Open(run, environment);
        if (takeDropped) host.Stages.TakeDropped();
        return new HostOpening(host, 0);
    }
    catch (StageFileException error)
    {
        Console.Error.WriteLine($"ravindle: {error.Message}");
        return new HostOpening(null, 1, error.Message);
    }
    catch (DataFolderInUseException error)
    {
        Console.Error.WriteLine($"ravindle: {error.Message}; close that game first, or use --data-dir to play on another folder");
        var resources = new ResourceLibrary(GameSetup.ContentFolders(run.Content));
        return new HostOpening(null, 3, TextAccess.Text(resources, Languages.FromLocale(environment, CultureInfo.CurrentUICulture), "notice_folder_in_use", error.Folder));
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
    {
        Console.Error.WriteLine($"ravindle: no folder to keep records in: {error.Message}");
        return new HostOpening(null, 1);
    }
}
