using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Storage;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Runs;

/// <summary>
/// The data folder's runs/: per stage the track of its best run, and the best before it, nothing more (and the same
/// again for its runs with the relaxed timer, apart); a catalogue stage's named by its scene, a pack stage's by its
/// file in a folder of its pack's own (<see cref="RunKeeper.PackRuns"/>). A kept run is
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

    public string Folder => folder;

    /// <param name="name">The stage's scene, or a pack stage's <see cref="Packs.PackStage.RunName"/>.</param>
    public string BestPath(string name, bool relaxed = false) => Path.Combine(folder, name + (relaxed ? RelaxedMark : "") + BestSuffix);

    public string BeforePath(string name, bool relaxed = false) => Path.Combine(folder, name + (relaxed ? RelaxedMark : "") + BeforeSuffix);

    /// <summary>The kept best run of a stage's scene, or null when there is none or it could not be read. A run made on
    /// another version of the stage (its hash is not <paramref name="stageHash"/>) is set aside as out of date: it
    /// would replay differently. So is one that carries no hash, made before runs carried one: those also held the
    /// frames their player paused, so none can be trusted to replay as it went.</summary>
    /// <param name="stageHash">The stage as it is now (<see cref="StageHash"/>); null, when it cannot be read, finds no run.</param>
    /// <param name="relaxed">The best of the runs played with the relaxed timer, not of the others.</param>
    /// <param name="name">What the run is kept by when it is not its scene (a pack stage's); null for its scene.</param>
    public InputTrack? Best(string scene, string? stageHash, bool relaxed = false, string? name = null)
    {
        var path = BestPath(name ?? scene, relaxed);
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
    /// <param name="name">What the run is kept by when it is not its scene (a pack stage's); null for its scene.</param>
    public void Keep(InputTrack run, string? name = null)
    {
        var relaxed = RelaxedTimer.Marks(run);
        var kept = name ?? run.Scene;
        try
        {
            AtomicFile.WriteAllText(BestPath(kept, relaxed), run.ToJson(), keepPreviousAs: BeforePath(kept, relaxed));
            log.Line($"runs: kept the best run of {kept} ({run.FrameCount} frames) in {folder}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"runs: could not keep the best run of {kept}: {error.Message}");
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
