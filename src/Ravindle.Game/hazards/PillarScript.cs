using System.Numerics;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Hazards;

/// <summary>
/// A pillar sliding out to its far end and back without pause, at its own pace each way. Both ends are fixed at
/// start; it turns within 0.1 of an end, so it never quite rests on one.
/// </summary>
public sealed class PillarScript : Component
{
    public SceneObject? target;
    public Vector3 currentTargetPosition;
    public Vector3 initialPosition;
    public Vector3 targetPosition;
    public float speed = 0.015f;
    public float forwardSpeed;
    public float backSpeed;
    public float t;
    public bool movingForward;

    protected override void OnStart()
    {
        targetPosition = target?.Position ?? Owner.Position;
        currentTargetPosition = targetPosition;
        initialPosition = Owner.Position;
        movingForward = true;
        speed = forwardSpeed;
    }

    protected override void OnFrame()
    {
        Easing.Approach(Owner, currentTargetPosition, ref t, speed);
        if (movingForward)
        {
            if (!Easing.Arrived(Owner.Position, targetPosition)) return;
            movingForward = false;
            t = 0f;
            currentTargetPosition = initialPosition;
            speed = backSpeed;
        }
        else if (Easing.Arrived(Owner.Position, initialPosition))
        {
            movingForward = true;
            t = 0f;
            currentTargetPosition = targetPosition;
            speed = forwardSpeed;
        }
    }
}
