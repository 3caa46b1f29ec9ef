using System.Numerics;
using Zorbani.Engine.Raylib.UI;

namespace Zorbani.Desktop.Art;

/// <summary>
/// An emblem drawn in code, cut like the buildings: an octagonal badge of one colour with a chamfered rim, a light
/// facet where the sun catches it and a soft shadow under it, with a white glyph on it. Pure pixels (straight-alpha
/// RGBA rows top-down), so it is made and checked without a window.
/// </summary>
internal static class EmblemPainter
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
        var soft = MathF.Max(1f, s / 128f);

        raster.Fill(0, 0, size, p => Octagon(p, c + new Vector2(0f, s * 0.03f), s * 0.44f), new Vector4(0f, 0f, 0f, 0.35f), s * 0.05f);
        raster.Fill(0, 0, size, p => Octagon(p, c, s * 0.44f), Shade(colour, 0.62f), soft);
        raster.Fill(0, 0, size, p => Sdf.Intersect(Octagon(p, c, s * 0.44f), p.Y - (c.Y - (s * 0.02f))), Shade(colour, 0.85f), soft);
        raster.Fill(0, 0, size, p => Octagon(p, c, s * 0.39f), colour, soft);
        raster.Fill(0, 0, size, p => Sdf.Intersect(Sdf.Ellipse(p, c - new Vector2(s * 0.06f, s * 0.2f), new Vector2(s * 0.3f, s * 0.16f)), Octagon(p, c, s * 0.38f)),
            new Vector4(1f, 1f, 1f, 0.22f), soft * 2f);
        raster.Fill(0, 0, size, p => MathF.Abs(Octagon(p, c, s * 0.415f)) - (s * 0.01f), new Vector4(1f, 1f, 1f, 0.3f), soft);

        var shadow = new Vector2(0f, s * 0.018f);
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

    // A regular octagon with flat sides at the top, bottom, left and right, reaching radius to each side.
    private static float Octagon(Vector2 p, Vector2 centre, float radius)
    {
        var d = Vector2.Abs(p - centre);
        var diagonal = (d.X + d.Y) * MathF.Sqrt(0.5f);
        return MathF.Max(MathF.Max(d.X, d.Y), diagonal) - radius;
    }

    private static Vector4 Rgb(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    private static Vector4 Shade(Vector4 colour, float by) => new(colour.X * by, colour.Y * by, colour.Z * by, colour.W);
}
