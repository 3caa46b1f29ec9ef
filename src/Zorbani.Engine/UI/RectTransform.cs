using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.UI;

/// <summary>
/// The rectangular layout element of a UI object (y up): anchors, pivot, anchored position, size delta.
/// The UI places elements by <see cref="AnchoredPosition"/> in the parent's rect; the x and y of
/// <see cref="Transform.LocalPosition"/> are not used for UI objects (z and the local scale are).
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the anchors' span: the size itself when both anchors coincide.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>This element's rect in its own local space: the pivot sits at (0, 0).</summary>
    public RectF Rect => GetFrame().Rect;

    /// <summary>
    /// Where the pivot sits in the parent's local space: parent rect min + lerp(anchorMin, anchorMax, pivot) ·
    /// parent size + anchored position.
    /// </summary>
    public Vector2 LayoutPosition => Parent is RectTransform p ? LayoutPositionIn(p.Rect, this) : AnchoredPosition;

    /// <summary>The root canvas of this element, or null when it is not under one.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            var t = this;
            while (t.Parent is RectTransform p)
            {
                t = p;
            }

            return t.SceneObject.GetComponent<Canvas>();
        }
    }

    /// <summary>The element's rect on screen in pixels from the bottom-left corner.</summary>
    public RectF GetScreenRect() => GetFrame().OuterRect;

    /// <summary>Screen pixels per unit of this element's local space (its own scale included).</summary>
    public Vector2 GetScreenScale() => GetFrame().Scale;

    public bool ContainsScreenPoint(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    internal static Vector2 LayoutPositionIn(RectF parentRect, RectTransform child)
    {
        var reference = Vector2.Lerp(child.AnchorMin, child.AnchorMax, child.Pivot);
        return parentRect.Min + (reference * parentRect.Size) + child.AnchoredPosition;
    }

    internal RectF RectIn(Vector2 parentSize)
    {
        var size = ((AnchorMax - AnchorMin) * parentSize) + SizeDelta;
        return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>This element's frame mapped to the screen through its parents up to the root canvas.</summary>
    internal UIFrame GetFrame() => Parent is RectTransform p ? p.GetFrame().Child(this) : RootFrame();

    /// <summary>This element's frame mapped into <paramref name="ancestor"/>'s local space.</summary>
    internal UIFrame FrameIn(RectTransform ancestor)
    {
        if (this == ancestor)
        {
            return new UIFrame(Rect, Vector2.Zero, Vector2.One);
        }

        if (Parent is RectTransform p && IsChildOf(ancestor))
        {
            return p.FrameIn(ancestor).Child(this);
        }

        // Not an ancestor: go through the screen and back.
        var mine = GetFrame();
        var theirs = ancestor.GetFrame();
        var scale = new Vector2(SafeDiv(mine.Scale.X, theirs.Scale.X), SafeDiv(mine.Scale.Y, theirs.Scale.Y));
        var origin = mine.Origin - theirs.Origin;
        return new UIFrame(mine.Rect, new Vector2(SafeDiv(origin.X, theirs.Scale.X), SafeDiv(origin.Y, theirs.Scale.Y)), scale);
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / b;

    private UIFrame RootFrame()
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        if (canvas is null)
        {
            // Outside a canvas: laid out as if in an empty parent at the screen origin.
            var scale = LocalScale;
            return new UIFrame(RectIn(Vector2.Zero), AnchoredPosition, new Vector2(scale.X, scale.Y));
        }

        // A root canvas covers the screen; its pivot is the matching point of the screen.
        var size = canvas.Size;
        var rect = new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var factor = canvas.ScaleFactor;
        return new UIFrame(rect, Pivot * canvas.ScreenSize, new Vector2(factor, factor));
    }
}
