using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;

namespace Ravindle.Engine.Tests.Physics;

/// <summary>Sets its body's velocity at every physics step, as the ball's steering does.</summary>
public sealed class Steering : Component
{
    public Vector2 Velocity;

    protected override void OnStep() => Get<Rigidbody>()!.Velocity = Velocity;
}
