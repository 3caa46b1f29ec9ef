using System.Numerics;

namespace Zorbani.Engine.Numerics;

/// <summary>
/// Euler angles in degrees in the game's left-handed convention: a rotation applies z first, then x, then y.
/// </summary>
public static class Euler
{
    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    // cos x below this (x within ~0.006° of ±90) counts as gimbal lock; above it y and z are still well defined.
    private const float GimbalCos = 1e-4f;

    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Deg2Rad);

        // Hamilton product applies the right operand first: z, then x, then y.
        return qy * qx * qz;
    }

    /// <summary>Angles in 0…360 that rebuild <paramref name="q"/> through <see cref="ToQuaternion"/>.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var m = Matrix4x4.CreateFromQuaternion(q);

        // Row-vector matrices: the third row is the rotated z axis, (cos x sin y, -sin x, cos x cos y) for z-x-y order.
        // atan2 keeps x exact near ±90, where asin of a rounded sine loses it; y and z lock only right at the pole.
        var sinX = -m.M32;
        var cosX = MathF.Sqrt((m.M31 * m.M31) + (m.M33 * m.M33));
        var x = MathF.Atan2(sinX, cosX);
        float y;
        float z;
        if (cosX > GimbalCos)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Gimbal lock: y and z turn about the same axis, so fold the z rotation into y.
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0f;
        }

        return new Vector3(Wrap(x * Rad2Deg), Wrap(y * Rad2Deg), Wrap(z * Rad2Deg));
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        return d >= 359.9999f ? 0f : d;
    }
}
