using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Storage;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Runs;

/// <summary>
/// The data folder's runs/: per stage the track of its best run, and the best before it, nothing more (and the same
/// again for its runs with the relaxed timer, apart). A kept run is
/// an input track like the content's replays, so --replay plays it, marked with the stage it was made on. A file that
/// cannot be read, or one larger than a track may be, is set aside under a dated name and the stage plays on as if it
/// had none; so is a run of another version of the stage. Temp files of kept
/// runs that a kill cut short are removed when the folder is opened, as the records' are: the data folder is ours
/// alone while the game runs.
/// </summary>
public sealed class BestRuns
{
    private const string BestSuffix = ".best.json";
    private const string BeforeSuffix = ".before.json";
    /// <summary>Before the suffix of a relaxed run's files: relaxed runs are kept apart from the others.</summary>
    private const string RelaxedMark = ".relaxed";

    private readonly string folder;
    private readonly DebugLog log;

    public BestRuns(string folder, DebugLog log)
    {
        this.folder = folder;
        this.log = log;
        var leftovers = AtomicFile.RemoveLeftovers(folder, "*" + BestSuffix);
        if (leftovers > 0) log.Line($"runs: removed {leftovers} unfinished write(s) of kept runs in {folder}");
    }

    public string BestPath(string scene, bool relaxed = false) => Path.Combine(folder, scene + (relaxed ? RelaxedMark : "") + BestSuffix);

    public string BeforePath(string scene, bool relaxed = false) => Path.Combine(folder, scene + (relaxed ? RelaxedMark : "") + BeforeSuffix);

    /// <summary>The kept best run of a stage's scene, or null when there is none or it could not be read. A run made on
    /// another version of the stage (its hash is not <paramref name="stageHash"/>) is set aside as out of date: it
    /// would replay differently. So is one that carries no hash, made before runs carried one: those also held the
    /// frames their player paused, so none can be trusted to replay as it went.</summary>
    /// <param name="stageHash">The stage as it is now (<see cref="StageHash"/>); null, when it cannot be read, finds no run.</param>
    /// <param name="relaxed">The best of the runs played with the relaxed timer, not of the others.</param>
    public InputTrack? Best(string scene, string? stageHash, bool relaxed = false)
    {
        var path = BestPath(scene, relaxed);
        if (stageHash == null || !File.Exists(path)) return null;
        try
        {
            var track = InputTrack.Load(path);
            if (track.Scene != scene) throw new TrackException(path, null, $"it is a run of '{track.Scene}', not of '{scene}'");
            if (RelaxedTimer.Marks(track) != relaxed) throw new TrackException(path, null, relaxed ? "it is a run with the normal timer" : "it is a run with the relaxed timer");
            if (track.ContentHash == stageHash) return track;
            SetAside(path, $"{path}: the run was made on {(track.ContentHash == null ? "an older game" : "another version of the stage")}", "outdated");
        }
        catch (TrackException error)
        {
            SetAside(path, error.Message, "damaged");
        }
        return null;
    }

    /// <summary>Keeps a run as its stage's best (of the relaxed runs, if it is one); the best until now becomes the one
    /// before. A disk that refuses it costs the kept run, never the stage or its records.</summary>
    public void Keep(InputTrack run)
    {
        var relaxed = RelaxedTimer.Marks(run);
        try
        {
            AtomicFile.WriteAllText(BestPath(run.Scene, relaxed), run.ToJson(), keepPreviousAs: BeforePath(run.Scene, relaxed));
            log.Line($"runs: kept the best run of {run.Scene} ({run.FrameCount} frames)");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"runs: could not keep the best run of {run.Scene}: {error.Message}");
        }
    }

    private void SetAside(string path, string why, string mark)
    {
        try
        {
            var aside = DamagedFile.SetAside(path, DateTime.Now, mark);
            log.Warning($"runs: {why}; set aside as {Path.GetFileName(aside)}, the stage plays without it");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"runs: {why}; could not set it aside either ({error.Message})");
        }
    }
}
