using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Game.Options;

namespace Ravindle.Game.Stages;

/// <summary>
/// The relaxed timer: the countdown loses a second every 1.5 s, for players who need longer. Its runs are scored
/// apart (their own best per stage, no leaderboard, no total) and kept apart, so a relaxed best never stands beside a
/// normal one.
/// </summary>
public static class RelaxedTimer
{
    /// <summary>Game seconds a countdown second lasts while the timer is relaxed.</summary>
    public const double SecondLength = 1.5;

    /// <summary>Prefix of a stage's best relaxed score; the stage number follows it. No older record starts so.</summary>
    public const string BestPrefix = "relaxed_score_level_";

    /// <summary>The record a kept relaxed run starts from, so that it plays relaxed again wherever it is played.</summary>
    public const string RunMark = "relaxed_run";

    /// <summary>Whether a stage starting now runs relaxed: the player's setting, or a relaxed run being played again.</summary>
    public static bool IsOn(GameWorld world) =>
        PlayerSettings.RelaxedTimer.Read(world.Settings) || world.Prefs.GetString(RunMark, "") == "true";

    public static bool Marks(InputTrack run) => Marks(run.Records);

    /// <summary>Whether the records a run started from mark it relaxed.</summary>
    public static bool Marks(IReadOnlyDictionary<string, object> records) => records.TryGetValue(RunMark, out var mark) && mark is "true";
}
