using System.Numerics;
using Zorbani.Engine.Raylib.World3D;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The main scene's planet as the camera sees it: a sphere of radius 2.5 at the origin, the camera 10 units in
/// front of it looking along +z with a vertical field of view of 50°, on the 720 × 1280 canvas, lit by the default
/// sun (the scene has no light of its own). Used to tell how far the planet turned between two pictures: each point of the first's ground is carried
/// round the vertical axis and looked up in the second.
/// </summary>
/// <remarks>
/// Only what turns with the planet and shows its ground plainly is compared: not the HUD over it, which stays put;
/// not the night side, the terminator or the rim, whose light is fixed in the view and whose dim ground reads as
/// sea; not clouds, whose white is neither land nor sea.
/// </remarks>
public static class PlanetView
{
    private const float Radius = 2.5f;
    private const float Distance = 10f;
    private const float CentreX = 360f;
    private const float CentreY = 640f;

    // Above this sun height the ground keeps its day colours; nearer the terminator the moonlight turns dim land blue.
    private const float DaySide = 0.1f;

    // A turn is judged only where at least this share (1 in n) of the first picture's points still shows in the
    // second, so a small patch of open sea at the edge of the day side cannot match perfectly by chance.
    private const int MinShare = 20;

    private static readonly float Focal = CentreY / MathF.Tan(25f * MathF.PI / 180f);
    private static readonly Vector3 TowardSun = -SceneLighting.DefaultDirection;

    /// <summary>
    /// How many degrees (positive: the facing side moves right on screen) the surface turned from
    /// <paramref name="before"/> to <paramref name="after"/>, by the land and sea pattern outside the
    /// <paramref name="covered"/> boxes; with the share of points that disagree at that turn and with no turn (1 where
    /// too few points could be compared).
    /// </summary>
    public static (int Degrees, double Mismatch, double StillMismatch) Turn(PngImage before, PngImage after, int maxDegrees, IReadOnlyList<Box> covered)
    {
        var points = SurfacePoints(before, covered);
        var best = (Degrees: 0, Mismatch: double.MaxValue);
        for (var degrees = -maxDegrees; degrees <= maxDegrees; degrees++)
        {
            if (Mismatch(points, after, covered, degrees) is { } mismatch && mismatch < best.Mismatch)
            {
                best = (degrees, mismatch);
            }
        }

        return (best.Degrees, best.Mismatch, Mismatch(points, after, covered, 0) ?? 1d);
    }

    private static List<(Vector3 Point, bool Land)> SurfacePoints(PngImage picture, IReadOnlyList<Box> covered)
    {
        var points = new List<(Vector3, bool)>();
        for (var y = 300; y < 980; y += 4)
        {
            for (var x = 40; x < 680; x += 4)
            {
                if (Hit(x, y) is { } point && Ground(picture, covered, x, y, point) is { } land)
                {
                    points.Add((point, land));
                }
            }
        }

        return points;
    }

    // Land or sea at a canvas pixel showing the given surface point; null where the ground cannot be read plainly.
    private static bool? Ground(PngImage picture, IReadOnlyList<Box> covered, int x, int y, Vector3 point)
    {
        if (point.Z > -1f || Vector3.Dot(point / Radius, TowardSun) < DaySide || Covered(covered, x, y))
        {
            return null; // near the rim, where a pixel covers too much ground; on the night side or near it; under the HUD
        }

        var pixel = picture[x, y];
        return Palette.IsLit(pixel) && !Palette.IsCloud(pixel) ? Palette.IsLand(pixel) : null;
    }

    private static bool Covered(IReadOnlyList<Box> boxes, int x, int y)
    {
        foreach (var box in boxes)
        {
            if (x >= box.X && x < box.Right && y >= box.Y && y < box.Bottom)
            {
                return true;
            }
        }

        return false;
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

    private static double? Mismatch(List<(Vector3 Point, bool Land)> points, PngImage after, IReadOnlyList<Box> covered, int degrees)
    {
        var angle = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        int differ = 0, compared = 0;
        foreach (var (p, land) in points)
        {
            var turned = new Vector3((p.X * cos) - (p.Z * sin), p.Y, (p.X * sin) + (p.Z * cos));
            var x = (int)MathF.Round(CentreX + (Focal * turned.X / (turned.Z + Distance)));
            var y = (int)MathF.Round(CentreY - (Focal * turned.Y / (turned.Z + Distance)));
            if (Ground(after, covered, x, y, turned) is not { } there)
            {
                continue;
            }

            differ += there != land ? 1 : 0;
            compared++;
        }

        return compared > 0 && compared >= points.Count / MinShare ? differ / (double)compared : null;
    }
}
