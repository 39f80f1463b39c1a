using Ravindle.Engine.Content;
using System.Numerics;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Hazards;

/// <summary>
/// A pillar sliding out to its far end and back without pause, at its own pace each way. Both ends are fixed at
/// start; it turns within 0.1 of an end, so it never quite rests on one.
/// </summary>
[SceneName("PillarScript")]
public sealed class Pillar : Component
{
    [SceneName("target")]
    public SceneObject? Target;
    public Vector3 CurrentTargetPosition;
    public Vector3 InitialPosition;
    public Vector3 TargetPosition;
    public float Speed = 0.015f;
    [SceneName("forwardSpeed")]
    public float ForwardSpeed;
    [SceneName("backSpeed")]
    public float BackSpeed;
    public float Progress;
    public bool MovingForward;

    protected override void OnStart()
    {
        TargetPosition = Target?.Position ?? Owner.Position;
        CurrentTargetPosition = TargetPosition;
        InitialPosition = Owner.Position;
        MovingForward = true;
        Speed = ForwardSpeed;
    }

    protected override void OnFrame()
    {
        Easing.Approach(Owner, CurrentTargetPosition, ref Progress, Speed);
        if (MovingForward)
        {
            if (!Easing.Arrived(Owner.Position, TargetPosition)) return;
            MovingForward = false;
            Progress = 0f;
            CurrentTargetPosition = InitialPosition;
            Speed = BackSpeed;
        }
        else if (Easing.Arrived(Owner.Position, InitialPosition))
        {
            MovingForward = true;
            Progress = 0f;
            CurrentTargetPosition = TargetPosition;
            Speed = ForwardSpeed;
        }
    }
}
