using System.Numerics;
using Zorbani.Engine.Rendering;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// Ambient occlusion baked per vertex: short rays over the vertex's hemisphere, stopped by the boxes round the
/// model's other solid parts and by the ground (y = 0), nearer hits counting more. Creases, the feet of walls and
/// the undersides of roofs come out darker, as soft light leaves them.
/// </summary>
internal static class ModelOcclusion
{
    private const float Reach = 0.11f;
    private const float Lift = 0.002f;
    private const int RayCount = 16;

    private static readonly Vector3[] Rays = HemisphereRays(RayCount);

    /// <summary>For each vertex, the share of its sky left open (1 open, 0 closed).</summary>
    public static float[] Bake(ModelSolids solids, IReadOnlyList<ModelPart> parts)
    {
        var boxes = new List<(int Part, Matrix4x4 ToLocal, Vector3 Half)>(parts.Count);
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].Shape != ModelShape.Panel && Matrix4x4.Invert(parts[i].Pose, out var toLocal))
            {
                boxes.Add((i, toLocal, parts[i].Size * 0.5f));
            }
        }

        var open = new float[solids.Positions.Count];
        Parallel.For(0, open.Length, v =>
        {
            var n = solids.Normals[v];
            var origin = solids.Positions[v] + (n * Lift);
            var (t1, t2) = Tangents(n);
            var closed = 0f;
            foreach (var ray in Rays)
            {
                var dir = (t1 * ray.X) + (n * ray.Y) + (t2 * ray.Z);
                var hit = Reach;
                if (dir.Y < -1e-4f && origin.Y >= 0f)
                {
                    hit = MathF.Min(hit, origin.Y / -dir.Y);
                }

                foreach (var (part, toLocal, half) in boxes)
                {
                    if (part != solids.PartOf[v] && RayBox(Vector3.Transform(origin, toLocal), Vector3.TransformNormal(dir, toLocal), half, hit) is { } t)
                    {
                        hit = t;
                    }
                }

                closed += 1f - (hit / Reach);
            }

            open[v] = 1f - (closed / Rays.Length);
        });
        return open;
    }

    // Slab test of a ray against a box centred on the origin; the entry distance if it is within reach. A ray that
    // starts inside the box is not stopped by it: the box is only a loose hull round a round or tapered part, and a
    // vertex where two parts meet would otherwise go black.
    private static float? RayBox(Vector3 origin, Vector3 dir, Vector3 half, float reach)
    {
        if (MathF.Abs(origin.X) <= half.X && MathF.Abs(origin.Y) <= half.Y && MathF.Abs(origin.Z) <= half.Z)
        {
            return null;
        }

        var near = 0f;
        var far = reach;
        for (var a = 0; a < 3; a++)
        {
            var o = a == 0 ? origin.X : a == 1 ? origin.Y : origin.Z;
            var d = a == 0 ? dir.X : a == 1 ? dir.Y : dir.Z;
            var h = a == 0 ? half.X : a == 1 ? half.Y : half.Z;
            if (MathF.Abs(d) < 1e-8f)
            {
                if (MathF.Abs(o) > h)
                {
                    return null;
                }

                continue;
            }

            var t0 = (-h - o) / d;
            var t1 = (h - o) / d;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far)
            {
                return null;
            }
        }

        return near;
    }

    // Cosine-weighted directions round +y (a Fibonacci spiral), in a frame of x and z tangents.
    private static Vector3[] HemisphereRays(int count)
    {
        var rays = new Vector3[count];
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (var i = 0; i < count; i++)
        {
            var r = MathF.Sqrt((i + 0.5f) / count);
            var (sin, cos) = MathF.SinCos(i * golden);
            rays[i] = new Vector3(r * cos, MathF.Sqrt(1f - (r * r)), r * sin);
        }

        return rays;
    }

    private static (Vector3, Vector3) Tangents(Vector3 n)
    {
        var helper = MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var t1 = Vector3.Normalize(Vector3.Cross(helper, n));
        return (t1, Vector3.Cross(n, t1));
    }
}
