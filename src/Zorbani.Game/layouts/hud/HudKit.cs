using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.UIKit;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>
/// Builders shared by the HUD layouts. Boxes are given as on the 720 × 1280 design, from the top-left corner of the
/// parent with y down, and turned into anchored nodes.
/// </summary>
internal static class HudKit
{
    private static readonly Vector2 TopLeftCorner = new(0f, 1f);

    /// <summary>A node whose box is (x, y, w, h) from the parent's top-left corner, y down.</summary>
    public static SceneObject Box(string name, SceneObject parent, float x, float y, float w, float h) =>
        LayoutKit.Node(name, parent, new Vector2(w, h), new Vector2(x + (w * 0.5f), -(y + (h * 0.5f))), TopLeftCorner);

    /// <summary>A node at the top-right corner of its parent, centred (dx, dy) in from it, y down.</summary>
    public static SceneObject CornerBadge(string name, SceneObject parent, Vector2 size, float dx, float dy) =>
        LayoutKit.Node(name, parent, size, new Vector2(-dx, -dy), Vector2.One);

    public static Image Face(SceneObject obj, Color color, float radius, string? sprite = null) =>
        obj.AddComponent(new Image { Sprite = sprite, Color = color, CornerRadius = radius });

    public static Image Icon(SceneObject parent, string sprite, float x, float y, float size)
    {
        var icon = Box("Icon", parent, x, y, size, size);
        return icon.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });
    }

    public static TextLabel Text(SceneObject parent, string name, float x, float y, float w, float h, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Box(name, parent, x, y, w, h).AddComponent(new TextLabel { FontSize = size, Color = color, Alignment = alignment });
        return label;
    }

    /// <summary>A pressable face with the jelly reaction and the hover light.</summary>
    public static UEButton Button(SceneObject obj, Color color, float radius, Action onClick, string sprite = Sprites.Button)
    {
        return LayoutKit.Pressable(obj, Face(obj, color, radius, sprite), UEReactionType.Jelly, onClick);
    }

    /// <summary>A label filling a button's face, in the button text colour.</summary>
    public static TextLabel Caption(SceneObject button, LocalText text, float size, Color? color = null)
    {
        var label = LayoutKit.Stretch("Label", button).AddComponent(new TextLabel { FontSize = size, Color = color ?? Theme.ButtonText, Bold = true });
        return label.Show(text);
    }

    /// <summary>A rounded gauge track with its horizontal fill; returns the fill image.</summary>
    public static Image Gauge(SceneObject parent, string name, float x, float y, float w, float h, Color fill) =>
        LayoutKit.Gauge(Box(name, parent, x, y, w, h), Theme.GaugeTrack, fill, h * 0.5f);

    /// <summary>The red marker: a red disc in a white rim, hidden until shown.</summary>
    public static SceneObject RedDot(string name, SceneObject parent, float dx, float dy)
    {
        var dot = CornerBadge(name, parent, new Vector2(30f, 30f), dx, dy);
        dot.AddComponent(new Image { Color = Theme.RedDotRim, CornerRadius = 15f, RaycastTarget = false });
        var core = LayoutKit.Node("Core", dot, new Vector2(22f, 22f));
        core.AddComponent(new Image { Color = Theme.RedDot, CornerRadius = 11f, RaycastTarget = false });
        dot.SetActive(false);
        return dot;
    }
}
