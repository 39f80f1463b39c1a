using Ravindle.Engine.Content;
using System.Numerics;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Hazards;

/// <summary>A cannon's shot: straight along its own x axis until its life runs out.</summary>
[SceneName("cannonBall")]
public sealed class CannonBall : Component
{
    [SceneName("speed")]
    public float Speed = 1f;
    [SceneName("lifeTime")]
    public float Lifetime;

    protected override void OnStart() => World.Destroy(Owner, Lifetime);

    protected override void OnFrame()
    {
        var (sin, cos) = MathF.SinCos(Owner.Rotation * (MathF.PI / 180f));
        Owner.Position += new Vector3(cos, sin, 0f) * (Speed * World.FrameTime);
    }
}
