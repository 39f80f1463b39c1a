using System.Runtime.InteropServices;

namespace Ravindle.Desktop;

/// <summary>
/// Asks the X server itself, as the window library will, whether a display answers: libX11's own connection code
/// knows every form DISPLAY takes (sockets, TCP, abstract names). Only reached on the way to a window, so a headless
/// run loads no native code.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    public static bool Answers(string name)
    {
        using var connection = Connect(name);
        return connection != null;
    }

    /// <summary>A connection to the display, or null when none answers.</summary>
    public static Connection? Connect(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            return display == 0 ? null : new Connection(display);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libX11 the window library cannot open a window either.
            return null;
        }
    }

    /// <summary>An open connection, closed once.</summary>
    public sealed class Connection(nint display) : IDisposable
    {
        private nint display = display;

        public void Dispose()
        {
            if (display == 0) return;
            XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
