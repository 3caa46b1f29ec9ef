using Zorbani.Engine.Core;
using Zorbani.Engine.Tasks;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>The mission page of the tab panel: the open missions two to a line, the most advanced first.</summary>
public sealed class TabMission : SceneSingleton<TabMission>
{
    private const float BottomMargin = 10f;

    // Bound by the page's layout; a page without them (a rules test's bare component) only keeps the order.
    public ScrollView? listScrollRect;
    public UEListContainer? listContainer;
    public SceneObject? itemTemplate;

    // One a kind of mission at most, so gathering them never grows the list.
    private readonly List<UserMission> missions = new(Enum.GetValues<MissionID>().Length);
    private UEListContainer.OnUpdateItem? onUpdateItem;
    private bool built;

    /// <summary>The open missions in display order, as of the last refresh.</summary>
    public IReadOnlyList<UserMission> Missions => missions;

    public void UpdateList()
    {
        CollectMissions();
        if (listContainer is null || listScrollRect is null || itemTemplate is null)
        {
            return;
        }

        onUpdateItem ??= FillItem;
        listContainer.ClearList();
        listContainer.InitListData(itemTemplate, missions.Count, 2, BottomMargin, listScrollRect, onUpdateItem);
        built = true;
    }

    /// <summary>
    /// The visible items refill in place while the number of open missions holds; else the list is rebuilt. A page
    /// not shown yet only keeps the order: its start builds the list.
    /// </summary>
    public void DataUpdated()
    {
        if (!CollectMissions() || (!built && !SceneObject.ActiveInHierarchy))
        {
            return;
        }

        if (built && listContainer is not null && listContainer.Count == missions.Count)
        {
            listContainer.RefreshAll();
        }
        else
        {
            UpdateList();
        }
    }

    protected override void Start() => StartTask(FillWhenLoaded());

    private IEnumerator<Wait> FillWhenLoaded()
    {
        if (DataManager.Instance?.IsDataLoaded != true)
        {
            yield return Wait.Until(static () => DataManager.Instance?.IsDataLoaded == true);
        }

        UpdateList();
    }

    // Open missions by progress, highest first; an insertion sort keeps equal ones in stored order, so a refresh
    // never swaps two items under the player's eyes.
    private bool CollectMissions()
    {
        missions.Clear();
        var user = DataManager.Instance?.UserData;
        if (user is null)
        {
            return false;
        }

        foreach (var m in user.uMissionList)
        {
            if (m.isDone)
            {
                continue;
            }

            var progress = m.MissionProgress;
            var at = missions.Count;
            while (at > 0 && missions[at - 1].MissionProgress < progress)
            {
                at--;
            }

            missions.Insert(at, m);
        }

        return true;
    }

    private void FillItem(int index, UEListComponent item)
    {
        if (item is TabMissionItem mission && (uint)index < (uint)missions.Count)
        {
            mission.Data = missions[index];
        }
    }
}
