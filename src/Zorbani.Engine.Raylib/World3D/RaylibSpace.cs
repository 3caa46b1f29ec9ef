using System.Numerics;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The engine's left-handed world in raylib's right-handed space: z is mirrored, x and y stay. The same mirror S
/// goes on both sides of every matrix (S·M·S), which keeps rotations proper, so windings and normals survive.
/// Work is done in System.Numerics row-vector form; what leaves here is transposed into the layout raylib's
/// Matrix has inside a Matrix4x4 (column vectors, translation in M14…M34). Never feed these to Raymath mixed
/// with engine matrices.
/// </summary>
public static class RaylibSpace
{
    private const float MinNearClip = 1e-5f;

    public static Vector3 ToRaylib(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>Raylib's model matrix for a local-to-world matrix of the engine.</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(MirrorBoth(localToWorld));

    /// <summary>
    /// Raylib's view matrix from the engine's world-to-camera matrix. The engine camera looks along +z of its view,
    /// raylib's along −z; mirroring the view's z is exactly that turn-around.
    /// </summary>
    public static Matrix4x4 View(in Matrix4x4 worldToCamera) => Matrix4x4.Transpose(MirrorBoth(worldToCamera));

    /// <summary>An OpenGL perspective (depth −1…1) in raylib's layout, from the vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var a = float.IsFinite(aspect) && aspect > 0f ? aspect : 1f;
        var (n, f) = Clips(near, far);
        var y = 1f / TanHalfFov(fieldOfViewDegrees);
        return new Matrix4x4(
            y / a, 0f, 0f, 0f,
            0f, y, 0f, 0f,
            0f, 0f, (f + n) / (n - f), 2f * f * n / (n - f),
            0f, 0f, -1f, 0f);
    }

    /// <summary>Tangent of half the vertical field of view, clamped as the engine's camera clamps it.</summary>
    public static float TanHalfFov(float fieldOfViewDegrees)
    {
        var fov = float.IsFinite(fieldOfViewDegrees) ? Math.Clamp(fieldOfViewDegrees, 0.01f, 179f) : 60f;
        return MathF.Tan(fov * MathF.PI / 360f);
    }

    /// <summary>Near and far planes made usable as the engine's camera makes them: near above zero, far beyond near.</summary>
    public static (float Near, float Far) Clips(float near, float far)
    {
        var n = float.IsFinite(near) ? MathF.Max(MinNearClip, near) : MinNearClip;
        var f = float.IsFinite(far) && far > n ? far : n * 2f;
        return (n, f);
    }

    /// <summary>S·M·S with S = diag(1, 1, −1, 1): the entries with exactly one z index change sign.</summary>
    private static Matrix4x4 MirrorBoth(Matrix4x4 m)
    {
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M43 = -m.M43;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        return m;
    }
}
