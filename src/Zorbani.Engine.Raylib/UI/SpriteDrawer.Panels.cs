using Raylib_cs;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.UI;

internal sealed partial class SpriteDrawer
{
    // A caster at least this opaque hides the middle of its shadow.
    private const float Opaque = 0.95f;

    private void Panel(Rectangle r, float radius, float unit, EngineColor color, float alpha)
    {
        // The black and white layers carry none of the colour's own opacity, so they take this
        // product: colour alpha 0.5 drawn at 0.8 gives 0.4, below Opaque, so the shadow keeps its
        // centre.
        var a = alpha * color.a;
        shapes.Shadow(Offset(r, 10f * unit), 28f * unit, Colors.ToRay(Shade, 0.55f * a), hidden: a >= Opaque);
        shapes.RoundedRect(r, radius, Colors.ToRay(Colors.Lighten(color, 0.08f), alpha), Colors.ToRay(Colors.Darken(color, 0.14f), alpha));
        shapes.Outline(r, radius, Colors.ToRay(Colors.Lighten(color, 0.22f), alpha));
        Gloss(r, radius, 2f * unit, 0.35f, 0.06f * a);
    }

    private void Button(Rectangle r, float radius, float unit, EngineColor color, float alpha, bool pressed, float gloss)
    {
        var a = alpha * color.a;
        var depth = 7f * unit;
        var lip = pressed ? 2.5f * unit : depth;
        shapes.Shadow(Offset(r, 5f * unit), 12f * unit, Colors.ToRay(Shade, 0.4f * a), hidden: a >= Opaque);
        var face = new Rectangle(r.X, r.Y + depth - lip, r.Width, r.Height - depth);
        var faceTop = Colors.ToRay(Colors.Lighten(color, gloss), alpha);
        var lipColor = Colors.ToRay(Colors.Darken(color, 0.38f), alpha);
        if (a >= Opaque)
        {
            // The lip shows only below the face: its lower part is all that needs drawing.
            var lipHeight = MathF.Min(r.Height, (2f * radius) + depth);
            shapes.RoundedRect(new Rectangle(r.X, r.Y + r.Height - lipHeight, r.Width, lipHeight), radius, lipColor);
            shapes.RoundedRect(face, radius, faceTop, Colors.ToRay(color, alpha));
        }
        else
        {
            // See through (fading out, disabled), a lip under the face would show through it as a second edge: face
            // and lip are one shape instead, split where the face ends.
            var whole = new Rectangle(r.X, face.Y, r.Width, r.Y + r.Height - face.Y);
            var faceBottom = face.Y + face.Height;
            shapes.RoundedRectRows(whole, radius, whole.Y, faceBottom, faceTop, Colors.ToRay(color, alpha));
            shapes.RoundedRectRows(whole, radius, faceBottom, whole.Y + whole.Height, lipColor, lipColor);
        }

        Gloss(face, radius, 3f * unit, 0.48f, gloss * a);
    }

    private void Toast(Rectangle r, float radius, float unit, EngineColor color, float alpha)
    {
        var a = alpha * color.a;
        shapes.Shadow(Offset(r, 6f * unit), 22f * unit, Colors.ToRay(Shade, 0.45f * a), hidden: a >= Opaque);
        shapes.RoundedRect(r, radius, Colors.ToRay(Colors.Lighten(color, 0.05f), alpha), Colors.ToRay(color, alpha));
        shapes.Outline(r, radius, Colors.ToRay(Colors.Lighten(color, 0.16f), alpha));
    }
}
