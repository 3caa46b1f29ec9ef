using System.Numerics;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The vertices of a baked model in the engine's space, part by part: each part's geometry is made in its own
/// frame (its size built in) and placed by its pose. Which part a vertex belongs to is kept for the occlusion bake.
/// Winding is left to <see cref="MeshBuilder"/>, which faces every triangle along its normals.
/// </summary>
internal sealed class ModelSolids
{
    private Matrix4x4 pose = Matrix4x4.Identity;

    /// <summary>The lean version of a model: walls in one piece, for when it is seen small.</summary>
    public bool Lean { get; init; }

    public List<Vector3> Positions { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<int> PartOf { get; } = [];

    public List<int> Triangles { get; } = [];

    public int Part { get; private set; }

    public void BeginPart(int index, in Matrix4x4 partPose)
    {
        Part = index;
        pose = partPose;
    }

    public int Vertex(Vector3 local, Vector3 normal)
    {
        Positions.Add(Vector3.Transform(local, pose));
        Normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, pose)));
        PartOf.Add(Part);
        return Positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        Triangles.Add(a);
        Triangles.Add(b);
        Triangles.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat quad from corner <paramref name="origin"/> spanned by u and v, cut into rows along v.</summary>
    public void Face(Vector3 origin, Vector3 u, Vector3 v, Vector3 normal, int rows = 1)
    {
        rows = Math.Max(1, rows);
        var first = Positions.Count;
        for (var r = 0; r <= rows; r++)
        {
            var along = origin + (v * (r / (float)rows));
            Vertex(along, normal);
            Vertex(along + u, normal);
        }

        for (var r = 0; r < rows; r++)
        {
            var a = first + (r * 2);
            Quad(a, a + 1, a + 3, a + 2);
        }
    }
}
