using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// Copies a mesh into raylib's native buffers and onto the GPU, then frees the vertex copies: drawing reads only
/// the GPU's buffers, and the driver keeps its own. Needs the window's GL context.
/// </summary>
public static unsafe class MeshUpload
{
    public static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        data.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        data.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        data.TexCoords.CopyTo(mesh.TexCoordsAs<Vector2>());
        data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        if (data.Colors is { } colors)
        {
            mesh.AllocColors();
            colors.CopyTo(mesh.ColorsAs<byte>());
        }

        RL.UploadMesh(ref mesh, false);
        ReleaseCpuCopies(ref mesh);
        return mesh;
    }

    // UnloadMesh frees these pointers too; null, it has nothing left to free. The indices stay: DrawMesh draws
    // indexed only while the mesh has them.
    private static void ReleaseCpuCopies(ref Mesh mesh)
    {
        RL.MemFree(mesh.Vertices);
        RL.MemFree(mesh.Normals);
        RL.MemFree(mesh.TexCoords);
        RL.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }
}
