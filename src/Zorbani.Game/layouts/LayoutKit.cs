using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.UIKit;
using Color = Zorbani.Engine.Math.Color;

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

    public static TextLabel Label(string name, SceneObject parent, Vector2 size, Vector2 position, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var obj = Node(name, parent, size, position);
        return obj.AddComponent(new TextLabel { FontSize = fontSize, Color = color, Alignment = alignment, Bold = bold });
    }

    /// <summary>Makes <paramref name="obj"/> a button pressed on <paramref name="face"/>: its reaction, the click, and the hover tint (the plain one unless given).</summary>
    public static UEButton Pressable(SceneObject obj, Image face, UEReactionType reaction, Action onClick, UEHoverTint? hover = null)
    {
        var button = obj.AddComponent(new UEButton { ReactionType = reaction, TargetGraphic = face });
        button.OnClick.AddListener(onClick);
        obj.AddComponent(hover ?? new UEHoverTint());
        return button;
    }

    /// <summary>Gives <paramref name="track"/> a rounded gauge's track and its horizontal fill, empty; returns the fill image.</summary>
    public static Image Gauge(SceneObject track, Color trackColor, Color fill, float radius)
    {
        track.AddComponent(new Image { Sprite = Sprites.Gauge, Color = trackColor, CornerRadius = radius, RaycastTarget = false });
        return Stretch("Fill", track).AddComponent(new Image
        {
            Sprite = Sprites.GaugeFill,
            Color = fill,
            CornerRadius = radius,
            Filled = true,
            FillMethod = ImageFillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });
    }
}
