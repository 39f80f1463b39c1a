using Ravindle.Engine.Content;
using System.Numerics;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Hazards;

/// <summary>
/// A rolling creature shuttling between two waypoints, clockwise toward the first and back the other way. The arrival
/// test runs every frame, so just after turning it keeps restarting its leg and creeps out of the waypoint's radius.
/// </summary>
[SceneName("blackBall")]
public sealed class RollingCreature : Component
{
    [SceneName("speed")]
    public float Speed;
    [SceneName("speedRotation")]
    public float SpinSpeed;
    public float Progress;
    public Vector3 TargetPosition;
    [SceneName("target1")]
    public SceneObject? FirstWaypoint;
    [SceneName("target2")]
    public SceneObject? SecondWaypoint;
    private int faceRotaion;

    protected override void OnStart()
    {
        if (FirstWaypoint != null) TargetPosition = FirstWaypoint.Position;
        faceRotaion = -1;
    }

    protected override void OnFrame()
    {
        Easing.Approach(Owner, TargetPosition, ref Progress, Speed);
        Owner.Rotate(World.FrameTime * SpinSpeed * faceRotaion);
        if (FirstWaypoint == null || SecondWaypoint == null) return;
        if (Easing.Arrived(Owner.Position, FirstWaypoint.Position))
        {
            faceRotaion = 1;
            TargetPosition = SecondWaypoint.Position;
            Progress = 0f;
        }
        else if (Easing.Arrived(Owner.Position, SecondWaypoint.Position))
        {
            faceRotaion = -1;
            TargetPosition = FirstWaypoint.Position;
            Progress = 0f;
        }
    }
}
