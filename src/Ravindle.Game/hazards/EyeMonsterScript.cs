using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;

namespace Ravindle.Game.Hazards;

/// <summary>
/// An eye monster touring three waypoints, switching leg when its area touches the next one, and dropping a flame
/// group from its first child every interval. Its area needs a dynamic body to notice the waypoints' colliders.
/// </summary>
public sealed class EyeMonsterScript : Component
{
    public SceneObject? position1;
    public SceneObject? position2;
    public SceneObject? position3;
    private Vector3 targetPosition;

    /// <summary>The waypoint the monster heads for.</summary>
    internal Vector3 TargetPosition => targetPosition;
    public Template? flame;
    public float speed = 0.015f;
    public float t;
    public float f;
    public float flameInterval = 0.7f;

    protected override void OnStart()
    {
        if (position1 != null) targetPosition = position1.Position;
    }

    protected override void OnFrame()
    {
        f += World.FrameTime;
        if (f > flameInterval)
        {
            // The overshoot goes: flames come a frame's worth more than the interval apart.
            f = 0f;
            if (flame != null && Owner.Child(0) is { } mouth) World.Instantiate(flame, mouth.Position, 0f);
        }
        Easing.Approach(Owner, targetPosition, ref t, speed);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var next = other.Owner == position1 ? position2
            : other.Owner == position2 ? position3
            : other.Owner == position3 ? position1
            : null;
        if (next == null) return;
        targetPosition = next.Position;
        t = 0f;
    }
}
