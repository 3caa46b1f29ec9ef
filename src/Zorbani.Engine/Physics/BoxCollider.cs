using System.Numerics;

namespace Zorbani.Engine.Physics;

/// <summary>
/// A box of <see cref="Size"/> around a local centre, oriented and scaled with its object. Overlap tests ignore the
/// shear a rotated, non-uniformly scaled parent can add (as the usual engines do); ray casts are exact.
/// </summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override bool IntersectRay(in Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var toWorld = Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
        {
            return false;
        }

        // The map is affine, so the ray parameter is the same in local and world space.
        var o = Vector3.Transform(ray.Origin, toLocal);
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Vector3.Abs(Size) * 0.5f;
        var min = Center - half;
        var max = Center + half;

        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var axis = -1;
        for (var i = 0; i < 3; i++)
        {
            if (!Slab(o[i], d[i], min[i], max[i], ref enter, ref exit, out var entered))
            {
                return false;
            }

            if (entered)
            {
                axis = i;
            }
        }

        // Starting inside (no entry face ahead) is not a hit, as for spheres.
        if (axis < 0 || enter < 0f || enter > exit)
        {
            return false;
        }

        var local = Vector3.Zero;
        local[axis] = d[axis] > 0f ? -1f : 1f;
        normal = Vector3.Normalize(Vector3.TransformNormal(local, Matrix4x4.Transpose(toLocal)));
        distance = enter;
        return true;
    }

    internal override WorldShape GetWorldShape()
    {
        var m = Transform.LocalToWorldMatrix;
        var center = Vector3.Transform(Center, m);
        var half = Vector3.Abs(Size) * 0.5f;
        var rotation = Transform.Rotation;
        var (ax, hx) = Axis(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX, rotation, half.X);
        var (ay, hy) = Axis(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY, rotation, half.Y);
        var (az, hz) = Axis(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ, rotation, half.Z);
        return WorldShape.Box(center, ax, ay, az, new Vector3(hx, hy, hz));
    }

    private static bool Slab(float o, float d, float min, float max, ref float enter, ref float exit, out bool entered)
    {
        entered = false;
        if (MathF.Abs(d) < 1e-12f)
        {
            return o >= min && o <= max;
        }

        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        if (t1 > enter)
        {
            enter = t1;
            entered = true;
        }

        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    // A matrix row is the world image of a local axis: its length is the scale along it.
    private static (Vector3 Axis, float Half) Axis(Vector3 row, Vector3 unit, Quaternion rotation, float half)
    {
        var length = row.Length();
        return length > 1e-12f ? (row / length, half * length) : (Vector3.Transform(unit, rotation), 0f);
    }
}
