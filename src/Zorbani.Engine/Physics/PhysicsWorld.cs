using System.Numerics;
using Zorbani.Engine.Core;

namespace Zorbani.Engine.Physics;

/// <summary>The colliders of one host: ray casts and trigger contacts on fixed steps.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> colliders = [];
    private int nextId;

    internal PhysicsWorld(GameHost host) => Host = host;

    public GameHost Host { get; }

    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>
    /// The nearest collider the ray enters within <paramref name="maxDistance"/>, triggers included. A collider that
    /// holds the ray's origin is not hit (as in the usual engines). Allocates nothing.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0f))
        {
            return false;
        }

        var found = false;
        var best = maxDistance;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsActiveAndEnabled || !c.IntersectRay(ray, out var distance, out var normal) || distance > best)
            {
                continue;
            }

            best = distance;
            hit = new RaycastHit(c, ray.GetPoint(distance), distance, normal);
            found = true;
        }

        return found;
    }

    internal void Add(Collider c)
    {
        if (c.PhysicsId == 0)
        {
            c.PhysicsId = ++nextId;
        }

        if (!colliders.Contains(c))
        {
            colliders.Add(c);
        }
    }

    internal void Remove(Collider c) => colliders.Remove(c);
}
