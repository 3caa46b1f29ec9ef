using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Layouts.Tabs;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Hud;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>UI/MainUI: the HUD over the planet, every panel in its place on the 720 × 1280 canvas.</summary>
public static class MainUILayout
{
    public const string Path = MainUI.LayoutPath;

    private static readonly Vector2 MarkerSize = new(24f, 24f);

    public static SceneObject Build()
    {
        var hud = LayoutKit.Stretch("MainUI", null);
        hud.AddComponent<Canvas>();
        hud.AddComponent(new AlphaGroup());
        var tweenAlpha = hud.AddComponent(new STweenAlpha { start = 1f, end = 1f, duration = 0.2f });

        var currency = LayoutKit.Stretch("Currency", hud).AddComponent<MainCurrenyUI>();
        var profile = LayoutKit.Stretch("Profile", hud).AddComponent<PlanetProfileUI>();
        var guide = GuideBannerLayout.Attach(hud);
        var slots = SlotBarLayout.Attach(hud);
        var tabs = TabPanelLayout.Attach(hud);
        var editMode = LayoutKit.Stretch("EditMode", hud).AddComponent<MainEditModeUI>();

        // The selector's object stays inactive until a building is tapped.
        var selectorObject = LayoutKit.Stretch("Selector", hud);
        var selector = selectorObject.AddComponent(new SelectorUI { canvasTransform = hud.RectTransform });
        selectorObject.SetActive(false);

        hud.AddComponent(new MainUI
        {
            tabMainUI = tabs,
            planetProfileUI = profile,
            currenyUI = currency,
            editModeUI = editMode,
            slotUI = slots,
            guideMissionUI = guide,
            selectorUI = selector,
            tweenAlpha = tweenAlpha,
            upgradeRedDot = Marker("UpgradeRedDot", hud),
            missionRedDot = Marker("MissionRedDot", hud),
            researchRedDot = Marker("ResearchRedDot", hud),
            saveRedDot = Marker("SaveRedDot", hud),
        });
        return hud;
    }

    private static SceneObject Marker(string name, SceneObject parent)
    {
        var marker = LayoutKit.Node(name, parent, MarkerSize);
        marker.SetActive(false);
        return marker;
    }
}
