using System.Numerics;

namespace Zorbani.Game.World;

/// <summary>
/// The nearest point of a sphere's surface where a building's footprint overlaps none of those standing. Footprints
/// are taken as circles round their corners, so a spot this finds free is free for the boxes too.
/// </summary>
public static class FreeSpot
{
    /// <summary>Space kept between two footprints, so the trigger boxes never touch at the edge.</summary>
    public const float Gap = 0.02f;

    private const float StepDegrees = 1.5f;

    /// <summary>The footprint circle's radius of a box footprint <paramref name="width"/> by <paramref name="depth"/>.</summary>
    public static float Radius(float width, float depth) => 0.5f * MathF.Sqrt((width * width) + (depth * depth));

    /// <summary>
    /// The unit direction nearest to <paramref name="start"/> whose footprint of <paramref name="radius"/> keeps clear of
    /// every standing (direction, radius) on a sphere of <paramref name="sphereRadius"/>; <paramref name="start"/>
    /// itself when it is clear, and also when no spot on the whole sphere is.
    /// </summary>
    public static Vector3 Find(Vector3 start, float radius, IReadOnlyList<(Vector3 Direction, float Radius)> standing, float sphereRadius)
    {
        var from = Normalise(start);
        if (sphereRadius <= 0f || IsClear(from, radius, standing, sphereRadius))
        {
            return from;
        }

        var (side, forward) = Tangents(from);
        for (var ring = StepDegrees; ring <= 180f; ring += StepDegrees)
        {
            var (sinRing, cosRing) = MathF.SinCos(ring * MathF.PI / 180f);
            var count = Math.Max(6, (int)MathF.Ceiling(360f * sinRing / StepDegrees));
            for (var i = 0; i < count; i++)
            {
                var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / count);
                var spot = Vector3.Normalize((from * cosRing) + (((side * cos) + (forward * sin)) * sinRing));
                if (IsClear(spot, radius, standing, sphereRadius))
                {
                    return spot;
                }
            }
        }

        return from;
    }

    /// <summary>The footprint at <paramref name="spot"/> keeps the gap to every standing one (arcs on the sphere).</summary>
    public static bool IsClear(Vector3 spot, float radius, IReadOnlyList<(Vector3 Direction, float Radius)> standing, float sphereRadius)
    {
        foreach (var (direction, other) in standing)
        {
            // Closer than the arc of the two radii and the gap: the cosine of the angle between them is larger.
            var apart = (radius + other + Gap) / sphereRadius;
            if (apart >= MathF.PI || Vector3.Dot(spot, Normalise(direction)) > MathF.Cos(apart))
            {
                return false;
            }
        }

        return true;
    }

    private static Vector3 Normalise(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitY;

    // Two unit vectors at right angles to each other and to the direction.
    private static (Vector3 Side, Vector3 Forward) Tangents(Vector3 direction)
    {
        var helper = MathF.Abs(direction.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        var side = Vector3.Normalize(Vector3.Cross(direction, helper));
        return (side, Vector3.Cross(side, direction));
    }
}
