/*
 * Checks point queries against the colliders of a world: which points one box covers, and which
 * collider answers where several overlap. Each test places its objects, runs the physics so that
 * the placement is taken up, and only then asks. The answers are compared with the collider
 * components themselves, or with their owners' names.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;

namespace Ravindle.Engine.Tests.Physics;

public class PointQueryTests
{
    /// <summary>A unit box at the origin, its placement varied; which points does it cover?</summary>
    [Theory]
    [InlineData(1f, 0f, 0.45f, 0.45f, true)]
    [InlineData(1f, 0f, 0.55f, 0f, false)]
    [InlineData(1f, 45f, 0.65f, 0f, true)]
    [InlineData(1f, 45f, 0.45f, 0.45f, false)]
    [InlineData(2f, 0f, 0.9f, -0.9f, true)]
    [InlineData(2f, 0f, 1.1f, 0f, false)]
    public void A_box_covers_its_points_turned_and_scaled_with_its_object(float scale, float degrees, float x, float y, bool covered)
    {
        // Turned by 45 degrees, the unit box reaches 0.707 along the x axis, so 0.65 is inside.
        // The point (0.45, 0.45) then lies 0.636 out along a face normal, past the half width of
        // 0.5.
        var world = TestWorlds.Create();
        var box = world.Box("box", Vector2.Zero, Vector2.One);
        box.LocalScale = new Vector3(scale, scale, 1f);
        box.LocalRotation = degrees;
        world.RunSteps(1);

        Assert.Equal(covered ? box.Get<Collider>() : null, world.Physics.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Of_overlapping_colliders_the_newest_is_found_and_only_active_enabled_ones_count()
    {
        var world = TestWorlds.Create();
        var older = world.Box("older", Vector2.Zero, new Vector2(4f, 4f));
        // The older box spans -2 to 2 both ways, this one 0 to 2 in x and -1 to 1 in y. So (1, 0)
        // is in both, while (-1.5, 1.5) and (-0.2, 0) are in the older alone.
        var newer = world.Box("newer", new Vector2(1f, 0f), new Vector2(2f, 2f));
        var spot = world.Create("spot");
        spot.LocalPosition = new Vector3(1f, 0f, 0f);
        spot.Add(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        var line = world.Create("line");
        // Created last, so it would come first in the results if a line could be hit.
        line.Add(new EdgeCollider());
        world.RunSteps(1);

        Assert.Equal(spot.Get<Collider>(), world.Physics.OverlapPoint(new Vector2(1f, 0f)));
        Assert.Equal(new[] { "spot", "newer", "older" }, world.Physics.OverlapPointAll(new Vector2(1f, 0f)).Select(c => c.Owner.Name));
        Assert.Equal(older.Get<Collider>(), world.Physics.OverlapPoint(new Vector2(-1.5f, 1.5f)));
        // A line has no inside to hit; far away there is nothing.
        Assert.Equal(older.Get<Collider>(), world.Physics.OverlapPoint(new Vector2(-0.2f, 0f)));
        Assert.Null(world.Physics.OverlapPoint(new Vector2(10f, 0f)));

        // Switched off or deactivated things stop counting at once, before the next step takes their bodies out.
        spot.SetActive(false);
        // No step runs between these switches and the query, so the query itself has to skip both.
        newer.Get<Collider>()!.Enabled = false;
        Assert.Equal(older.Get<Collider>(), world.Physics.OverlapPoint(new Vector2(1f, 0f)));
    }
}
