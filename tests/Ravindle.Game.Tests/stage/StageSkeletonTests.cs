/*
 * Compares the inner walls of all built stages, pair by pair, to catch stages that reuse each
 * other's layout. Skeleton loads a scene and turns each solid inner wall into a line of text, with
 * Shape giving the part about its collider; two walls count as the same when their texts are
 * equal.
 */
using System.Globalization;
using Ravindle.Engine.Physics;

namespace Ravindle.Game.Tests.Stage;

/// <summary>
/// Every stage is a place of its own: no two stages are built on the same walls. A stage's skeleton is its inner
/// walls (the outer four only frame the floor), each by its shape, place, size and turn.
/// </summary>
public class StageSkeletonTests
{
    private static readonly HashSet<string> OuterWalls = ["wall north", "wall south", "wall east", "wall west"];

    /// <summary>
    /// Places are rounded to 0.1 and turns to whole degrees, so walls at x = 2.96 and x = 3.04 both
    /// read 3.0 and match. Being a set, it counts identical walls within a stage once.
    /// </summary>
    private static HashSet<string> Skeleton(string scene)
    {
        var game = new GameTestContext();
        game.Load(scene);
        game.Run(1);
        return game.World.AllObjects
            .Where(o => o.Name.StartsWith("wall", StringComparison.Ordinal) && !OuterWalls.Contains(o.Name))
            .Select(o => (Wall: o, Collider: o.Get<Collider>()))
            .Where(w => w.Collider is { IsTrigger: false })
            .Select(w => string.Create(CultureInfo.InvariantCulture, $"{Shape(w.Collider!)} at ({w.Wall.Position.X:0.0}, {w.Wall.Position.Y:0.0}) turned {w.Wall.Rotation:0}"))
            .ToHashSet();
    }

    private static string Shape(Collider collider) => collider switch
    {
        BoxCollider box => string.Create(CultureInfo.InvariantCulture, $"box {box.Size.X:0.0}×{box.Size.Y:0.0}"),
        CircleCollider circle => string.Create(CultureInfo.InvariantCulture, $"round r{circle.Radius:0.0}"),
        var other => other.GetType().Name,
    };

    [Fact]
    public void No_two_stages_share_more_than_a_third_of_their_walls()
    {
        var skeletons = StageTests.BuiltScenes().ToDictionary(scene => scene, Skeleton);
        Assert.True(skeletons.Count >= 28, $"only {skeletons.Count} stages are built");
        // An empty skeleton would pass the comparison below with 0 shared of 0, so it is ruled out
        // first.
        Assert.All(skeletons, stage => Assert.True(stage.Value.Count > 0, $"{stage.Key} has no walls inside its frame"));
        var scenes = skeletons.Keys.Order(StringComparer.Ordinal).ToList();
        foreach (var (a, i) in scenes.Select((scene, i) => (scene, i)))
            foreach (var b in scenes.Skip(i + 1))
            {
                var shared = skeletons[a].Intersect(skeletons[b]).ToList();
                var smaller = Math.Min(skeletons[a].Count, skeletons[b].Count);
                // Measured against the stage with fewer walls: of 9 walls 3 may be shared, but 4
                // fail, since 12 > 9. With fewer than 3 walls none may be.
                Assert.True(shared.Count * 3 <= smaller, $"{a} and {b} share {shared.Count} of {smaller} walls: {string.Join("; ", shared)}");
            }
    }
}
