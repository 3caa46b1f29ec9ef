using System.Numerics;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.UI;

/// <summary>
/// An element's rect in its own local space plus the mapping of that space to an outer space
/// (outer = Origin + Scale · local). Rotations are ignored: UI hit tests and clipping are axis-aligned.
/// </summary>
internal readonly record struct UIFrame(RectF Rect, Vector2 Origin, Vector2 Scale)
{
    /// <summary>The rect mapped to the outer space (screen pixels for a frame from the root canvas).</summary>
    public RectF OuterRect
    {
        get
        {
            var a = Origin + (Scale * Rect.Min);
            var b = Origin + (Scale * Rect.Max);
            var min = Vector2.Min(a, b);
            var max = Vector2.Max(a, b);
            return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>The frame of <paramref name="child"/>, laid out in this frame's rect.</summary>
    public UIFrame Child(RectTransform child)
    {
        var position = RectTransform.LayoutPositionIn(Rect, child);
        var scale = child.LocalScale;
        return new UIFrame(child.RectIn(Rect.Size), Origin + (Scale * position), Scale * new Vector2(scale.X, scale.Y));
    }
}
