using System.Numerics;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// Conservative culling with bounding spheres in the engine's world: outside the camera's view volume, or wholly
/// in the shadow of a large opaque sphere (the far side of the planet). A software rasteriser pays for every
/// draw and vertex, and half the buildings stand on the far side. Nothing that could show is ever dropped.
/// </summary>
public static class Visibility
{
    /// <summary>Whether a sphere lies wholly outside the view volume of a camera (view space: x right, y up, z forward).</summary>
    public static bool OutsideView(in Matrix4x4 worldToCamera, float tanHalfFovY, float aspect, float near, float far, Vector3 centre, float radius)
    {
        var v = Vector3.Transform(centre, worldToCamera);
        if (v.Z < near - radius || v.Z > far + radius)
        {
            return true;
        }

        var tanX = tanHalfFovY * aspect;
        var slackX = radius * MathF.Sqrt(1f + (tanX * tanX));
        var slackY = radius * MathF.Sqrt(1f + (tanHalfFovY * tanHalfFovY));
        return MathF.Abs(v.X) - (v.Z * tanX) > slackX || MathF.Abs(v.Y) - (v.Z * tanHalfFovY) > slackY;
    }

    /// <summary>
    /// Whether a sphere is hidden from <paramref name="eye"/> by an opaque sphere: it lies inside the cone of sight
    /// lines that touch the occluder, and no nearer than where those lines touch it, so every line to it hits the
    /// occluder first.
    /// </summary>
    public static bool HiddenBehind(Vector3 eye, Vector3 occluderCentre, float occluderRadius, Vector3 centre, float radius)
    {
        var toOccluder = occluderCentre - eye;
        var d2 = toOccluder.LengthSquared();
        var r2 = occluderRadius * occluderRadius;
        if (occluderRadius <= 0f || d2 <= r2)
        {
            return false;
        }

        var toPart = centre - eye;
        var distance = toPart.Length();
        var tangent = MathF.Sqrt(d2 - r2);
        if (distance - radius < tangent || distance <= radius)
        {
            return false;
        }

        // Angle from the cone's axis to the part's centre, plus the part's own angular radius, within the cone's half angle.
        var d = MathF.Sqrt(d2);
        var cosToPart = Math.Clamp(Vector3.Dot(toOccluder, toPart) / (d * distance), -1f, 1f);
        var angle = MathF.Acos(cosToPart) + MathF.Asin(Math.Min(1f, radius / distance));
        return angle < MathF.Asin(occluderRadius / d);
    }
}
