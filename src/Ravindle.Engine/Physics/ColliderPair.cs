/*
 * Serves ContactTracker as a key in its hash sets and as the sort order of its callbacks: the
 * constructor orders two colliders by serial, so (a, b) and (b, a) become equal pairs.
 */
namespace Ravindle.Engine.Physics;

/// <summary>Two colliders in contact, the older one first, so that a pair has one identity and one order.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>, IComparable<ColliderPair>
{
    /// <summary>
    /// Both serials must be assigned before this, as the order and the hash rest on them.
    /// </summary>
    public ColliderPair(Collider a, Collider b)
    {
        if (a.Serial <= b.Serial) (First, Second) = (a, b);
        else (First, Second) = (b, a);
    }

    public Collider First { get; }
    public Collider Second { get; }

    public bool IsTrigger => First.IsTrigger || Second.IsTrigger;

    public bool Involves(Collider collider) => ReferenceEquals(First, collider) || ReferenceEquals(Second, collider);

    public bool Equals(ColliderPair other) => ReferenceEquals(First, other.First) && ReferenceEquals(Second, other.Second);

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(First.Serial, Second.Serial);

    /// <summary>
    /// Pairs with serials (1, 5) come before (2, 3); the second serial only breaks ties.
    /// </summary>
    public int CompareTo(ColliderPair other)
    {
        var byFirst = First.Serial.CompareTo(other.First.Serial);
        return byFirst != 0 ? byFirst : Second.Serial.CompareTo(other.Second.Serial);
    }
}
