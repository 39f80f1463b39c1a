/*
 * Plays shipped replays back to back in one game, so that each stage is reached through the tally
 * of the one before and the records pile up as in real play. For each stage, PlayReplay runs the
 * track and returns its points, then AwaitTally waits for the next scene; the order matters, since
 * the tally moves the records on. One test does this for each fully built world, the other for all
 * 28 stages into the ending.
 */
using Ravindle.Game.Catalogue;
using Xunit.Abstractions;

namespace Ravindle.Game.Tests.Stage;

/// <summary>
/// The replays played one after another: a world whose stages are all there from its first stage to the next
/// world's, and the whole game into the ending. A class of its own, so it runs beside the single stages.
/// </summary>
public class StageChainTests(ITestOutputHelper output)
{
    private static bool Built(CatalogueStage stage) => File.Exists(StageTests.SceneFile(stage.Scene));

    public static TheoryData<int> BuiltWorlds()
    {
        // Holds world indices from 0. A world lacking even one scene file is left out, so its
        // chain is not tested at all.
        var data = new TheoryData<int>();
        for (var world = 0; world < StageCatalogue.Worlds.Length; world++)
            if (StageCatalogue.Worlds[world].Stages.All(Built)) data.Add(world);
        return data;
    }

    [Theory]
    [MemberData(nameof(BuiltWorlds))]
    public void The_replays_chain_through_a_world_and_leave_its_records(int world)
    {
        var game = new GameTestContext();
        // Stage numbers run on through all worlds, so a world's first number is the count of
        // stages in the worlds before it; for world 0 that is 0.
        var first = StageCatalogue.Worlds.Take(world).Sum(w => w.Stages.Length);
        var stages = StageCatalogue.Worlds[world].Stages;
        var total = 0;
        for (var i = 0; i < stages.Length; i++)
        {
            var scene = stages[i].Scene;
            // The tally of the stage before has loaded this one.
            if (i > 0) Assert.Equal(scene, game.World.ActiveSceneName);
            var (_, points) = StagePlaythrough.PlayReplay(game, scene);
            total += points;
            StagePlaythrough.AwaitTally(game, first + i);
        }

        var after = first + stages.Length;
        var records = game.World.Prefs;
        Assert.Equal((after, after), (records.GetInt("currentlevel", 0), records.GetInt("PlayLevel", 0)));
        for (var stage = first; stage < after; stage++) Assert.True(records.GetInt("score_level_" + stage, 0) > 0, $"stage {stage} has no best");
        output.WriteLine($"world {world + 1}: {total} points");
    }

    [Fact]
    public void The_whole_game_plays_through_from_the_first_stage_into_the_ending()
    {
        var stages = StageCatalogue.Worlds.SelectMany(w => w.Stages).ToList();
        var game = new GameTestContext();
        var total = 0;
        for (var i = 0; i < stages.Count; i++)
        {
            // Checked before the replay starts, because PlayReplay compares the scene only after
            // its track has run.
            if (i > 0) Assert.Equal(stages[i].Scene, game.World.ActiveSceneName);
            var (_, points) = StagePlaythrough.PlayReplay(game, stages[i].Scene);
            total += points;
            StagePlaythrough.AwaitTally(game, i);
        }

        Assert.Equal("end", game.World.ActiveSceneName);
        var records = game.World.Prefs;
        Assert.Equal((28, 28), (records.GetInt("currentlevel", 0), records.GetInt("PlayLevel", 0)));
        // Holds only if each stage's stored best equals the points its single run scored.
        Assert.Equal(total, game.State.Records.TotalScore());
        Assert.All(Enumerable.Range(0, 28), stage => Assert.Equal(3, game.State.Records.StarsEarned(stage)));
        output.WriteLine($"the whole game: {total} points");
    }
}
