using System.Numerics;

namespace Zorbani.Engine.Physics;

/// <summary>A collider's shape in world space: a sphere, or a box with unit axes and half extents along them.</summary>
internal readonly struct WorldShape
{
    private WorldShape(bool isBox, Vector3 center, float radius, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        IsBox = isBox;
        Center = center;
        Radius = radius;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Half = half;
    }

    public bool IsBox { get; }

    public Vector3 Center { get; }

    public float Radius { get; }

    public Vector3 AxisX { get; }

    public Vector3 AxisY { get; }

    public Vector3 AxisZ { get; }

    public Vector3 Half { get; }

    /// <summary>Radius of a sphere around the whole shape, for a cheap first test of a pair.</summary>
    public float BoundingRadius => IsBox ? Half.Length() : Radius;

    /// <summary>False when the bounding spheres are apart, so the exact test cannot find an overlap.</summary>
    public static bool MayOverlap(in WorldShape a, in WorldShape b)
    {
        var reach = a.BoundingRadius + b.BoundingRadius;
        return Vector3.DistanceSquared(a.Center, b.Center) <= reach * reach;
    }

    public static WorldShape Sphere(Vector3 center, float radius) =>
        new(false, center, radius, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero);

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half) =>
        new(true, center, 0f, axisX, axisY, axisZ, half);

    public Vector3 Axis(int i) => i switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };
}
