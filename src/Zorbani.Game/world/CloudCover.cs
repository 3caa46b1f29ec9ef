using System.Numerics;
using Zorbani.Engine.Rendering;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.World;

/// <summary>
/// The cloud layer over the Earth as a coverage map (red 0 clear, 1 overcast): warped fractal noise, thickest in
/// the storm belts of the middle latitudes and along the equator, thin over the dry belts between. The surface
/// shader slides it slowly along the longitudes, so the clouds drift over the ground.
/// </summary>
public static class CloudCover
{
    public const int Width = 1024;
    public const int Height = 512;

    private static readonly ValueNoise Billows = new(777);
    private static readonly ValueNoise Warp = new(9091);

    public static EngineColor Sample(Vector3 direction)
    {
        var p = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitY;
        var latitude = MathF.Abs(p.Y);
        var swirl = new Vector3(Warp.Fractal(p * 2.5f, 3), Warp.Fractal((p * 2.5f) + new Vector3(4.1f, 2.2f, 7.3f), 3), 0f);
        var stretched = new Vector3(p.X * 3.2f, p.Y * 6.5f, p.Z * 3.2f) + (swirl * 1.2f);
        var billow = Billows.Fractal(stretched, 5);
        var belts = (0.1f * Band(latitude, 0f, 0.12f)) + (0.14f * Band(latitude, 0.8f, 0.15f)) - (0.16f * Band(latitude, 0.45f, 0.12f));
        var cover = SmoothStep(0.02f, 0.4f, billow + belts - 0.06f);
        return new EngineColor(cover, cover, cover, 1f);
    }

    // 1 at the centre latitude (as |y|), falling off over the width.
    private static float Band(float latitude, float centre, float width)
    {
        var d = (latitude - centre) / width;
        return MathF.Exp(-d * d);
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
