/*
 * Covers the fixed stage catalogue and the player records kept in preferences. The catalogue tests
 * ask StageCatalogue for stages, worlds and the next scene by a stage number that counts from 0.
 * The record tests write keys such as score_level_0 or SOUND_ON into a fresh game and read the
 * result through game.State.Records, so stars and totals are derived from stored values at the
 * time of the call. The last test follows the stage start event to the analytics service,
 * including a service that throws.
 */
using Ravindle.Game.Catalogue;
using Ravindle.Services.Analytics;

namespace Ravindle.Game.Tests.Catalogue;

public class CatalogueRecordsTests
{
    /// <summary>
    /// A scene name can't be worked out from the stage number: stage 3 plays level0-8 and stage 7
    /// plays level0-4. The first title also differs in form, "level1" without a space.
    /// </summary>
    [Theory]
    [InlineData(0, "level1", "level0-1")]
    [InlineData(3, "level 4", "level0-8")]
    [InlineData(7, "level 8", "level0-4")]
    [InlineData(13, "level 14", "level1-6")]
    [InlineData(27, "level 28", "level3-4")]
    [InlineData(28, "", "")]
    [InlineData(-1, "", "")]
    public void Stages_are_found_by_number_and_unknown_numbers_give_an_empty_record(int number, string display, string scene)
    {
        var stage = StageCatalogue.StageAt(number);
        Assert.Equal((display, scene), (stage.Title, stage.Scene));
    }

    [Fact]
    public void The_catalogue_has_four_worlds_of_13_6_4_and_5_stages()
    {
        Assert.Equal(new[] { 13, 6, 4, 5 }, StageCatalogue.Worlds.Select(w => w.Stages.Length));
        Assert.Equal(28, StageCatalogue.Worlds.SelectMany(w => w.Stages).Select(s => s.Scene).Distinct().Count());
        Assert.Equal("level 28", StageCatalogue.LastStage.Title);
    }

    /// <summary>
    /// The answer is the scene of stage current + 1, so 12, the last stage of the first world,
    /// leads to level1-6, and -1 leads to the first stage.
    /// </summary>
    [Theory]
    [InlineData(7, "level1-1")]
    [InlineData(12, "level1-6")]
    [InlineData(26, "level3-4")]
    [InlineData(27, "0")]
    [InlineData(-1, "level0-1")]
    public void The_next_scene_crosses_worlds_and_is_0_after_the_last_stage(int current, string next)
    {
        Assert.Equal(next, StageCatalogue.NextScene(current));
    }

    /// <summary>
    /// Each threshold is inclusive and belongs to the stage: 30, 50 and 70 for stage 0, 30, 60 and
    /// 120 for stage 8, 50, 80 and 130 for stage 15. Stage 40 is not in the catalogue, and there
    /// even a best of 0 earns 3 stars.
    /// </summary>
    [Theory]
    [InlineData(0, 70, 3)]
    [InlineData(0, 69, 2)]
    [InlineData(0, 50, 2)]
    [InlineData(0, 49, 1)]
    [InlineData(0, 30, 1)]
    [InlineData(0, 29, 0)]
    [InlineData(15, 130, 3)]
    [InlineData(15, 129, 2)]
    [InlineData(15, 80, 2)]
    [InlineData(15, 50, 1)]
    [InlineData(15, 49, 0)]
    [InlineData(8, 120, 3)]
    [InlineData(8, 60, 2)]
    [InlineData(8, 30, 1)]
    [InlineData(40, 0, 3)]
    public void Stars_come_from_the_stored_best_score_and_the_stage_thresholds(int stage, int best, int stars)
    {
        var game = new GameTestContext();
        game.World.Prefs.SetInt("score_level_" + stage, best);
        Assert.Equal(stars, game.State.Records.StarsEarned(stage));
    }

    [Fact]
    public void The_stars_debug_line_runs_its_parts_together()
    {
        var game = new GameTestContext();
        game.World.Prefs.SetInt("score_level_8", 75);
        game.State.Records.StarsEarned(8);
        Assert.Contains("levelActuel = 8level =level 9___ pts = 75", game.Log.Lines);
    }

    [Fact]
    public void A_new_player_has_no_score_no_stars_and_sound_on_and_totals_add_up_every_stage()
    {
        var game = new GameTestContext();
        Assert.Equal(0, game.State.Records.TotalScore());
        // No stars at a score of 0 also means that no stage in the catalogue has a lowest
        // threshold of 0.
        Assert.All(Enumerable.Range(0, 28), n => Assert.Equal(0, game.State.Records.StarsEarned(n)));
        Assert.True(game.State.Records.SoundOn);

        game.World.Prefs.SetInt("score_level_0", 40);
        game.World.Prefs.SetInt("score_level_27", 2);
        // Stage 28 lies past the last stage, so its 1000 must stay out of the total: 40 + 2 = 42.
        game.World.Prefs.SetInt("score_level_28", 1000);
        Assert.Equal(42, game.State.Records.TotalScore());
    }

    [Fact]
    public void The_total_of_bests_at_their_largest_stays_at_the_largest_instead_of_wrapping()
    {
        var game = new GameTestContext();
        // Two bests of int.MaxValue would wrap to -2 in plain int addition, so the sum has to be
        // capped.
        foreach (var key in new[] { "score_level_0", "score_level_1" })
            game.World.Prefs.SetInt(key, int.MaxValue);
        Assert.Equal(int.MaxValue, game.State.Records.TotalScore());
    }

    /// <summary>
    /// With nothing stored the sound is on, and the toggle then writes "false". Any other text,
    /// such as "yes", reads as off, so toggling it writes "true".
    /// </summary>
    [Theory]
    [InlineData(null, true, "false")]
    [InlineData("true", true, "false")]
    [InlineData("false", false, "true")]
    [InlineData("yes", false, "true")]
    public void The_sound_setting_is_on_only_for_true_and_a_toggle_flips_it(string? stored, bool on, string afterToggle)
    {
        var game = new GameTestContext();
        if (stored != null) game.World.Prefs.SetString("SOUND_ON", stored);
        Assert.Equal(on, game.State.Records.SoundOn);
        game.State.Records.ToggleSound();
        Assert.Equal(afterToggle, game.World.Prefs.GetString("SOUND_ON", "?"));
    }

    [Fact]
    public void The_stage_start_event_counts_from_1_and_a_failing_service_only_logs()
    {
        var game = new GameTestContext();
        // The event carries the stage number plus one: stage 9 is sent as 10.
        game.State.SendStageStart(9);
        game.State.SendStageStart(27);
        Assert.Equal(new[] { "levels_28_demarrer_10", "levels_28_demarrer_28" }, game.Analytics.Events);

        // A log file inside a file cannot be written: the service throws, the game logs and goes on.
        var blocker = Path.GetTempFileName();
        try
        {
            var failing = new GameTestContext(new EventLogAnalytics(Path.Combine(blocker, "events.log")));
            failing.State.SendStageStart(0);
            // The length test asks for some detail after the word "error", not the bare word.
            Assert.Contains(failing.Log.Lines, l => l.StartsWith("error") && l.Length > "error".Length);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
