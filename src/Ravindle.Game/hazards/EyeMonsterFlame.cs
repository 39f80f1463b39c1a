/*
 * Eases the flame each frame toward the point its shadow held at start, while a sequence begun at
 * the same time removes the group whether or not the flame has landed.
 */
using Ravindle.Engine.Content;
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;

namespace Ravindle.Game.Hazards;

/// <summary>A dropped flame: drifts onto its shadow, bursts once on reaching it, and takes its whole group away after 2.5 s.</summary>
[SceneName("EyeMonsterFlameScript")]
public sealed class EyeMonsterFlame : Component
{
    private const double GroupLife = 2.5;

    [SceneName("flameShadow")]
    public SceneObject? Shadow;
    private Vector3 targetPosition;
    private bool explosed;

    internal bool Exploded => explosed;
    [SceneName("speed")]
    public float Speed = 0.015f;
    public float Progress;

    protected override void OnStart()
    {
        if (Shadow != null) targetPosition = Shadow.Position;
        StartSequence(DestroyFlame());
    }

    protected override void OnFrame()
    {
        // Progress gains Speed per frame, so from 0 at 0.015 it passes 1 on frame 67, and the
        // flame then sits on the target.
        Easing.Approach(Owner, targetPosition, ref Progress, Speed);
        if (explosed || Shadow == null || Shadow.IsDestroyed) return;
        if (!Easing.Arrived(Owner.Position, Shadow.Position)) return;
        explosed = true;
        if (Get<Animator>() is { } burst) burst.Enabled = true;
    }

    private IEnumerator<Wait?> DestroyFlame()
    {
        yield return Wait.Seconds(GroupLife);
        // Destroying the parent takes the whole group; a flame without one removes only itself.
        World.Destroy(Owner.Parent ?? Owner);
    }
}
