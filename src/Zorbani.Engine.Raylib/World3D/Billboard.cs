using System.Numerics;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>Corners of a camera-facing square in raylib space.</summary>
public static class Billboard
{
    /// <summary>
    /// Bottom-left, bottom-right, top-right, top-left for the camera's right and up axes (raylib space): that order
    /// runs counter-clockwise as the camera sees it, so the square is a front face.
    /// </summary>
    public static void Corners(Vector3 centre, Vector3 right, Vector3 up, float halfSize, Span<Vector3> corners)
    {
        var r = right * halfSize;
        var u = up * halfSize;
        corners[0] = centre - r - u;
        corners[1] = centre + r - u;
        corners[2] = centre + r + u;
        corners[3] = centre - r + u;
    }

    /// <summary>World size of a square that covers <paramref name="pixels"/> at a distance, from tan(vertical fov / 2).</summary>
    public static float SizeForPixels(float pixels, float distance, float tanHalfFov, float viewportHeight) =>
        viewportHeight > 0f ? pixels * 2f * distance * tanHalfFov / viewportHeight : 0f;
}
