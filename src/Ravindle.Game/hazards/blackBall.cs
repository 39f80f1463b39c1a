using System.Numerics;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Hazards;

/// <summary>
/// A rolling creature shuttling between two waypoints, clockwise toward the first and back the other way. The arrival
/// test runs every frame, so just after turning it keeps restarting its leg and creeps out of the waypoint's radius.
/// </summary>
public sealed class blackBall : Component
{
    public float speed;
    public float speedRotation;
    public float t;
    public Vector3 targetPosition;
    public SceneObject? target1;
    public SceneObject? target2;
    private int faceRotaion;

    protected override void OnStart()
    {
        if (target1 != null) targetPosition = target1.Position;
        faceRotaion = -1;
    }

    protected override void OnFrame()
    {
        Easing.Approach(Owner, targetPosition, ref t, speed);
        Owner.Rotate(World.FrameTime * speedRotation * faceRotaion);
        if (target1 == null || target2 == null) return;
        if (Easing.Arrived(Owner.Position, target1.Position))
        {
            faceRotaion = 1;
            targetPosition = target2.Position;
            t = 0f;
        }
        else if (Easing.Arrived(Owner.Position, target2.Position))
        {
            faceRotaion = -1;
            targetPosition = target1.Position;
            t = 0f;
        }
    }
}
