using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Layouts.Tabs;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Tabs;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>
/// UI/MainUI: the HUD over the planet on the 720 × 1280 canvas. The currency bar and the settings button along the
/// top; the planet profile card under it with the shop and save buttons in the right column; the guide banner;
/// the slot bar down the left edge; the tab panel at the bottom with the edit bar above it. The building selector
/// comes first, so every panel draws over it and takes the taps where they overlap.
/// </summary>
public static class MainUILayout
{
    public const string Path = MainUI.LayoutPath;

    public static SceneObject Build()
    {
        var hud = LayoutKit.Stretch("MainUI", null);
        hud.AddComponent<Canvas>();
        hud.AddComponent(new AlphaGroup());
        var tweenAlpha = hud.AddComponent(new STweenAlpha { start = 1f, end = 1f, duration = 0.2f, loopCount = 1 });
        var main = new MainUI { tweenAlpha = tweenAlpha };

        main.selectorUI = SelectorLayout.Attach(hud);
        main.currenyUI = CurrencyBarLayout.Attach(hud);
        main.planetProfileUI = ProfileLayout.Attach(hud);
        var save = SideButtonsLayout.Attach(hud, main);
        main.guideMissionUI = GuideBannerLayout.Attach(hud);
        main.slotUI = SlotBarLayout.Attach(hud);
        main.tabMainUI = TabPanelLayout.Attach(hud);
        main.editModeUI = EditBarLayout.Attach(hud);

        // On the tab buttons they mark, added after the buttons' own children so they draw on top.
        main.upgradeRedDot = TabMarker("UpgradeRedDot", main.tabMainUI, TabMainUI.UpgradeTab);
        main.missionRedDot = TabMarker("MissionRedDot", main.tabMainUI, TabMainUI.MissionTab);
        main.researchRedDot = TabMarker("ResearchRedDot", main.tabMainUI, TabMainUI.ResearchTab);
        main.saveRedDot = HudKit.RedDot("SaveRedDot", save, 8f, 8f);
        hud.AddComponent(main);
        return hud;
    }

    private static SceneObject TabMarker(string name, TabMainUI tabs, int tab) =>
        HudKit.RedDot(name, tabs.tabButtons[tab].SceneObject, 12f, 12f);
}
