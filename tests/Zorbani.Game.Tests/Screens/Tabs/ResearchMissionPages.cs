using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.Screens.Tabs;

/// <summary>The research and mission pages of the tab panel, as a test finds their pooled items.</summary>
internal static class ResearchMissionPages
{
    public const string Research = TabsGame.Page + "/Research";
    public const string Mission = TabsGame.Page + "/Mission";

    /// <summary>The pooled items of a page's list that show an entry, in list order.</summary>
    public static List<T> Items<T>(this HostDriver driver, string page)
        where T : UEListComponent
    {
        var items = new List<T>();
        foreach (var child in driver.Get(page + "/Scroll/Content").Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<T>() is { Index: >= 0 } item)
            {
                items.Add(item);
            }
        }

        items.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        return items;
    }

    public static TabResearchItem ResearchItem(this HostDriver driver, ResearchID id) =>
        driver.Items<TabResearchItem>(Research).Single(i => i.Data!.id == id);

    public static TabMissionItem MissionItem(this HostDriver driver, MissionID id) =>
        driver.Items<TabMissionItem>(Mission).Single(i => i.Data!.id == id);

    /// <summary>Which of start, running, collect and top level the item shows.</summary>
    public static (bool Start, bool Running, bool Finish, bool Done) State(this TabResearchItem item) =>
        (item.upgradeBtnObj.ActiveSelf, item.upgradingObj.ActiveSelf, item.finishBtnObj.ActiveSelf, item.doneObj.ActiveSelf);
}
