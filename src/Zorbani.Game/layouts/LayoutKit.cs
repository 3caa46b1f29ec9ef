using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;

namespace Zorbani.Game.Layouts;

/// <summary>Small helpers for writing layout builders: UI nodes placed by anchors, size and position.</summary>
public static class LayoutKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A UI node anchored at one point of its parent.</summary>
    public static SceneObject Node(string name, SceneObject? parent, Vector2 size, Vector2 position = default, Vector2? anchor = null) =>
        UiNode.Anchored(name, parent, size, position, anchor);

    /// <summary>A UI node that fills its parent.</summary>
    public static SceneObject Stretch(string name, SceneObject? parent) => UiNode.Stretched(name, parent);

    /// <summary>The root of a popup: its own full-screen canvas above the screens.</summary>
    public static SceneObject PopupRoot(string name)
    {
        var root = Stretch(name, null);
        root.AddComponent(new Canvas { SortingOrder = Theme.PopupSortingOrder });
        return root;
    }

    public static TextLabel Label(string name, SceneObject parent, Vector2 size, Vector2 position, float fontSize, Zorbani.Engine.Math.Color color)
    {
        var obj = Node(name, parent, size, position);
        return obj.AddComponent(new TextLabel { FontSize = fontSize, Color = color });
    }
}
