using System.Globalization;
using System.Numerics;
using Ravindle.Engine.Storage;

namespace Ravindle.Game.Options;

/// <summary>
/// The windowed size, one of a few presets of the picture's own shape, kept as "1280x800" under
/// <see cref="Key"/>. A size that is not a preset is refused with one log line and the default used.
/// </summary>
public static class WindowSize
{
    public const string Key = "window_size";

    public static readonly (int Width, int Height) Default = (1280, 800);

    public static readonly IReadOnlyList<(int Width, int Height)> Presets =
        [(960, 600), (1280, 800), (1440, 900), (1680, 1050), (1920, 1200), (2560, 1600)];

    public static (int Width, int Height) Read(Settings settings, Action<string> log)
    {
        var text = settings.GetString(Key, Name(Default));
        foreach (var preset in Presets)
            if (Name(preset) == text) return preset;
        log($"Settings: \"{Key}\" should be one of {string.Join(", ", Presets.Select(Name))} but is \"{text}\"; using {Name(Default)}.");
        return Default;
    }

    /// <summary>The presets a screen of that many pixels holds (all of them when the screen is not known), and the
    /// size now set whether it fits or not, smallest first.</summary>
    public static IReadOnlyList<(int Width, int Height)> Choices(Vector2? screen, (int Width, int Height) now) =>
        Presets.Where(size => size == now || screen is not { } pixels || (size.Width <= pixels.X && size.Height <= pixels.Y)).ToList();

    /// <summary>The next choice up (+1) or down (−1), going round at the ends, so every step changes the size.</summary>
    public static void Move(Settings settings, Vector2? screen, int steps, Action<string> log)
    {
        var now = Read(settings, log);
        var choices = Choices(screen, now).ToList();
        var at = choices.IndexOf(now);
        settings.Set(Key, Name(choices[((at + steps) % choices.Count + choices.Count) % choices.Count]));
    }

    public static string Name((int Width, int Height) size) =>
        string.Create(CultureInfo.InvariantCulture, $"{size.Width}x{size.Height}");

    public static string Show((int Width, int Height) size) =>
        string.Create(CultureInfo.InvariantCulture, $"{size.Width} × {size.Height}");
}
