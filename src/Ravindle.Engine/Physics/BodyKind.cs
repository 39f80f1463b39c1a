namespace Ravindle.Engine.Physics;

/// <summary>How a <see cref="Rigidbody"/> moves.</summary>
public enum BodyKind
{
    /// <summary>Moved by velocity, gravity and contacts; its pose is written back to the object.</summary>
    Dynamic,

    /// <summary>Moved by its object's transform (or its velocity); pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Moved only by its object's transform.</summary>
    Static,
}
