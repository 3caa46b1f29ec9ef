/*
 * Decides whether two world-space shapes overlap, choosing a routine by the kind of each shape.
 * Sphere tests compare squared distances, while box pairs are searched for an axis on which their
 * projections lie apart, ending at the first one found. The box maths relies on perpendicular unit
 * axes and non-negative half extents.
 */
using System.Numerics;

namespace Zorbani.Engine.Physics;

/// <summary>Overlap tests of world shapes; touching counts as overlapping.</summary>
internal static class Overlap
{
    // Pads the rotation terms so near-parallel edges do not produce a false separating axis.
    private const float Epsilon = 1e-6f;

    public static bool Test(in WorldShape a, in WorldShape b) => (a.IsBox, b.IsBox) switch
    {
        (false, false) => SphereSphere(a, b),
        (false, true) => SphereBox(a, b),
        (true, false) => SphereBox(b, a),
        _ => BoxBox(a, b),
    };

    private static bool SphereSphere(in WorldShape a, in WorldShape b)
    {
        var r = a.Radius + b.Radius;
        return Vector3.DistanceSquared(a.Center, b.Center) <= r * r;
    }

    private static bool SphereBox(in WorldShape sphere, in WorldShape box)
    {
        var d = sphere.Center - box.Center;
        var closest = box.Center;
        for (var i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            // Clamping the offset along each axis builds the box point nearest the sphere's
            // centre; a centre inside the box is not clamped, so the distance comes out near zero.
            closest += axis * Math.Clamp(Vector3.Dot(d, axis), -box.Half[i], box.Half[i]);
        }

        return Vector3.DistanceSquared(sphere.Center, closest) <= sphere.Radius * sphere.Radius;
    }

    /// <summary>Separating axes: the three face axes of each box and the nine edge cross products.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                // Row i, column j is the cosine between a's axis i and b's axis j, so the later
                // tests can work in a's frame.
                r[(i * 3) + j] = Vector3.Dot(a.Axis(i), b.Axis(j));
                abs[(i * 3) + j] = MathF.Abs(r[(i * 3) + j]) + Epsilon;
            }
        }

        var d = b.Center - a.Center;
        var t = new Vector3(Vector3.Dot(d, a.AxisX), Vector3.Dot(d, a.AxisY), Vector3.Dot(d, a.AxisZ));
        var ae = a.Half;
        var be = b.Half;

        for (var i = 0; i < 3; i++)
        {
            var rb = (be.X * abs[i * 3]) + (be.Y * abs[(i * 3) + 1]) + (be.Z * abs[(i * 3) + 2]);
            if (MathF.Abs(t[i]) > ae[i] + rb)
            {
                return false;
            }
        }

        // Projecting onto b's axes reads the same table by column, hence the offsets 3 and 6.
        for (var j = 0; j < 3; j++)
        {
            var ra = (ae.X * abs[j]) + (ae.Y * abs[3 + j]) + (ae.Z * abs[6 + j]);
            var proj = (t.X * r[j]) + (t.Y * r[3 + j]) + (t.Z * r[6 + j]);
            if (MathF.Abs(proj) > ra + be[j])
            {
                return false;
            }
        }

        // The axis is a's edge i crossed with b's edge j. It is not normalised, which is harmless
        // because the distance and both radii scale by the same length.
        for (var i = 0; i < 3; i++)
        {
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                var ra = (ae[i1] * abs[(i2 * 3) + j]) + (ae[i2] * abs[(i1 * 3) + j]);
                var rb = (be[j1] * abs[(i * 3) + j2]) + (be[j2] * abs[(i * 3) + j1]);
                var proj = (t[i2] * r[(i1 * 3) + j]) - (t[i1] * r[(i2 * 3) + j]);
                if (MathF.Abs(proj) > ra + rb)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
