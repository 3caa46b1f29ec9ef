using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.UIKit;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts.Tabs;

/// <summary>The small pieces the tab panel's pages and items are made of.</summary>
internal static class TabWidgets
{
    public static readonly PriceColors PriceColors = new() { normal = Theme.BodyText, shortOf = Theme.ShortPrice };

    public static Image Fill(SceneObject obj, Color color, float radius, string? sprite = null, bool raycast = true) =>
        obj.AddComponent(new Image { Sprite = sprite, Color = color, CornerRadius = radius, RaycastTarget = raycast });

    public static TextLabel Text(SceneObject parent, string name, Vector2 size, Vector2 position, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false) =>
        LayoutKit.Label(name, parent, size, position, fontSize, color, alignment, bold);

    /// <summary>A tappable rounded shape that lightens under the mouse and darkens while pressed.</summary>
    public static UEButton Button(SceneObject obj, Color fill, Color hover, float radius, Action onClick, UEReactionType reaction = UEReactionType.Punch)
    {
        var image = Fill(obj, fill, radius);
        return LayoutKit.Pressable(obj, null, reaction, onClick, new UEHoverTint { target = image, hoverColor = hover, pressedShade = UEHoverTint.PressedShade });
    }

    /// <summary>A currency icon with its amount to the right, left-aligned.</summary>
    public static TextLabel Amount(SceneObject parent, string name, string icon, Vector2 position, float width)
    {
        var row = LayoutKit.Node(name, parent, new Vector2(width, 40f), position);
        var iconObj = LayoutKit.Node("Icon", row, new Vector2(34f, 34f), new Vector2((-width / 2f) + 17f, 0f));
        Fill(iconObj, Color.White, 0f, icon, raycast: false);
        return Text(row, "Amount", new Vector2(width - 42f, 40f), new Vector2(21f, 0f), 25f, Theme.BodyText, TextAlignment.MiddleLeft);
    }

    /// <summary>A padlock drawn from rounded shapes: the shackle is a ring cut out of the background colour.</summary>
    public static SceneObject Padlock(SceneObject parent, Vector2 position, float scale, Color lockColor, Color background)
    {
        var root = LayoutKit.Node("Padlock", parent, new Vector2(32f, 40f) * scale, position);
        var shackle = LayoutKit.Node("Shackle", root, new Vector2(22f, 28f) * scale, new Vector2(0f, 8f * scale));
        Fill(shackle, lockColor, 11f * scale, raycast: false);
        var hole = LayoutKit.Node("Hole", shackle, new Vector2(12f, 18f) * scale, new Vector2(0f, 0f));
        Fill(hole, background, 6f * scale, raycast: false);
        var body = LayoutKit.Node("Body", root, new Vector2(32f, 24f) * scale, new Vector2(0f, -8f * scale));
        Fill(body, lockColor, 5f * scale, raycast: false);
        var keyhole = LayoutKit.Node("Keyhole", body, new Vector2(6f, 10f) * scale, Vector2.Zero);
        Fill(keyhole, background, 3f * scale, raycast: false);
        return root;
    }

    /// <summary>A picture tile: a dark rounded square with the building's picture over it.</summary>
    public static Image Thumb(SceneObject parent, Vector2 size, Vector2 position)
    {
        var tile = LayoutKit.Node("Thumb", parent, size, position);
        Fill(tile, Theme.ThumbFill, 18f, raycast: false);
        var picture = LayoutKit.Node("Picture", tile, size - new Vector2(8f, 8f), Vector2.Zero);
        return Fill(picture, Color.White, 14f, raycast: false);
    }
}
