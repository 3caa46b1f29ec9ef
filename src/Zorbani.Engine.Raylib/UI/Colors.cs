using EngineColor = Zorbani.Engine.Numerics.Color;
using RayColor = Raylib_cs.Color;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>Engine colours (float channels) as raylib colours, and the small colour arithmetic the drawings use.</summary>
internal static class Colors
{
    public static RayColor ToRay(EngineColor c, float alpha = 1f) => new(
        ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a * alpha));

    /// <summary>Towards white by <paramref name="amount"/> (0…1), alpha kept.</summary>
    public static EngineColor Lighten(EngineColor c, float amount) =>
        new(c.r + ((1f - c.r) * amount), c.g + ((1f - c.g) * amount), c.b + ((1f - c.b) * amount), c.a);

    /// <summary>Towards black by <paramref name="amount"/> (0…1), alpha kept.</summary>
    public static EngineColor Darken(EngineColor c, float amount) =>
        new(c.r * (1f - amount), c.g * (1f - amount), c.b * (1f - amount), c.a);

    public static RayColor Lerp(RayColor a, RayColor b, float t) => new(
        (byte)(a.R + ((b.R - a.R) * t)), (byte)(a.G + ((b.G - a.G) * t)), (byte)(a.B + ((b.B - a.B) * t)), (byte)(a.A + ((b.A - a.A) * t)));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
