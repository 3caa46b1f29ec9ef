using System.Numerics;
using Raylib_cs;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// Camera-facing squares through rlgl's immediate batch: vertices only go into the batch's buffer, which raylib
/// sends in one draw call (split only when its buffer fills), so hundreds of particles cost one draw.
/// </summary>
internal static class QuadBatch
{
    // Texture coordinates of the corners, in Billboard.Corners order (bottom-left first).
    private static readonly float[] U = [0f, 1f, 1f, 0f];
    private static readonly float[] V = [1f, 1f, 0f, 0f];

    /// <summary>Starts squares with a texture, or plain ones with raylib's white texture (id 0).</summary>
    public static void Begin(uint texture = 0)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture != 0 ? texture : Rlgl.GetTextureIdDefault());
    }

    public static void Quad(Vector3 centre, Vector3 right, Vector3 up, float halfSize, Color color)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Billboard.Corners(centre, right, up, halfSize, corners);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < 4; i++)
        {
            Rlgl.TexCoord2f(U[i], V[i]);
            Rlgl.Vertex3f(corners[i].X, corners[i].Y, corners[i].Z);
        }
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
