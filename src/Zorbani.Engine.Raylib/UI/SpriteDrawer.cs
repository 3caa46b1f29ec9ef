using System.Numerics;
using Raylib_cs;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>
/// The drawing of each interface sprite, made of shapes: panels and toasts on soft shadows with a light rim,
/// buttons with a darker lip that sinks when pressed and a gloss, gauges with an inset track, a dotted spinner
/// and the icons. Sizes are given in canvas units times <c>unit</c> (pixels per canvas unit).
/// </summary>
internal sealed partial class SpriteDrawer(ShapePainter shapes)
{
    private const int SpinnerDots = 12;

    private static readonly EngineColor Shade = new(0f, 0f, 0f);
    private static readonly EngineColor Light = new(1f, 1f, 1f);

    public void Draw(SpriteLook look, Rectangle r, float radius, float unit, EngineColor color, float alpha, bool pressed, float rotation)
    {
        switch (look.Style)
        {
            case SpriteStyle.Panel:
                Panel(r, radius, unit, color, alpha);
                break;
            case SpriteStyle.Button:
                Button(r, radius, unit, color, alpha, pressed, gloss: 0.2f);
                break;
            case SpriteStyle.ButtonSecondary:
                Button(r, radius, unit, color, alpha, pressed, gloss: 0.1f);
                break;
            case SpriteStyle.Toast:
                Toast(r, radius, unit, color, alpha);
                break;
            case SpriteStyle.Spinner:
                Spinner(r, color, alpha, rotation);
                break;
            case SpriteStyle.Gauge:
                shapes.RoundedRect(r, radius, Colors.ToRay(Colors.Darken(color, 0.2f), alpha), Colors.ToRay(Colors.Lighten(color, 0.06f), alpha));
                shapes.RoundedRect(r, radius, Colors.ToRay(Shade, 0.35f * alpha * color.a), Colors.ToRay(Shade, 0f));
                break;
            case SpriteStyle.GaugeFill:
                shapes.RoundedRect(r, radius, Colors.ToRay(Colors.Lighten(color, 0.25f), alpha), Colors.ToRay(Colors.Darken(color, 0.12f), alpha));
                Gloss(r, radius, 3f * unit, 0.45f, 0.3f * alpha * color.a);
                break;
            case SpriteStyle.GaugeMarker:
                shapes.Shadow(Offset(r, 2f * unit), 6f * unit, Colors.ToRay(Shade, 0.45f * alpha * color.a));
                shapes.RoundedRect(r, radius, Colors.ToRay(color, alpha), Colors.ToRay(Colors.Darken(color, 0.15f), alpha));
                break;
            case SpriteStyle.Icon when look.Icon is { } cell:
                shapes.Cell(cell, Square(r), Colors.ToRay(color, alpha));
                break;
            case SpriteStyle.Plain when look.IsMissing:
                shapes.RoundedRect(r, radius > 0f ? radius : 12f * unit, Colors.ToRay(color, alpha));
                break;
            default:
                shapes.RoundedRect(r, radius, Colors.ToRay(color, alpha));
                break;
        }
    }

    /// <summary>The largest square centred in <paramref name="r"/>: icons keep their shape in any box.</summary>
    public static Rectangle Square(Rectangle r)
    {
        var side = MathF.Min(r.Width, r.Height);
        return new Rectangle(r.X + ((r.Width - side) * 0.5f), r.Y + ((r.Height - side) * 0.5f), side, side);
    }

    private static Rectangle Offset(Rectangle r, float dy) => new(r.X, r.Y + dy, r.Width, r.Height);

    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - (2f * by), r.Height - (2f * by));

    private void Spinner(Rectangle r, EngineColor color, float alpha, float rotation)
    {
        var size = MathF.Min(r.Width, r.Height);
        var dot = size * 0.085f;
        var ring = (size * 0.5f) - dot;
        var centre = new Vector2(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f));
        for (var i = 0; i < SpinnerDots; i++)
        {
            // The head dot leads the turn (clockwise on screen); the tail fades and shrinks behind it.
            var share = (i + 1f) / SpinnerDots;
            var angle = (rotation + (i * 360f / SpinnerDots) - 90f) * MathF.PI / 180f;
            var at = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * ring);
            shapes.Disc(at, dot * (0.55f + (0.45f * share)), Colors.ToRay(color, alpha * share));
        }
    }

    private void Gloss(Rectangle face, float radius, float inset, float share, float strength)
    {
        var gloss = Inset(face, inset);
        gloss.Height *= share;
        shapes.RoundedRect(gloss, MathF.Max(0f, radius - inset), Colors.ToRay(Light, strength), Colors.ToRay(Light, strength * 0.15f));
    }
}
