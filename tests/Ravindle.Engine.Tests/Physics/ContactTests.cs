/*
 * Checks when trigger and collision callbacks are sent, to whom and in what order. Each test
 * places a ball and boxes in a fresh world, runs fixed steps and compares the recorded event lists
 * exactly, so a repeated or missing event fails as well. Contacts are begun and ended by steering,
 * by moving transforms, by switching or destroying objects and by changing sizes. Such changes are
 * followed by at least one step, since the contacts are updated there.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;

namespace Ravindle.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_ball_passing_through_a_trigger_area_tells_both_objects_once_on_entering_and_once_on_leaving()
    {
        var world = TestWorlds.Create();
        var zone = world.Box("zone", new Vector2(2f, 0f), new Vector2(1f, 1f), trigger: true);
        var ball = world.Ball(Vector2.Zero);
        ball.Add(new Steering { Velocity = new Vector2(4f, 0f) });
        // A second recorder, switched off, has to stay empty while the zone's enabled one fills.
        var asleep = zone.Add(new ContactRecorder { Enabled = false });

        // At 50 steps a second, 20 steps at speed 4 cover about 1.6 units, which puts the ball's
        // centre inside the zone's span of 1.5 to 2.5.
        world.RunSteps(20);
        Assert.Equal(new[] { "enter zone" }, ball.Events());
        Assert.Equal(new[] { "enter ball" }, zone.Events());

        // By now about 5.6 units are covered, well past the zone's far side.
        world.RunSteps(50);
        Assert.Equal(new[] { "enter zone", "exit zone" }, ball.Events());
        Assert.Equal(new[] { "enter ball", "exit ball" }, zone.Events());
        Assert.Empty(((ContactRecorder)asleep).Events);
        // A trigger does not push.
        Assert.True(ball.Position.X > 4f);
    }

    [Fact]
    public void A_ball_hitting_a_wall_tells_both_and_stops_against_it()
    {
        var world = TestWorlds.Create();
        var wall = world.Box("wall", new Vector2(2f, 0f), new Vector2(0.5f, 4f));
        var ball = world.Ball(Vector2.Zero);
        ball.Add(new Steering { Velocity = new Vector2(4f, 0f) });

        world.RunSteps(50);

        // A single hit, although the ball is still driven against the wall for the remaining
        // steps.
        Assert.Equal(new[] { "hit wall" }, ball.Events());
        Assert.Equal(new[] { "hit ball" }, wall.Events());
        // The wall's near face is at 2 - 0.25 = 1.75, and the range holds the ball's centre about
        // 0.25 short of it.
        Assert.InRange(ball.Position.X, 1.45f, 1.51f);
    }

    [Fact]
    public void Contacts_begun_in_one_step_arrive_in_the_order_the_colliders_were_made()
    {
        var world = TestWorlds.Create();
        // The names are out of alphabetical order and the boxes share one place, so neither name
        // nor distance can produce the expected order.
        foreach (var name in new[] { "c", "a", "b" }) world.Box(name, Vector2.Zero, Vector2.One, trigger: true);
        var ball = world.Ball(Vector2.Zero);

        world.RunSteps(1);

        Assert.Equal(new[] { "enter c", "enter a", "enter b" }, ball.Events());
    }

    [Theory]
    [InlineData(null)]
    [InlineData(BodyKind.Static)]
    [InlineData(BodyKind.Kinematic)]
    public void A_trigger_moved_through_its_transform_onto_a_resting_ball_reports_the_enter(BodyKind? kind)
    {
        var world = TestWorlds.Create();
        var ball = world.Ball(Vector2.Zero);
        var zone = world.Box("zone", new Vector2(10f, 0f), Vector2.One, trigger: true);
        // The null case leaves the zone a collider without a Rigidbody.
        if (kind != null) zone.Add(new Rigidbody { Kind = kind.Value });
        // Two seconds without contact come first, so the enter has to reach a ball that has long
        // been still.
        world.RunSteps(100);
        Assert.Empty(ball.Events());

        // The zone now spans -0.3 to 0.7 and covers the ball's centre; it jumps there with no
        // velocity.
        zone.LocalPosition = new Vector3(0.2f, 0f, 0f);
        world.RunSteps(1);

        Assert.Equal(new[] { "enter zone" }, ball.Events());
        Assert.Equal(new[] { "enter ball" }, zone.Events());
    }

    [Fact]
    public void A_collider_on_a_child_goes_where_its_parent_is_moved_turned_and_scaled()
    {
        var world = TestWorlds.Create();
        var ball = world.Ball(new Vector2(0f, 3f), radius: 0.1f);
        var arm = world.Create("arm");
        arm.LocalPosition = new Vector3(20f, 0f, 0f);
        var zone = world.Box("zone", new Vector2(1.5f, 0f), Vector2.One, trigger: true);
        // Without keeping the world placement, (1.5, 0) becomes the zone's offset from the arm,
        // which is still far from the ball.
        zone.SetParent(arm, keepWorldPlacement: false);
        world.RunSteps(5);

        // Turned a quarter turn and doubled, the zone's centre lands at (0, 3) and its body spans 2 units.
        arm.LocalPosition = Vector3.Zero;
        // The offset (1.5, 0) doubles to (3, 0), and a positive turn is counter-clockwise, which
        // takes it to (0, 3).
        arm.LocalRotation = 90f;
        arm.LocalScale = new Vector3(2f, 2f, 1f);
        world.RunSteps(1);

        Assert.Equal(new[] { "enter zone" }, ball.Events());
        var shape = Assert.Single(world.Physics.DebugShapes(), s => s.Collider.Owner == zone);
        Assert.Equal(0f, shape.Center.X, 0.001f);
        Assert.Equal(3f, shape.Center.Y, 0.001f);
        Assert.Equal(2f, shape.Points.Max(p => p.X) - shape.Points.Min(p => p.X), 0.001f);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter, which C# refuses for a less
    /// accessible type.
    /// </summary>
    public enum Leaving
    {
        DisableCollider,
        Deactivate,
        Destroy,
    }

    [Theory]
    [InlineData(Leaving.DisableCollider, "zone")]
    [InlineData(Leaving.Deactivate, "zone")]
    [InlineData(Leaving.Destroy, "zone")]
    [InlineData(Leaving.DisableCollider, "ball")]
    [InlineData(Leaving.Deactivate, "ball")]
    [InlineData(Leaving.Destroy, "ball")]
    public void Switching_off_deactivating_or_destroying_one_side_ends_the_contact_for_the_other(Leaving how, string leaver)
    {
        var world = TestWorlds.Create();
        var ball = world.Ball(Vector2.Zero);
        var zone = world.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        world.RunSteps(5);
        var (leaving, staying) = leaver == "ball" ? (ball, zone) : (zone, ball);
        // Fetched before the object leaves, so it can be read after a destroy too. It is the live
        // list: the exit that follows DisableCollider still shows up in it.
        var leavingEvents = leaving.Events();

        switch (how)
        {
            case Leaving.DisableCollider: leaving.Get<Collider>()!.Enabled = false; break;
            case Leaving.Deactivate: leaving.SetActive(false); break;
            case Leaving.Destroy: world.Destroy(leaving); break;
        }
        world.RunSteps(5);

        Assert.Equal(new[] { "enter " + leaving.Name, "exit " + leaving.Name }, staying.Events());
        // Only an object that is still there and active hears of it.
        var expected = how == Leaving.DisableCollider ? new[] { "enter " + staying.Name, "exit " + staying.Name } : new[] { "enter " + staying.Name };
        Assert.Equal(expected, leavingEvents);
    }

    [Fact]
    public void Switching_back_on_or_reactivating_brings_the_contact_back()
    {
        var world = TestWorlds.Create();
        var ball = world.Ball(Vector2.Zero);
        var zone = world.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        world.RunSteps(5);

        zone.Get<Collider>()!.Enabled = false;
        world.RunSteps(5);
        zone.Get<Collider>()!.Enabled = true;
        world.RunSteps(5);
        zone.SetActive(false);
        world.RunSteps(5);
        zone.SetActive(true);
        world.RunSteps(5);

        // The first enter, then an exit and an enter for the collider's switch and another such
        // pair for the object's.
        Assert.Equal(new[] { "enter zone", "exit zone", "enter zone", "exit zone", "enter zone" }, ball.Events());
    }

    [Fact]
    public void Resizing_a_collider_keeps_a_contact_that_still_overlaps_and_ends_one_that_no_longer_does()
    {
        var world = TestWorlds.Create();
        // The ball's near edge is at 0.6 - 0.3 = 0.3, inside the zone, which ends at x = 0.5.
        var ball = world.Ball(new Vector2(0.6f, 0f), radius: 0.3f);
        world.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        world.RunSteps(5);

        // A death animation shrinks the ball step by step.
        for (var i = 0; i < 5; i++)
        {
            // The last scale is 0.8, for a radius of 0.24 and a near edge at 0.36, so the overlap
            // lasts through the whole loop.
            ball.LocalScale = new Vector3(1f - 0.05f * i, 1f - 0.05f * i, 1f);
            world.RunSteps(1);
        }
        Assert.Equal(new[] { "enter zone" }, ball.Events());

        // Scaled by 0.8 the radius is 0.04, and the near edge at 0.56 is clear of the zone.
        ball.Get<CircleCollider>()!.Radius = 0.05f;
        world.RunSteps(1);
        Assert.Equal(new[] { "enter zone", "exit zone" }, ball.Events());
    }

    [Theory]
    [InlineData(false, 1.1f)]
    [InlineData(false, 2f)]
    [InlineData(true, 1.1f)]
    [InlineData(true, 2f)]
    public void A_scale_animated_step_by_step_reshapes_the_same_fixture_which_reaches_what_it_grows_onto(bool box, float grown)
    {
        var world = TestWorlds.Create();
        // Grown, the area overlaps the ball by a little; a small growth stays inside the broad phase's margin, a large one leaves it.
        var ball = world.Ball(new Vector2(0.5f * grown - 0.02f + 0.25f, 0f), radius: 0.25f);
        var zone = world.Create("zone");
        Collider collider = box ? new BoxCollider { Size = Vector2.One, IsTrigger = true } : new CircleCollider { Radius = 0.5f, IsTrigger = true };
        zone.Add(collider);
        world.RunSteps(2);
        var fixture = collider.Fixture;
        // Unscaled, the zone reaches x = 0.5, while the ball's near edge is at 0.53 for a growth
        // to 1.1 and at 0.98 for a growth to 2.
        Assert.Empty(ball.Events());

        for (var i = 1; i <= 10; i++)
        {
            // Growing to 2, the ninth step reaches 0.95 and the tenth 1.0, so just the last one
            // passes the ball's edge at 0.98.
            zone.LocalScale = new Vector3(1f + (grown - 1f) * i / 10f, 1f + (grown - 1f) * i / 10f, 1f);
            world.RunSteps(1);
            // Checked after each step, as the fixture must be reshaped in place and not replaced
            // by a new one.
            Assert.Same(fixture, collider.Fixture);
        }

        Assert.Equal(new[] { "enter zone" }, ball.Events());
    }
}
