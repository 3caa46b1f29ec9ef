using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Tasks;
using Zorbani.Engine.UI;

namespace Zorbani.Game.UIKit;

/// <summary>The steps both recycling list containers share.</summary>
internal static class ListContainerKit
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 LeftMiddle = new(0f, 0.5f);

    private const float TopStep = 0.05f;

    /// <summary>The element whose rect is the visible area: the viewport, else the scroll view itself.</summary>
    public static RectTransform? ViewOf(ScrollView? view) => view is null ? null : view.Viewport ?? view.SceneObject.RectTransform;

    /// <summary>Destroys every child of the content and takes it out of the tree at once, so a rebuild starts empty.</summary>
    public static void DestroyChildren(Transform content)
    {
        for (var i = content.ChildCount - 1; i >= 0; i--)
        {
            var child = content.GetChild(i);
            child.SceneObject.Destroy();
            child.SetParent(null, false);
        }
    }

    /// <summary>Empties the content and moves it back to the start (anchored x and y place a UI element).</summary>
    public static void ClearContent(RectTransform content)
    {
        DestroyChildren(content);
        content.LocalPosition = Vector3.Zero;
        content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets both anchors and the pivot to one point.</summary>
    public static void SetAnchors(RectTransform rect, Vector2 point)
    {
        rect.AnchorMin = point;
        rect.AnchorMax = point;
        rect.Pivot = point;
    }

    /// <summary>An active copy of the template under the content, anchored at its top left, of the given size.</summary>
    public static SceneObject CreateCell(GameHost host, SceneObject template, RectTransform content, Vector2 size)
    {
        var copy = host.Clone(template, content);
        copy.SetActive(true);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector3.Zero;
        if (copy.RectTransform is { } rect)
        {
            SetAnchors(rect, TopLeft);
            rect.AnchoredPosition = Vector2.Zero;
            rect.SizeDelta = size;
        }

        return copy;
    }

    /// <summary>Clamps a scroll offset to 0…max; content no longer than the view has only the offset 0.</summary>
    public static float ClampOffset(float value, float max) => Math.Clamp(value, 0f, MathF.Max(0f, max));

    /// <summary>Moves the view up a twentieth of its normalised range per frame until it shows its top.</summary>
    public static IEnumerator<Wait> ScrollToTop(ScrollView view)
    {
        var p = view.VerticalNormalizedPosition;
        while (p < 1f)
        {
            p = MathF.Min(p + TopStep, 1f);
            view.VerticalNormalizedPosition = p;
            yield return Wait.NextUpdate;
        }
    }
}
