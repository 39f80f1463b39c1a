/*
 * Eases its object toward the position its shadow held at the start and enables the burst animator
 * on arrival. A timer started at the same moment destroys the parent, or the object itself if it
 * has none, burst or not.
 */
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;

namespace Ravindle.Game.Hazards;

/// <summary>A dropped flame: drifts onto its shadow, bursts once on reaching it, and takes its whole group away after 2.5 s.</summary>
public sealed class EyeMonsterFlameScript : Component
{
    private const double GroupLife = 2.5;

    public SceneObject? flameShadow;
    private Vector3 targetPosition;
    private bool explosed;

    internal bool Exploded => explosed;
    public float speed = 0.015f;
    public float t;

    protected override void OnStart()
    {
        if (flameShadow != null) targetPosition = flameShadow.Position;
        StartSequence(DestroyFlame());
    }

    protected override void OnFrame()
    {
        Easing.Approach(Owner, targetPosition, ref t, speed);
        // Once the shadow is destroyed no burst can start, though the easing above still carries
        // on toward the stored position.
        if (explosed || flameShadow == null || flameShadow.IsDestroyed) return;
        if (!Easing.Arrived(Owner.Position, flameShadow.Position)) return;
        explosed = true;
        if (Get<Animator>() is { } burst) burst.Enabled = true;
    }

    private IEnumerator<Wait?> DestroyFlame()
    {
        yield return Wait.Seconds(GroupLife);
        World.Destroy(Owner.Parent ?? Owner);
    }
}
