using System.Numerics;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Hazards;

/// <summary>A thorn of a volley: flies along its direction, in world axes, until its life runs out.</summary>
public sealed class ThornBallScript : Component
{
    public float speed = 5f;
    public float lifeTime;
    public Vector2 direction;

    protected override void OnStart() => World.Destroy(Owner, lifeTime);

    protected override void OnFrame()
    {
        var step = direction * (speed * World.FrameTime);
        Owner.Position += new Vector3(step.X, step.Y, 0f);
    }
}
