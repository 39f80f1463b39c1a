using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Physics;

/// <summary>
/// Makes its object's physics body move: by velocity and scaled gravity when dynamic, by its transform when
/// kinematic or static. The body is made at the start of the next physics step; until then a velocity set here
/// waits for it. Switching the component off stops the body: no motion, no contacts.
/// </summary>
public sealed class Rigidbody : Component
{
    private BodyKind kind = BodyKind.Dynamic;
    private bool freezeRotation = true;
    private Vector2 velocity;

    public BodyKind Kind
    {
        get => kind;
        set
        {
            if (kind == value) return;
            kind = value;
            Owner?.World?.Physics.MarkChanged(Owner);
        }
    }

    /// <summary>Share of the world's gravity that pulls a dynamic body; 0 floats, 1 falls, 20 drops like a stone.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Physics never turns the body; the object keeps the rotation the game gives it.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            if (freezeRotation == value) return;
            freezeRotation = value;
            Owner?.World?.Physics.MarkChanged(Owner);
        }
    }

    /// <summary>World units per second; Aether moves a body at most 2 units a step, so 100 is the top speed.</summary>
    [Transient]
    public Vector2 Velocity
    {
        get => Body is { } body ? body.LinearVelocity.ToNumerics() : velocity;
        set
        {
            velocity = value;
            if (Body != null) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>The live body, once the physics step has made it.</summary>
    internal Body? Body { get; private set; }

    internal void Attach(Body body)
    {
        Body = body;
        body.LinearVelocity = velocity.ToAether();
    }

    internal void Detach()
    {
        if (Body == null) return;
        velocity = Body.LinearVelocity.ToNumerics();
        Body = null;
    }

    protected override void OnCreated() => World.Physics.MarkChanged(Owner);

    internal override void OnActivityChanged() => Owner?.World?.Physics.MarkChanged(Owner);
}
