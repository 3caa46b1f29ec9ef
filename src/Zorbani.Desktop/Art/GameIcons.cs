/*
 * Paints four icons from signed distance shapes, which are negative inside, in canvas coordinates
 * with y pointing down. Each painter takes a canvas and layers fills from back to front: shadow,
 * dark base, lighter parts, highlight. Order therefore matters, as a later fill covers an earlier
 * one. Star and Facet supply the polygons, Rgb the colours.
 */
using System.Numerics;
using Zorbani.Engine.Raylib.UI;

namespace Zorbani.Desktop.Art;

/// <summary>
/// The counters' icons, painted into the sprite atlas from shapes: a gold coin with a star, a cut jewel, a crate of
/// goods and a person, each on a soft drop shadow with a highlight.
/// </summary>
internal static class GameIcons
{
    private static readonly Vector4 DropShadow = new(0f, 0f, 0f, 0.35f);

    public static void Coin(IconCanvas r)
    {
        var c = new Vector2(64f, 60f);
        r.Fill(p => Sdf.Circle(p, c + new Vector2(0f, 8f), 50f), DropShadow, softness: 6f);
        // The rim reaches down to y = 60 + 3 + 51 = 114 and the face painted next only to 109, so
        // a dark edge stays visible below; at the top the face (y = 11) covers the rim (y = 12).
        r.Fill(p => Sdf.Circle(p, c + new Vector2(0f, 3f), 51f), Rgb(0xB4720E));
        r.Fill(p => Sdf.Circle(p, c, 49f), Rgb(0xF7C948));
        r.Fill(p => Sdf.Circle(p, c, 35f), Rgb(0xEDB233));
        r.Fill(p => Sdf.Ring(p, c, 36f, 2.5f), Rgb(0xC98A16));
        var star = Star(c, 21f, 9f);
        // A darker copy 2.5 units lower goes under the star and shows as its thickness.
        var raised = Array.ConvertAll(star, v => v + new Vector2(0f, 2.5f));
        r.Fill(p => Sdf.Polygon(p, raised), Rgb(0xC98A16));
        r.Fill(p => Sdf.Polygon(p, star), Rgb(0xFFE08A));
        r.Fill(p => Sdf.Ellipse(p, new Vector2(46f, 36f), new Vector2(20f, 11f)), Rgb(0xFFFFFF, 0.45f), softness: 5f);
    }

    public static void Jewel(IconCanvas r)
    {
        // The facets below reuse these corners, so moving one means moving it in each facet that
        // touches it, or gaps show the base colour.
        Vector2[] outline = [new(38f, 26f), new(90f, 26f), new(114f, 50f), new(64f, 116f), new(14f, 50f)];
        var shadow = Array.ConvertAll(outline, v => v + new Vector2(0f, 7f));
        r.Fill(p => Sdf.Polygon(p, shadow), DropShadow, softness: 5f);

        // The whole outline first, so the seams between facets do not show the background.
        Facet(r, outline, Rgb(0x3FA8E0));
        Facet(r, [new(38f, 26f), new(56f, 26f), new(44f, 50f), new(14f, 50f)], Rgb(0x7FE0FA));
        Facet(r, [new(56f, 26f), new(72f, 26f), new(84f, 50f), new(44f, 50f)], Rgb(0xC4F6FF));
        Facet(r, [new(72f, 26f), new(90f, 26f), new(114f, 50f), new(84f, 50f)], Rgb(0x46BDEB));
        Facet(r, [new(14f, 50f), new(44f, 50f), new(64f, 116f)], Rgb(0x2F98D8));
        Facet(r, [new(44f, 50f), new(84f, 50f), new(64f, 116f)], Rgb(0x4CB3EC));
        Facet(r, [new(84f, 50f), new(114f, 50f), new(64f, 116f)], Rgb(0x1F6DB4));
        r.Fill(p => Sdf.Circle(p, new Vector2(44f, 36f), 4.5f), Rgb(0xFFFFFF, 0.9f), softness: 2f);
    }

    public static void Resource(IconCanvas r)
    {
        Vector2[] outline = [new(64f, 16f), new(110f, 39f), new(110f, 91f), new(64f, 114f), new(18f, 91f), new(18f, 39f)];
        var shadow = Array.ConvertAll(outline, v => v + new Vector2(0f, 7f));
        r.Fill(p => Sdf.Polygon(p, shadow), DropShadow, softness: 5f);
        Facet(r, outline, Rgb(0xC77A32));
        // The top, left and right faces meet at (64, 62), which makes the hexagon read as a box
        // seen from a corner.
        Facet(r, [new(64f, 16f), new(110f, 39f), new(64f, 62f), new(18f, 39f)], Rgb(0xF8C36A));
        Facet(r, [new(18f, 39f), new(64f, 62f), new(64f, 114f), new(18f, 91f)], Rgb(0xDB8A3A));
        Facet(r, [new(64f, 62f), new(110f, 39f), new(110f, 91f), new(64f, 114f)], Rgb(0xAE5F26));

        // Plank bands across both sides read it as a crate of goods.
        Facet(r, [new(18f, 60f), new(64f, 83f), new(64f, 91f), new(18f, 68f)], Rgb(0xB86E2C));
        // Both bands span y = 83 to 91 at x = 64, so they join at the front edge, and they fall 23
        // units over 46 like the box's own edges.
        Facet(r, [new(64f, 83f), new(110f, 60f), new(110f, 68f), new(64f, 91f)], Rgb(0x8E4A1C));
        Facet(r, [new(64f, 22f), new(100f, 39f), new(64f, 56f), new(28f, 39f)], Rgb(0xFFD88F));
    }

    public static void Population(IconCanvas r)
    {
        var head = new Vector2(64f, 40f);
        var body = new Vector2(64f, 112f);
        var radii = new Vector2(42f, 42f);
        // The last term is negative above y = 112 + shift.Y, so the intersection keeps the upper
        // half of the ellipse as shoulders. Its 112 has to match body.Y for the cut to run through
        // the ellipse's centre.
        float Person(Vector2 p, Vector2 shift) => Sdf.Union(
            Sdf.Circle(p, head + shift, 23f),
            Sdf.Intersect(Sdf.Ellipse(p, body + shift, radii), p.Y - 112f - shift.Y));
        r.Fill(p => Person(p, new Vector2(0f, 7f)), DropShadow, softness: 5f);
        r.Fill(p => Person(p, Vector2.Zero), Rgb(0x3FA86C));
        // Adding 3 to the distance shrinks the shape by 3 units and the shift lifts it by 3. The
        // head's top stays at y = 17, while the flat base rises from 112 to 106 and leaves a dark
        // band below.
        r.Fill(p => Person(p, new Vector2(0f, -3f)) + 3f, Rgb(0x63D68F));
        r.Fill(p => Sdf.Ellipse(p, new Vector2(56f, 30f), new Vector2(10f, 6f)), Rgb(0xFFFFFF, 0.45f), softness: 4f);
    }

    /// <summary>A five-pointed star, point up.</summary>
    private static Vector2[] Star(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Steps are 36 degrees, starting at -90, which is up when y points down. For the coin,
            // point 0 is (64, 60 - 21) = (64, 39); odd points take the inner radius and form the
            // notches.
            var angle = (i * MathF.PI / 5f) - (MathF.PI / 2f);
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return points;
    }

    private static void Facet(IconCanvas r, Vector2[] points, Vector4 color) => r.Fill(p => Sdf.Polygon(p, points), color);

    /// <summary>
    /// Each byte is scaled to 0…1: 0xF7C948 gives about (0.97, 0.79, 0.28). Bits above the lowest
    /// 24 are masked away, so opacity comes only from alpha.
    /// </summary>
    private static Vector4 Rgb(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
