using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.UIKit;
using static Zorbani.Game.Layouts.LayoutKit;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts.Popups;

/// <summary>The pieces the shop, slot package, save, settings and leaderboard popups are built from.</summary>
internal static class PopupKit
{
    public const float HeaderHeight = 96f;

    /// <summary>
    /// The body of a popup over its backdrop: a framed panel with a header band, its title and a close button.
    /// Children placed with <see cref="LayoutKit.TopNode"/> count their y down from the body's top edge.
    /// </summary>
    public static SceneObject Body(SceneObject root, UEPopup popup, Vector2 size, LocalText title) => Body(root, popup, size, title, out _);

    /// <summary>The body as above; <paramref name="titleLabel"/> is its title, for popups that change it.</summary>
    public static SceneObject Body(SceneObject root, UEPopup popup, Vector2 size, LocalText title, out TextLabel titleLabel) =>
        Body(root, popup, size, header => Text("Title", header, TitleSize(size), Vector2.Zero, 40f, Theme.TitleText, title, bold: true), out titleLabel);

    /// <summary>
    /// A card: a rounded plate, with a lighter rim unless <paramref name="rim"/> is false. A rim is a second layer
    /// under the whole card, so screens full of large cards go without it: the software rasteriser pays for every
    /// covered pixel.
    /// </summary>
    public static SceneObject Card(string name, SceneObject parent, Vector2 size, Vector2 position, Color? color = null, bool rim = true)
    {
        if (!rim)
        {
            return Panel(name, parent, size, position, color ?? Theme.PopupCard, 22f);
        }

        var edge = Panel(name, parent, size, position, Theme.PopupCardRim, 22f);
        Panel("Face", edge, size - new Vector2(4f, 4f), Vector2.Zero, color ?? Theme.PopupCard, 20f);
        return edge;
    }

    /// <summary>A button that squashes when pressed and brightens under the mouse.</summary>
    public static SceneObject Button(string name, SceneObject parent, Vector2 size, Vector2 position, Color color, Action onClick, string sprite = Sprites.Button)
    {
        var obj = LayoutKit.Node(name, parent, size, position);
        obj.AddComponent(new Image { Sprite = sprite, Color = color, CornerRadius = MathF.Min(22f, size.Y * 0.32f) });
        LayoutKit.Pressable(obj, null, UEReactionType.Jelly, onClick);
        return obj;
    }

    /// <summary>A button with one centred caption; returns the caption.</summary>
    public static TextLabel CaptionButton(string name, SceneObject parent, Vector2 size, Vector2 position, Color color, LocalText caption, float fontSize, Action onClick)
    {
        var obj = Button(name, parent, size, position, color, onClick);
        return Text("Label", obj, size - new Vector2(16f, 10f), new Vector2(0f, 2f), fontSize, Theme.ButtonText, caption, bold: true);
    }

    /// <summary>A button with a caption its popup composes (a price); returns the caption.</summary>
    public static TextLabel CaptionButton(string name, SceneObject parent, Vector2 size, Vector2 position, Color color, string caption, float fontSize, Action onClick)
    {
        var obj = Button(name, parent, size, position, color, onClick);
        return Text("Label", obj, size - new Vector2(16f, 10f), new Vector2(0f, 2f), fontSize, Theme.ButtonText, caption, bold: true);
    }

    /// <summary>A section caption at the left of a stripe, with a thin rule after it; named after its Korean words in every language.</summary>
    public static void Section(SceneObject body, LocalText caption, float y, float width) =>
        Section(body, caption.Korean, y, width, row => Text("Caption", row, new Vector2(width, 44f), Vector2.Zero, 30f, Theme.PopupSection, caption, TextAlignment.MiddleLeft, bold: true));

    private static Vector2 TitleSize(Vector2 size) => new(size.X - 200f, 70f);

    private static SceneObject Body(SceneObject root, UEPopup popup, Vector2 size, Func<SceneObject, TextLabel> title, out TextLabel titleLabel)
    {
        var body = LayoutKit.PopupBody(root, popup, size, LayoutKit.PanelFace(32f));

        var header = TopNode("Header", body, new Vector2(size.X - 24f, HeaderHeight - 12f), -12f);
        header.AddComponent(new Image { Color = Theme.PopupHeader, CornerRadius = 24f, RaycastTarget = false });
        titleLabel = title(header);

        var close = Button("CloseButton", header, new Vector2(64f, 64f), new Vector2((size.X * 0.5f) - 56f, 0f), Theme.PopupClose, popup.OnClickClose);
        Text("Label", close, new Vector2(56f, 56f), new Vector2(0f, 3f), 40f, Theme.ButtonText, StringValues.Popups.CLOSE, bold: true);
        return body;
    }

    private static void Section(SceneObject body, string name, float y, float width, Action<SceneObject> caption)
    {
        var row = TopNode("Section_" + name, body, new Vector2(width, 44f), y);
        caption(row);
        Panel("Rule", row, new Vector2(width, 2f), new Vector2(0f, -24f), new Color(1f, 1f, 1f, 0.12f), 1f);
    }
}
