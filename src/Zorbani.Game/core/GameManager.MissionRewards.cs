using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Core;

// Collecting mission steps and guide missions, and guide progress recomputed from the state.
public sealed partial class GameManager
{
    /// <summary>
    /// Pays the current step, scaled by the AIRPORT, and moves on to the next step keeping the progress; saved at
    /// once, so a claim is never paid again after a kill. A mission whose last step was collected pays nothing more.
    /// </summary>
    public void FinishMissionDone(UserMission mission)
    {
        var manager = DataManager.Instance;
        var row = mission?.missionData;
        if (manager is null || mission is null || row is null || mission.isDone)
        {
            return;
        }

        var m = manager.GetMissioNRewardBuff();
        var coin = (long)(m * row.reward_coin);
        var res = (long)(m * row.reward_res);
        var jewel = (long)(m * row.reward_jewel);
        manager.ChangeCoin(coin, false);
        manager.ChangeResource(res, false);
        manager.ChangeJewel(jewel, false);

        var next = manager.SpecData.GetNextMissionData(mission.id, mission.seq);
        if (next is not null)
        {
            mission.id = next.id;
            mission.seq = next.seq;
            mission.UpdateData();
        }
        else
        {
            mission.isDone = true;
        }

        manager.SaveUserData(true);
        GetRewardPop.ShowPopup(jewel, coin, res);
        MainUI.Instance?.DataUpdated();
    }

    /// <summary>Pays a guide mission's row amounts, unscaled, and closes it, saved at once; a closed one pays nothing more.</summary>
    public void FinishGuideMissionDone(UserGuideMission mission)
    {
        var manager = DataManager.Instance;
        var row = mission?.missionData;
        if (manager?.UserData is not { } user || mission is null || row is null || mission.isDone)
        {
            return;
        }

        var sinceCreated = (NetworkManager.NowMilliseconds - user.createdTime) / 1000.0;
        FacebookManager.Instance?.LogFunnelEvent(sinceCreated, 0, "UG_" + row.seq);
        manager.ChangeCoin(row.reward_coin, false);
        manager.ChangeResource(row.reward_res, false);
        manager.ChangeJewel(row.reward_jewel, false);
        mission.isDone = true;
        manager.SaveUserData(true);
        GetRewardPop.ShowPopup(row.reward_jewel, row.reward_coin, row.reward_res);
        MainUI.Instance?.DataUpdated();
    }

    /// <summary>Recomputes every guide mission's progress, done or not, from the buildings and researches.</summary>
    internal void UpdateGuideMissions()
    {
        var user = DataManager.Instance?.UserData;
        if (user is null)
        {
            return;
        }

        foreach (var guide in user.userGuideMissionList)
        {
            var row = guide.missionData;
            if (row is null)
            {
                continue;
            }

            switch (row.target_type)
            {
                case GuideMissionType.BUILDING:
                    guide.curProgress = BuildingProgress(user, row);
                    break;
                case GuideMissionType.RESEARCH:
                    guide.curProgress = ResearchProgress(user, row);
                    break;
                default:
                    break;
            }
        }
    }

    private static long BuildingProgress(UserData user, GuideMissionData row)
    {
        var best = 0;
        var count = 0;
        foreach (var b in user.buildingDatas)
        {
            if ((int)b.id != row.target_id)
            {
                continue;
            }

            best = Math.Max(best, b.curLv);
            count += b.curLv >= row.target_lv ? 1 : 0;
        }

        return row.target_count == 1 ? Math.Min(row.target_lv, best) : Math.Min(row.target_count, count);
    }

    // Research levels count from 1 here, as the research tab shows them; no such research counts as 0.
    private static long ResearchProgress(UserData user, GuideMissionData row)
    {
        foreach (var r in user.userResearchList)
        {
            if (r.researchData is { } data && (int)data.id == row.target_id)
            {
                return Math.Min(row.target_lv, r.curLv + 1);
            }
        }

        return 0;
    }
}
