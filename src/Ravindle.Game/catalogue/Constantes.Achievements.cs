/*
 * Turns stored counters into achievement progress and unlocks, and passes score totals to the
 * leaderboard. Each tiered check reads its counter from Prefs and hands it to checkTiers, which
 * sends through the two achievement report methods; these return early unless
 * isConnectedToGameServices is set. The ids are shared static fields that ResetStatics fills
 * through readServiceIds, so that call has to come before any report.
 */
using System.Globalization;
using Ravindle.Services.GameServices;

namespace Ravindle.Game.Catalogue;

/// <summary>
/// The achievement and leaderboard reports: the stored counters turned into progress and unlocks, sent only while
/// the player is signed in, fire and forget.
/// </summary>
public sealed partial class Constantes
{
    public static string leaderboard = "";
    public static string hero_1_id = "";
    public static string hero_2_id = "";
    public static string hero_3_id = "";
    public static string rich_1_id = "";
    public static string rich_2_id = "";
    public static string rich_3_id = "";
    public static string perfect_1_id = "";
    public static string perfect_2_id = "";
    public static string perfect_3_id = "";
    public static string point_id = "";

    private const int PointsForAchievement = 2000;

    /// <summary>
    /// Looked up through the current context on each use, so a report goes to the service of the
    /// game now running.
    /// </summary>
    private static IGameServices Platform => GameContext.Current.Services.GameServices;

    public static void reportScoreUser(int score)
    {
        if (!isConnectedToGameServices) return;
        Platform.ReportScore(score, leaderboard, _ => { });
    }

    public static void reportAchievement(string idAchievement)
    {
        if (!isConnectedToGameServices) return;
        Platform.ReportProgress(idAchievement, 100.0, _ => { });
    }

    public static void reportAchievementAndroid(string idAchievement, float progress)
    {
        if (!isConnectedToGameServices) return;
        // The callback only logs the outcome, so a failed report changes no stored record and is
        // not retried here. The invariant culture keeps a decimal point in the logged number on
        // every system.
        Platform.ReportProgress(idAchievement, progress, success =>
            Log("aaaaaaaaaaaaa idAchievement = " + idAchievement + "  -> " + success + "progress = " + progress.ToString(CultureInfo.InvariantCulture)));
    }

    public static void checkNewAchievmenentsCoin()
    {
        var coins = Prefs.GetInt(RecordKeys.CoinsCollected, 0);
        checkTiers(coins, (30, rich_1_id), (100, rich_2_id), (1000, rich_3_id));
        Log("checkNewAchievmenentsCoin coin = " + coins);
    }

    public static void checkNewAchievmenentsSaveBall()
    {
        var rescued = Prefs.GetInt(RecordKeys.BallsSaved, 0);
        checkTiers(rescued, (30, hero_1_id), (100, hero_2_id), (500, hero_3_id));
        Log("checkNewAchievmenentshero hero = " + rescued);
    }

    public static void checkNewAchievmenentsPerfectFinish()
    {
        var perfect = 0;
        var number = 0;
        foreach (var _ in HandleStages.InOrder())
        {
            // The running number is the stage's 0-based place in play order and completes its key;
            // a stage with no stored flag counts as not perfect.
            var flag = Prefs.GetString(RecordKeys.StagePerfectPrefix + number, "false");
            Log("perfect  " + number + " =" + flag);
            if (flag == "true") perfect++;
            number++;
        }
        checkTiers(perfect, (5, perfect_1_id), (15, perfect_2_id), (25, perfect_3_id));
        Log("checkNewAchievmenentsPerfectFinish perfect = " + perfect);
    }

    public static void checkNewAchievmenentsPoints(int points)
    {
        // Exactly 2000 already qualifies, and nothing is remembered here, so each later call at or
        // above it sends the unlock again.
        if (points >= PointsForAchievement) reportAchievement(point_id);
    }

    /// <summary>
    /// Progress for every tier the counter has not passed yet, lowest first, then the outright unlock of the tier it
    /// has just reached. Progress is worked out in single precision, as the platform expects floats.
    /// </summary>
    private static void checkTiers(int counter, params (int Size, string Id)[] tiers)
    {
        // Tiers must be listed in ascending size, because the first one not below the counter
        // marks where progress starts. With 100 coins against 30, 100 and 1000 this gives index 1,
        // so the second tier is sent 100 percent and the third 10.
        var open = Array.FindIndex(tiers, tier => counter <= tier.Size);
        // FindIndex gives -1 once the counter is above the last tier; the loop must then be
        // skipped, or it would index before the array.
        if (open >= 0)
            for (var i = open; i < tiers.Length; i++)
                reportAchievementAndroid(tiers[i].Id, (float)counter * 100f / tiers[i].Size);
        for (var i = tiers.Length - 1; i >= 0; i--)
        {
            // Only an exact match unlocks: 100 coins unlock the middle tier, 99 or 101 unlock
            // none.
            if (counter != tiers[i].Size) continue;
            reportAchievement(tiers[i].Id);
            break;
        }
    }

    /// <summary>The ids come from the settings of each run.</summary>
    private static void readServiceIds()
    {
        var settings = GameContext.Current.World.Settings;
        leaderboard = GameServiceIds.Leaderboard.Read(settings);
        hero_1_id = GameServiceIds.Hero1.Read(settings);
        hero_2_id = GameServiceIds.Hero2.Read(settings);
        hero_3_id = GameServiceIds.Hero3.Read(settings);
        rich_1_id = GameServiceIds.Rich1.Read(settings);
        rich_2_id = GameServiceIds.Rich2.Read(settings);
        rich_3_id = GameServiceIds.Rich3.Read(settings);
        perfect_1_id = GameServiceIds.Perfect1.Read(settings);
        perfect_2_id = GameServiceIds.Perfect2.Read(settings);
        perfect_3_id = GameServiceIds.Perfect3.Read(settings);
        point_id = GameServiceIds.Points.Read(settings);
    }

    private static void Log(string line) => GameContext.Current.World.Log.Line(line);
}
