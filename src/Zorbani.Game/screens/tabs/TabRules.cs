using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>What the tab screens share: the edit-mode rule and the jump a lock button makes to what unlocks it.</summary>
public static class TabRules
{
    /// <summary>A building is held for placement or a move: tab taps that would start something else do nothing.</summary>
    public static bool IsEditMode => GameManager.Instance?.IsEditMode == true;

    /// <summary>
    /// A lock button was tapped. A building lock leads to the upgrade tab of the needed building's category when a
    /// level of it is needed, else to the construction tab; a population lock or an unknown building only clicks.
    /// </summary>
    public static void FollowLock(BuildingUpgradeMetaData? row)
    {
        if (IsEditMode)
        {
            return;
        }

        SoundManager.Instance?.PlayButtonClick();
        if (row is not { lock_type: LockType.BUILDING } || MainUI.Instance is not { } hud)
        {
            return;
        }

        var needed = DataManager.Instance?.SpecData.GetBuildingMetaData((BuildingID)row.lock_id);
        if (needed is null)
        {
            return;
        }

        if (row.lock_value != 0)
        {
            hud.MoveToUpgradeTab(needed.type);
        }
        else
        {
            hud.MoveToConstructTab(needed.type);
        }
    }

    /// <summary>Whether a step is locked; a missing row (no next level in the tables) is not.</summary>
    public static bool IsLocked(BuildingUpgradeMetaData? row) => row is not null && DataManager.Instance?.IsLocked(row) == true;
}
