/*
 * Eases its owner toward targetPosition each frame, then tests for arrival and swaps the goal for
 * the other waypoint; t carries a leg's progress from frame to frame.
 */
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Hazards;

/// <summary>A spider shuttling between two waypoints; its animation's "up" flag says which way it walks.</summary>
public sealed class SpiderScript : Component
{
    private Animator? anim;
    public float speed;
    public float t;
    public Vector3 targetPosition;
    public SceneObject? target1;
    public SceneObject? target2;

    protected override void OnStart()
    {
        if (target1 != null) targetPosition = target1.Position;
        anim = Get<Animator>();
    }

    protected override void OnFrame()
    {
        Easing.Approach(Owner, targetPosition, ref t, speed);
        // With either waypoint missing, the spider is still moved toward the goal it has but never
        // turns.
        if (target1 == null || target2 == null) return;
        if (Easing.Arrived(Owner.Position, target1.Position))
        {
            anim?.SetBool("up", false);
            targetPosition = target2.Position;
            // Without this the new leg would begin with the old one's progress.
            t = 0f;
        }
        else if (Easing.Arrived(Owner.Position, target2.Position))
        {
            targetPosition = target1.Position;
            t = 0f;
            anim?.SetBool("up", true);
        }
    }
}
