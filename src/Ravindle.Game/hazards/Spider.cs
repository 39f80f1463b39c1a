/*
 * Each frame eases the owner toward a stored target, then tests for arrival at either waypoint; an
 * arrival swaps the target, restarts the easing and flips the animation flag.
 */
using Ravindle.Engine.Content;
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Hazards;

/// <summary>A spider shuttling between two waypoints; its animation's "up" flag says which way it walks.</summary>
[SceneName("SpiderScript")]
public sealed class Spider : Component
{
    private Animator? anim;
    [SceneName("speed")]
    public float Speed;
    public float Progress;
    /// <summary>
    /// A copy taken at start and at each turn, so a waypoint that moves mid-leg does not bend the
    /// current leg.
    /// </summary>
    public Vector3 TargetPosition;
    [SceneName("target1")]
    public SceneObject? FirstWaypoint;
    [SceneName("target2")]
    public SceneObject? SecondWaypoint;

    protected override void OnStart()
    {
        if (FirstWaypoint != null) TargetPosition = FirstWaypoint.Position;
        anim = Get<Animator>();
    }

    protected override void OnFrame()
    {
        Easing.Approach(Owner, TargetPosition, ref Progress, Speed);
        // With either waypoint missing the spider still glides to its target but never turns.
        if (FirstWaypoint == null || SecondWaypoint == null) return;
        if (Easing.Arrived(Owner.Position, FirstWaypoint.Position))
        {
            anim?.SetBool("up", false);
            TargetPosition = SecondWaypoint.Position;
            // Progress carries over between frames, so each new leg must start again from zero.
            Progress = 0f;
        }
        else if (Easing.Arrived(Owner.Position, SecondWaypoint.Position))
        {
            TargetPosition = FirstWaypoint.Position;
            Progress = 0f;
            anim?.SetBool("up", true);
        }
    }
}
