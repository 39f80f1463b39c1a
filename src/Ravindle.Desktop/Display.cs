namespace Ravindle.Desktop;

/// <summary>
/// Whether a window can be opened at all. Opening one on a display that is missing or does not answer kills the
/// process outright (a segfault in the native library), so the program asks first and says why it cannot.
/// </summary>
public static class Display
{
    private const string Advice = "; use --headless to run without a window";

    /// <summary>Why no window can open, or null when it can.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        var problem = Problem(environment, out var held);
        held?.Dispose();
        return problem;
    }

    /// <summary>Why no window can open, or null when it can, and then the connection that asked, to be let go once
    /// the window has its own: an X server no other program is connected to (Xvfb) resets itself when its last
    /// client goes, and the window's connection would wait for that, 10 to 25 ms of the start.</summary>
    public static string? Problem(Func<string, string?> environment, out IDisposable? held)
    {
        X11Display.Connection? connection = null;
        var problem = Problem(environment, display => (connection = X11Display.Connect(display)) != null);
        held = connection;
        return problem;
    }

    /// <param name="answers">Whether an X display of that name answers a connection.</param>
    internal static string? Problem(Func<string, string?> environment, Func<string, bool> answers)
    {
        // Only the X11 desktops go through DISPLAY; elsewhere the window system is always there.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // The window library is built for X11 only; under Wayland it needs XWayland's DISPLAY.
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "no display found (DISPLAY is not set)" + Advice
                : "cannot open display: DISPLAY is not set, and the window needs X11 (WAYLAND_DISPLAY alone is not enough; XWayland sets DISPLAY)" + Advice;
        }
        return answers(display) ? null : $"cannot open display {display}: no X server answers there" + Advice;
    }
}
