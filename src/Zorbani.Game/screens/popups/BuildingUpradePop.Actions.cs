using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Screens.Popups;

// Starting and collecting the step, and the locked button's jump to the building that unlocks it.
public sealed partial class BuildingUpradePop
{
    public void OnClickUpgrade()
    {
        SoundManager.Instance?.PlayButtonClick();
        if (!CanStartUpgrade() || GameManager.Instance is not { } game)
        {
            return;
        }

        if (game.UpgradeBuilding(data!))
        {
            Init();
        }
    }

    public void OnClickFinishUpgrade()
    {
        SoundManager.Instance?.PlayButtonClick();
        if (!showing || data is null || GameManager.Instance is not { } game)
        {
            return;
        }

        if (game.RequestFinishUpgrade(data))
        {
            MainUI.Instance?.DataUpdated();
        }
    }

    public void OnClickLocked()
    {
        SoundManager.Instance?.PlayButtonClick();
        var row = data?.CurUpgradeMetaData;
        if (!showing || row is not { lock_type: LockType.BUILDING })
        {
            return;
        }

        var kind = DataManager.Instance?.SpecData.GetBuildingMetaData((BuildingID)row.lock_id);
        if (kind is null)
        {
            return;
        }

        if (row.lock_value != 0)
        {
            MainUI.Instance?.MoveToUpgradeTab(kind.type);
        }
        else
        {
            MainUI.Instance?.MoveToConstructTab(kind.type);
        }

        Hide();
    }

    // The start is refused wherever the button would not be offered (the rule's own test): a running construction
    // or upgrade, one waiting to be collected, the highest level or a lock. A second start would charge twice.
    private bool CanStartUpgrade() => showing && DataManager.Instance?.CanStartUpgrade(data) == true;
}
