using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Layouts.Tabs;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>
/// UI/MainUI: the HUD over the planet on the 720 × 1280 canvas. The currency bar and the settings button along the
/// top; the planet profile card under it with the shop and save buttons in the right column; the guide banner;
/// the slot bar down the left edge; the tab panel at the bottom with the edit bar above it; the selector over all.
/// </summary>
public static class MainUILayout
{
    public const string Path = MainUI.LayoutPath;

    // The tab strip along the bottom: five buttons of equal width (upgrade, missions and research are the 2nd to 4th).
    private const float TabWidth = 144f;
    private const float TabStripTop = 1180f;

    public static SceneObject Build()
    {
        var hud = LayoutKit.Stretch("MainUI", null);
        hud.AddComponent<Canvas>();
        hud.AddComponent(new AlphaGroup());
        var tweenAlpha = hud.AddComponent(new STweenAlpha { start = 1f, end = 1f, duration = 0.2f });
        var main = new MainUI { tweenAlpha = tweenAlpha };

        main.currenyUI = CurrencyBarLayout.Attach(hud);
        main.planetProfileUI = ProfileLayout.Attach(hud);
        var save = SideButtonsLayout.Attach(hud, main);
        main.guideMissionUI = GuideBannerLayout.Attach(hud);
        main.slotUI = SlotBarLayout.Attach(hud);
        main.tabMainUI = TabPanelLayout.Attach(hud);
        main.editModeUI = EditBarLayout.Attach(hud);

        main.upgradeRedDot = TabMarker("UpgradeRedDot", hud, 1);
        main.missionRedDot = TabMarker("MissionRedDot", hud, 2);
        main.researchRedDot = TabMarker("ResearchRedDot", hud, 3);
        main.saveRedDot = HudKit.RedDot("SaveRedDot", save, 8f, 8f);

        main.selectorUI = SelectorLayout.Attach(hud);
        hud.AddComponent(main);
        return hud;
    }

    // At the top-right corner of the tab button it marks, over the tab panel.
    private static SceneObject TabMarker(string name, SceneObject hud, int tab)
    {
        var dot = HudKit.RedDot(name, hud, 0f, 0f);
        var rect = dot.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0f, 1f);
        rect.AnchoredPosition = new System.Numerics.Vector2(((tab + 1) * TabWidth) - 24f, -(TabStripTop + 18f));
        return dot;
    }
}
