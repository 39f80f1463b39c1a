using Ravindle.Desktop.Drawing;
using Ravindle.Desktop.Hosting;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Headless;
using Raylib_cs;

namespace Ravindle.Desktop.Modes;

/// <summary>
/// The game in a window. The window opens on the main thread while a worker opens the data folder, reads the
/// content and loads the start scene (<see cref="WindowStart"/>); a folder or a scene that cannot be used closes the
/// window again and is reported, with no window left behind; a data folder another game holds is said in the window
/// too (<see cref="MessageWindow"/>), before it closes.
/// </summary>
public static class WindowMode
{
    /// <param name="openHost">The host, else why not, the terminal told.</param>
    /// <param name="signals">A stop from outside ends the loop as closing the window does.</param>
    public static int Run(DesktopOptions options, Func<HostOpening> openHost, StopSignals signals)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        ComposeTable.LeaveEmpty();
        var starting = Task.Run(() => WindowStart.Begin(openHost));
        using var window = RaylibWindow.Open(options.Uncapped);
        var (start, opening) = starting.GetAwaiter().GetResult();
        if (start == null)
        {
            if (opening.WindowMessage is { } message) MessageWindow.Show(message, signals.Token);
            return opening.Code;
        }
        var host = start.Host;
        using (host)
        using (var audio = start.Audio)
        {
            RaylibWindow.SetIcon(start.Icon.Result);
            var textures = new TextureStore(start.Sprites, start.Later, start.Again, () => window.PixelScale);
            using var renderer = new SceneRenderer(host.Log, options.Overview, textures, start.Glyphs.Result);
            using var colours = new LiveColourVision(start.World.Settings, textures, start.Repaint);
            InputTrack? track;
            TrackPlayback? replay;
            try
            {
                (track, replay) = start.Scene.GetAwaiter().GetResult();
            }
            catch (Exception error) when (GameHost.IsStartError(error))
            {
                return host.Fail(error);
            }
            // The scene is in and its first frame run: a loop that frame started plays from here.
            if (start.Clips != null) audio.Load(start.Clips.Result);
            // A screenshot without a frame count is taken after the replay, or after the first frame.
            var frames = options.Frames ?? (options.Screenshot != null ? Math.Max(1, track?.FrameCount ?? 1) : null);
            using var applied = new DesktopSettings(start.World.Settings, audio, host.Log, host.Fullscreen);
            start.World.Ui.ScreenSize = DesktopSettings.ScreenSize;
            return new WindowLoop(host, start.World, window, renderer, audio, applied, replay, start.Sprites.PaintTheRest, signals).Run(frames);
        }
    }
}
