using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Ravindle.Engine.Core;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ravindle.Engine.Physics;

/// <summary>
/// The 2D physics of a world, through Aether. Every object with colliders or a <see cref="Rigidbody"/> has one
/// body (of the rigidbody's kind, else static). Each step: changed objects get their bodies made, switched or
/// removed; bodies follow objects moved through their transform; the world steps; bodies that physics moved
/// carry their objects; then enter and leave callbacks go out (see README.md beside this file).
/// Aether only makes contacts when one side is dynamic: a kinematic trigger never notices a static wall or
/// another kinematic body, only dynamic ones such as the ball.
/// </summary>
public sealed class PhysicsSystem
{
    private readonly GameWorld world;
    private readonly World aether = new(AetherVector2.Zero);
    private readonly Dictionary<SceneObject, PhysicsBody> bodiesByObject = new();
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<SceneObject> changed = new();
    private readonly HashSet<SceneObject> changedSet = new();
    private readonly ContactTracker contacts = new();
    private readonly List<Collider> hits = new();
    private readonly QueryReportFixtureDelegate collectHit;
    private AetherVector2 queryPoint;
    private long lastSerial;

    internal PhysicsSystem(GameWorld world)
    {
        this.world = world;
        aether.ContactManager.PreSolve = contacts.OnPreSolve;
        collectHit = CollectHit;
    }

    /// <summary>World units per second squared, scaled per body by <see cref="Rigidbody.GravityScale"/>.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>
    /// Ignored pairs neither push each other nor report contacts, from the next step on; ignoring with false makes
    /// them count again, an overlap that is already there included.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        AssignSerial(a);
        AssignSerial(b);
        contacts.Ignore(new ColliderPair(a, b), ignore);
    }

    /// <summary>The collider at a world point as of the last step (the most recently made if several), or null.</summary>
    public Collider? OverlapPoint(Vector2 worldPoint)
    {
        CollectHits(worldPoint);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Every collider at a world point as of the last step, the most recently made first.</summary>
    public IReadOnlyList<Collider> OverlapPointAll(Vector2 worldPoint)
    {
        CollectHits(worldPoint);
        return hits.ToArray();
    }

    /// <summary>The shapes of every collider in the world, for the debug overlay.</summary>
    public IEnumerable<ColliderShape> DebugShapes()
    {
        foreach (var body in bodies)
        {
            if (!body.Body.Enabled) continue;
            foreach (var collider in body.Colliders)
                if (collider.Fixture != null) yield return ColliderShape.Of(collider, collider.Fixture);
        }
    }

    /// <summary>The points where solid colliders touch, for the debug overlay.</summary>
    public IEnumerable<Vector2> DebugContactPoints()
    {
        for (var contact = aether.ContactList.Next; contact != aether.ContactList; contact = contact.Next)
        {
            if (!contacts.Counts(contact)) continue;
            contact.GetWorldManifold(out _, out FixedArray2<AetherVector2> points);
            for (var i = 0; i < contact.Manifold.PointCount; i++) yield return points[i].ToNumerics();
        }
    }

    internal void Register(Collider collider)
    {
        AssignSerial(collider);
        MarkChanged(collider.Owner);
    }

    /// <summary>The object's physics components changed; its body is brought in line at the start of the next step.</summary>
    internal void MarkChanged(SceneObject owner)
    {
        if (changedSet.Add(owner)) changed.Add(owner);
    }

    internal void Step(float seconds)
    {
        ApplyChanges();
        FollowTransforms();
        aether.Step(seconds);
        foreach (var body in bodies)
            if (body.Body.Enabled) body.WriteBack();
        contacts.Update(aether);
        contacts.Deliver(world);
    }

    private void ApplyChanges()
    {
        if (changed.Count == 0) return;
        foreach (var owner in changed)
        {
            bodiesByObject.TryGetValue(owner, out var body);
            if (owner.IsDestroyed)
            {
                if (body == null) continue;
                body.Remove(aether);
                foreach (var collider in body.Colliders) contacts.Forget(collider);
                bodiesByObject.Remove(owner);
                bodies.Remove(body);
                continue;
            }
            if (body == null)
            {
                if (owner.Get<Collider>() == null && owner.Get<Rigidbody>() == null) continue;
                body = new PhysicsBody(owner, aether);
                bodiesByObject.Add(owner, body);
                bodies.Add(body);
            }
            body.Refresh(world.Log);
            foreach (var collider in body.Colliders) AssignSerial(collider);
        }
        changed.Clear();
        changedSet.Clear();
    }

    private void FollowTransforms()
    {
        foreach (var body in bodies)
        {
            if (!body.Body.Enabled) continue;
            // Each move searches for its own new contacts: many small searches cost less than one over every
            // moved body, whose pair list grows with the moves times their neighbours and is sorted whole.
            if (body.FollowTransform(world.Log)) body.MoveBody();
            body.ApplyGravity(Gravity);
        }
    }

    private void AssignSerial(Collider collider)
    {
        if (collider.Serial == 0) collider.Serial = ++lastSerial;
    }

    private void CollectHits(Vector2 worldPoint)
    {
        hits.Clear();
        queryPoint = worldPoint.ToAether();
        var margin = new AetherVector2(0.0001f, 0.0001f);
        var box = new AABB(queryPoint - margin, queryPoint + margin);
        aether.QueryAABB(collectHit, ref box);
        hits.Sort(static (a, b) => b.Serial.CompareTo(a.Serial));
    }

    private bool CollectHit(Fixture fixture)
    {
        // A collider switched off since the last step still has its fixture until the next one.
        if (fixture.Tag is Collider collider && collider.IsActiveAndEnabled && !hits.Contains(collider) && fixture.TestPoint(ref queryPoint))
            hits.Add(collider);
        return true;
    }
}
