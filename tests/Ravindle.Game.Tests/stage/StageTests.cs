using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Physics;
using Ravindle.Engine.UI;
using Ravindle.Game.Ball;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Flow;
using Ravindle.Game.Hazards;
using Xunit.Abstractions;

namespace Ravindle.Game.Tests.Stage;

/// <summary>
/// Every stage of the catalogue that has its scene: each keeps the scene contract, each replay wins it, and a
/// world whose stages are all there is played through from its first stage to the next world's (or the ending).
/// </summary>
public class StageTests(ITestOutputHelper output)
{
    private static bool Built(LevelObject stage) => File.Exists(SceneFile(stage.nameScene));

    private static string SceneFile(string scene) => Path.Combine(GameSetup.ShippedContent, "scenes", scene + ".json");

    private static IEnumerable<string> BuiltScenes() =>
        HandleStages.worlds.SelectMany(w => w.listLevel).Select(stage => stage.nameScene).Where(scene => File.Exists(SceneFile(scene)));

    public static TheoryData<string> Scenes() => new(BuiltScenes());

    public static TheoryData<string> ScenesWithThornShooters() =>
        new(BuiltScenes().Where(scene => File.ReadAllText(SceneFile(scene)).Contains("\"thorn shooter\"")));

    public static TheoryData<int> BuiltWorlds()
    {
        var data = new TheoryData<int>();
        for (var world = 0; world < HandleStages.worlds.Length; world++)
            if (HandleStages.worlds[world].listLevel.All(Built)) data.Add(world);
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
        Assert.Single(game.World.AllObjects, o => o.Get<countDown>() is { realCountdown: true });
        Assert.Equal("timer", game.World.AllObjects.Single(o => o.Get<countDown>() is { realCountdown: true }).Name);
        Assert.NotEmpty(game.World.FindAllWithTag("finish"));

        var rules = ball.Get<ballC>()!;
        if (rules.door != null)
        {
            Assert.True(rules.ballToSave > 0);
            Assert.True(game.World.FindAllWithTag("blue").Count >= rules.ballToSave);
        }
        else Assert.Equal(0, rules.ballToSave);

        // The rescue count shows only where there is someone to rescue: never a 0/0.
        var saved = game.Object("balls saved").Get<RichLabel>()!;
        Assert.Equal(rules.ballToSave > 0, saved.IsActiveAndEnabled);
        if (rules.ballToSave > 0) Assert.Equal($"0/{rules.ballToSave}", saved.Text);
    }

    [Theory]
    [MemberData(nameof(ScenesWithThornShooters))]
    public void Thorns_die_before_they_reach_a_wall(string scene)
    {
        // Thorns fly through anything, so only where the shooters stand keeps them out of the next lane.
        var game = new GameTestContext();
        game.Load(scene);
        game.Run(1);
        var walls = game.World.AllObjects.Where(o => o.Name.StartsWith("wall", StringComparison.Ordinal) && o.Get<BoxCollider>() != null)
            .Select(o => (o.Name, Center: new Vector2(o.Position.X, o.Position.Y), Half: o.Get<BoxCollider>()!.Size / 2f)).ToList();
        var longest = game.World.AllObjects.Select(o => o.Get<ThornScript>()).OfType<ThornScript>().Max(shooter => shooter.ballInterval);

        var seen = 0;
        for (var frame = 0; frame < (longest + 2f) * 60f; frame++)
        {
            game.Run(1);
            foreach (var thorn in game.World.AllObjects.Where(o => o.ActiveInHierarchy && o.Get<ThornBallScript>() != null))
            {
                seen++;
                var at = new Vector2(thorn.Position.X, thorn.Position.Y);
                var radius = thorn.Get<CircleCollider>()!.Radius;
                foreach (var wall in walls)
                {
                    var gap = Vector2.Max(Vector2.Abs(at - wall.Center) - wall.Half, Vector2.Zero);
                    Assert.True(gap.Length() > radius, $"{scene}: a thorn at {at} touches {wall.Name}");
                }
            }
        }
        Assert.True(seen > 0, $"{scene}: no volley was fired");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_replay_finishes_the_stage_and_the_tally_scores_it(string scene)
    {
        var game = new GameTestContext();
        var (stage, points) = PlayReplay(game, scene);

        Assert.True(game.Get<ballC>("red ball").scoreImage!.ActiveInHierarchy, $"{scene}: the result panel is not shown");
        var pointsShown = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.Runner.RunUntil(_ => game.Runner.LabelText("points") == pointsShown, 60 * 60);
        // The stars look at the count each frame, and the count moves in the sequences after them.
        game.Run(1);
        var starsLit = new[] { "star 1", "star 2", "star 3" }.Count(star => game.Object(star).ActiveInHierarchy);
        AwaitTally(game, stage);
        Assert.Equal(points, game.World.Prefs.GetInt("score_level_" + stage, 0));
        var level = HandleStages.StageAt(stage);
        var stars = points >= level.treeStars ? 3 : points >= level.twoStars ? 2 : points >= level.oneStars ? 1 : 0;
        output.WriteLine($"{scene}: {points} points, {stars} stars{(game.State.BallDied ? ", with a fall" : "")}");
        // Once the points are counted, the panel has lit as many stars as the run earns.
        Assert.Equal(stars, starsLit);
        Assert.True(stars >= 1, $"{scene}: {points} points earn no star");
    }

    [Theory]
    [MemberData(nameof(BuiltWorlds))]
    public void The_replays_chain_through_a_world_and_leave_its_records(int world)
    {
        var game = new GameTestContext();
        var first = HandleStages.worlds.Take(world).Sum(w => w.listLevel.Length);
        var stages = HandleStages.worlds[world].listLevel;
        var total = 0;
        for (var i = 0; i < stages.Length; i++)
        {
            var scene = stages[i].nameScene;
            // The tally of the stage before has loaded this one.
            if (i > 0) Assert.Equal(scene, game.World.ActiveSceneName);
            var (_, points) = PlayReplay(game, scene);
            total += points;
            AwaitTally(game, first + i);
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
        var stages = HandleStages.worlds.SelectMany(w => w.listLevel).ToList();
        var game = new GameTestContext();
        var total = 0;
        for (var i = 0; i < stages.Count; i++)
        {
            if (i > 0) Assert.Equal(stages[i].nameScene, game.World.ActiveSceneName);
            var (_, points) = PlayReplay(game, stages[i].nameScene);
            total += points;
            AwaitTally(game, i);
        }

        Assert.Equal("end", game.World.ActiveSceneName);
        var records = game.World.Prefs;
        Assert.Equal((28, 28), (records.GetInt("currentlevel", 0), records.GetInt("PlayLevel", 0)));
        Assert.Equal(total, game.State.Records.TotalScore());
        Assert.All(Enumerable.Range(0, 28), stage => Assert.Equal(3, game.State.Records.StarsEarned(stage)));
        output.WriteLine($"the whole game: {total} points");
    }

    /// <summary>Waits for the tally to load what follows the stage: the next stage, or the ending after the last.</summary>
    private static void AwaitTally(GameTestContext game, int stage)
    {
        var scene = game.World.ActiveSceneName;
        var next = stage == 27 ? "end" : HandleStages.NextScene(stage);
        // A next stage that is not built yet cannot load; asking for it is what the tally owes.
        Assert.True(game.Runner.RunUntil(w => w.ActiveSceneName != scene || w.LastLoadError != null, 60 * 60), $"{scene}: the tally never moved on");
        if (game.World.ActiveSceneName == scene) Assert.Contains($"'{next}'", game.World.LastLoadError!.Message);
        else Assert.Equal(next, game.World.ActiveSceneName);
    }

    /// <summary>Plays the stage's shipped replay; returns its stage number and the points the finish scores.</summary>
    private static (int Stage, int Points) PlayReplay(GameTestContext game, string scene)
    {
        var track = InputTrack.Load(game.World.Resources.FindFile("replays", scene)!);
        game.Runner.Play(track);
        Assert.Equal(scene, game.World.ActiveSceneName);
        var ball = game.Get<ballC>("red ball");
        Assert.False(ball.playing, $"{scene}: the ball is still playing at {ball.Owner.Position}");
        // A callback that throws is only logged, and play goes on: a whole run must log none.
        Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("Error in", StringComparison.Ordinal));
        return (game.World.Prefs.GetInt("PlayLevel", 0), game.State.OriginalTime + 5 * ball.coins);
    }
}
