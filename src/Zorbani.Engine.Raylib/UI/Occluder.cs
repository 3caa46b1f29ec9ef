using Raylib_cs;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>
/// Which interface images hide the world under them: an opaque panel or plain rectangle, drawn whole, unturned
/// and at full alpha covers every pixel inside its rounded corners, so the world need not be shaded there.
/// </summary>
internal static class Occluder
{
    // The antialiased rim of a shape is partly see-through; two pixels keep clear of it.
    private const float EdgeMargin = 2f;

    // Where a rounded corner's arc crosses the diagonal, as a share of its radius (1 - 1/sqrt 2).
    private const float CornerInset = 0.2929f;

    // Smaller ones save too little to be worth a pass of their own.
    private const float MinSide = 32f;

    /// <summary>
    /// The whole window pixels inside <paramref name="rect"/> (drawn within <paramref name="clip"/>) that the image
    /// covers opaquely, or null when it is not an occluder.
    /// </summary>
    public static Rectangle? Of(SpriteLook look, Rectangle rect, float radius, EngineColor color, float alpha, bool whole, float turn, Rectangle clip)
    {
        if (look.Style is not (SpriteStyle.Panel or SpriteStyle.Plain) || look.IsMissing || look.Icon is not null ||
            !(color.a >= 1f) || !(alpha >= 1f) || !whole || turn != 0f || !float.IsFinite(radius))
        {
            return null;
        }

        var inset = (MathF.Max(0f, radius) * CornerInset) + EdgeMargin;
        var x0 = MathF.Ceiling(MathF.Max(rect.X + inset, clip.X));
        var y0 = MathF.Ceiling(MathF.Max(rect.Y + inset, clip.Y));
        var x1 = MathF.Floor(MathF.Min(rect.X + rect.Width - inset, clip.X + clip.Width));
        var y1 = MathF.Floor(MathF.Min(rect.Y + rect.Height - inset, clip.Y + clip.Height));
        if (!(x1 - x0 >= MinSide) || !(y1 - y0 >= MinSide))
        {
            return null;
        }

        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Drops the rectangles that lie inside another one (cards on a covered panel need no pass of their own).</summary>
    public static void DropContained(List<Rectangle> rects)
    {
        for (var i = rects.Count - 1; i >= 0; i--)
        {
            for (var j = 0; j < rects.Count; j++)
            {
                // Of two equal ones the first stays.
                if (j != i && Contains(rects[j], rects[i]) && (j < i || !Contains(rects[i], rects[j])))
                {
                    rects.RemoveAt(i);
                    break;
                }
            }
        }
    }

    private static bool Contains(Rectangle outer, Rectangle inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y &&
        inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;
}
