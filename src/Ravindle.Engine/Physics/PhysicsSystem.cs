using Ravindle.Engine.Core;

namespace Ravindle.Engine.Physics;

public sealed class PhysicsSystem
{
    private readonly GameWorld world;

    internal PhysicsSystem(GameWorld world)
    {
        this.world = world;
    }

    internal void Step(float seconds)
    {
        _ = world;
        _ = seconds;
    }
}
