using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;
using Ravindle.Game.Ball;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Flow;
using Ravindle.Game.Hazards;
using Xunit.Abstractions;

namespace Ravindle.Game.Tests.Stage;

/// <summary>
/// Every stage of the catalogue that has its scene: each keeps the scene contract and each replay wins it.
/// <see cref="StageChainTests"/> plays them one after another.
/// </summary>
public class StageTests(ITestOutputHelper output)
{
    internal static string SceneFile(string scene) => Path.Combine(GameSetup.ShippedContent, "scenes", scene + ".json");

    internal static IEnumerable<string> BuiltScenes() =>
        StageCatalogue.Worlds.SelectMany(w => w.Stages).Select(stage => stage.Scene).Where(scene => File.Exists(SceneFile(scene)));

    public static TheoryData<string> Scenes() => new(BuiltScenes());

    public static TheoryData<string> ScenesWithThornShooters() =>
        new(BuiltScenes().Where(scene => File.ReadAllText(SceneFile(scene)).Contains("\"thorn shooter\"")));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_stage_loads_and_keeps_the_scene_contract(string scene)
    {
        var game = new GameTestContext();
        game.Load(scene);
        game.Run(1);

        var ball = game.Object("red ball");
        Assert.Equal("Player", ball.Tag);
        Assert.NotNull(ball.Get<PlayerBall>());
        foreach (var name in new[] { "joyContainer", "result", "balls saved", "bg" }) game.Object(name);
        Assert.Equal("timer", game.World.AllObjects.Single(o => o.Get<Countdown>() != null).Name);
        Assert.NotEmpty(game.World.FindAllWithTag("finish"));

        var rules = ball.Get<PlayerBall>()!;
        if (rules.ExitDoor != null)
        {
            Assert.True(rules.BallsToRescue > 0);
            Assert.True(game.World.FindAllWithTag("blue").Count >= rules.BallsToRescue);
        }
        else Assert.Equal(0, rules.BallsToRescue);

        // The rescue count shows only where there is someone to rescue: never a 0/0.
        var saved = game.Object("balls saved").Get<RichLabel>()!;
        Assert.Equal(rules.BallsToRescue > 0, saved.IsActiveAndEnabled);
        if (rules.BallsToRescue > 0) Assert.Equal($"0/{rules.BallsToRescue}", saved.Text);
        // Its picture of a blue ball says what it counts, and goes with it.
        Assert.Equal(rules.BallsToRescue > 0, game.Object("rescue icon").Get<Image>()!.IsActiveAndEnabled);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Finish_and_checkpoint_pads_lie_clear_of_every_wall(string scene)
    {
        // Walls are drawn over pads, so a pad that reaches under one looks cut off.
        var game = new GameTestContext();
        game.Load(scene);
        game.Run(1);
        var walls = game.World.AllObjects.Where(o => o.Name.StartsWith("wall", StringComparison.Ordinal) && o.Get<Collider>() is { IsTrigger: false }).ToList();
        var pads = game.World.FindAllWithTag("finish").Concat(game.World.FindAllWithTag("save")).ToList();
        Assert.NotEmpty(pads);
        foreach (var pad in pads)
        {
            var at = new Vector2(pad.Position.X, pad.Position.Y);
            // The pad is the disc its picture shows, on the object or the child that pulses.
            var reach = pad.SelfAndDescendants().SelectMany(node => node.GetAll<Sprite>()).Max(sprite => Math.Max(sprite.Size.X * sprite.Owner.LossyScale.X, sprite.Size.Y * sprite.Owner.LossyScale.Y)) / 2f;
            foreach (var wall in walls)
                Assert.True(Gap(at, wall) >= reach - 1e-4f, $"{scene}: the pad '{pad.Name}' at {at} reaches under {wall.Name} ({Gap(at, wall):0.##} from it, needs {reach:0.##})");
        }
    }

    /// <summary>How far a point is from a wall's collider, turned with its object: a box or a round wall.</summary>
    private static float Gap(Vector2 point, SceneObject wall)
    {
        var centre = new Vector2(wall.Position.X, wall.Position.Y);
        var turn = -wall.Rotation * MathF.PI / 180f;
        var local = Vector2.Transform(point - centre, Matrix3x2.CreateRotation(turn));
        var scale = new Vector2(wall.LossyScale.X, wall.LossyScale.Y);
        return wall.Get<Collider>() switch
        {
            BoxCollider box => Vector2.Max(Vector2.Abs(local - box.Offset * scale) - box.Size * scale / 2f, Vector2.Zero).Length(),
            CircleCollider circle => Math.Max((local - circle.Offset * scale).Length() - circle.Radius * scale.X, 0f),
            var other => throw new InvalidOperationException($"{wall.Name}: no gap rule for a {other?.GetType().Name}"),
        };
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
        var longest = game.World.AllObjects.Select(o => o.Get<ThornLauncher>()).OfType<ThornLauncher>().Max(shooter => shooter.VolleyInterval);

        var seen = 0;
        for (var frame = 0; frame < (longest + 2f) * 60f; frame++)
        {
            game.Run(1);
            foreach (var thorn in game.World.AllObjects.Where(o => o.ActiveInHierarchy && o.Get<ThornBall>() != null))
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

    public static TheoryData<string> ScenesWithAlternatives() =>
        new(BuiltScenes().Where(scene => File.Exists(Path.Combine(GameSetup.ShippedContent, "replays", scene + "-alt.json"))));

    [Theory]
    [MemberData(nameof(ScenesWithAlternatives))]
    public void The_alternative_way_finishes_cleanly_and_scores_at_least_the_replay(string scene)
    {
        // The risky way is worth taking: played cleanly it must not score less than the safe one.
        var main = StagePlaythrough.PlayReplay(new GameTestContext(), scene).Points;
        var game = new GameTestContext();
        var (_, points) = StagePlaythrough.PlayReplay(game, scene, scene + "-alt");
        Assert.False(game.State.Stage.BallDied, $"{scene}: the alternative way loses the ball");
        Assert.True(points >= main, $"{scene}: the alternative way scores {points}, under the replay's {main}");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_replay_finishes_the_stage_and_the_tally_scores_it(string scene)
    {
        var game = new GameTestContext();
        var (stage, points) = StagePlaythrough.PlayReplay(game, scene);

        Assert.True(game.Get<PlayerBall>("red ball").ResultPanel!.ActiveInHierarchy, $"{scene}: the result panel is not shown");
        var pointsShown = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.Runner.RunUntil(_ => game.Runner.LabelText("points") == pointsShown, 60 * 60);
        // The stars look at the count each frame, and the count moves in the sequences after them.
        game.Run(1);
        var starsLit = new[] { "star 1", "star 2", "star 3" }.Count(star => game.Object(star).ActiveInHierarchy);
        StagePlaythrough.AwaitTally(game, stage);
        Assert.Equal(points, game.World.Prefs.GetInt("score_level_" + stage, 0));
        var level = StageCatalogue.StageAt(stage);
        var stars = points >= level.ThreeStarPoints ? 3 : points >= level.TwoStarPoints ? 2 : points >= level.OneStarPoints ? 1 : 0;
        output.WriteLine($"{scene}: {points} points, {stars} stars{(game.State.Stage.BallDied ? ", with a fall" : "")}");
        // Once the points are counted, the panel has lit as many stars as the run earns.
        Assert.Equal(stars, starsLit);
        Assert.True(stars >= 1, $"{scene}: {points} points earn no star");
    }
}
