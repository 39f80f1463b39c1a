using System.Diagnostics;
using System.Globalization;
using Ravindle.Assets.Art;
using Ravindle.Desktop.Drawing;
using Ravindle.Desktop.Hosting;
using Ravindle.Desktop.Input;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Engine.Storage;
using Ravindle.Game;
using Ravindle.Game.Options;
using Ravindle.Game.Texts;

namespace Ravindle.Desktop.Modes;

/// <summary>
/// The window's loop: each shown frame reads the player's input, runs the engine frames the real time since the
/// last picture is worth (<see cref="FrameAccumulator"/>: 60 a second of game time whatever the display's rate),
/// then draws. A replay feeds its track one engine frame at a time, so it plays the same however the frames fall.
/// </summary>
/// <param name="firstPictureShown">Called once the first picture is on screen: the start's work that can wait goes on.</param>
/// <param name="signals">A stop from outside ends the loop after its frame, as closing the window does.</param>
internal sealed class WindowLoop(GameHost host, GameWorld world, RaylibWindow window, SceneRenderer renderer, RaylibAudio audio, DesktopSettings settings, TrackPlayback? replay, Action firstPictureShown,
    StopSignals signals)
{
    private readonly UserInput user = new(world, host.Data);
    private readonly FrameTimes times = new();
    // The start ran the first engine frame (WindowStart); the first picture shows it.
    private readonly FrameAccumulator accumulator = new(firstFrameDue: false);
    private bool screenshotAsked;
    private Action? firstShown = firstPictureShown;
    private WatchSession? watch;

    /// <param name="frames">Stop after this many engine frames (taking the screenshot, if asked); null runs until the window closes.</param>
    public int Run(int? frames)
    {
        try
        {
            if (Play(frames) is not { } cause) return 1;
            signals.LogExit(host.Log, cause);
        }
        finally
        {
            user.Dispose();
        }
        var (update, draw) = times.Median();
        var (p50, p99, quads) = times.Pictures();
        host.Log.Line(string.Create(CultureInfo.InvariantCulture,
            $"frame time: update {update:0.00} ms, draw {draw:0.00} ms (medians of the last {times.Count} frames); whole picture p50 {p50:0.00} ms, p99 {p99:0.00} ms; {quads:0} quads a picture"));
        return 0;
    }

    /// <returns>Why the loop ended, or null when the screenshot asked for could not be saved.</returns>
    private string? Play(int? frames)
    {
        var ran = 1;
        var last = Stopwatch.GetTimestamp();
        world.Game().Watching.Asked += Watch;
        // The desktop's keys of the first frame, which the start ran (a replay may press them there).
        DesktopKeys(world);
        while (!world.QuitRequested)
        {
            // Closing the window or a stop signal quits as the game's own quit does, so a result still counting is kept.
            if (window.CloseRequested || signals.Token.IsCancellationRequested)
            {
                world.Quit();
                return "the window was closed";
            }
            var started = Stopwatch.GetTimestamp();
            var due = Due(Stopwatch.GetElapsedTime(last, started).TotalSeconds);
            last = started;
            // A watched run stands in for the game until it is over; the game waits where it was.
            var shown = watch?.World ?? world;
            if (watch != null) watch.TakeInput(user, window.Box);
            else if (replay == null) user.Feed(world, window.Box);
            for (var i = 0; i < due && ran != frames && !shown.QuitRequested && !signals.Token.IsCancellationRequested; i++)
            {
                if (watch != null) watch.Feed();
                else FeedReplay();
                shown.RunFrame();
                DesktopKeys(shown);
                ran++;
            }
            if (watch is { Over: true }) StopWatching();
            audio.HoldMusic(world.Paused || watch != null);
            audio.Update();
            var updated = Stopwatch.GetTimestamp();

            window.BeginPicture();
            renderer.Draw(shown, times, window.PixelScale);
            RaylibWindow.EndPicture();
            if (screenshotAsked) SavePlayersScreenshot();
            if (renderer.Notice.Visible)
            {
                window.BeginPicture();
                renderer.Notice.Draw(PlayerSettings.TextScale.Fraction(world.Settings));
                RaylibWindow.EndPicture();
            }
            var drawn = Stopwatch.GetTimestamp();
            window.Present();
            times.Add(FrameTimes.Milliseconds(started, updated), FrameTimes.Milliseconds(updated, drawn), FrameTimes.Milliseconds(started, Stopwatch.GetTimestamp()), renderer.Quads.Take());
            firstShown?.Invoke();
            firstShown = null;

            if (ran != frames) continue;
            if (host.Options.Screenshot is { } path && !SaveScreenshot(path)) return null;
            return $"{frames} frames run";
        }
        return "the game quit";
    }

    /// <summary>Engine frames the picture runs: as many as the real time is worth, or, measuring (--uncapped), one
    /// for every picture after the first, which shows the start's frame, so that pictures are timed, not 60 a second.</summary>
    private int Due(double elapsedSeconds) => host.Options.Uncapped ? (firstShown == null ? 1 : 0) : accumulator.Take(elapsedSeconds);

    /// <summary>The folder was checked before the run; a disk that fills up meanwhile can still refuse the file.</summary>
    private bool SaveScreenshot(string path)
    {
        try
        {
            // Written where the tester said, through a link too; F12's own pictures go through the atomic writer.
            // The layout's own 1280 wide, whatever the window's size, unless the tester asks for another width.
            PngWriter.Write(path, window.Picture(host.Options.ScreenshotWidth ?? Letterbox.ContentWidth));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"ravindle: could not save the screenshot {path}: {error.Message}");
            return false;
        }
        host.Log.Line($"screenshot: {path}");
        return true;
    }

    /// <summary>The debug overlay (F3), full screen (F11) and the screenshot (F12) are the desktop's, read from the
    /// frame's input so that a replay can press them too; the game hears them as well.</summary>
    private void DesktopKeys(GameWorld shown)
    {
        if (shown.Input.WasPressed(InputAction.DebugOverlay)) renderer.Overlay.Visible = !renderer.Overlay.Visible;
        if (shown.Input.WasPressed(InputAction.Fullscreen)) settings.ToggleFullscreen();
        // Taken once the picture is drawn: the press may come in any of the frames run for it.
        if (shown.Input.WasPressed(InputAction.Screenshot)) screenshotAsked = true;
    }

    /// <summary>"Watch best run": asked during a frame of the game, shown from the next picture on.</summary>
    private void Watch(InputTrack run)
    {
        watch = WatchSession.Start(world, run);
        if (watch == null) renderer.Notice.Show(world.Text("notice_best_run_outdated"));
    }

    private void StopWatching()
    {
        watch!.End();
        watch = null;
        host.Log.Line("watch: back to the game");
    }

    /// <summary>F12: the game's picture as it is, without the window's bars, into the data folder's screenshots.</summary>
    private void SavePlayersScreenshot()
    {
        screenshotAsked = false;
        try
        {
            var path = ScreenshotFolder.Save(host.Data.Screenshots, DateTime.Now, window.Picture(Letterbox.ContentWidth));
            host.Log.Line($"screenshot: {path}");
            renderer.Notice.Show(world.Text("notice_screenshot_saved", path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk may not take the log's line either: the player hears it on screen and on the terminal.
            host.Tell(world.Text("notice_screenshot_failed", AtomicFile.Reason(error), host.Data.Screenshots));
        }
    }

    private void FeedReplay()
    {
        if (replay == null || replay.Feed()) return;
        replay = null;
        host.Log.Line("replay: the track is over; the mouse and keys play from here");
        user.Feed(world, window.Box);
    }
}
