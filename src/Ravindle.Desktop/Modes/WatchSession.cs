using Ravindle.Desktop.Hosting;
using Ravindle.Desktop.Input;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Engine.Timing;
using Ravindle.Game;
using Ravindle.Game.Runs;
using Raylib_cs;

namespace Ravindle.Desktop.Modes;

/// <summary>
/// A kept best run shown in the window, in a world of its own over a copy of the records (<see cref="SideWorld"/>), so
/// that nothing the run stores reaches the player's. The watcher's pause key holds the run under the pause panel,
/// whose "Stop watching" leads back; the run also ends once its stage is over. It plays silently.
/// </summary>
internal sealed class WatchSession
{
    private readonly InputTrack run;
    private readonly TrackPlayback playback;
    private bool trackOver;
    private bool heldByWatcher;

    private WatchSession(GameWorld watched, InputTrack run)
    {
        World = watched;
        this.run = run;
        playback = new TrackPlayback(watched, run);
    }

    public GameWorld World { get; }

    /// <summary>The watcher asked to stop, or the run has left its stage.</summary>
    public bool Over => World.Game().Watching.StopAsked || World.QuitRequested || (trackOver && World.ActiveSceneName != run.Scene);

    /// <returns>The session, or null (with the reason logged) when the run does not play on this content.</returns>
    public static WatchSession? Start(GameWorld live, InputTrack run)
    {
        var watched = SideWorld.Beside(live, live.Log, new RecordingAudio(), new SleepingClock());
        watched.Ui.ScreenSize = live.Ui.ScreenSize;
        watched.Game().Watching.InProgress = true;
        var session = new WatchSession(watched, run);
        try
        {
            session.playback.Start();
        }
        catch (Exception error) when (GameHost.IsStartError(error))
        {
            live.Log.Warning($"watch: the best run does not play here: {error.Message}");
            SideWorld.End(watched);
            return null;
        }
        live.Log.Line($"watch: {run.Source}");
        return session;
    }

    /// <summary>The window's input, once a shown frame: the watcher's own only while they hold the run.</summary>
    public void TakeInput(UserInput user, Letterbox box)
    {
        if (heldByWatcher && !World.Paused)
        {
            heldByWatcher = false;
            playback.HoldAgain();
        }
        if (heldByWatcher) user.Feed(World, box);
        else if (PauseAsked()) heldByWatcher = World.Game().Watching.PauseOrStop(World);
    }

    /// <summary>The run's input of one engine frame; none while the watcher holds it.</summary>
    public void Feed()
    {
        if (!heldByWatcher && !trackOver) trackOver = !playback.Feed();
    }

    public void End() => SideWorld.End(World);

    // The watcher's own pause and back keys, as bound, from the queue of presses, so a quick tap counts too; the run's
    // input holds everything else.
    private bool PauseAsked()
    {
        var bindings = World.Input.Bindings;
        var pausing = bindings.For(InputAction.Pause).Concat(bindings.For(InputAction.Back)).Select(chord => chord.Key).ToHashSet();
        return KeyboardKeys.Presses().Any(pausing.Contains)
            || (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, GamepadButton.MiddleRight));
    }
}
