using System.Numerics;

namespace Zorbani.Engine.Physics;

/// <summary>A sphere around a local centre; world radius is the radius times the largest absolute world scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return MathF.Max(0f, Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    internal override bool IntersectRay(in Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var c = WorldCenter;
        var r = WorldRadius;
        if (r <= 0f)
        {
            return false;
        }

        var m = ray.Origin - c;
        var b = Vector3.Dot(m, ray.Direction);
        var outside = Vector3.Dot(m, m) - (r * r);

        // A ray that starts inside does not see the sphere, as in the usual engines.
        if (outside <= 0f || b > 0f)
        {
            return false;
        }

        var disc = (b * b) - outside;
        if (disc < 0f)
        {
            return false;
        }

        distance = -b - MathF.Sqrt(disc);
        normal = Vector3.Normalize(ray.GetPoint(distance) - c);
        return true;
    }

    internal override WorldShape GetWorldShape() => WorldShape.Sphere(WorldCenter, WorldRadius);
}
