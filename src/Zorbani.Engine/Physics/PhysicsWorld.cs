using Zorbani.Engine.Core;

namespace Zorbani.Engine.Physics;

/// <summary>The colliders of one host: ray casts and trigger contacts on fixed steps.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = [];

    internal PhysicsWorld(GameHost host) => Host = host;

    public GameHost Host { get; }

    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Add(Collider c)
    {
        if (!colliders.Contains(c))
        {
            colliders.Add(c);
        }
    }

    internal void Remove(Collider c) => colliders.Remove(c);

    internal void FixedStep()
    {
    }
}
