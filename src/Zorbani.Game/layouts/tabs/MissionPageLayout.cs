/*
 * Builds the mission page from the list view of ResearchPageLayout and a hidden MissionItemLayout
 * template, then attaches a TabMission that holds both.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Game.Screens.Tabs;

namespace Zorbani.Game.Layouts.Tabs;

/// <summary>The mission page of the tab panel: the open missions, two to a line.</summary>
internal static class MissionPageLayout
{
    public static TabMission Attach(SceneObject page)
    {
        var root = LayoutKit.Stretch("Mission", page);
        var (view, list) = ResearchPageLayout.ListView(root, "Scroll", ResearchPageLayout.ListSize, Vector2.Zero);
        var template = MissionItemLayout.Build("MissionItem");
        // Build creates the card without a parent, so it is adopted here and then hidden, because
        // it serves as a template only.
        root.AddChild(template);
        template.SetActive(false);

        return root.AddComponent(new TabMission
        {
            listScrollRect = view,
            listContainer = list,
            itemTemplate = template,
        });
    }
}
