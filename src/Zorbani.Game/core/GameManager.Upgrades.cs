using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.World;

namespace Zorbani.Game.Core;

// Building upgrades and research levels: starting a step pays and takes its time, collecting a finished one
// raises the level and reports it to the missions.
public sealed partial class GameManager
{
    /// <summary>
    /// Starts the step from curLv to curLv + 1 in a free slot; false when the building cannot take a step now
    /// (<see cref="DataManager.CanStartUpgrade"/>) or a price or the slot is missing.
    /// </summary>
    public bool UpgradeBuilding(BuildingData data)
    {
        // A second start of a running step would charge twice and take a second slot.
        var row = data?.CurUpgradeMetaData;
        if (data is null || row is null || DataManager.Instance is not { } manager || !manager.CanStartUpgrade(data)
            || !CanPay(row.price_coin, row.price_resource))
        {
            return false;
        }

        var slot = manager.GetAvailableSlot(FinishTime(data.GetUpgradeDuration(data.curLv)));
        if (slot is null)
        {
            return false;
        }

        manager.UpgradeBuiling(slot, data);
        return true;
    }

    /// <summary>Collects a finished upgrade step; the loop's next save records the new level.</summary>
    public bool RequestFinishUpgrade(BuildingData data)
    {
        if (data is null || !data.FinishUpgrade())
        {
            return false;
        }

        ThemeManager.Instance?.ShowDoneEffect(data);
        ReportBuildingUpgrade(data);
        return true;
    }

    /// <summary>Starts the next research level, charged in exactly one currency: coins, else resources, else jewels.</summary>
    public void RequestStartReseach(UserResearch data)
    {
        var row = data?.ResearchData;
        var manager = DataManager.Instance;
        if (data is null || row is null || manager?.UserData is not { } user)
        {
            return;
        }

        if (row.init_price_coin >= 1)
        {
            if (!Charge(user.coin, data.CoinPrice, StringValues.Message.NOT_ENOUGH_COIN, manager.ChangeCoin))
            {
                return;
            }
        }
        else if (row.init_price_res >= 1)
        {
            if (!Charge(user.resource, data.ResPrice, StringValues.Message.NOT_ENOUGH_RES, manager.ChangeResource))
            {
                return;
            }
        }
        else if (row.init_price_jewel >= 1)
        {
            if (!Charge(user.jewel, data.JewelPrice, StringValues.Message.NOT_ENOUGH_JEWEL, manager.ChangeJewel))
            {
                return;
            }
        }
        else
        {
            return;
        }

        data.upgradingLv += 1;
        data.upgradeFinishTime = FinishTime(data.Time);
        manager.SaveUserData(true);
        MainUI.Instance?.DataUpdated();
    }

    /// <summary>Collects a finished research level; the research count is reported before the level rises.</summary>
    public void RequestFinishReseach(UserResearch data)
    {
        // A research that is not done has nothing to collect and must not count for the missions.
        if (data is null || !data.IsUpgradeDone || DataManager.Instance is not { } manager)
        {
            return;
        }

        ReportResearchUpgrade();
        data.Finish();
        manager.SaveUserData(true);
        MainUI.Instance?.DataUpdated();
    }

    private static bool Charge(long balance, long price, string shortMessage, Func<long, bool, bool> change)
    {
        if (balance < price)
        {
            ToastPop.ShowPopup(shortMessage, ToastPop.Duration.NORMAL);
            return false;
        }

        change(-price, false);
        return true;
    }
}
