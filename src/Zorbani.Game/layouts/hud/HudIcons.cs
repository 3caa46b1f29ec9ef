/*
 * Draws small icons by nesting plain nodes under one icon node centred at the position given.
 * Offsets run from the centre of the parent with y up, unlike the top-left boxes of HudKit. The
 * pictures depend on creation order, since later shapes must lie over earlier ones. The images
 * turn RaycastTarget off, so they don't take the touch from the button they decorate.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>The emblems of the side buttons, drawn from rounded shapes: settings sliders, the shop's jewel and coin, a cloud.</summary>
internal static class HudIcons
{
    private static readonly Color Ink = Theme.ButtonText;

    /// <summary>Three slider tracks with their knobs at different places.</summary>
    public static void Settings(SceneObject parent, Vector2 at)
    {
        var icon = LayoutKit.Node("SettingIcon", parent, new Vector2(44f, 40f), at);
        // Horizontal offsets from the track's centre. A knob is 13 wide on a 40 track, so values
        // within ±13.5 keep it on the track.
        float[] knobs = [-8f, 10f, -2f];
        for (var i = 0; i < knobs.Length; i++)
        {
            // Gives 14, 0 and −14, from the top track down.
            var y = 14f - (i * 14f);
            Shape(icon, "Track" + i, new Vector2(40f, 5f), new Vector2(0f, y), Ink.WithAlpha(0.75f), 2.5f);
            Shape(icon, "Knob" + i, new Vector2(13f, 13f), new Vector2(knobs[i], y), Ink, 6.5f);
        }
    }

    /// <summary>A jewel with a coin before it: what the shop sells.</summary>
    public static void Shop(SceneObject parent, Vector2 at)
    {
        var icon = LayoutKit.Node("ShopIcon", parent, new Vector2(52f, 44f), at);
        var jewel = LayoutKit.Node("Jewel", icon, new Vector2(40f, 40f), new Vector2(6f, 2f));
        jewel.AddComponent(new Image { Sprite = Sprites.IconJewel, RaycastTarget = false });
        // Added after the jewel and overlapping its lower left, so it appears in front.
        var coin = LayoutKit.Node("Coin", icon, new Vector2(26f, 26f), new Vector2(-14f, -8f));
        coin.AddComponent(new Image { Sprite = Sprites.IconCoin, RaycastTarget = false });
    }

    /// <summary>A cloud with an arrow going up into it.</summary>
    public static void Save(SceneObject parent, Vector2 at, Color background)
    {
        // The background must be the colour of the face behind the icon: stem and arrowhead are
        // painted in it over the cloud, which makes them look cut out.
        var icon = LayoutKit.Node("SaveIcon", parent, new Vector2(48f, 40f), at);
        // Two discs and a capsule in one colour merge into the cloud's outline; they must stay
        // opaque, or their overlaps would show.
        Shape(icon, "PuffLeft", new Vector2(22f, 22f), new Vector2(-11f, 0f), Ink, 11f);
        Shape(icon, "PuffTop", new Vector2(28f, 28f), new Vector2(3f, 6f), Ink, 14f);
        Shape(icon, "Base", new Vector2(46f, 18f), new Vector2(0f, -8f), Ink, 9f);
        Shape(icon, "Stem", new Vector2(6f, 14f), new Vector2(0f, -6f), background, 3f);
        var head = LayoutKit.Node("Head", icon, new Vector2(24f, 20f), new Vector2(0f, 4f));
        head.AddComponent(new TextLabel { FontSize = 18f, Color = background, Bold = true }).Show(StringValues.Common.UP_MARK);
    }

    /// <summary>
    /// A radius of half the height gives a disc when the size is square (22 and 11) and a capsule
    /// when it is wide (46 × 18 and 9).
    /// </summary>
    private static void Shape(SceneObject parent, string name, Vector2 size, Vector2 at, Color color, float radius)
    {
        var shape = LayoutKit.Node(name, parent, size, at);
        shape.AddComponent(new Image { Color = color, CornerRadius = radius, RaycastTarget = false });
    }
}
