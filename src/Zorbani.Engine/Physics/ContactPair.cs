namespace Zorbani.Engine.Physics;

/// <summary>Two colliders in contact, the one registered first as <see cref="A"/>, so a pair has one key.</summary>
internal readonly record struct ContactPair
{
    public ContactPair(Collider x, Collider y)
    {
        (A, B) = x.PhysicsId <= y.PhysicsId ? (x, y) : (y, x);
    }

    public Collider A { get; }

    public Collider B { get; }
}
