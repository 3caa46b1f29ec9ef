/*
 * Turns game events into progress on the player's mission records. Reports look up the record by
 * kind and either overwrite its progress with a current total, such as a level or the population,
 * or add to it, as for counts and purchases. Without a player state or a matching record a report
 * changes no mission progress. Set-type reports read the state when called, so the state must be
 * updated first.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Tabs;

namespace Zorbani.Game.Core;

// Mission progress from the game's reports, guide progress from the state, and collecting their rewards.
// Reports never save; the loop's next save records them.
public sealed partial class GameManager
{
    /// <summary>An upgrade of <paramref name="data"/> has been collected (a construction completing reports nothing).</summary>
    public void ReportBuildingUpgrade(BuildingData data)
    {
        // Public buildings store the level reached, not a count: a LAB reported at level 4 sets
        // the progress to 4, and reporting it again changes nothing.
        SetProgressIf(data.id == BuildingID.COMMAND_CENTER, MissionID.COMMAND_UP, data.curLv);
        SetProgressIf(data.id == BuildingID.LAB, MissionID.LAB_UP, data.curLv);
        SetProgressIf(data.id == BuildingID.AIRPORT, MissionID.AIRPORT_UP, data.curLv);
        SetProgressIf(data.id == BuildingID.SPACE_STATION, MissionID.SPACE_STATION_UP, data.curLv);

        // A kind without a design row counts as NONE and moves none of the category counters
        // below.
        var type = data.MetaData?.type ?? BuildingType.NONE;
        // Categories count upgrades across all their buildings: two residences each rising one
        // level add 2.
        AddProgressIf(type == BuildingType.RESIDENCE, MissionID.RESIDENCE_UP, 1);
        AddProgressIf(type == BuildingType.BUSINESS, MissionID.BUSINESS_UP, 1);
        AddProgressIf(type == BuildingType.RESOURCE, MissionID.RESOURCE_UP, 1);

        TabMission.Instance?.DataUpdated();
        UpdateGuideMissions();
    }

    /// <summary>A research level is about to be collected.</summary>
    public void ReportResearchUpgrade()
    {
        if (FindMission(MissionID.REASEARCH_COUNT) is { } m)
        {
            m.curProgress += 1;
            TabMission.Instance?.DataUpdated();
        }

        // Guide progress is recomputed from the state, not added up, so extra calls cannot count
        // anything twice.
        UpdateGuideMissions();
    }

    public void ReportYearUpgrade()
    {
        if (User is { } user)
        {
            SetAndRefresh(MissionID.YEAR_PASS, user.curYear);
        }
    }

    public void ReportPopulationUpdated()
    {
        if (User is { } user)
        {
            SetAndRefresh(MissionID.POPULATION, user.Population);
        }
    }

    public void ReportWatchingADUpdated()
    {
        if (FindMission(MissionID.AD) is { } m)
        {
            // Adds one per call, so call it once per ad watched.
            m.curProgress += 1;
            TabMission.Instance?.DataUpdated();
        }
    }

    public void ReportTotalAccUpdated()
    {
        if (User is { } user)
        {
            // totalAccelTime is already a running total; adding it here would count earlier time
            // again.
            SetAndRefresh(MissionID.TOTAL_ACC, user.totalAccelTime);
        }
    }

    public void ReportBuyCoin(long amount) => AddProgressIf(true, MissionID.BUY_COIN, amount);

    public void ReportBuyRes(long amount) => AddProgressIf(true, MissionID.BUY_RES, amount);

    /// <summary>
    /// Read afresh on every use, because SetUserData can replace the whole state; a kept reference
    /// would then write to the discarded one.
    /// </summary>
    private static UserData? User => DataManager.Instance?.UserData;

    private static UserMission? FindMission(MissionID id)
    {
        var user = User;
        if (user is null)
        {
            return null;
        }

        foreach (var m in user.uMissionList)
        {
            // One record serves all steps of its kind, since FinishMissionDone advances its seq in
            // place; seq need not be compared.
            if (m.id == id)
            {
                return m;
            }
        }

        return null;
    }

    private static void SetProgressIf(bool applies, MissionID id, long value)
    {
        if (applies && FindMission(id) is { } m)
        {
            m.curProgress = value;
        }
    }

    private static void AddProgressIf(bool applies, MissionID id, long amount)
    {
        if (applies && FindMission(id) is { } m)
        {
            m.curProgress += amount;
        }
    }

    private static void SetAndRefresh(MissionID id, long value)
    {
        if (FindMission(id) is { } m)
        {
            m.curProgress = value;
            TabMission.Instance?.DataUpdated();
        }
    }
}
