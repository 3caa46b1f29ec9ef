using System.Numerics;

namespace Zorbani.Game.Tests.World;

internal static class Angles
{
    /// <summary>The angle in degrees of the rotation that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Between(Quaternion from, Quaternion to)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(from), Quaternion.Normalize(to))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
