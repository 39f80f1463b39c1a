using Ravindle.Game.Ball;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Flow;

namespace Ravindle.Game.Tests.Flow;

public class ResultTallyTests
{
    /// <summary>
    /// The ball field at the finish of stage <paramref name="stage"/>: the ball holds the coins, the shadow's seconds
    /// are handed over and the result panel shows, so the tally starts in the next frame.
    /// </summary>
    private static GameTestContext Finished(int stage, int seconds, int coins, int? oldBest = null, int? unlocked = null)
    {
        var game = new GameTestContext();
        var prefs = game.World.Prefs;
        prefs.SetInt("PlayLevel", stage);
        if (oldBest is { } best) prefs.SetInt("score_level_" + stage, best);
        if (unlocked is { } current) prefs.SetInt("currentlevel", current);
        game.Load("ball-field");
        game.Run(1);
        for (var i = 0; i < coins; i++) game.State.Stage.TakeCoin();
        game.State.Stage.StartCountdown(seconds);
        game.State.Stage.Finish();
        game.Object("result panel").SetActive(true);
        return game;
    }

    /// <summary>Every value a label shows, frame by frame, without repeats, until the scene changes.</summary>
    private static List<string> Watch(GameTestContext game, string label, int frames)
    {
        var seen = new List<string>();
        for (var i = 0; i < frames && game.World.ActiveSceneName == "ball-field"; i++)
        {
            game.Run(1);
            if (game.World.ActiveSceneName != "ball-field") break;
            if (game.Runner.LabelText(label) is { } text && (seen.Count == 0 || seen[^1] != text)) seen.Add(text);
        }
        return seen;
    }

    private static IEnumerable<(string Call, string Id, double Value)> Reports(GameTestContext game) =>
        ((RecordedGameServices)game.GameServices).Calls.Where(c => c.Call is "score" or "progress");

    [Fact]
    public void Twelve_seconds_and_three_coins_over_a_best_of_20_count_up_to_a_record_of_27()
    {
        var game = Finished(stage: 4, seconds: 12, coins: 3, oldBest: 20);
        // Signed in, with the other stages' bests 1990 points: the new best takes the total past 2000.
        game.State.Reports.SignedIn = true;
        game.World.Prefs.SetInt("score_level_0", 1990);

        // The tally is over by the 76th frame; the next stage loads at the 136th.
        var points = Watch(game, "points", 120);

        Assert.Equal(Enumerable.Range(0, 13).Select(n => n.ToString()).Concat(["17", "22", "27"]), points);
        Assert.Equal("0", game.Runner.LabelText("seconds"));
        Assert.Equal("0", game.Runner.LabelText("tally coins"));
        Assert.Equal("New Record!", game.Runner.LabelText("result"));
        Assert.Contains(game.Audio.Played, p => p.Source == "red ball" && p.Clip == "new-record");
        Assert.Equal((27, 27), (game.World.Prefs.GetInt("score_level_4", 0), game.World.Prefs.GetInt("best score", 0)));
        Assert.Contains("score.originalTime dans score = 12", game.Log.Lines);
        Assert.Contains("ancien score de score_level_4 = 20", game.Log.Lines);
        Assert.Contains("nouveau score de score_level_4 = 27", game.Log.Lines);
        Assert.Equal([("score", game.State.Reports.Leaderboard, 2017.0), ("progress", game.State.Reports.Points, 100.0)], Reports(game));
    }

    [Theory]
    [InlineData(12, 3, 27)]
    [InlineData(0, 0, null)]
    public void An_equal_total_or_a_total_of_0_is_no_record_but_the_next_stage_still_opens(int seconds, int coins, int? oldBest)
    {
        var game = Finished(stage: 4, seconds, coins, oldBest);
        game.State.Reports.SignedIn = true;
        // Half a second, three frames a step, a second: the unlock comes on the frame after.
        game.Run(30 + 3 * (seconds + coins) + 60);
        Assert.Equal(4, game.World.Prefs.GetInt("PlayLevel", -1));
        Assert.Equal("level 5", game.Runner.LabelText("result"));

        game.Run(1);
        Assert.Equal("level0-6", game.World.ActiveSceneName);
        Assert.Equal(oldBest, game.World.Prefs.HasKey("score_level_4") ? game.World.Prefs.GetInt("score_level_4", 0) : null);
        Assert.False(game.World.Prefs.HasKey("best score"));
        Assert.DoesNotContain(game.Audio.Played, p => p.Clip == "new-record");
        Assert.Empty(Reports(game));
        Assert.Equal((5, 5), (game.World.Prefs.GetInt("PlayLevel", 0), game.World.Prefs.GetInt("currentlevel", 0)));
        Assert.Contains("Constantes.getLastLevelScene()level 28", game.Log.Lines);
        Assert.Contains("load nextlevel = level0-6", game.Log.Lines);
    }

    [Fact]
    public void Replaying_an_early_stage_moves_PlayLevel_on_but_never_lowers_currentlevel()
    {
        var game = Finished(stage: 3, seconds: 5, coins: 0, unlocked: 20);
        game.Run(120);
        Assert.Equal((4, 20), (game.World.Prefs.GetInt("PlayLevel", 0), game.World.Prefs.GetInt("currentlevel", 0)));
    }

    [Fact]
    public void After_the_last_stage_the_tally_waits_1_s_and_2_s_more_then_opens_the_ending()
    {
        var game = Finished(stage: 27, seconds: 0, coins: 0);
        // Half a second before counting, a second after, two more: the load happens in the 211th frame.
        game.Run(210);
        Assert.Equal("ball-field", game.World.ActiveSceneName);
        Assert.Equal((28, 28), (game.World.Prefs.GetInt("PlayLevel", 0), game.World.Prefs.GetInt("currentlevel", 0)));
        game.Run(1);
        Assert.Equal("end", game.World.ActiveSceneName);
        Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("load nextlevel", StringComparison.Ordinal));
    }

    [Fact]
    public void Thirty_seconds_and_four_coins_show_for_32_s_before_the_next_stage_loads()
    {
        var game = Finished(stage: 0, seconds: 30, coins: 4);
        game.Run(192);
        Assert.Equal("ball-field", game.World.ActiveSceneName);
        Assert.Equal("50", game.Runner.LabelText("points"));
        game.Run(1);
        Assert.Equal("level0-2", game.World.ActiveSceneName);
    }

    /// <summary>
    /// Retry or Stages pressed mid-count, or in the second before the move on, settle the tally at once: the whole
    /// total is kept as the best and the next stage unlocked, as the automatic move would; Retry replays the same stage
    /// number, Stages leaves for the stage select.
    /// </summary>
    [Theory]
    [InlineData("retry", 10, "ball-field", 4)]
    [InlineData("result stages", 10, "levels", 5)]
    [InlineData("retry", 80, "ball-field", 4)]
    [InlineData("result stages", 80, "levels", 5)]
    public void A_press_on_the_result_panel_keeps_the_whole_tally_and_goes_where_it_says(string button, int framesIn, string lands, int playLevel)
    {
        var game = Finished(stage: 4, seconds: 12, coins: 3, oldBest: 20, unlocked: 4);
        game.Run(framesIn);
        game.Click(button);

        Assert.Equal(lands, game.World.ActiveSceneName);
        Assert.Equal(27, game.World.Prefs.GetInt("score_level_4", 0));
        Assert.Equal(5, game.World.Prefs.GetInt("currentlevel", 0));
        Assert.Equal(playLevel, game.World.Prefs.GetInt("PlayLevel", -1));
        Assert.Single(game.Log.Lines, line => line == "nouveau score de score_level_4 = 27");
    }
}
