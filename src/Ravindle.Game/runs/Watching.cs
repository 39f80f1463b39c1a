using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Game.Pause;

namespace Ravindle.Game.Runs;

/// <summary>
/// Watching a kept run: the stage select asks for it, the host shows it in a world of its own over a copy of the
/// records, and that world's pause panel offers the way back. A host that cannot show a run does not listen.
/// </summary>
public sealed class Watching
{
    /// <summary>The player asked to watch this run; the host shows it.</summary>
    public event Action<InputTrack>? Asked;

    /// <summary>This world plays a watched run, not the player's game.</summary>
    public bool InProgress { get; set; }

    /// <summary>The player asked, from the watched run's pause panel, to go back to the game.</summary>
    public bool StopAsked { get; private set; }

    /// <returns>Whether a host took the run.</returns>
    internal bool Ask(InputTrack run)
    {
        if (Asked == null) return false;
        Asked(run);
        return true;
    }

    internal void Stop() => StopAsked = true;

    /// <summary>The watcher's pause key: the pause panel over the run while it runs; elsewhere (the finish, the tally)
    /// the way back at once.</summary>
    /// <returns>Whether the run now stands still under the panel.</returns>
    public bool PauseOrStop(GameWorld watched)
    {
        watched.FindComponent<PauseTrigger>()?.Open();
        if (!watched.Paused) Stop();
        return watched.Paused;
    }
}
