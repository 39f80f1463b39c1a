using Ravindle.Engine.Content;
using Ravindle.Game.Catalogue;
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Game.Ball;

namespace Ravindle.Game.Hazards;

/// <summary>
/// A slope: rolling in from above speeds the ball up, from below slows it; leaving sets its pace back to the start
/// value, with a calmer spin than the stage began with.
/// </summary>
[SceneName("descent")]
public sealed class Slope : Component
{
    private static readonly Vector2 PaceAfter = new(4f, 4f);
    private const float SpinAfter = 280f;
    private const float SpinDownhill = 400f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != ObjectTags.Player || other.Owner.Get<PlayerBall>() is not { } ball) return;
        if (Owner.Position.Y < other.Owner.Position.Y)
        {
            ball.Steering.Speed += new Vector2(3f, 3f);
            ball.Steering.SpinSpeed = SpinDownhill;
        }
        else
        {
            ball.Steering.Speed -= new Vector2(1f, 1f);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != ObjectTags.Player || other.Owner.Get<PlayerBall>() is not { } ball) return;
        ball.Steering.Speed = PaceAfter;
        ball.Steering.SpinSpeed = SpinAfter;
    }
}
