using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.UIKit;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts;

/// <summary>The pieces the upgrade popup, the slot bar and the guide banner are built from, beside those of <see cref="LayoutKit"/>.</summary>
internal static class SlotsLayoutKit
{
    /// <summary>A button that squashes when pressed and brightens under the mouse.</summary>
    public static SceneObject Button(string name, SceneObject parent, Vector2 size, Vector2 position, Color color, Action onClick, string sprite = Sprites.Button)
    {
        var obj = LayoutKit.Node(name, parent, size, position);
        var image = obj.AddComponent(new Image { Sprite = sprite, Color = color, CornerRadius = MathF.Min(22f, size.Y * 0.3f) });
        LayoutKit.Pressable(obj, image, UEReactionType.Jelly, onClick);
        return obj;
    }

    /// <summary>A button with one centred caption, shown again in each language chosen later.</summary>
    public static SceneObject CaptionButton(string name, SceneObject parent, Vector2 size, Vector2 position, Color color, LocalText caption, float fontSize, Action onClick)
    {
        var obj = Button(name, parent, size, position, color, onClick);
        LayoutKit.Text("Label", obj, size - new Vector2(16f, 8f), Vector2.Zero, fontSize, Theme.ButtonText, caption, bold: true);
        return obj;
    }

    /// <summary>A rounded gauge: its dark track and the filled image on it.</summary>
    public static Image Gauge(string name, SceneObject parent, Vector2 size, Vector2 position, Color fill) =>
        LayoutKit.Gauge(LayoutKit.Node(name, parent, size, position), Theme.GaugeBack, fill, size.Y * 0.5f);
}
