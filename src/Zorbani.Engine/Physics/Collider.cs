using System.Numerics;
using Zorbani.Engine.Core;

namespace Zorbani.Engine.Physics;

/// <summary>Base of the colliders: registered with the physics world while active and enabled.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Stable key for contact pairs; given by the physics world on first registration.</summary>
    internal int PhysicsId { get; set; }

    protected override void OnEnable() => Host.Physics.Add(this);

    protected override void OnDisable() => Host.Physics.Remove(this);

    /// <summary>Entry distance and surface normal of a ray that starts outside the shape.</summary>
    internal abstract bool IntersectRay(in Ray ray, out float distance, out Vector3 normal);

    /// <summary>The shape in world space, read once per fixed step for the overlap tests.</summary>
    internal abstract WorldShape GetWorldShape();
}
