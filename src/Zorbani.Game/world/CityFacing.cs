using System.Numerics;

namespace Zorbani.Game.World;

/// <summary>
/// Which side of the planet to show: the direction from the centre with the most buildings within a cap round it,
/// centred on them. The side already shown wins a tie, so a city in view is never turned away.
/// </summary>
public static class CityFacing
{
    /// <summary>Half the opening of the cap, in degrees: what the zoomed-out view shows of the planet clear of its rim.</summary>
    public const float CapDegrees = 70f;

    // Directions tried besides the buildings' own: spread evenly over the sphere.
    private const int Samples = 400;

    private static readonly float GoldenAngle = MathF.PI * (3f - MathF.Sqrt(5f));

    /// <summary>
    /// The unit direction to face, or null when <paramref name="shown"/> (the direction facing the camera) already has
    /// as many of <paramref name="buildings"/> (directions from the planet's centre) within the cap as any other.
    /// </summary>
    public static Vector3? Best(IReadOnlyList<Vector3> buildings, Vector3 shown, float capDegrees = CapDegrees)
    {
        if (buildings.Count == 0)
        {
            return null;
        }

        var minCos = MathF.Cos(capDegrees * MathF.PI / 180f);
        var units = new Vector3[buildings.Count];
        for (var i = 0; i < units.Length; i++)
        {
            units[i] = Unit(buildings[i]);
        }

        var shownCount = Count(units, Unit(shown), minCos);
        var best = (Direction: Vector3.Zero, Count: shownCount);
        foreach (var candidate in Candidates(units))
        {
            var count = Count(units, candidate, minCos);
            if (count > best.Count)
            {
                best = (candidate, count);
            }
        }

        return best.Count > shownCount ? Centre(units, best.Direction, minCos) : null;
    }

    private static IEnumerable<Vector3> Candidates(Vector3[] units)
    {
        foreach (var unit in units)
        {
            yield return unit;
        }

        for (var i = 0; i < Samples; i++)
        {
            var y = 1f - ((i + 0.5f) * 2f / Samples);
            var r = MathF.Sqrt(1f - (y * y));
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            yield return new Vector3(r * cos, y, r * sin);
        }
    }

    private static int Count(Vector3[] units, Vector3 direction, float minCos)
    {
        var count = 0;
        foreach (var unit in units)
        {
            count += Vector3.Dot(unit, direction) >= minCos ? 1 : 0;
        }

        return count;
    }

    // The mean direction of the buildings in the cap, unless they balance out (then the cap's own direction).
    private static Vector3 Centre(Vector3[] units, Vector3 direction, float minCos)
    {
        var sum = Vector3.Zero;
        foreach (var unit in units)
        {
            if (Vector3.Dot(unit, direction) >= minCos)
            {
                sum += unit;
            }
        }

        return sum.LengthSquared() > 1e-6f ? Vector3.Normalize(sum) : direction;
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitY;
}
