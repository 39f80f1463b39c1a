/*
 * Checks that the physics step copes with trigger callbacks that change the world under it or
 * throw. Rough and Throwing are the components that do so, placed on the ball or on a zone that
 * overlaps it from the start. The tests then read the recorded contacts, the shapes physics knows
 * and the captured log.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;

namespace Ravindle.Engine.Tests.Physics;

public class CallbackSafetyTests
{
    /// <summary>Does at a trigger enter what the ball's death and a pickup do, and more: everything that changes bodies.</summary>
    private sealed class Rough : Component
    {
        /// <summary>
        /// Limits the popup and the extra box to the first of the three enters; the lines above the
        /// check run each time.
        /// </summary>
        private bool once;

        protected override void OnTriggerEnter(Collider other)
        {
            Get<Collider>()!.Enabled = false;
            Get<Rigidbody>()!.Velocity = new Vector2(0f, 5f);
            Get<Rigidbody>()!.GravityScale = 3f;
            // The calls below still use the object after it was handed to Destroy, and they have
            // to accept that.
            World.Destroy(other.Owner);
            World.Physics.IgnoreCollision(Get<Collider>()!, other);
            other.Owner.SetActive(false);
            if (once) return;
            once = true;
            var popup = World.Create("popup");
            popup.LocalPosition = new Vector3(50f, 0f, 0f);
            popup.Add(new CircleCollider { IsTrigger = true });
            Owner.Add(new BoxCollider());
        }
    }

    private sealed class Throwing : Component
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Callbacks_may_switch_colliders_destroy_objects_and_make_new_ones_and_the_next_step_takes_them_in()
    {
        var world = TestWorlds.Create(out var log);
        var ball = world.Ball(Vector2.Zero);
        ball.Add<Rough>();
        // The centres lie at x = 0, 0.1 and 0.2, so all three unit boxes cover the ball's centre
        // and their contacts begin together.
        var zones = Enumerable.Range(0, 3).Select(i => world.Box("zone" + i, new Vector2(0.1f * i, 0f), Vector2.One, trigger: true)).ToList();

        world.RunSteps(10);

        Assert.Empty(log.Lines);
        // Every contact of that step was heard, even after the first callback switched the ball's collider off;
        // the next step ended them all, told to the ball alone as the zones are gone.
        Assert.Equal(new[] { "enter zone0", "enter zone1", "enter zone2", "exit zone0", "exit zone1", "exit zone2" }, ball.Events());
        Assert.All(zones, zone => Assert.True(zone.IsDestroyed));
        // The callback set 5 upwards; a lower value shows that the gravity scale it set acted in
        // later steps.
        Assert.True(ball.Get<Rigidbody>()!.Velocity.Y < 5f);
        Assert.Contains(world.Physics.DebugShapes(), shape => shape.Collider.Owner.Name == "popup");
        // The ball's own collider is a circle, so a polygon must be the box added inside the
        // callback.
        Assert.Contains(world.Physics.DebugShapes(), shape => shape.Collider.Owner == ball && shape.Kind == ColliderShapeKind.Polygon);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_hear_of_the_contact()
    {
        var world = TestWorlds.Create(out var log);
        var ball = world.Ball(Vector2.Zero);
        var zone = world.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        zone.Add<Throwing>();
        // Added after Throwing on the same object, so it shows that a throw does not keep later
        // components from their call.
        zone.Add<ContactRecorder>();

        world.RunSteps(5);

        Assert.Equal(new[] { "enter zone" }, ball.Events());
        Assert.Equal(new[] { "enter ball" }, zone.GetAll<ContactRecorder>().Last().Events);
        Assert.Contains(log.Lines, line => line.Contains("'zone' Throwing.OnTriggerEnter: InvalidOperationException: boom"));
    }
}
