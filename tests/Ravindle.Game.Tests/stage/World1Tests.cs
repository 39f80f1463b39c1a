/*
 * Checks the stages of the first world in the catalogue: that each scene has the objects and rules
 * play relies on, that its replay wins it, and that the replays lead from one stage to the next.
 * PlayReplay runs a track and works out the points, and the tests then wait for the tally to
 * change scene before they read the stored records. The fall flag and the scored time are static,
 * so they belong to whichever game ran last; tests that touch them must not run side by side.
 */
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Game.ball;
using Ravindle.Game.catalogue;
using Ravindle.Game.flow;
using Xunit.Abstractions;

namespace Ravindle.Game.Tests.stage;

/// <summary>The garden's thirteen stages: each keeps the scene contract, each replay wins it, and they chain.</summary>
[Collection("game context")]
public class World1Tests(ITestOutputHelper output)
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var stage in HandleStages.worlds[0].listLevel) data.Add(stage.nameScene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_stage_loads_and_keeps_the_scene_contract(string scene)
    {
        var game = new GameTestContext();
        game.Load(scene);
        game.Run(1);

        var ball = game.Object("red ball");
        Assert.Equal("Player", ball.Tag);
        Assert.NotNull(ball.Get<ballC>());
        foreach (var name in new[] { "joyContainer", "result", "balls saved", "bg" }) game.Object(name);
        // Other countDown components may exist, but exactly one may have realCountdown set, and
        // the next check wants it on the object named "timer".
        Assert.Single(game.World.AllObjects, o => o.Get<countDown>() is { realCountdown: true });
        Assert.Equal("timer", game.World.AllObjects.Single(o => o.Get<countDown>() is { realCountdown: true }).Name);
        Assert.NotEmpty(game.World.FindAllWithTag("finish"));

        var rules = ball.Get<ballC>()!;
        // Door and rescue count go together: a door needs at least one ball to save and enough
        // "blue" objects to meet the count, while a stage without a door must ask for none.
        if (rules.door != null)
        {
            Assert.True(rules.ballToSave > 0);
            Assert.True(game.World.FindAllWithTag("blue").Count >= rules.ballToSave);
        }
        else Assert.Equal(0, rules.ballToSave);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_replay_finishes_the_stage_and_the_tally_scores_it(string scene)
    {
        var game = new GameTestContext(extraFixtures: "world-one-end");
        var (stage, points) = PlayReplay(game, scene);

        Assert.True(game.Get<ballC>("red ball").scoreImage!.ActiveInHierarchy, $"{scene}: the result panel is not shown");
        // The best is read only once the scene has changed, which shows that the tally is through;
        // it gets 3600 frames for that.
        Assert.True(game.Runner.RunUntil(w => w.ActiveSceneName != scene, 60 * 60), $"{scene}: the tally never moved on");
        Assert.Equal(points, game.World.Prefs.GetInt("score_level_" + stage, 0));
        var level = Constantes.getLevelActuelByNumber(stage);
        // Thresholds are tried from the highest down, so the first one reached gives the stars;
        // below oneStars the run earns 0 and the test fails.
        var stars = points >= level.treeStars ? 3 : points >= level.twoStars ? 2 : points >= level.oneStars ? 1 : 0;
        output.WriteLine($"{scene}: {points} points, {stars} stars{(ballC.died ? ", with a fall" : "")}");
        Assert.True(stars >= 1, $"{scene}: {points} points earn no star");
    }

    [Fact]
    public void The_replays_chain_through_the_garden_and_leave_its_records()
    {
        // One game serves the whole chain, so the records checked at the end come from all
        // thirteen runs.
        var game = new GameTestContext(extraFixtures: "world-one-end");
        var scenes = HandleStages.worlds[0].listLevel.Select(stage => stage.nameScene).ToList();
        var total = 0;
        foreach (var scene in scenes)
        {
            // The tally of the stage before has loaded this one.
            if (scene != scenes[0]) Assert.Equal(scene, game.World.ActiveSceneName);
            var (_, points) = PlayReplay(game, scene);
            total += points;
            Assert.True(game.Runner.RunUntil(w => w.ActiveSceneName != scene, 60 * 60), $"{scene}: the tally never moved on");
        }

        Assert.Equal("level1-6", game.World.ActiveSceneName);
        var records = game.World.Prefs;
        // The garden's stages are numbered 0 to 12, so both records must point to 13, the stage
        // that follows.
        Assert.Equal((13, 13), (records.GetInt("currentlevel", 0), records.GetInt("PlayLevel", 0)));
        for (var stage = 0; stage < 13; stage++) Assert.True(records.GetInt("score_level_" + stage, 0) > 0, $"stage {stage} has no best");
        output.WriteLine($"the garden: {total} points");
    }

    /// <summary>Plays the stage's shipped replay; returns its stage number and the points the finish scores.</summary>
    private static (int Stage, int Points) PlayReplay(GameTestContext game, string scene)
    {
        var track = InputTrack.Load(game.World.Resources.FindFile("replays", scene)!);
        game.Runner.Play(track);
        Assert.Equal(scene, game.World.ActiveSceneName);
        var ball = game.Get<ballC>("red ball");
        Assert.False(ball.playing, $"{scene}: the ball is still playing at {ball.Owner.Position}");
        // Must be read before the tally moves on, since PlayLevel then names the next stage. With
        // 30 seconds left and 19 coins the points are 30 + 95 = 125.
        return (game.World.Prefs.GetInt("PlayLevel", 0), score.originalTime + 5 * ball.coins);
    }
}
