using Ravindle.Engine.Storage;

namespace Ravindle.Game.Packs;

/// <summary>
/// A pack stage's records, kept beside the catalogue's and never among them: its best points and its relaxed best,
/// keyed by its pack and file (<see cref="PackStage.Key"/>). No total, unlock, achievement or leaderboard reads
/// them. A stage counts as finished once it has a best of either kind: its first finish stores its points, none
/// included.
/// </summary>
public static class PackRecords
{
    /// <summary>Before the stage's key: its best points. No record of the catalogue's starts so.</summary>
    public const string BestPrefix = "pack_best:";

    /// <summary>Before the stage's key: its best points with the relaxed timer.</summary>
    public const string RelaxedBestPrefix = "pack_relaxed_best:";

    public static string BestKey(PackStage stage, bool relaxed) => (relaxed ? RelaxedBestPrefix : BestPrefix) + stage.Key;

    /// <summary>The best points with the normal timer, 0 before any.</summary>
    public static int Best(PreferenceStore prefs, PackStage stage) => prefs.GetInt(BestKey(stage, relaxed: false), 0);

    public static bool Finished(PreferenceStore prefs, PackStage stage) =>
        prefs.HasKey(BestKey(stage, relaxed: false)) || prefs.HasKey(BestKey(stage, relaxed: true));

    /// <summary>Whether the pack's stage at this place can be played: the first, any of a pack that is all open, or
    /// one whose stage before is finished.</summary>
    public static bool Open(PreferenceStore prefs, StagePack pack, int place) =>
        place == 0 || !pack.OpensInOrder || Finished(prefs, pack.Stages[place - 1]);

    public static int StarsEarned(PreferenceStore prefs, PackStage stage) => stage.Stage.StarPoints.Earned(Best(prefs, stage));
}
