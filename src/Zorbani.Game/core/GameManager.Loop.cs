using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Core;

// The running game: every frame frees finished slots, advances the calendar and the timers, credits whole days,
// saves when anything changed and refreshes the HUD markers.
public sealed partial class GameManager
{
    private const double DayMilliseconds = 86_400_000;

    protected override void Update()
    {
        var manager = DataManager.Instance;
        if (!isGameRunning || manager is not { IsDataLoaded: true, UserData: { } user })
        {
            return;
        }

        var slots = user.workingSlots;
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].UpdateData();
        }

        var changed = ProcessAddTimeSec(Time.DeltaTime);
        if (changed)
        {
            UpdateGuideMissions();
            manager.SaveUserData(true);
            if (MainUI.Instance is { } ui)
            {
                ui.ShowSaveRedDot(TimeAway.Milliseconds(NetworkManager.NowMilliseconds, user.lastCloudSavedTime) >= DayMilliseconds);
                ui.DataUpdated();
            }
        }

        if (MainUI.Instance is { } hud)
        {
            hud.ShowMissionRedDot(AnyMissionToCollect(user));
            hud.ShowResearchRedDot(AnyResearchDone(user));
        }
    }

    /// <summary>
    /// Advances the calendar by <paramref name="timeSec"/> and checks every timer; whole days are credited to the
    /// started buildings. Returns whether anything changed that must be saved.
    /// </summary>
    public bool ProcessAddTimeSec(float timeSec)
    {
        if (DataManager.Instance?.UserData is not { } user)
        {
            return false;
        }

        var days = user.AddTimeSec(timeSec);
        var changed = days > 0;

        // Every timer is checked, whatever the ones before reported.
        var planets = user.planetDatas;
        for (var i = 0; i < planets.Count; i++)
        {
            changed |= planets[i].UpdateState() > 0;
        }

        var anyDone = false;
        var buildings = user.buildingDatas;
        for (var i = 0; i < buildings.Count; i++)
        {
            var building = buildings[i];
            if (building.upgradingLv == 0)
            {
                continue;
            }

            // The timer first, so a construction completed here already produces with its level-1 row.
            changed |= building.UpdateState() > 0;
            if (days >= 1)
            {
                building.AddDays(days);
            }

            anyDone |= building.isUpgradeDone;
        }

        MainUI.Instance?.ShowUpgradeRedDot(anyDone);

        var researches = user.userResearchList;
        for (var i = 0; i < researches.Count; i++)
        {
            changed |= researches[i].UpdateState() > 0;
        }

        if (days >= 1)
        {
            ReportPopulationUpdated();
            GameSocialManager.Instance?.ReportScore(user.Population);
        }

        return changed;
    }

    private static bool AnyMissionToCollect(UserData user)
    {
        var missions = user.uMissionList;
        for (var i = 0; i < missions.Count; i++)
        {
            if (!missions[i].isDone && missions[i].MissionProgress >= 1f)
            {
                return true;
            }
        }

        return false;
    }

    private static bool AnyResearchDone(UserData user)
    {
        var researches = user.userResearchList;
        for (var i = 0; i < researches.Count; i++)
        {
            if (researches[i].IsUpgradeDone)
            {
                return true;
            }
        }

        return false;
    }
}
