/*
 * Holds the demo's shared colours and the helpers that create its UI nodes. Node and Stretch pass
 * through to UiNode, and the other helpers build on them by adding components. A node joins the
 * tree through its parent argument; a canvas root has none and is returned for the caller to
 * instantiate.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Raylib.Demo;

/// <summary>Builders for the demo's UI nodes, in the layout assets' manner (anchored, sized, positioned).</summary>
internal static class Kit
{
    public static readonly Color PanelFill = new(0.12f, 0.16f, 0.27f, 0.97f);
    public static readonly Color TitleText = new(1f, 0.86f, 0.45f);
    public static readonly Color BodyText = new(0.93f, 0.95f, 1f);
    public static readonly Color PrimaryButton = new(0.25f, 0.62f, 0.98f);
    public static readonly Color SecondaryButton = new(0.38f, 0.42f, 0.52f);

    public static SceneObject Node(string name, SceneObject? parent, Vector2 size, Vector2 position = default, Vector2? anchor = null) =>
        UiNode.Anchored(name, parent, size, position, anchor);

    public static SceneObject Stretch(string name, SceneObject? parent) => UiNode.Stretched(name, parent);

    public static SceneObject CanvasRoot(string name, int order)
    {
        var root = Stretch(name, null);
        root.AddComponent(new Canvas { SortingOrder = order });
        return root;
    }

    /// <summary>
    /// Returns the text component, not the node, so callers can go on to set Bold or reach the node
    /// through SceneObject.
    /// </summary>
    public static TextLabel Label(SceneObject parent, string text, Vector2 size, Vector2 position, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var obj = Node("Label", parent, size, position);
        return obj.AddComponent(new TextLabel { Text = text, FontSize = fontSize, Color = color, Alignment = alignment });
    }

    public static SceneObject Button(SceneObject parent, string name, string text, Vector2 size, Vector2 position, string sprite, Color fill, Action onClick)
    {
        var obj = Node(name, parent, size, position);
        obj.AddComponent(new Image { Sprite = sprite, Color = fill, CornerRadius = 20f });
        obj.AddComponent(new Button()).OnClick.AddListener(onClick);
        // The text box is 20 narrower and 14 lower than the button, so a 150 x 70 button leaves
        // 130 x 56 for its caption, raised by 3.
        Label(obj, text, size - new Vector2(20f, 14f), new Vector2(0f, 3f), 30f, Color.White);
        return obj;
    }
}
