using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>Copies a mesh into raylib's native buffers and onto the GPU; needs the window's GL context.</summary>
public static class MeshUpload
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
        return mesh;
    }
}
