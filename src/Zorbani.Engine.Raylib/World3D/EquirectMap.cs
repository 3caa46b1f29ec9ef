using System.Numerics;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The equirectangular mapping shared by the sphere's texture coordinates and the procedural textures, in the
/// engine's local space: u runs once round the y axis (eastwards, so a viewer outside sees the map unmirrored),
/// v from the north pole (v = 0, +y) to the south pole (v = 1). Raylib puts v = 0 on the image's first row.
/// </summary>
public static class EquirectMap
{
    public static Vector3 Direction(float u, float v)
    {
        var longitude = u * MathF.Tau;
        var latitude = v * MathF.PI;
        var ring = MathF.Sin(latitude);
        return new Vector3(ring * MathF.Cos(longitude), MathF.Cos(latitude), ring * MathF.Sin(longitude));
    }

    /// <summary>The direction through the centre of pixel (x, y) of a width × height map.</summary>
    public static Vector3 PixelDirection(int x, int y, int width, int height) =>
        Direction((x + 0.5f) / width, (y + 0.5f) / height);
}
