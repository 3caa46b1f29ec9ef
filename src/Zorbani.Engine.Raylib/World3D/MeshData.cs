using System.Numerics;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// A triangle mesh on the CPU, in raylib's local space (z mirrored from the engine's), with every triangle wound
/// counter-clockwise seen from outside, as raylib's back-face culling wants. Baked models add vertex colours.
/// </summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, Vector2[] texCoords, ushort[] indices, byte[]? colors = null)
    {
        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        Indices = indices;
        Colors = colors;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] TexCoords { get; }

    public ushort[] Indices { get; }

    /// <summary>RGBA bytes a vertex, or null for a mesh coloured by its material alone.</summary>
    public byte[]? Colors { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;
}
