using Ravindle.Engine.Core;

namespace Ravindle.Engine.Physics;

/// <summary>A contact between two solid colliders, as one side sees it.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Collider otherCollider)
    {
        Collider = collider;
        OtherCollider = otherCollider;
    }

    /// <summary>The collider of the object receiving the callback.</summary>
    public Collider Collider { get; }

    public Collider OtherCollider { get; }

    public SceneObject Other => OtherCollider.Owner;
}
