/*
 * Assembles the UI demo from code, with no layout assets. Build is the scene builder registered
 * under Name, and it instantiates three separate canvases: the screen, the popup and the toast.
 * BuildScreen makes the lowest one with the currency bar, title, gauge and corner nodes, and calls
 * BuildList for the middle. Positions are offsets from each node's anchor, with y pointing up, so
 * nodes hung from the top edge have negative y.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Raylib.Demo;

/// <summary>The demo scene: a HUD with currencies and a gauge, a clipped scroll list, a message popup, a toast.</summary>
internal static partial class DemoScene
{
    public const string Name = "Demo";

    public static void Build(GameHost host)
    {
        host.Instantiate(BuildScreen());
        host.Instantiate(BuildPopup());
        host.Instantiate(BuildToast());
    }

    private static SceneObject BuildScreen()
    {
        var root = Kit.CanvasRoot("Screen", 0);
        // Must stay the first child of "Screen": the transparent capture finds the background as
        // child 0 of that root and hides it.
        Kit.Stretch("Background", root).AddComponent(new Image { Color = new Color(0.09f, 0.13f, 0.24f) });

        var bar = Kit.Node("TopBar", root, new Vector2(700f, 96f), new Vector2(0f, -62f), new Vector2(0.5f, 1f));
        bar.AddComponent(new Image { Sprite = "ui/panel", Color = Kit.PanelFill, CornerRadius = 26f });
        // Chips are 160 wide and stand 170 apart, which leaves gaps of 10 and keeps the outer
        // edges at 335, inside the bar's half width of 350.
        Chip(bar, "icon/jewel", "1,250", -255f);
        Chip(bar, "icon/coin", "84.2K", -85f);
        Chip(bar, "icon/resource", "3.1K", 85f);
        Chip(bar, "icon/population", "12,400", 255f);

        var title = Kit.Label(root, "<b>조르바니</b> 행성 <color=#7FE0FA>Lv.12</color>", new Vector2(640f, 60f), new Vector2(0f, -160f), 40f, Kit.TitleText);
        // Label takes no anchor, so it is moved to the top centre afterwards; the -160 then counts
        // from the top edge, as for the bar and the gauge.
        title.SceneObject.RectTransform!.AnchorMin = title.SceneObject.RectTransform.AnchorMax = new Vector2(0.5f, 1f);

        var gauge = Kit.Node("Gauge", root, new Vector2(560f, 28f), new Vector2(0f, -225f), new Vector2(0.5f, 1f));
        gauge.AddComponent(new Image { Sprite = "ui/gauge", Color = new Color(0.06f, 0.08f, 0.14f), CornerRadius = 14f });
        Kit.Stretch("Fill", gauge).AddComponent(new Image
        {
            Sprite = "ui/gauge_fill",
            Color = new Color(0.36f, 0.85f, 0.55f),
            CornerRadius = 14f,
            Filled = true,
            FillMethod = ImageFillMethod.Horizontal,
            FillAmount = 0.62f,
        });
        // Anchored to the gauge's left edge, at 560 x 0.62 = 347.2, the end of the fill. Change it
        // together with FillAmount and the gauge's width.
        var marker = Kit.Node("Marker", gauge, new Vector2(20f, 52f), new Vector2(560f * 0.62f, 0f), new Vector2(0f, 0.5f));
        marker.AddComponent(new Image { Sprite = "ui/gauge_marker", Color = Color.White, CornerRadius = 6f });

        BuildList(root);

        var spinner = Kit.Node("Spinner", root, new Vector2(90f, 90f), new Vector2(80f, 80f), Vector2.Zero);
        spinner.AddComponent(new Image { Sprite = "ui/spinner", Color = Kit.TitleText });
        spinner.AddComponent(new Spin());
        // Uses a sprite name that DemoSprites does not register, so the demo also shows how the
        // backend draws an unknown sprite.
        var unknown = Kit.Node("Unknown", root, new Vector2(90f, 90f), new Vector2(-80f, 80f), new Vector2(1f, 0f));
        unknown.AddComponent(new Image { Sprite = "ui/not_drawn_yet", Color = Kit.SecondaryButton });
        return root;
    }

    /// <summary>
    /// The x is the chip's centre measured from the bar's centre. Inside, the icon ends at -25 and
    /// the label's box begins at -24, so a wider icon would run into the amount.
    /// </summary>
    private static void Chip(SceneObject bar, string icon, string amount, float x)
    {
        var chip = Kit.Node("Chip", bar, new Vector2(160f, 60f), new Vector2(x, 0f));
        chip.AddComponent(new Image { Color = new Color(0.05f, 0.07f, 0.13f, 0.9f), CornerRadius = 30f });
        Kit.Node("Icon", chip, new Vector2(54f, 54f), new Vector2(-52f, 2f)).AddComponent(new Image { Sprite = icon });
        Kit.Label(chip, amount, new Vector2(100f, 50f), new Vector2(26f, 0f), 26f, Kit.BodyText);
    }
}
