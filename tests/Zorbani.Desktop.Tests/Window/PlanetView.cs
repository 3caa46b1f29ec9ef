using System.Numerics;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The main scene's planet as the camera sees it: a sphere of radius 2.5 at the origin, the camera 10 units in
/// front of it looking along +z with a vertical field of view of 50°, on the 720 × 1280 canvas. Used to tell how
/// far the planet turned between two pictures: each lit point of the first is carried round the vertical axis
/// and looked up in the second.
/// </summary>
public static class PlanetView
{
    private const float Radius = 2.5f;
    private const float Distance = 10f;
    private const float CentreX = 360f;
    private const float CentreY = 640f;

    private static readonly float Focal = CentreY / MathF.Tan(25f * MathF.PI / 180f);

    /// <summary>
    /// How many degrees (positive: the facing side moves right on screen) the surface turned from
    /// <paramref name="before"/> to <paramref name="after"/>, by the land and sea pattern; with the share of
    /// points that disagree at that turn and with no turn.
    /// </summary>
    public static (int Degrees, double Mismatch, double StillMismatch) Turn(PngImage before, PngImage after, int maxDegrees)
    {
        var points = SurfacePoints(before);
        var best = (Degrees: 0, Mismatch: double.MaxValue);
        for (var degrees = -maxDegrees; degrees <= maxDegrees; degrees++)
        {
            var mismatch = Mismatch(points, after, degrees);
            if (mismatch < best.Mismatch)
            {
                best = (degrees, mismatch);
            }
        }

        return (best.Degrees, best.Mismatch, Mismatch(points, after, 0));
    }

    private static List<(Vector3 Point, bool Land)> SurfacePoints(PngImage picture)
    {
        var points = new List<(Vector3, bool)>();
        for (var y = 300; y < 980; y += 4)
        {
            for (var x = 40; x < 680; x += 4)
            {
                if (Palette.IsLit(picture[x, y]) && Hit(x, y) is { } point)
                {
                    points.Add((point, Palette.IsLand(picture[x, y])));
                }
            }
        }

        return points;
    }

    // Where the ray through a canvas pixel meets the sphere first (world axes: x right, y up, z away).
    private static Vector3? Hit(int x, int y)
    {
        var direction = new Vector3((x - CentreX) / Focal, -(y - CentreY) / Focal, 1f);
        var a = direction.LengthSquared();
        const float b = -2f * Distance;
        const float c = (Distance * Distance) - (Radius * Radius);
        var discriminant = (b * b) - (4f * a * c);
        if (discriminant <= 0f)
        {
            return null;
        }

        var t = (-b - MathF.Sqrt(discriminant)) / (2f * a);
        return new Vector3(direction.X * t, direction.Y * t, -Distance + t);
    }

    private static double Mismatch(List<(Vector3 Point, bool Land)> points, PngImage after, int degrees)
    {
        var angle = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        int differ = 0, compared = 0;
        foreach (var (p, land) in points)
        {
            var turned = new Vector3((p.X * cos) - (p.Z * sin), p.Y, (p.X * sin) + (p.Z * cos));
            if (turned.Z > -0.5f)
            {
                continue; // too near the rim, where a pixel covers too much ground
            }

            var x = (int)MathF.Round(CentreX + (Focal * turned.X / (turned.Z + Distance)));
            var y = (int)MathF.Round(CentreY - (Focal * turned.Y / (turned.Z + Distance)));
            if (!Palette.IsLit(after[x, y]))
            {
                continue;
            }

            differ += Palette.IsLand(after[x, y]) != land ? 1 : 0;
            compared++;
        }

        return compared == 0 ? 1d : differ / (double)compared;
    }
}
