namespace Zorbani.Engine.Physics;

/// <summary>Two colliders in contact, the one registered first as <see cref="A"/>, so a pair has one key.</summary>
internal readonly struct ContactPair : IEquatable<ContactPair>
{
    /// <summary>
    /// For the contact sets: without a comparer of their own they build the default one at their first match,
    /// which is the first stay, mid-game.
    /// </summary>
    public static readonly IEqualityComparer<ContactPair> Comparer = new SameColliders();

    public ContactPair(Collider x, Collider y)
    {
        (A, B) = x.PhysicsId <= y.PhysicsId ? (x, y) : (y, x);
    }

    public Collider A { get; }

    public Collider B { get; }

    public bool Equals(ContactPair other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B);

    public override bool Equals(object? obj) => obj is ContactPair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(A.PhysicsId, B.PhysicsId);

    private sealed class SameColliders : IEqualityComparer<ContactPair>
    {
        public bool Equals(ContactPair x, ContactPair y) => x.Equals(y);

        public int GetHashCode(ContactPair obj) => obj.GetHashCode();
    }
}
