using Zorbani.Engine.Core;
using Zorbani.Game.Screens.Tabs;

namespace Zorbani.Game.Layouts.Tabs;

/// <summary>The tab panel of the HUD: the five tab buttons along the bottom and the sliding page above them.</summary>
public static class TabPanelLayout
{
    public static TabMainUI Attach(SceneObject hud)
    {
        var panel = LayoutKit.Stretch("TabPanel", hud);
        return panel.AddComponent<TabMainUI>();
    }
}
