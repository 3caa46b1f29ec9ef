using System.Numerics;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The unit solids a primitive renderer's size scales: a box of edge 1, a sphere of diameter 1, and a cylinder and
/// cone of diameter 1 and height 1 standing along y (the cone's tip up), all centred on the origin.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>World extent from which an untextured sphere uses the medium mesh; below it the coarse one.</summary>
    public const float LargeSphereExtent = 1f;

    private const float R = 0.5f;
    private const float Height = 1f;

    // Software rasterisers pay per vertex on the drawing thread, so round solids get no more segments than they show.
    private const int RoundSegments = 16;

    /// <summary>For textured spheres (the planet): enough segments for a smooth outline at full screen.</summary>
    public static MeshData FineSphere() => Sphere(64, 32);

    public static MeshData MediumSphere() => Sphere(32, 16);

    public static MeshData CoarseSphere() => Sphere(RoundSegments, 10);

    public static MeshData Cylinder() => Cylinder(RoundSegments);

    public static MeshData Cone() => Cone(RoundSegments);

    public static MeshData Box()
    {
        var b = new MeshBuilder();
        Face(b, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(b, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ);
        Face(b, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(b, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX);
        Face(b, Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return b.Build();
    }

    /// <summary>A UV sphere whose texture coordinates follow <see cref="EquirectMap"/>; the seam column is doubled.</summary>
    public static MeshData Sphere(int slices, int stacks)
    {
        slices = Math.Max(3, slices);
        stacks = Math.Max(2, stacks);
        var b = new MeshBuilder();
        for (var i = 0; i <= stacks; i++)
        {
            for (var j = 0; j <= slices; j++)
            {
                var uv = new Vector2(j / (float)slices, i / (float)stacks);
                var n = EquirectMap.Direction(uv.X, uv.Y);
                b.Vertex(n * R, n, uv);
            }
        }

        var row = slices + 1;
        for (var i = 0; i < stacks; i++)
        {
            for (var j = 0; j < slices; j++)
            {
                var a = (i * row) + j;
                b.Quad(a, a + 1, a + 1 + row, a + row);
            }
        }

        return b.Build();
    }

    public static MeshData Cylinder(int segments)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        for (var j = 0; j <= segments; j++)
        {
            var u = j / (float)segments;
            var n = Ring(u);
            var bottom = b.Vertex((n * R) - (Vector3.UnitY * R), n, new Vector2(u, 1f));
            b.Vertex((n * R) + (Vector3.UnitY * R), n, new Vector2(u, 0f));
            if (j > 0)
            {
                b.Quad(bottom - 2, bottom, bottom + 1, bottom - 1);
            }
        }

        Cap(b, segments, R, Vector3.UnitY);
        Cap(b, segments, -R, -Vector3.UnitY);
        return b.Build();
    }

    /// <summary>A cone with smooth sides: each side strip has its own apex vertex so the tip keeps its normals.</summary>
    public static MeshData Cone(int segments)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var apex = Vector3.UnitY * R;
        for (var j = 0; j < segments; j++)
        {
            var u0 = j / (float)segments;
            var u1 = (j + 1) / (float)segments;
            var r0 = Ring(u0);
            var r1 = Ring(u1);
            var mid = Ring((u0 + u1) * 0.5f);
            var a = b.Vertex((r0 * R) - (Vector3.UnitY * R), SideNormal(r0), new Vector2(u0, 1f));
            var c = b.Vertex((r1 * R) - (Vector3.UnitY * R), SideNormal(r1), new Vector2(u1, 1f));
            var t = b.Vertex(apex, SideNormal(mid), new Vector2((u0 + u1) * 0.5f, 0f));
            b.Triangle(a, c, t);
        }

        Cap(b, segments, -R, -Vector3.UnitY);
        return b.Build();
    }

    // The outward normal of the cone's side leans up by radius over height.
    private static Vector3 SideNormal(Vector3 ring) => Vector3.Normalize(ring + (Vector3.UnitY * (R / Height)));

    private static Vector3 Ring(float u)
    {
        var angle = u * MathF.Tau;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private static void Cap(MeshBuilder b, int segments, float y, Vector3 normal)
    {
        var centre = b.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var j = 0; j <= segments; j++)
        {
            var ring = Ring(j / (float)segments);
            b.Vertex((ring * R) + new Vector3(0f, y, 0f), normal, new Vector2(0.5f + (ring.X * 0.5f), 0.5f + (ring.Z * 0.5f)));
            if (j > 0)
            {
                b.Triangle(centre, centre + j, centre + j + 1);
            }
        }
    }

    // One square face of the unit box, facing along normal; right and up span it.
    private static void Face(MeshBuilder b, Vector3 normal, Vector3 up, Vector3 right)
    {
        var centre = normal * R;
        var a = b.Vertex(centre - (right * R) - (up * R), normal, new Vector2(0f, 1f));
        b.Vertex(centre + (right * R) - (up * R), normal, new Vector2(1f, 1f));
        b.Vertex(centre + (right * R) + (up * R), normal, new Vector2(1f, 0f));
        b.Vertex(centre - (right * R) + (up * R), normal, new Vector2(0f, 0f));
        b.Quad(a, a + 1, a + 2, a + 3);
    }
}
