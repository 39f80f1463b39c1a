using System.Numerics;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Hazards;

/// <summary>A cannon's shot: straight along its own x axis until its life runs out.</summary>
public sealed class cannonBall : Component
{
    public float speed = 1f;
    public float lifeTime;

    protected override void OnStart() => World.Destroy(Owner, lifeTime);

    protected override void OnFrame()
    {
        var (sin, cos) = MathF.SinCos(Owner.Rotation * (MathF.PI / 180f));
        Owner.Position += new Vector3(cos, sin, 0f) * (speed * World.FrameTime);
    }
}
