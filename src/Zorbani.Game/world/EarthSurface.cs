using System.Numerics;
using Zorbani.Engine.Rendering;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.World;

/// <summary>
/// The Earth-like surface painted on the planet: warped fractal continents, seas shaded by depth, climate bands
/// (desert, grass, forest, tundra), rock and snow on high ground, and white ice caps. Alpha carries the height about
/// sea level (0.5 the coast, lower the deeper the sea): the shader draws the coast where it crosses 0.5, as sharp
/// at the closest zoom as far away, and paints the sea by its depth. Under the sea the colour is the shore's sand,
/// so a magnified texel at the coast never blends land with water.
/// </summary>
public static class EarthSurface
{
    private const float SeaLevel = 0.02f;
    private const float FieldScale = 4f;

    private static readonly ValueNoise Continents = new(1337);
    private static readonly ValueNoise Detail = new(4242);

    private static readonly EngineColor Beach = new(0.78f, 0.74f, 0.52f);
    private static readonly EngineColor Desert = new(0.82f, 0.68f, 0.42f);
    private static readonly EngineColor Grass = new(0.33f, 0.6f, 0.25f);
    private static readonly EngineColor Forest = new(0.14f, 0.39f, 0.17f);
    private static readonly EngineColor Tundra = new(0.52f, 0.55f, 0.45f);
    private static readonly EngineColor Rock = new(0.47f, 0.41f, 0.35f);
    private static readonly EngineColor Ice = new(0.94f, 0.97f, 1f);

    /// <summary>The surface colour seen along a direction from the planet's centre (any length but zero).</summary>
    public static EngineColor Sample(Vector3 direction)
    {
        var p = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitY;
        var latitude = MathF.Abs(p.Y);

        var iceEdge = 0.95f + (0.04f * Detail.Fractal(p * 5f, 3));
        if (latitude > iceEdge)
        {
            var shade = 0.94f + (0.06f * Detail.Sample(p * 30f));
            return Scale(Ice, shade) with { a = 1f };
        }

        var warp = new Vector3(
            Detail.Fractal((p * 2.1f) + new Vector3(5.2f, 1.3f, 2.8f), 3),
            Detail.Fractal((p * 2.1f) + new Vector3(1.7f, 9.2f, 3.1f), 3),
            Detail.Fractal((p * 2.1f) + new Vector3(8.3f, 2.8f, 7.1f), 3));
        var height = Continents.Fractal((p * 1.8f) + (warp * 0.7f), 6) - SeaLevel;

        var field = Math.Clamp(0.5f + (height * FieldScale), 0f, 1f);
        var land = Land(p, latitude, MathF.Max(0f, height));
        var grain = 0.9f + (0.2f * Detail.Fractal(p * 40f, 2));
        var frost = SmoothStep(iceEdge - 0.04f, iceEdge, latitude);
        return Mix(Scale(land, grain), Ice, frost * 0.8f) with { a = field };
    }

    private static EngineColor Land(Vector3 p, float latitude, float height)
    {
        var moisture = Detail.Fractal((p * 3.3f) + new Vector3(2f, 7f, 1f), 4);

        // Dry belts sit nearer the equator; wet forests anywhere moisture is high; tundra towards the ice.
        var dry = SmoothStep(0.02f, -0.12f, moisture) * SmoothStep(0.6f, 0.3f, latitude);
        var wet = SmoothStep(0.02f, 0.16f, moisture);
        var colour = Mix(Mix(Grass, Forest, wet), Desert, dry);
        colour = Mix(colour, Tundra, SmoothStep(0.75f, 0.9f, latitude));
        colour = Mix(colour, Rock, SmoothStep(0.2f, 0.32f, height));
        colour = Mix(colour, Ice, SmoothStep(0.38f, 0.44f, height));
        return Mix(Beach, colour, SmoothStep(0f, 0.015f, height));
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static EngineColor Mix(EngineColor a, EngineColor b, float t) =>
        new(a.r + ((b.r - a.r) * t), a.g + ((b.g - a.g) * t), a.b + ((b.b - a.b) * t), a.a + ((b.a - a.a) * t));

    private static EngineColor Scale(EngineColor c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
