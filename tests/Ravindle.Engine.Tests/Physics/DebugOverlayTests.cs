/*
 * Checks what physics reports for drawing: the shapes of enabled colliders and the points where
 * solids touch. The first test builds one collider of each shape kind plus a disabled one, lets a
 * ball settle and compares world coordinates. The second gives an edge too few points and expects
 * no shape and a logged reason.
 */
using System.Numerics;
using Ravindle.Engine.Physics;

namespace Ravindle.Engine.Tests.Physics;

public class DebugOverlayTests
{
    [Fact]
    public void The_overlay_sees_every_enabled_shape_in_world_units_and_the_points_where_solids_touch()
    {
        var world = TestWorlds.Create();
        var floor = world.Create("floor");
        floor.LocalPosition = new Vector3(0f, -1f, 0f);
        floor.Add(new EdgeCollider { Points = new() { new Vector2(-2f, 0f), new Vector2(0f, -0.5f), new Vector2(2f, 0f) } });
        // The ball's lowest point starts at -1.25 - 0.25 = -1.5, right at the dip, so it has
        // hardly any way to settle.
        var ball = world.Ball(new Vector2(0f, -1.25f), radius: 0.25f);
        ball.Get<Rigidbody>()!.GravityScale = 1f;
        var crate = world.Box("crate", new Vector2(5f, 5f), new Vector2(2f, 1f));
        crate.LocalRotation = 90f;
        world.Box("off", Vector2.Zero, Vector2.One).Get<Collider>()!.Enabled = false;
        world.RunSteps(25);

        var shapes = world.Physics.DebugShapes().ToDictionary(s => s.Collider.Owner.Name);
        // The disabled box is missing, and the others come in the order they were made.
        Assert.Equal(new[] { "floor", "ball", "crate" }, shapes.Keys);
        Assert.Equal(ColliderShapeKind.Polyline, shapes["floor"].Kind);
        Assert.Equal(new[] { new Vector2(-2f, -1f), new Vector2(0f, -1.5f), new Vector2(2f, -1f) }, shapes["floor"].Points);
        Assert.Equal(ColliderShapeKind.Circle, shapes["ball"].Kind);
        Assert.Equal(0.25f, shapes["ball"].Radius);
        Assert.Equal(ColliderShapeKind.Polygon, shapes["crate"].Kind);
        // Turned a quarter turn, the 2 by 1 crate is 1 wide and 2 tall, so its lowest point is 5 -
        // 1 = 4 and its leftmost 5 - 0.5 = 4.5.
        Assert.Equal(4f, shapes["crate"].Points.Min(p => p.Y), 0.001f);
        Assert.Equal(4.5f, shapes["crate"].Points.Min(p => p.X), 0.001f);

        // The ball has settled in the dip of the floor, touching both slopes, one on each side.
        var touches = world.Physics.DebugContactPoints().OrderBy(p => p.X).ToList();
        Assert.Equal(2, touches.Count);
        // The floor is symmetric about x = 0, so the two touches mirror each other.
        Assert.Equal(-touches[0].X, touches[1].X, 0.01f);
        Assert.All(touches, p => Assert.InRange(p.Y, -1.5f, -1.4f));
    }

    [Fact]
    public void An_edge_with_too_few_points_collides_with_nothing_and_says_so()
    {
        var world = TestWorlds.Create(out var log);
        var line = world.Create("lonely line");
        line.Add(new EdgeCollider { Points = new() { Vector2.Zero } });
        world.RunSteps(1);

        Assert.Empty(world.Physics.DebugShapes());
        Assert.Contains("'lonely line': an EdgeCollider needs at least 2 points, it has 1; it collides with nothing.", log.Lines);
    }
}
