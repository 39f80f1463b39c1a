using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Physics;

/// <summary>
/// Which collider pairs touch, step by step, and the enter and leave callbacks that follow from the difference.
/// Aether's own begin and end events fire inside the world step, where nothing may be changed; reading the
/// contact list afterwards lets callbacks switch colliders, destroy objects and set velocities freely.
/// </summary>
internal sealed class ContactTracker
{
    private readonly HashSet<ColliderPair> ignored = new();
    private readonly List<ColliderPair> begun = new();
    private readonly List<ColliderPair> ended = new();
    private readonly List<Component> receivers = new();
    private HashSet<ColliderPair> touching = new();
    private HashSet<ColliderPair> touchingBefore = new();

    public void Ignore(ColliderPair pair, bool ignore)
    {
        if (ignore) ignored.Add(pair);
        else ignored.Remove(pair);
    }

    /// <summary>Drops the ignored pairs of a collider whose object is gone.</summary>
    public void Forget(Collider collider)
    {
        if (ignored.Count > 0) ignored.RemoveWhere(pair => pair.Involves(collider));
    }

    /// <summary>
    /// Aether enables every contact again each time it updates one, so an ignored solid pair is switched off here,
    /// step after step; un-ignoring needs no new contact and counts an overlap that is already there at once.
    /// </summary>
    public void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (IsIgnored(contact)) contact.Enabled = false;
    }

    /// <summary>A contact that the game hears of: its shapes touch and the pair is not ignored.</summary>
    public bool Counts(Contact contact) => contact.IsTouching && !IsIgnored(contact);

    /// <summary>Reads the touching pairs after a world step and sorts out which began and which ended.</summary>
    public void Update(World aether)
    {
        (touchingBefore, touching) = (touching, touchingBefore);
        touching.Clear();
        for (var contact = aether.ContactList.Next; contact != aether.ContactList; contact = contact.Next)
            if (Counts(contact)) touching.Add(PairOf(contact));

        begun.Clear();
        ended.Clear();
        foreach (var pair in touching)
            if (!touchingBefore.Contains(pair)) begun.Add(pair);
        foreach (var pair in touchingBefore)
            if (!touching.Contains(pair)) ended.Add(pair);
        begun.Sort();
        ended.Sort();
    }

    /// <summary>
    /// Leaves before enters (an object moved from one area into another leaves the first first), each in the
    /// order the colliders were made, the older collider's object first.
    /// </summary>
    public void Deliver(GameWorld world)
    {
        foreach (var pair in ended)
        {
            // Solid contacts have no leave callback.
            if (!pair.IsTrigger) continue;
            Tell(world, pair.First, "OnTriggerExit", component => component.CallTriggerExit(pair.Second));
            Tell(world, pair.Second, "OnTriggerExit", component => component.CallTriggerExit(pair.First));
        }
        foreach (var pair in begun)
        {
            if (pair.IsTrigger)
            {
                Tell(world, pair.First, "OnTriggerEnter", component => component.CallTriggerEnter(pair.Second));
                Tell(world, pair.Second, "OnTriggerEnter", component => component.CallTriggerEnter(pair.First));
            }
            else
            {
                var firstSide = new Collision(pair.First, pair.Second);
                var secondSide = new Collision(pair.Second, pair.First);
                Tell(world, pair.First, "OnCollisionEnter", component => component.CallCollisionEnter(firstSide));
                Tell(world, pair.Second, "OnCollisionEnter", component => component.CallCollisionEnter(secondSide));
            }
        }
    }

    /// <summary>Calls every enabled component of the collider's object while the object is active.</summary>
    private void Tell(GameWorld world, Collider receiver, string callback, Action<Component> call)
    {
        if (!receiver.Owner.ActiveInHierarchy) return;
        // A callback may add components to its own object.
        receivers.Clear();
        receivers.AddRange(receiver.Owner.Components);
        foreach (var component in receivers)
            if (component.IsActiveAndEnabled) world.Guard(component, callback, () => call(component));
    }

    private bool IsIgnored(Contact contact) => ignored.Count > 0 && ignored.Contains(PairOf(contact));

    private static ColliderPair PairOf(Contact contact) =>
        new((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
}
