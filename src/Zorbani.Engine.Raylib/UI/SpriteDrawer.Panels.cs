using Raylib_cs;
using EngineColor = Zorbani.Engine.Math.Color;

namespace Zorbani.Engine.Raylib.UI;

internal sealed partial class SpriteDrawer
{
    private void Panel(Rectangle r, float radius, float unit, EngineColor color, float alpha)
    {
        var a = alpha * color.a;
        shapes.Shadow(Offset(r, 10f * unit), 28f * unit, Colors.ToRay(Shade, 0.55f * a));
        shapes.RoundedRect(r, radius, Colors.ToRay(Colors.Lighten(color, 0.24f), alpha), Colors.ToRay(Colors.Lighten(color, 0.06f), alpha));
        var rim = MathF.Max(1.5f, 2.5f * unit);
        var body = Inset(r, rim);
        var inner = MathF.Max(0f, radius - rim);
        shapes.RoundedRect(body, inner, Colors.ToRay(Colors.Lighten(color, 0.07f), alpha), Colors.ToRay(Colors.Darken(color, 0.14f), alpha));
        Gloss(body, inner, 0f, 0.35f, 0.06f * a);
    }

    private void Button(Rectangle r, float radius, float unit, EngineColor color, float alpha, bool pressed, float gloss)
    {
        var a = alpha * color.a;
        var lip = (pressed ? 2.5f : 7f) * unit;
        var sink = (7f * unit) - lip;
        shapes.Shadow(Offset(r, 5f * unit), 12f * unit, Colors.ToRay(Shade, 0.4f * a));
        shapes.RoundedRect(r, radius, Colors.ToRay(Colors.Darken(color, 0.38f), alpha));
        var face = new Rectangle(r.X, r.Y + sink, r.Width, r.Height - (7f * unit));
        shapes.RoundedRect(face, radius, Colors.ToRay(Colors.Lighten(color, gloss), alpha), Colors.ToRay(color, alpha));
        Gloss(face, radius, 3f * unit, 0.48f, gloss * a);
    }

    private void Toast(Rectangle r, float radius, float unit, EngineColor color, float alpha)
    {
        var a = alpha * color.a;
        shapes.Shadow(Offset(r, 6f * unit), 22f * unit, Colors.ToRay(Shade, 0.45f * a));
        shapes.RoundedRect(r, radius, Colors.ToRay(Colors.Lighten(color, 0.18f), alpha));
        var rim = MathF.Max(1f, 1.5f * unit);
        shapes.RoundedRect(Inset(r, rim), MathF.Max(0f, radius - rim), Colors.ToRay(Colors.Lighten(color, 0.05f), alpha), Colors.ToRay(color, alpha));
    }
}
