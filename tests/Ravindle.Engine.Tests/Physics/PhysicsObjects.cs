using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;

namespace Ravindle.Engine.Tests.Physics;

/// <summary>The few objects the physics tests are built from.</summary>
internal static class PhysicsObjects
{
    /// <summary>A weightless dynamic ball that records its contacts.</summary>
    public static SceneObject Ball(this GameWorld world, Vector2 at, float radius = 0.25f, string name = "ball")
    {
        var ball = world.Create(name);
        ball.LocalPosition = new Vector3(at, 0f);
        ball.Add(new Rigidbody { GravityScale = 0f });
        ball.Add(new CircleCollider { Radius = radius });
        ball.Add<ContactRecorder>();
        return ball;
    }

    /// <summary>A box without a rigidbody (so a static body) that records its contacts.</summary>
    public static SceneObject Box(this GameWorld world, string name, Vector2 at, Vector2 size, bool trigger = false)
    {
        var box = world.Create(name);
        box.LocalPosition = new Vector3(at, 0f);
        box.Add(new BoxCollider { Size = size, IsTrigger = trigger });
        box.Add<ContactRecorder>();
        return box;
    }

    public static List<string> Events(this SceneObject target) => target.Get<ContactRecorder>()!.Events;

    public static Vector2 Planar(this SceneObject target) => new(target.Position.X, target.Position.Y);

    /// <summary>Runs whole frames that take at least that many physics steps (6 frames make 5 steps).</summary>
    public static void RunSteps(this GameWorld world, int steps) => world.Run((steps * 6 + 4) / 5);
}
