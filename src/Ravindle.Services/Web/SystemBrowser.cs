using System.ComponentModel;
using System.Diagnostics;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Services.Web;

/// <summary>
/// Opens web addresses in the system's browser, and existing folders in its file manager. The address or path goes to
/// the platform's opener as one argument, never through a shell; only absolute http or https addresses and absolute
/// paths of existing folders are passed on at all.
/// </summary>
public sealed class SystemBrowser : IUrlOpener
{
    private readonly DebugLog log;
    private readonly DesktopPlatform platform;
    private readonly Func<ProcessStartInfo, Process?> start;

    public SystemBrowser(DebugLog log)
        : this(log, DesktopPlatformOf(), Process.Start)
    {
    }

    internal SystemBrowser(DebugLog log, DesktopPlatform platform, Func<ProcessStartInfo, Process?> start)
    {
        this.log = log;
        this.platform = platform;
        this.start = start;
    }

    public void Open(string address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            log.Line($"Web: refused to open '{address}': only absolute http or https addresses are opened.");
            return;
        }
        Start(uri.AbsoluteUri);
    }

    public void OpenFolder(string path)
    {
        if (!Path.IsPathFullyQualified(path) || !Directory.Exists(path))
        {
            log.Line($"Web: refused to open '{path}': only absolute paths of existing folders are opened.");
            return;
        }
        Start(path);
    }

    private void Start(string target)
    {
        var command = CommandFor(target, platform);
        try
        {
            using var _ = start(command);
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            // No opener installed (a bare Linux box without xdg-open, say): the game goes on.
            log.Line($"Web: could not open '{target}' with {command.FileName}: {error.Message}");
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
