using System.Globalization;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Services.GameServices;

namespace Ravindle.Game.Catalogue;

/// <summary>
/// The achievement and leaderboard reports: the stored counters turned into progress and unlocks, sent only while
/// the player is signed in, fire and forget. The ids come from the settings of each run.
/// </summary>
public sealed class PlatformReports(IGameServices platform, Settings settings, PreferenceStore prefs, DebugLog log)
{
    private const int PointsForAchievement = 2000;

    public bool SignedIn { get; set; }

    public string Leaderboard { get; } = GameServiceIds.Leaderboard.Read(settings);
    public string Hero1 { get; } = GameServiceIds.Hero1.Read(settings);
    public string Hero2 { get; } = GameServiceIds.Hero2.Read(settings);
    public string Hero3 { get; } = GameServiceIds.Hero3.Read(settings);
    public string Rich1 { get; } = GameServiceIds.Rich1.Read(settings);
    public string Rich2 { get; } = GameServiceIds.Rich2.Read(settings);
    public string Rich3 { get; } = GameServiceIds.Rich3.Read(settings);
    public string Perfect1 { get; } = GameServiceIds.Perfect1.Read(settings);
    public string Perfect2 { get; } = GameServiceIds.Perfect2.Read(settings);
    public string Perfect3 { get; } = GameServiceIds.Perfect3.Read(settings);
    public string Points { get; } = GameServiceIds.Points.Read(settings);

    public void ReportTotalScore(int score)
    {
        if (!SignedIn) return;
        platform.ReportScore(score, Leaderboard, _ => { });
    }

    public void ReportUnlock(string achievement)
    {
        if (!SignedIn) return;
        platform.ReportProgress(achievement, 100.0, _ => { });
    }

    public void ReportProgress(string achievement, float progress)
    {
        if (!SignedIn) return;
        platform.ReportProgress(achievement, progress, success =>
            log.Line("aaaaaaaaaaaaa idAchievement = " + achievement + "  -> " + success + "progress = " + progress.ToString(CultureInfo.InvariantCulture)));
    }

    public void CheckCoins()
    {
        var coins = prefs.GetInt(RecordKeys.CoinsCollected, 0);
        CheckTiers(coins, (30, Rich1), (100, Rich2), (1000, Rich3));
        log.Line("checkNewAchievmenentsCoin coin = " + coins);
    }

    public void CheckBallsSaved()
    {
        var rescued = prefs.GetInt(RecordKeys.BallsSaved, 0);
        CheckTiers(rescued, (30, Hero1), (100, Hero2), (500, Hero3));
        log.Line("checkNewAchievmenentshero hero = " + rescued);
    }

    public void CheckPerfectFinishes()
    {
        var perfect = 0;
        var number = 0;
        foreach (var _ in StageCatalogue.InOrder())
        {
            var flag = prefs.GetString(RecordKeys.StagePerfectPrefix + number, "false");
            log.Line("perfect  " + number + " =" + flag);
            if (flag == "true") perfect++;
            number++;
        }
        CheckTiers(perfect, (5, Perfect1), (15, Perfect2), (25, Perfect3));
        log.Line("checkNewAchievmenentsPerfectFinish perfect = " + perfect);
    }

    public void CheckPoints(int points)
    {
        if (points >= PointsForAchievement) ReportUnlock(Points);
    }

    /// <summary>
    /// Progress for every tier the counter has not passed yet, lowest first, then the outright unlock of the tier it
    /// has just reached. Progress is worked out in single precision, as the platform expects floats.
    /// </summary>
    private void CheckTiers(int counter, params (int Size, string Id)[] tiers)
    {
        var open = Array.FindIndex(tiers, tier => counter <= tier.Size);
        if (open >= 0)
            for (var i = open; i < tiers.Length; i++)
                ReportProgress(tiers[i].Id, (float)counter * 100f / tiers[i].Size);
        for (var i = tiers.Length - 1; i >= 0; i--)
        {
            if (counter != tiers[i].Size) continue;
            ReportUnlock(tiers[i].Id);
            break;
        }
    }
}
