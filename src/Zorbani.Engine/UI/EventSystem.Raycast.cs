using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.UI;

public sealed partial class EventSystem
{
    private readonly List<Canvas> canvases = [];

    /// <summary>The enabled canvases, bottom first: by sorting order, ties by creation.</summary>
    public IReadOnlyList<Canvas> GetCanvasesInDrawOrder()
    {
        SortCanvases();
        return canvases;
    }

    /// <summary>
    /// The topmost hittable UI element at <paramref name="screenPoint"/>: an active, enabled graphic that is a
    /// raycast target, inside its screen rect and every enclosing scroll viewport, and under no alpha group that
    /// lets touches through. Root canvases are tried top first; inside one, later siblings and children cover
    /// earlier ones and their parent.
    /// </summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        SortCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || canvas.SceneObject.RectTransform is not { } root || root.Parent is RectTransform)
            {
                continue;
            }

            var hit = Visit(root, root.GetFrame(), default, false, null, screenPoint);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    private static SceneObject? Visit(RectTransform node, UIFrame frame, RectF clip, bool clipped, RectTransform? viewport, Vector2 point)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return null;
        }

        var screen = frame.OuterRect;
        var target = false;
        var list = obj.Components;
        for (var i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case AlphaGroup { Enabled: true, BlocksTouches: false }:
                    return null;
                case ScrollView sv when sv.Viewport is null || sv.Viewport == node:
                    (clip, clipped) = (clipped ? clip.Intersect(screen) : screen, true);
                    break;
                case ScrollView sv:
                    viewport = sv.Viewport;
                    break;
                case Graphic { RaycastTarget: true } g when g.Enabled && !g.IsDestroyed:
                    target = true;
                    break;
            }
        }

        if (node == viewport)
        {
            (clip, clipped) = (clipped ? clip.Intersect(screen) : screen, true);
        }

        if (clipped && !clip.Contains(point))
        {
            // Nothing under a viewport is hittable outside it.
            return null;
        }

        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is RectTransform child)
            {
                var hit = Visit(child, frame.Child(child), clip, clipped, viewport, point);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        return target && screen.Contains(point) ? obj : null;
    }

    // Insertion sort: stable, allocation-free, and linear when the order has not changed.
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(canvases[j], c) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.CreationOrder.CompareTo(b.CreationOrder);
}
