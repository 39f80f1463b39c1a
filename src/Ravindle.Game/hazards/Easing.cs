using System.Numerics;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Hazards;

/// <summary>
/// The movement rule our creatures, bombs and pillars share: every frame the progress grows by a fraction and the
/// object covers that much of what is left, so it starts slow, speeds up and settles. Per frame, not per second.
/// </summary>
public static class Easing
{
    /// <summary>Plane distance below which a mover counts as there.</summary>
    public const float ArrivalRadius = 0.1f;

    /// <summary>One frame of the eased approach: t grows by speed, then the object covers t (clamped) of the way left.</summary>
    public static void Approach(SceneObject mover, Vector3 target, ref float t, float speed)
    {
        t += speed;
        var k = Math.Clamp(t, 0f, 1f);
        var position = mover.Position;
        mover.Position = position + (target - position) * k;
    }

    /// <summary>Distance on the play plane: depth does not count.</summary>
    public static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    public static bool Arrived(Vector3 position, Vector3 target) => PlaneDistance(position, target) < ArrivalRadius;
}
