using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Screens;
using Zorbani.Game.UIKit;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts;

/// <summary>Small helpers for writing layout builders: UI nodes placed by anchors, size and position.</summary>
public static class LayoutKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The middle of the top edge, as an anchor or pivot.</summary>
    public static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>A UI node anchored at one point of its parent.</summary>
    public static SceneObject Node(string name, SceneObject? parent, Vector2 size, Vector2 position = default, Vector2? anchor = null) =>
        UiNode.Anchored(name, parent, size, position, anchor);

    /// <summary>A UI node that fills its parent.</summary>
    public static SceneObject Stretch(string name, SceneObject? parent) => UiNode.Stretched(name, parent);

    /// <summary>A node anchored and pivoted at its parent's top edge, so that its y counts down from there.</summary>
    public static SceneObject TopNode(string name, SceneObject parent, Vector2 size, float y, float x = 0f)
    {
        var obj = Node(name, parent, size, new Vector2(x, y), Top);
        obj.RectTransform!.Pivot = Top;
        return obj;
    }

    /// <summary>A rounded plain panel that lets touches through.</summary>
    public static SceneObject Panel(string name, SceneObject parent, Vector2 size, Vector2 position, Color color, float radius, Vector2? anchor = null)
    {
        var obj = Node(name, parent, size, position, anchor);
        obj.AddComponent(new Image { Color = color, CornerRadius = radius, RaycastTarget = false });
        return obj;
    }

    /// <summary>A square picture of a sprite that lets touches through.</summary>
    public static Image Icon(string name, SceneObject parent, string sprite, float size, Vector2 position) =>
        Node(name, parent, new Vector2(size, size), position).AddComponent(new Image { Sprite = sprite, RaycastTarget = false });

    /// <summary>The waiting indicator: the spinner turning once a second for as long as it is shown.</summary>
    public static SceneObject Spinner(SceneObject parent, Vector2 size, Vector2 position = default)
    {
        var spinner = Node("Spinner", parent, size, position);
        spinner.AddComponent(new Image { Sprite = Sprites.Spinner, Color = Theme.TitleText, RaycastTarget = false });
        spinner.AddComponent(new STweenRotate
        {
            start = Vector3.Zero,
            end = new Vector3(0f, 0f, -360f),
            duration = 1f,
            loopCount = 0,
            playOnStart = true,
        });
        return spinner;
    }

    /// <summary>The root of a popup: its own full-screen canvas above the screens.</summary>
    public static SceneObject PopupRoot(string name)
    {
        var root = Stretch(name, null);
        root.AddComponent(new Canvas { SortingOrder = Theme.PopupSortingOrder });
        return root;
    }

    /// <summary>
    /// The body of a popup, the one way every popup layout makes it: the dimmed backdrop behind it (unless
    /// <paramref name="dim"/> is none: such a popup takes no touches), then the body wearing <paramref name="face"/>
    /// (none for a bare one) that fades as one group; both are bound to <paramref name="popup"/>.
    /// </summary>
    public static SceneObject PopupBody(
        SceneObject root, UEPopup popup, Vector2 size, Image? face, float? dim = PopupBackdrop.DefaultAlpha, Vector2 position = default, Vector2? anchor = null)
    {
        if (dim is { } alpha)
        {
            popup.darkBackground = PopupBackdrop.Add(root, popup, alpha);
        }

        var body = Node("Body", root, size, position, anchor);
        if (face is not null)
        {
            body.AddComponent(face);
        }

        body.AddComponent(new AlphaGroup { BlocksTouches = dim is not null });
        popup.popBody = body.RectTransform;
        return body;
    }

    /// <summary>The framed panel that popup bodies wear.</summary>
    public static Image PanelFace(float cornerRadius) => new() { Sprite = Sprites.Panel, Color = Theme.PanelFill, CornerRadius = cornerRadius };

    public static TextLabel Label(string name, SceneObject parent, Vector2 size, Vector2 position, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var obj = Node(name, parent, size, position);
        return obj.AddComponent(new TextLabel { FontSize = fontSize, Color = color, Alignment = alignment, Bold = bold });
    }

    /// <summary>A label showing <paramref name="text"/>.</summary>
    public static TextLabel Text(string name, SceneObject parent, Vector2 size, Vector2 position, float fontSize, Color color, string text = "", TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var label = Label(name, parent, size, position, fontSize, color, alignment, bold);
        label.Text = text;
        return label;
    }

    /// <summary>A label showing <paramref name="text"/> in the current language, and again in each one chosen later.</summary>
    public static TextLabel Text(string name, SceneObject parent, Vector2 size, Vector2 position, float fontSize, Color color, LocalText text, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var label = Text(name, parent, size, position, fontSize, color, text.Current, alignment, bold);
        label.SceneObject.AddComponent(new LocalizedLabel { text = text });
        return label;
    }

    /// <summary>
    /// Makes <paramref name="obj"/> a button: its reaction, the click, and the hover tint (the plain one unless given).
    /// A <paramref name="tinted"/> face also takes the drawn pressed and disabled tints.
    /// </summary>
    public static UEButton Pressable(SceneObject obj, Image? tinted, UEReactionType reaction, Action onClick, UEHoverTint? hover = null)
    {
        var button = obj.AddComponent(new UEButton { ReactionType = reaction, TargetGraphic = tinted });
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

    /// <summary>A wide button of a dialog's bottom row with its label, springing under the finger; 240 by 84 unless sized.</summary>
    public static (SceneObject Button, TextLabel Label) DialogButton(
        SceneObject body, string name, Vector2 position, string sprite, Color fill, Action onClick, Vector2? size = null)
    {
        var box = size ?? new Vector2(240f, 84f);
        var obj = Node(name, body, box, position);
        obj.AddComponent(new Image { Sprite = sprite, Color = fill, CornerRadius = 20f });
        var button = obj.AddComponent(new UEButton { ReactionType = UEReactionType.Jelly });
        button.OnClick.AddListener(onClick);
        var label = Label("Label", obj, box - new Vector2(20f, 14f), Vector2.Zero, 30f, Theme.ButtonText);
        return (obj, label);
    }
}
