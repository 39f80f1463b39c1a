using System.Globalization;
using System.Numerics;
using Ravindle.Engine.Storage;

namespace Ravindle.Game.Options;

/// <summary>
/// The windowed size, kept as "1280x800" under <see cref="Key"/>: one of a few presets of the picture's own shape
/// from the settings screen, or the size the player last dragged the window to. Anything else is refused with one
/// log line and the default used; no size at all means the window has never been opened, and the desktop picks
/// one from the screen.
/// </summary>
public static class WindowSize
{
    public const string Key = "window_size";

    public static readonly (int Width, int Height) Default = (1280, 800);

    public static readonly IReadOnlyList<(int Width, int Height)> Presets =
        [(960, 600), (1280, 800), (1440, 900), (1680, 1050), (1920, 1200), (2560, 1600)];

    /// <summary>The smallest and largest side a kept size may have.</summary>
    private const int Smallest = 320;
    private const int Largest = 16384;

    public static bool IsSet(Settings settings) => settings.Json(Key) != null;

    public static (int Width, int Height) Read(Settings settings, Action<string> log)
    {
        var text = settings.GetString(Key, Name(Default));
        if (Parse(text) is { } size) return size;
        log($"Settings: \"{Key}\" should be a size such as {string.Join(", ", Presets.Select(Name))} but is \"{text}\"; using {Name(Default)}.");
        return Default;
    }

    private static (int Width, int Height)? Parse(string text)
    {
        var parts = text.Split('x');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)) return null;
        return width is >= Smallest and <= Largest && height is >= Smallest and <= Largest ? (width, height) : null;
    }

    /// <summary>The presets a screen of that many pixels holds (all of them when the screen is not known), and the
    /// size now set whether it fits or not, smallest first.</summary>
    public static IReadOnlyList<(int Width, int Height)> Choices(Vector2? screen, (int Width, int Height) now) =>
        Presets.Where(size => screen is not { } pixels || (size.Width <= pixels.X && size.Height <= pixels.Y))
            .Append(now).Distinct().OrderBy(size => size.Width).ThenBy(size => size.Height).ToList();

    /// <summary>The next choice up (+1) or down (−1), going round at the ends, so every step changes the size.</summary>
    public static void Move(Settings settings, Vector2? screen, int steps, Action<string> log)
    {
        var now = Read(settings, log);
        var choices = Choices(screen, now).ToList();
        var at = choices.IndexOf(now);
        settings.Set(Key, Name(choices[SettingCycle.Step(at, steps, choices.Count)]));
    }

    public static string Name((int Width, int Height) size) =>
        string.Create(CultureInfo.InvariantCulture, $"{size.Width}x{size.Height}");

    public static string Show((int Width, int Height) size) =>
        string.Create(CultureInfo.InvariantCulture, $"{size.Width} × {size.Height}");
}
