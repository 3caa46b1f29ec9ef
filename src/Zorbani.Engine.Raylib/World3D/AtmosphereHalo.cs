using System.Numerics;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The glow round a planet: a camera-facing square behind the sphere whose radial profile peaks at the sphere's
/// outline and fades out into space. The sphere, drawn afterwards, covers the inside.
/// </summary>
public static class AtmosphereHalo
{
    /// <summary>Half the square's side over the sphere's apparent radius.</summary>
    public const float Reach = 1.22f;

    /// <summary>Where the outline sits in the square's radius (0 centre, 1 edge).</summary>
    public const float Limb = 1f / Reach;

    /// <summary>Glow strength at a distance from the centre, in units of the square's half side.</summary>
    public static float Profile(float t)
    {
        if (!(t >= 0f) || t >= 1f)
        {
            return 0f;
        }

        if (t < Limb)
        {
            var inner = Math.Clamp((t - (Limb - 0.12f)) / 0.12f, 0f, 1f);
            return inner * inner;
        }

        var outer = 1f - ((t - Limb) / (1f - Limb));
        return outer * outer * outer;
    }

    /// <summary>
    /// The radius a sphere appears to have on a camera-facing plane through its centre: a near sphere shows a
    /// little more than its radius, since the sight lines touch it ahead of the centre.
    /// </summary>
    public static float ApparentRadius(float radius, float distance)
    {
        var share = distance > 0f ? radius / distance : 1f;
        return share < 0.999f ? radius / MathF.Sqrt(1f - (share * share)) : radius;
    }

    /// <summary>A square alpha map of the profile (white, alpha = strength), for the GPU.</summary>
    public static byte[] Bake(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = new Vector2(((x + 0.5f) / size * 2f) - 1f, ((y + 0.5f) / size * 2f) - 1f).Length();
                var at = ((y * size) + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = (byte)MathF.Round(Profile(d) * 255f);
            }
        }

        return pixels;
    }
}
