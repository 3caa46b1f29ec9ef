/*
 * Fails the current test when two vectors, numbers or rotations differ by more than a tolerance,
 * with both values in the message.
 */
using System.Numerics;

namespace Zorbani.Engine.Tests.Numerics;

/// <summary>Float comparisons for vectors and rotations.</summary>
internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
        }
    }

    public static void Equal(float expected, float actual, float tolerance = 1e-4f)
    {
        // Written as a negated "within tolerance" so that NaN fails: each comparison with NaN is
        // false, and a plain "greater than" would let it pass.
        if (!(MathF.Abs(expected - actual) <= tolerance))
        {
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
        }
    }

    /// <summary>The angle in degrees that turns one rotation into the other (q and −q are the same rotation).</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        // The dot product of unit quaternions is the cosine of half the angle: 0.7071 gives 45°,
        // doubled to 90°. Rounding can lift it just above 1, where Acos returns NaN, hence the
        // Min.
        var dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b)));
        return 2f * MathF.Acos(MathF.Min(1f, dot)) * 180f / MathF.PI;
    }

    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f)
    {
        var angle = AngleBetween(expected, actual);
        if (angle > toleranceDegrees)
        {
            Assert.Fail($"Rotations differ by {angle}° (expected {expected}, got {actual}).");
        }
    }
}
