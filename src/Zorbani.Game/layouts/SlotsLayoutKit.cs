using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.UIKit;
using Color = Zorbani.Engine.Math.Color;

namespace Zorbani.Game.Layouts;

/// <summary>The pieces the upgrade popup, the slot bar and the guide banner are built from.</summary>
internal static class SlotsLayoutKit
{
    public static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>A rounded plain panel.</summary>
    public static SceneObject Panel(string name, SceneObject parent, Vector2 size, Vector2 position, Color color, float radius, Vector2? anchor = null)
    {
        var obj = LayoutKit.Node(name, parent, size, position, anchor);
        obj.AddComponent(new Image { Color = color, CornerRadius = radius, RaycastTarget = false });
        return obj;
    }

    public static TextLabel Text(string name, SceneObject parent, Vector2 size, Vector2 position, float fontSize, Color color, string text = "", TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var label = LayoutKit.Label(name, parent, size, position, fontSize, color);
        label.Text = text;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    public static Image Icon(string name, SceneObject parent, string sprite, float size, Vector2 position)
    {
        var obj = LayoutKit.Node(name, parent, new Vector2(size, size), position);
        return obj.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });
    }

    /// <summary>A button that squashes when pressed and brightens under the mouse.</summary>
    public static SceneObject Button(string name, SceneObject parent, Vector2 size, Vector2 position, Color color, Action onClick, string sprite = Sprites.Button)
    {
        var obj = LayoutKit.Node(name, parent, size, position);
        var image = obj.AddComponent(new Image { Sprite = sprite, Color = color, CornerRadius = MathF.Min(22f, size.Y * 0.3f) });
        var button = obj.AddComponent(new UEButton { ReactionType = UEReactionType.Jelly, TargetGraphic = image });
        button.OnClick.AddListener(onClick);
        obj.AddComponent<UEHoverTint>();
        return obj;
    }

    /// <summary>A button with one centred caption.</summary>
    public static SceneObject CaptionButton(string name, SceneObject parent, Vector2 size, Vector2 position, Color color, string caption, float fontSize, Action onClick)
    {
        var obj = Button(name, parent, size, position, color, onClick);
        Text("Label", obj, size - new Vector2(16f, 8f), Vector2.Zero, fontSize, Theme.ButtonText, caption, bold: true);
        return obj;
    }

    /// <summary>A rounded gauge: its dark track and the filled image on it.</summary>
    public static Image Gauge(string name, SceneObject parent, Vector2 size, Vector2 position, Color fill)
    {
        var radius = size.Y * 0.5f;
        var track = LayoutKit.Node(name, parent, size, position);
        track.AddComponent(new Image { Sprite = Sprites.Gauge, Color = Theme.GaugeBack, CornerRadius = radius, RaycastTarget = false });
        var obj = LayoutKit.Stretch("Fill", track);
        return obj.AddComponent(new Image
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

    /// <summary>A node anchored and pivoted at its parent's top edge, so that its y counts down from there.</summary>
    public static SceneObject TopNode(string name, SceneObject parent, Vector2 size, float y)
    {
        var obj = LayoutKit.Node(name, parent, size, new Vector2(0f, y), Top);
        obj.RectTransform!.Pivot = Top;
        return obj;
    }
}
