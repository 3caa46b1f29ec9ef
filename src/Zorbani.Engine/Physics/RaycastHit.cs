using System.Numerics;

namespace Zorbani.Engine.Physics;

/// <summary>Where a ray met a collider; the default value (collider null) stands for a miss.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance, Vector3 Normal);
