using System.Numerics;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// Collects vertices in the engine's left-handed local space and hands out raylib-space meshes: z mirrored, each
/// triangle wound so that it faces along its vertices' normals (the mirror would otherwise turn every face inside out).
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> texCoords = [];
    private readonly List<ushort> indices = [];
    private readonly List<byte> colors = [];

    public int VertexCount => positions.Count;

    /// <summary>A vertex with a colour; a mesh takes colours on all its vertices or on none.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 texCoord, (byte R, byte G, byte B, byte A) color)
    {
        colors.Add(color.R);
        colors.Add(color.G);
        colors.Add(color.B);
        colors.Add(color.A);
        return Vertex(position, normal, texCoord);
    }

    public int Vertex(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        if (positions.Count >= ushort.MaxValue)
        {
            throw new InvalidOperationException("A primitive mesh holds at most 65535 vertices.");
        }

        positions.Add(RaylibSpace.ToRaylib(position));
        normals.Add(Vector3.Normalize(RaylibSpace.ToRaylib(normal)));
        texCoords.Add(texCoord);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle unless it has no area (a sphere's pole row).</summary>
    public void Triangle(int a, int b, int c)
    {
        var pa = positions[a];
        var face = Vector3.Cross(positions[b] - pa, positions[c] - pa);
        if (face.LengthSquared() < 1e-12f)
        {
            return;
        }

        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, outward) < 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public MeshData Build() => new([.. positions], [.. normals], [.. texCoords], [.. indices], colors.Count == 0 ? null : [.. colors]);
}
