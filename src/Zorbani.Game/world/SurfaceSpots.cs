using System.Numerics;
using Zorbani.Engine.Numerics;
using Zorbani.Game.Layouts;

namespace Zorbani.Game.World;

/// <summary>
/// Spots of the planet's surface relative to its body, as placement leaves buildings there: on the sphere, upright.
/// Used to put back a building whose saved spot is off the surface.
/// </summary>
public static class SurfaceSpots
{
    /// <summary>How far from the sphere a saved spot may lie: placement stores the anchor's point within rounding.</summary>
    public const float Tolerance = 0.05f;

    /// <summary>Centres this far apart keep two of the widest footprints apart, however they are turned.</summary>
    public const float Spacing = 0.8f;

    private const int Candidates = 256;
    private static readonly float GoldenAngle = MathF.PI * (3f - MathF.Sqrt(5f));

    // Earth is the only planet; its layout's sphere is the surface.
    public static float Radius => PlanetEarthLayout.Radius;

    public static bool IsOnSurface(Vector3 spot)
    {
        var length = spot.Length();
        return float.IsFinite(length) && MathF.Abs(length - Radius) <= Tolerance;
    }

    /// <summary>True when no building stands within <see cref="Spacing"/> of the spot.</summary>
    public static bool IsFree(Vector3 spot, IReadOnlyList<Vector3> taken) => Gap(spot, taken) >= Spacing;

    /// <summary>
    /// The first free spot on a spiral of evenly spread points from the top of the planet, where buildings are placed,
    /// downwards; on a planet with no room left, the spot farthest from every building.
    /// </summary>
    public static Vector3 FindFree(IReadOnlyList<Vector3> taken)
    {
        var best = Spiral(0);
        var bestGap = -1f;
        for (var i = 0; i < Candidates; i++)
        {
            var spot = Spiral(i);
            var gap = Gap(spot, taken);
            if (gap >= Spacing)
            {
                return spot;
            }

            if (gap > bestGap)
            {
                (best, bestGap) = (spot, gap);
            }
        }

        return best;
    }

    /// <summary>Euler angles relative to the body that stand a building upright at the spot.</summary>
    public static Vector3 Upright(Vector3 spot)
    {
        var up = Vector3.Normalize(spot);
        var axis = Vector3.Cross(Vector3.UnitY, up);
        var turn = axis.LengthSquared() < 1e-12f
            ? (up.Y > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, up), -1f, 1f)));
        return Euler.FromQuaternion(turn);
    }

    private static float Gap(Vector3 spot, IReadOnlyList<Vector3> taken)
    {
        var gap = float.MaxValue;
        for (var i = 0; i < taken.Count; i++)
        {
            gap = MathF.Min(gap, Vector3.Distance(spot, taken[i]));
        }

        return gap;
    }

    private static Vector3 Spiral(int i)
    {
        var y = 1f - ((i + 0.5f) * 2f / Candidates);
        var ring = MathF.Sqrt(1f - (y * y));
        var angle = i * GoldenAngle;
        return Radius * new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));
    }
}
