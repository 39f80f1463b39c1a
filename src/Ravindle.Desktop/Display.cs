namespace Ravindle.Desktop;

/// <summary>Whether a window can be opened at all.</summary>
public static class Display
{
    public static bool IsAvailable(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
