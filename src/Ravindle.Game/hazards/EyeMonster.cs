using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;

namespace Ravindle.Game.Hazards;

/// <summary>
/// An eye monster touring three waypoints, switching leg when its area touches the next one, and dropping a flame
/// group from its first child every interval. Its area needs a dynamic body to notice the waypoints' colliders.
/// </summary>
[SceneName("EyeMonsterScript")]
public sealed class EyeMonster : Component
{
    [SceneName("position1")]
    public SceneObject? FirstWaypoint;
    [SceneName("position2")]
    public SceneObject? SecondWaypoint;
    [SceneName("position3")]
    public SceneObject? ThirdWaypoint;
    private Vector3 targetPosition;

    /// <summary>The waypoint the monster heads for.</summary>
    internal Vector3 TargetPosition => targetPosition;
    [SceneName("flame")]
    public Template? FlameTemplate;
    [SceneName("speed")]
    public float Speed = 0.015f;
    public float Progress;
    public float SinceFlame;
    public float FlameInterval = 0.7f;

    protected override void OnStart()
    {
        if (FirstWaypoint != null) targetPosition = FirstWaypoint.Position;
    }

    protected override void OnFrame()
    {
        SinceFlame += World.FrameTime;
        if (SinceFlame > FlameInterval)
        {
            // The overshoot goes: flames come a frame's worth more than the interval apart.
            SinceFlame = 0f;
            if (FlameTemplate != null && Owner.Child(0) is { } mouth) World.Instantiate(FlameTemplate, mouth.Position, 0f);
        }
        Easing.Approach(Owner, targetPosition, ref Progress, Speed);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var next = other.Owner == FirstWaypoint ? SecondWaypoint
            : other.Owner == SecondWaypoint ? ThirdWaypoint
            : other.Owner == ThirdWaypoint ? FirstWaypoint
            : null;
        if (next == null) return;
        targetPosition = next.Position;
        Progress = 0f;
    }
}
