using Ravindle.Engine.Content;
using System.Numerics;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Hazards;

/// <summary>A thorn of a volley: flies along its direction, in world axes, until its life runs out.</summary>
[SceneName("ThornBallScript")]
public sealed class ThornBall : Component
{
    [SceneName("speed")]
    public float Speed = 5f;
    [SceneName("lifeTime")]
    public float Lifetime;
    public Vector2 Direction;

    protected override void OnStart() => World.Destroy(Owner, Lifetime);

    protected override void OnFrame()
    {
        var step = Direction * (Speed * World.FrameTime);
        Owner.Position += new Vector3(step.X, step.Y, 0f);
    }
}
