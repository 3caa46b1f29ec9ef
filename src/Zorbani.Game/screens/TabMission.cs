using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Screens;

/// <summary>The mission page of the tab panel: the open missions, the most advanced first.</summary>
public sealed class TabMission : SceneSingleton<TabMission>
{
    private readonly List<UserMission> missions = [];

    /// <summary>The open missions in display order, as of the last refresh.</summary>
    public IReadOnlyList<UserMission> Missions => missions;

    /// <summary>Recomputes the display order; the page's list shows it once the list container is on the page.</summary>
    public void DataUpdated()
    {
        missions.Clear();
        var user = DataManager.Instance?.UserData;
        if (user is null)
        {
            return;
        }

        foreach (var m in user.uMissionList)
        {
            if (!m.isDone)
            {
                missions.Add(m);
            }
        }

        missions.Sort(static (a, b) => b.MissionProgress.CompareTo(a.MissionProgress));
    }
}
