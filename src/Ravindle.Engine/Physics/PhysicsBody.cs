using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Engine.Physics;

/// <summary>
/// The one Aether body of an object that has colliders or a rigidbody, and the pose and scale it was last
/// synced at, so that an object left alone costs a compare per step. Only touched between world steps.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly List<Collider> colliders = new();
    private Vector2 syncedPosition;
    private float syncedRotation;
    private Vector3 syncedScale;
    private bool poseStale;

    /// <summary>Makes the body where the object is, so that its fixtures go straight to their place in the broad-phase tree.</summary>
    public PhysicsBody(SceneObject owner, World world)
    {
        Owner = owner;
        var position = owner.Position;
        syncedPosition = new Vector2(position.X, position.Y);
        syncedRotation = owner.Rotation;
        Body = world.CreateBody(syncedPosition.ToAether(), syncedRotation * AetherVectors.DegreesToRadians);
    }

    public SceneObject Owner { get; }
    public Body Body { get; }
    public Rigidbody? Rigidbody { get; private set; }
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>Brings the body's kind, its enabled state and its fixtures in line with the object's components.</summary>
    public void Refresh(DebugLog log)
    {
        colliders.Clear();
        Rigidbody = null;
        foreach (var component in Owner.Components)
        {
            if (component is Collider collider) colliders.Add(collider);
            else if (component is Rigidbody rigidbody) Rigidbody ??= rigidbody;
        }

        var type = Rigidbody?.Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (Body.BodyType != type) Body.BodyType = type;
        Body.IsBullet = type == BodyType.Dynamic;
        // Contacts are only updated around awake bodies: a resting ball must still notice a trigger moved onto it.
        Body.SleepingAllowed = type != BodyType.Dynamic;
        Body.FixedRotation = Rigidbody?.FreezeRotation ?? true;
        // After the kind: a static body drops any velocity given to it.
        if (Rigidbody is { Body: null }) Rigidbody.Attach(Body);

        SyncFixtures(Owner.LossyScale, log);

        var enabled = Owner.ActiveInHierarchy && (Rigidbody?.Enabled ?? true);
        if (Body.Enabled == enabled) return;
        Body.Enabled = enabled;
        poseStale = true;
    }

    /// <summary>Follows the object's transform: a new scale remakes the fixtures; true when the pose moved and the body must follow.</summary>
    public bool FollowTransform(DebugLog log)
    {
        var scale = Owner.LossyScale;
        if (scale != syncedScale) SyncFixtures(scale, log);
        var position = Owner.Position;
        var rotation = Owner.Rotation;
        if (!poseStale && position.X == syncedPosition.X && position.Y == syncedPosition.Y && rotation == syncedRotation) return false;
        syncedPosition = new Vector2(position.X, position.Y);
        syncedRotation = rotation;
        poseStale = false;
        return true;
    }

    /// <summary>Puts the body at the pose taken by <see cref="FollowTransform"/>, and finds the contacts it makes there.</summary>
    public void MoveBody()
    {
        var position = syncedPosition.ToAether();
        Body.SetTransform(ref position, syncedRotation * AetherVectors.DegreesToRadians);
    }

    /// <summary>Aether has no gravity scale: the world has none, and each dynamic body gets its share as a force.</summary>
    public void ApplyGravity(Vector2 gravity)
    {
        if (Body.BodyType != BodyType.Dynamic || Rigidbody == null || Rigidbody.GravityScale == 0f) return;
        Body.ApplyForce((gravity * (Rigidbody.GravityScale * Body.Mass)).ToAether());
    }

    /// <summary>After the world step: a body that physics moved carries its object along (z kept, and the rotation too when frozen).</summary>
    public void WriteBack()
    {
        if (Body.BodyType == BodyType.Static) return;
        var position = Body.Position.ToNumerics();
        var turns = !(Rigidbody?.FreezeRotation ?? true);
        var rotation = turns ? Body.Rotation / AetherVectors.DegreesToRadians : syncedRotation;
        if (position == syncedPosition && rotation == syncedRotation) return;
        Owner.Position = new Vector3(position, Owner.Position.Z);
        if (turns) Owner.Rotation = rotation;
        var placed = Owner.Position;
        syncedPosition = new Vector2(placed.X, placed.Y);
        syncedRotation = Owner.Rotation;
    }

    public void Remove(World world)
    {
        world.Remove(Body);
        foreach (var collider in colliders) collider.Fixture = null;
        Rigidbody?.Detach();
    }

    private void SyncFixtures(Vector3 scale, DebugLog log)
    {
        var rescaled = scale != syncedScale;
        syncedScale = scale;
        var planar = new Vector2(scale.X, scale.Y);
        foreach (var collider in colliders)
        {
            if (collider.Fixture != null && (!collider.Enabled || collider.ShapeChanged || (rescaled && !Reshape(collider, planar))))
            {
                Body.Remove(collider.Fixture);
                collider.Fixture = null;
            }
            if (collider.Enabled && collider.Fixture == null) AddFixture(collider, planar, log);
            collider.ShapeChanged = false;
        }
    }

    /// <summary>
    /// An animated scale (a spider's squash) changes the shape every step: its fixture takes the new geometry in
    /// place, keeping its contacts and its place in the broad-phase tree, instead of being made again each time.
    /// </summary>
    private bool Reshape(Collider collider, Vector2 scale)
    {
        if (!collider.TryReshape(collider.Fixture!.Shape, scale)) return false;
        Body.ResetMassData();
        // The fixture's bounds in the broad phase are brought up to date when the body is next placed.
        poseStale = true;
        return true;
    }

    private void AddFixture(Collider collider, Vector2 scale, DebugLog log)
    {
        var shape = collider.CreateShape(scale, out var problem);
        if (problem != null) log.Warning($"'{Owner.Name}': {problem}; it collides with nothing.");
        if (shape == null) return;
        var fixture = Body.CreateFixture(shape);
        fixture.IsSensor = collider.IsTrigger;
        fixture.Tag = collider;
        collider.Fixture = fixture;
    }
}
