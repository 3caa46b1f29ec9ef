/*
 * Builds the emblem from signed distance shapes filled into one raster, back to front: drop
 * shadow, dark rim, face, gloss, light ring, glyph shadow, glyph. The order matters, since later
 * fills lie over earlier ones. Every length is a fraction of the side, so the design scales with
 * the size. Glyph shapes combine by union, and intersecting with a negated distance cuts a hole; a
 * glyph value without its own case draws the moon.
 */
using System.Numerics;
using Zorbani.Engine.Raylib.UI;

namespace Zorbani.Engine.Raylib.Pictures;

/// <summary>
/// A round emblem drawn in code: a glossy disc of one colour on a soft shadow, with a white glyph on it. Pure
/// pixels (straight-alpha RGBA rows top-down), so it is made and checked without a window.
/// </summary>
public static class EmblemPainter
{
    private static readonly Vector4 White = Vector4.One;

    /// <summary>A <paramref name="size"/>-pixel square emblem in the colour 0xRRGGBB.</summary>
    public static byte[] Paint(EmblemGlyph glyph, uint rgb, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var raster = new Raster(size, size);
        var s = (float)size;
        var c = new Vector2(s * 0.5f);
        var colour = Rgb(rgb);
        // Edge softness in pixels grows with the size but stays at least 1: 512 gives 4, while 64
        // would give 0.5 and is raised to 1.
        var soft = MathF.Max(1f, s / 128f);

        raster.Fill(0, 0, size, p => Sdf.Circle(p, c + new Vector2(0f, s * 0.025f), s * 0.44f), new Vector4(0f, 0f, 0f, 0.35f), s * 0.05f);
        // The face drawn next is smaller (0.405 against 0.44), so this darker disc stays visible
        // as a rim, about 4.5 pixels wide at size 128.
        raster.Fill(0, 0, size, p => Sdf.Circle(p, c, s * 0.44f), Shade(colour, 0.72f), soft);
        raster.Fill(0, 0, size, p => Sdf.Circle(p, c, s * 0.405f), colour, soft);
        // Clipping the ellipse to a circle just inside the face keeps the highlight off the rim.
        raster.Fill(0, 0, size, p => Sdf.Intersect(Sdf.Ellipse(p, c - new Vector2(0f, s * 0.17f), new Vector2(s * 0.3f, s * 0.19f)), Sdf.Circle(p, c, s * 0.4f)),
            new Vector4(1f, 1f, 1f, 0.2f), soft * 2f);
        raster.Fill(0, 0, size, p => Sdf.Ring(p, c, s * 0.42f, s * 0.012f), new Vector4(1f, 1f, 1f, 0.35f), soft);

        var shadow = new Vector2(0f, s * 0.018f);
        // Dividing by the side takes the pixel into the glyph's 0…1 units, and multiplying turns
        // the distance back into pixels, the unit of the softness. Subtracting the offset from the
        // point moves the shape down.
        raster.Fill(0, 0, size, p => Glyph(glyph, (p - shadow) / s) * s, new Vector4(0f, 0f, 0f, 0.28f), soft * 2f);
        raster.Fill(0, 0, size, p => Glyph(glyph, p / s) * s, White, soft);
        return raster.ToBytes();
    }

    // Signed distance of the glyph in units of the emblem's side (0…1 across, y down).
    private static float Glyph(EmblemGlyph glyph, Vector2 p) => glyph switch
    {
        EmblemGlyph.FastForward => Sdf.Union(
            Sdf.Polygon(p, [new(0.29f, 0.33f), new(0.52f, 0.5f), new(0.29f, 0.67f)]),
            Sdf.Polygon(p, [new(0.49f, 0.33f), new(0.72f, 0.5f), new(0.49f, 0.67f)])),
        EmblemGlyph.CoinArrow => Sdf.Union(
            Sdf.Intersect(Sdf.Circle(p, new Vector2(0.43f, 0.55f), 0.17f), -Sdf.Ring(p, new Vector2(0.43f, 0.55f), 0.115f, 0.018f)),
            Sdf.Union(
                Sdf.RoundedBox(p, new Vector2(0.7f, 0.52f), new Vector2(0.032f, 0.11f), 0.015f),
                Sdf.Polygon(p, [new(0.7f, 0.27f), new(0.79f, 0.41f), new(0.61f, 0.41f)]))),
        EmblemGlyph.Gem => Sdf.Intersect(
            Sdf.Polygon(p, [new(0.33f, 0.42f), new(0.42f, 0.3f), new(0.58f, 0.3f), new(0.67f, 0.42f), new(0.5f, 0.71f)]),
            -Sdf.RoundedBox(p, new Vector2(0.5f, 0.42f), new Vector2(0.2f, 0.008f), 0f)),
        EmblemGlyph.Flask => Sdf.Union(
            Sdf.Union(
                Sdf.RoundedBox(p, new Vector2(0.5f, 0.34f), new Vector2(0.055f, 0.08f), 0f),
                Sdf.RoundedBox(p, new Vector2(0.5f, 0.265f), new Vector2(0.095f, 0.025f), 0.015f)),
            Sdf.Polygon(p, [new(0.445f, 0.4f), new(0.555f, 0.4f), new(0.7f, 0.69f), new(0.3f, 0.69f)])),
        _ => Sdf.Union(
            Sdf.Intersect(Sdf.Circle(p, new Vector2(0.47f, 0.52f), 0.2f), -Sdf.Circle(p, new Vector2(0.56f, 0.45f), 0.17f)),
            Sdf.Circle(p, new Vector2(0.66f, 0.35f), 0.032f)),
    };

    /// <summary>
    /// Splits the packed bytes into 0…1 channels, always opaque: 0xFF8000 gives about (1, 0.502, 0,
    /// 1).
    /// </summary>
    private static Vector4 Rgb(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    /// <summary>
    /// Alpha is left unscaled, so a darkened colour stays as opaque as it was.
    /// </summary>
    private static Vector4 Shade(Vector4 colour, float by) => new(colour.X * by, colour.Y * by, colour.Z * by, colour.W);
}
