/*
 * Assembles the whole tab panel: a page that starts below the screen, the five tab contents
 * stacked inside it, and the button bar along the bottom. Attach first builds the contents, then a
 * TabMainUI that refers to them, and then the buttons, whose clicks go to that object. The
 * controller is attached to the sliding page, not to the panel. Tab numbers, names and icons
 * depend on the same order from 0 to 4.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Layouts.Tabs;

/// <summary>The tab panel of the HUD: the five tab buttons along the bottom and the sliding page above them.</summary>
public static class TabPanelLayout
{
    /// <summary>
    /// Used in ShowPosition as well as for the bar itself. The page's centre comes to 104 + 4 + 286
    /// = 394, so its lower edge stands at 108, 4 above the bar.
    /// </summary>
    public const float BarHeight = 104f;
    public const float PageHeight = 572f;
    public static readonly Vector2 PageSize = new(704f, PageHeight);

    // Shown, the page stands on the tab bar; hidden, it waits wholly below the screen's bottom edge.
    public static readonly Vector2 ShowPosition = new(0f, BarHeight + 4f + (PageHeight / 2f));
    /// <summary>
    /// The centre lies at -286 - 40 = -326, which puts the page's top edge 40 below the screen.
    /// </summary>
    public static readonly Vector2 HidePosition = new(0f, -(PageHeight / 2f) - 40f);

    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 TabSize = new(136f, 92f);
    /// <summary>
    /// The position in this array is the tab number passed to TabIcons.Add and to the button, so
    /// the order must agree with the TabMainUI constants.
    /// </summary>
    private static readonly string[] TabNames = ["ConstructTab", "UpgradeTab", "MissionTab", "ResearchTab", "SearchTab"];

    public static TabMainUI Attach(SceneObject hud)
    {
        var panel = LayoutKit.Stretch("TabPanel", hud);
        // Starts at the hidden position, so the panel opens closed until the page is moved.
        var page = LayoutKit.Node("Page", panel, PageSize, HidePosition, Bottom);
        TabWidgets.Fill(page, Theme.PanelFill, 28f, Sprites.Panel);

        // An opaque plate inside the panel's rim: the planet never shows through a page.
        var plate = LayoutKit.Node("Plate", page, PageSize - new Vector2(10f, 10f), Vector2.Zero);
        TabWidgets.Fill(plate, Theme.PagePlate, 24f, raycast: false);

        var construct = LayoutKit.Stretch("Construct", page);
        // Created before the layout runs, because Build fills its fields and registers its click
        // handler; attached only afterwards.
        var tabConstruct = new TabConstruct();
        CategoryPagesLayout.Build(construct, tabConstruct, ConstructItem);
        construct.AddComponent(tabConstruct);

        var upgrade = LayoutKit.Stretch("Upgrade", page);
        var tabUpgrade = new TabUpgrade();
        // The category is ignored: all four upgrade pages use the same kind of template, whereas
        // the construction pages pick an item type per category.
        CategoryPagesLayout.Build(upgrade, tabUpgrade, static (_, name) => UpgradeItemLayout.Build(name));
        upgrade.AddComponent(tabUpgrade);

        var mission = MissionPageLayout.Attach(page);
        var research = ResearchPageLayout.Attach(page);
        var search = TabSearchLayout.Build(page);

        // Must exist before the button loop below, which both registers its handler and fills its
        // tabButtons list.
        var tabs = new TabMainUI
        {
            showPosition = ShowPosition,
            hidePosition = HidePosition,
            tabConstruct = tabConstruct,
            tabUpgrade = tabUpgrade,
            tabMission = mission,
            tabResearch = research,
            tabSearch = search,
        };

        // The bar comes after the page, so it draws over the page sliding down behind it.
        var bar = LayoutKit.Node("TabBar", panel, new Vector2(720f, BarHeight), new Vector2(0f, BarHeight / 2f), Bottom);
        TabWidgets.Fill(bar, Theme.TabBarFill, 0f);
        var rim = LayoutKit.Node("Rim", bar, new Vector2(720f, 3f), new Vector2(0f, (BarHeight / 2f) - 1.5f));
        TabWidgets.Fill(rim, Theme.TabRim, 0f, raycast: false);
        for (var i = 0; i < TabNames.Length; i++)
        {
            tabs.tabButtons.Add(TabButton(bar, i, tabs));
        }

        // Added after the buttons so that it lies over them. It keeps raycasts on, so while active
        // it also catches the taps meant for the tabs; it starts inactive.
        tabs.tabBarVeil = LayoutKit.Stretch("EditVeil", bar);
        TabWidgets.Fill(tabs.tabBarVeil, Theme.TabBarVeil, 0f);
        tabs.tabBarVeil.SetActive(false);

        page.AddComponent(tabs);
        return tabs;
    }

    /// <summary>
    /// Follows the page order of CategoryPagesLayout: public, residence, business, resource. The
    /// last arm takes 3 and anything else, so a fifth category would silently get the resource
    /// item.
    /// </summary>
    private static SceneObject ConstructItem(int category, string name) => category switch
    {
        0 => BuildingItemLayout.Build<PublicBuildingItem>(name),
        1 => BuildingItemLayout.Build<ResidenceBuildingItem>(name),
        2 => BuildingItemLayout.Build<BusinessBuildingItem>(name),
        _ => BuildingItemLayout.Build<ResourceBuildingItem>(name),
    };

    private static UETabButton TabButton(SceneObject bar, int index, TabMainUI tabs)
    {
        // Centres five buttons around index 2 with a step of 140: -280, -140, 0, 140 and 280.
        // Together they take 696 of the bar's 720.
        var obj = LayoutKit.Node(TabNames[index], bar, TabSize, new Vector2((index - 2) * (TabSize.X + 4f), 0f));
        var idle = TabWidgets.Fill(obj, Theme.TabIdle, 20f);
        obj.AddComponent(new UEHoverTint { target = idle, hoverColor = Theme.TabHover, pressedShade = UEHoverTint.PressedShade });
        var selected = LayoutKit.Stretch("Selected", obj);
        TabWidgets.Fill(selected, Theme.TabSelected, 20f, raycast: false);
        // Near the top edge, at 46 - 6 = 40, while the category buttons carry their accent at the
        // bottom.
        var accent = LayoutKit.Node("Accent", selected, new Vector2(TabSize.X - 36f, 6f), new Vector2(0f, (TabSize.Y / 2f) - 6f));
        TabWidgets.Fill(accent, Theme.TabAccent, 3f, raycast: false);
        TabIcons.Add(obj, index);
        // Comes after the icon, so the veil of an unselected tab dims the icon as well.
        var normal = LayoutKit.Stretch("Normal", obj);
        TabWidgets.Fill(normal, Theme.TabVeil, 20f, raycast: false);

        var button = obj.AddComponent(new UETabButton { index = index, enabledObj = selected, disabledObj = normal });
        button.onTab.AddListener(tabs.OnClickTab);
        return button;
    }
}
