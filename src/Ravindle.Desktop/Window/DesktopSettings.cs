using System.Globalization;
using System.Numerics;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Game.Options;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>
/// The player's settings that the desktop owns, applied when the window opens and again on every change the settings
/// screen makes: the music and effects volumes, full screen, and the windowed size. F11 goes through here too, so the
/// screen and the key always agree. The window is shown here, at its first size (<see cref="FirstWindowSize"/>),
/// and the size the player leaves it at is kept for the next run.
/// </summary>
internal sealed class DesktopSettings : IDisposable
{
    private readonly Settings settings;
    private readonly RaylibAudio audio;
    private readonly DebugLog log;

    public DesktopSettings(Settings settings, RaylibAudio audio, DebugLog log, bool startFullscreen)
    {
        this.settings = settings;
        this.audio = audio;
        this.log = log;
        ApplyVolumes();
        OpenAtFirstSize();
        SetFullscreen(startFullscreen);
        settings.Changed += Changed;
    }

    /// <summary>The screen the window is on, in pixels.</summary>
    public static Vector2 ScreenSize
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            return new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    /// <summary>F11: the other way from how the window is now, kept as the setting.</summary>
    public void ToggleFullscreen()
    {
        var wanted = !IsFullscreen;
        PlayerSettings.Fullscreen.Write(settings, wanted);
        SetFullscreen(wanted);
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private void Changed(string key)
    {
        if (key == PlayerSettings.MusicVolume.Key || key == PlayerSettings.EffectsVolume.Key) ApplyVolumes();
        else if (key == PlayerSettings.Fullscreen.Key) SetFullscreen(PlayerSettings.Fullscreen.Read(settings));
        else if (key == WindowSize.Key) ApplyWindowSize();
    }

    private void ApplyVolumes() =>
        audio.SetLevels(PlayerSettings.MusicVolume.Fraction(settings), PlayerSettings.EffectsVolume.Fraction(settings));

    private void SetFullscreen(bool wanted)
    {
        if (wanted == IsFullscreen) return;
        Raylib.ToggleBorderlessWindowed();
        // Back in a window: at the size the player chose, which may have changed meanwhile.
        if (!wanted) ApplyWindowSize();
    }

    /// <summary>Sizes the hidden window for this screen, centres it and shows it.</summary>
    private void OpenAtFirstSize()
    {
        var screen = ScreenSize;
        var kept = WindowSize.IsSet(settings) ? WindowSize.Read(settings, log.Line) : ((int, int)?)null;
        var scale = RaylibWindow.ScaleFactor;
        var (width, height) = FirstWindowSize.For(((int)screen.X, (int)screen.Y), scale, kept);
        Raylib.SetWindowSize(width, height);
        var monitor = Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor());
        Raylib.SetWindowPosition((int)(monitor.X + (screen.X - width * scale) / 2), (int)(monitor.Y + (screen.Y - height * scale) / 2));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        log.Line(string.Create(CultureInfo.InvariantCulture, $"window: {width}x{height} on a {screen.X}x{screen.Y} screen at scale {scale} (the desktop's scale {RaylibWindow.DesktopScale})"));
    }

    private void ApplyWindowSize()
    {
        if (IsFullscreen) return;
        var (width, height) = WindowSize.Read(settings, log.Line);
        if (Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height) return;
        Raylib.SetWindowSize(width, height);
    }

    /// <summary>Keeps the size the window was left at, for the next run; a full screen keeps the last windowed one.</summary>
    public void Dispose()
    {
        settings.Changed -= Changed;
        if (IsFullscreen) return;
        var size = WindowSize.Name((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        if (settings.GetString(WindowSize.Key, "") != size) settings.Set(WindowSize.Key, size);
    }
}
