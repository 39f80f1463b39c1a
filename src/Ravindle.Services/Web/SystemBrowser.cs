using System.ComponentModel;
using System.Diagnostics;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Timing;

namespace Ravindle.Services.Web;

/// <summary>
/// Opens web addresses in the system's browser, and existing folders in its file manager. The address or path goes to
/// the platform's opener as one argument, never through a shell; only absolute http or https addresses and absolute
/// paths of existing folders are passed on at all. When an address is not opened (refused, no opener, or the opener
/// gives up), and likewise a folder, the game is told on its main thread, so it can show the address or the path for
/// the player to copy.
/// </summary>
public sealed class SystemBrowser : IUrlOpener
{
    private readonly DebugLog log;
    private readonly MainThreadDispatcher mainThread;
    private readonly Action<string, OpenKind> notOpened;
    private readonly DesktopPlatform platform;
    private readonly Func<ProcessStartInfo, Task<int>?> start;

    /// <param name="notOpened">Called on the main thread with an address or a folder that could not be opened.</param>
    public SystemBrowser(DebugLog log, MainThreadDispatcher mainThread, Action<string, OpenKind> notOpened)
        : this(log, mainThread, notOpened, DesktopPlatformOf(), Run)
    {
    }

    /// <param name="start">Starts the opener; the task ends with its exit code, and null means nothing to wait for.</param>
    internal SystemBrowser(DebugLog log, MainThreadDispatcher mainThread, Action<string, OpenKind> notOpened, DesktopPlatform platform,
        Func<ProcessStartInfo, Task<int>?> start)
    {
        this.log = log;
        this.mainThread = mainThread;
        this.notOpened = notOpened;
        this.platform = platform;
        this.start = start;
    }

    public bool Open(string address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            log.Warning($"Web: refused to open '{LogText.Value(address)}': only absolute http or https addresses are opened.");
            notOpened(address, OpenKind.Page);
            return false;
        }
        return Start(uri.AbsoluteUri, OpenKind.Page);
    }

    public void OpenFolder(string path)
    {
        if (!Path.IsPathFullyQualified(path) || !Directory.Exists(path))
        {
            log.Warning($"Web: refused to open '{LogText.Value(path)}': only absolute paths of existing folders are opened.");
            notOpened(path, OpenKind.Folder);
            return;
        }
        Start(path, OpenKind.Folder);
    }

    private bool Start(string target, OpenKind kind)
    {
        var command = CommandFor(target, platform);
        try
        {
            if (start(command) is { } exit) _ = WatchAsync(exit, target, command.FileName, kind);
            return true;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            // No opener installed (a bare Linux box without xdg-open, say): the game goes on.
            log.Warning($"Web: could not open '{LogText.Value(target)}' with {command.FileName}: {error.Message}");
            notOpened(target, kind);
            return false;
        }
    }

    /// <summary>An opener that finds no browser says so by its exit code, some time later, on a thread of its own.</summary>
    private async Task WatchAsync(Task<int> exit, string target, string opener, OpenKind kind)
    {
        var code = await exit.ConfigureAwait(false);
        if (code == 0) return;
        mainThread.Post(() =>
        {
            log.Warning($"Web: {opener} could not open '{LogText.Value(target)}' (exit code {code})");
            notOpened(target, kind);
        });
    }

    private static Task<int>? Run(ProcessStartInfo info)
    {
        var process = Process.Start(info);
        return process == null ? null : ExitCodeAsync(process);
    }

    private static async Task<int> ExitCodeAsync(Process process)
    {
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            return process.ExitCode;
        }
    }

    internal static bool IsWebAddress(string address, out Uri uri)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var parsed) && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps))
        {
            uri = parsed;
            return true;
        }
        uri = null!;
        return false;
    }

    /// <summary>The platform's own opener, with the address as its one and only argument after any fixed ones.</summary>
    internal static ProcessStartInfo CommandFor(string address, DesktopPlatform platform)
    {
        var (program, fixedArguments) = platform switch
        {
            DesktopPlatform.Windows => ("rundll32", new[] { "url.dll,FileProtocolHandler" }),
            DesktopPlatform.MacOS => ("open", Array.Empty<string>()),
            _ => ("xdg-open", Array.Empty<string>()),
        };
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in fixedArguments) info.ArgumentList.Add(argument);
        info.ArgumentList.Add(address);
        return info;
    }

    private static DesktopPlatform DesktopPlatformOf() =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;
}
