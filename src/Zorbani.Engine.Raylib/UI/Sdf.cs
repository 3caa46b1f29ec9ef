/*
 * Distances come back in the units of the points passed in, so Raster.Fill can turn them into edge
 * coverage: 0 gives half, -0.5 at softness 1 gives full. The functions keep no state. A compound
 * shape is made by passing their results through Intersect and Union.
 */
using System.Numerics;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>Signed distances (negative inside) of the shapes the sprite pictures are drawn from.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>
    /// Radius 10 with halfWidth 1 covers distances 9 to 11 from the centre.
    /// </summary>
    public static float Ring(Vector2 p, Vector2 centre, float radius, float halfWidth) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;

    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        // Scaled-circle approximation: exact on the axes, close enough for soft highlights.
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 halfSize, float radius)
    {
        // Measured from the corner arc's centre: halfSize 10, radius 2 and p 10 to the right give
        // q = (2, -8), hence 0.
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A convex or concave polygon (points in order).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        var d = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var e = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, Vector2.Distance(p, a + (e * t)));
            // The uneven comparison counts a shared vertex once and skips horizontal edges, which
            // would divide by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * e.X))
            {
                inside = !inside;
            }
        }

        return inside ? -d : d;
    }

    public static float Intersect(float a, float b) => MathF.Max(a, b);

    public static float Union(float a, float b) => MathF.Min(a, b);
}
