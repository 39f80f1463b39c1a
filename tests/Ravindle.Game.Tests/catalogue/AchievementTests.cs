/*
 * Checks how stored counts of coins, rescues and perfect stages, and a points value, become
 * achievement reports and a leaderboard score. A test builds a game with SignedIn, usually fills
 * the stored preferences, calls a Check or Report method on game.State.Reports, then compares what
 * the recording platform received with what the game logged. Expected turns a compact text into
 * the id and progress pairs to compare. Their order matters: a tier just reached appears once
 * among the progress reports and again as the unlock that follows them.
 */
using System.Globalization;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Tests.Catalogue;

public class AchievementTests
{
    /// <summary>
    /// The sign-in state is set directly on the reports, so a test chooses it without waiting for a
    /// platform answer. The services object is cast to the recorder so that its calls can be read
    /// back.
    /// </summary>
    private static (GameTestContext Game, RecordedGameServices Platform) SignedIn(bool signedIn = true, Dictionary<string, object>? settings = null)
    {
        var game = new GameTestContext(settings: settings);
        game.State.Reports.SignedIn = signedIn;
        return (game, (RecordedGameServices)game.GameServices);
    }

    /// <summary>"rich_1=3.3333333 rich_2=1": the reports expected, by the default id's name and the progress as a float.</summary>
    private static (string Id, double Progress)[] Expected(string reports) =>
        reports.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(report =>
        {
            // "rich_2=29" splits into "rich_2" and "29" and ends up as ("achievement_rich_2",
            // 29.0).
            var parts = report.Split('=');
            var id = "achievement_" + parts[0];
            // Parsed as a float and widened: the platform gets single-precision values, 0.1f rather than 0.1.
            return (id, (double)float.Parse(parts[1], CultureInfo.InvariantCulture));
        }).ToArray();

    /// <summary>
    /// The tiers lie at 30, 100 and 1000 coins, and progress is coins / tier * 100. With 29 coins
    /// that gives 96.67, 29 and 2.9. With 30 the first tier reports 100 in its turn and again at
    /// the end as the unlock; with 31 it is passed and drops out.
    /// </summary>
    [Theory]
    [InlineData(1, "rich_1=3.3333333 rich_2=1 rich_3=0.1")]
    [InlineData(29, "rich_1=96.666664 rich_2=29 rich_3=2.9")]
    [InlineData(30, "rich_1=100 rich_2=30 rich_3=3 rich_1=100")]
    [InlineData(31, "rich_2=31 rich_3=3.1")]
    [InlineData(100, "rich_2=100 rich_3=10 rich_2=100")]
    [InlineData(1000, "rich_3=100 rich_3=100")]
    [InlineData(1001, "")]
    public void Coins_report_the_tiers_not_passed_yet_and_unlock_the_tier_just_reached(int coins, string reports)
    {
        var (game, platform) = SignedIn();
        game.World.Prefs.SetInt("KEY_COIN_COLLECT", coins);
        game.State.Reports.CheckCoins();
        Assert.Equal(Expected(reports), platform.Progress);
        Assert.Equal("checkNewAchievmenentsCoin coin = " + coins, game.Log.Lines[^1]);
    }

    /// <summary>
    /// The tiers here are 30, 100 and 500, so one rescue gives 3.33, 1 and 0.2. At 500 the two
    /// lower tiers are passed, which leaves the last one's report and its unlock.
    /// </summary>
    [Theory]
    [InlineData(1, "hero_1=3.3333333 hero_2=1 hero_3=0.2")]
    [InlineData(500, "hero_3=100 hero_3=100")]
    [InlineData(501, "")]
    public void Rescues_follow_the_same_tiers_up_to_500(int rescued, string reports)
    {
        var (game, platform) = SignedIn();
        game.World.Prefs.SetInt("KEY_HERO_SAVER", rescued);
        game.State.Reports.CheckBallsSaved();
        Assert.Equal(Expected(reports), platform.Progress);
        Assert.Equal("checkNewAchievmenentshero hero = " + rescued, game.Log.Lines[^1]);
    }

    [Fact]
    public void The_perfect_count_is_read_afresh_from_the_flags_of_all_28_stages()
    {
        var (game, platform) = SignedIn();
        foreach (var stage in new[] { 0, 4, 9, 13, 27 }) game.World.Prefs.SetString("KEY_STAGE_PERFECT_" + stage, "true");
        // Just the lower-case "true" counts: this sixth flag is logged as stored but leaves the
        // count at 5.
        game.World.Prefs.SetString("KEY_STAGE_PERFECT_5", "True");

        game.State.Reports.CheckPerfectFinishes();
        game.State.Reports.CheckPerfectFinishes();

        // Against tiers of 5, 15 and 25, a count of 5 gives 100, 33.33 and 20, then the unlock.
        // The second call must repeat this exactly; a count carried over between calls would reach
        // 10.
        var once = Expected("perfect_1=100 perfect_2=33.333332 perfect_3=20 perfect_1=100");
        Assert.Equal(once.Concat(once), platform.Progress);
        var lines = game.Log.Lines.Take(29).ToList();
        Assert.Equal(Enumerable.Range(0, 28).Select(n => "perfect  " + n + " =" + n switch
        {
            0 or 4 or 9 or 13 or 27 => "true",
            5 => "True",
            _ => "false",
        }), lines.Take(28));
        Assert.Equal("checkNewAchievmenentsPerfectFinish perfect = 5", lines[28]);
    }

    /// <summary>
    /// There is no partial progress here: 1999 points send nothing, and from 2000 on the report is
    /// a plain 100.
    /// </summary>
    [Theory]
    [InlineData(1999, false)]
    [InlineData(2000, true)]
    [InlineData(12345, true)]
    public void Points_unlock_their_achievement_from_2000_on(int points, bool unlocked)
    {
        var (game, platform) = SignedIn();
        game.State.Reports.CheckPoints(points);
        Assert.Equal(unlocked ? Expected("points=100") : Array.Empty<(string, double)>(), platform.Progress);
    }

    [Fact]
    public void The_total_goes_to_the_leaderboard_as_a_64_bit_score()
    {
        var (game, platform) = SignedIn();
        game.State.Reports.ReportTotalScore(1234);
        Assert.Equal(new[] { ("score", "leaderboard_total_points", 1234.0) }, platform.Calls);
    }

    [Fact]
    public void Signed_out_nothing_reaches_the_platform_but_the_checks_still_log()
    {
        var (game, platform) = SignedIn(signedIn: false);
        game.World.Prefs.SetInt("KEY_COIN_COLLECT", 30);
        game.World.Prefs.SetInt("KEY_HERO_SAVER", 500);
        for (var stage = 0; stage < 28; stage++) game.World.Prefs.SetString("KEY_STAGE_PERFECT_" + stage, "true");

        game.State.Reports.CheckCoins();
        game.State.Reports.CheckBallsSaved();
        game.State.Reports.CheckPerfectFinishes();
        game.State.Reports.CheckPoints(5000);
        game.State.Reports.ReportTotalScore(5000);
        // These two calls bypass the checks, so being signed out has to stop a report in the
        // reporting methods themselves.
        game.State.Reports.ReportUnlock(game.State.Reports.Points);
        game.State.Reports.ReportProgress(game.State.Reports.Rich1, 50f);

        Assert.Empty(platform.Calls);
        Assert.Contains("checkNewAchievmenentsCoin coin = 30", game.Log.Lines);
        Assert.Contains("checkNewAchievmenentshero hero = 500", game.Log.Lines);
        Assert.Contains("checkNewAchievmenentsPerfectFinish perfect = 28", game.Log.Lines);
    }

    /// <summary>
    /// An unlock needs a check made while the count equals the tier. Here that check ran signed
    /// out, and at 31 the first tier is already passed, so just 31 / 100 and 31 / 1000 are
    /// reported.
    /// </summary>
    [Fact]
    public void The_30th_coin_taken_signed_out_is_never_reported_after_the_31st_signed_in()
    {
        var (game, platform) = SignedIn(signedIn: false);
        game.World.Prefs.SetInt("KEY_COIN_COLLECT", 30);
        game.State.Reports.CheckCoins();
        game.State.Reports.SignedIn = true;
        game.World.Prefs.SetInt("KEY_COIN_COLLECT", 31);
        game.State.Reports.CheckCoins();
        Assert.Equal(Expected("rich_2=31 rich_3=3.1"), platform.Progress);
    }

    [Theory]
    [InlineData(true, "True")]
    [InlineData(false, "False")]
    public void Only_a_progress_report_answers_with_a_debug_line(bool success, string flag)
    {
        var (game, platform) = SignedIn();
        game.State.Reports.ReportProgress(game.State.Reports.Rich1, 100f / 30f);
        game.State.Reports.ReportUnlock(game.State.Reports.Rich2);
        game.State.Reports.ReportTotalScore(10);
        // Counted after the three reports are made, so the comparison covers just the lines the
        // answer causes.
        var before = game.Log.Lines.Count;

        platform.Answer(success);

        Assert.Equal(new[] { "aaaaaaaaaaaaa idAchievement = achievement_rich_1  -> " + flag + "progress = 3.3333333" }, game.Log.Lines.Skip(before));
    }

    [Fact]
    public void The_ids_are_settings_with_the_registrations_defaults()
    {
        // A setting's key is "gs_" plus the default id. Two ids are overridden and two are not,
        // which shows that each falls back separately.
        var settings = new Dictionary<string, object> { ["gs_achievement_rich_1"] = "CgkI-coins-30", ["gs_leaderboard_total_points"] = "CgkI-total" };
        var (game, _) = SignedIn(settings: settings);
        Assert.Equal(("CgkI-coins-30", "achievement_rich_2", "CgkI-total", "achievement_points"),
            (game.State.Reports.Rich1, game.State.Reports.Rich2, game.State.Reports.Leaderboard, game.State.Reports.Points));
        // A run with other settings gets its own ids.
        var (other, _) = SignedIn();
        Assert.Equal("achievement_rich_1", other.State.Reports.Rich1);
    }
}
