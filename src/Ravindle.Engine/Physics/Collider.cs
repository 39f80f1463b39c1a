using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Physics;

/// <summary>
/// A 2D shape on its object's physics body. Sizes are in the object's local units and follow its world scale;
/// the shape turns with the object's world rotation. Switching the component off takes the shape out of the
/// world at the next physics step, which ends its contacts (the other side gets its leave callback).
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Below this a shape has no area or length worth simulating (a ball scaled down to nothing).</summary>
    private protected const float SmallestSize = 0.001f;
    private protected const float Density = 1f;

    private bool isTrigger;
    private Vector2 offset;

    /// <summary>A trigger area reports enter and leave to both objects but pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => Change(ref isTrigger, value);
    }

    /// <summary>Centre of the shape relative to the object, in local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => Change(ref offset, value);
    }

    /// <summary>Order of creation in the physics world; contacts are delivered and point queries decided by it.</summary>
    internal long Serial { get; set; }

    internal Fixture? Fixture { get; set; }

    /// <summary>Set when a shape setting changed since the fixture was made.</summary>
    internal bool ShapeChanged { get; set; } = true;

    /// <summary>The shape in body space for the object's world scale, or null with the reason when there is none to make.</summary>
    internal abstract Shape? CreateShape(Vector2 scale, out string? problem);

    /// <summary>Gives a live fixture's shape the geometry for a new scale; false when it must be made again.</summary>
    internal virtual bool TryReshape(Shape shape, Vector2 scale) =>
        CreateShape(scale, out _) is { } fresh && ShapeGeometry.TryCopy(fresh, shape);

    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        ShapeChanged = true;
        Owner?.World?.Physics.MarkChanged(Owner);
    }

    protected override void OnCreated() => World.Physics.Register(this);

    internal override void OnActivityChanged() => Owner?.World?.Physics.MarkChanged(Owner);
}
