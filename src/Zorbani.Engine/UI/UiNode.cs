using System.Numerics;
using Zorbani.Engine.Core;

namespace Zorbani.Engine.UI;

/// <summary>The two ways layout code makes a UI node: anchored at one point of its parent, or filling it.</summary>
public static class UiNode
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A node of <paramref name="size"/> anchored at <paramref name="anchor"/> (the centre by default).</summary>
    public static SceneObject Anchored(string name, SceneObject? parent, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var obj = new SceneObject(name, ui: true);
        var rect = obj.RectTransform!;
        rect.AnchorMin = anchor ?? Centre;
        rect.AnchorMax = anchor ?? Centre;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        parent?.AddChild(obj);
        return obj;
    }

    /// <summary>A node that fills its parent.</summary>
    public static SceneObject Stretched(string name, SceneObject? parent)
    {
        var obj = new SceneObject(name, ui: true);
        var rect = obj.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        parent?.AddChild(obj);
        return obj;
    }
}
