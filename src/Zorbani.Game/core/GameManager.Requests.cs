using System.Diagnostics.CodeAnalysis;
using Zorbani.Engine.Logging;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Core;

// Buying with jewels, the goods of store purchases and slot time. Every request pays with needSave false and
// saves once at its end; a missing balance is told by a toast and changes nothing.
public sealed partial class GameManager
{
    private const long CoinsPerJewel = 100;

    /// <summary>Jewels for coins at 100 coins per jewel (the cost rounded down).</summary>
    public void RequestBuyCoin(long coin)
    {
        if (TryBuyWithJewels(coin, out var manager))
        {
            manager.ChangeCoin(coin, false);
            manager.SaveUserData(true);
            ReportBuyCoin(coin);
            GetRewardPop.ShowPopup(0, coin, 0);
        }
    }

    /// <summary>Jewels for resources at 100 resources per jewel (the cost rounded down).</summary>
    public void RequestBuyRes(long res)
    {
        if (TryBuyWithJewels(res, out var manager))
        {
            manager.ChangeResource(res, false);
            manager.SaveUserData(true);
            ReportBuyRes(res);
            GetRewardPop.ShowPopup(0, 0, res);
        }
    }

    /// <summary>Grants the goods of a completed store purchase.</summary>
    public void RequestBuyInAppPurchase(ProductID id)
    {
        Log.Info("RequestBuyInAppPurchase " + id);
        switch (id)
        {
            case ProductID.zorbani_earth_package_1:
                GrantEarthPackage(3000);
                break;
            case ProductID.zorbani_earth_package_2:
                GrantEarthPackage(5000);
                break;
            case ProductID.zorbani_earth_package_3:
                GrantEarthPackage(10000);
                break;
            case ProductID.zorbani_special_package_1_100:
                GrantSpecialPackage(1000, 100_000, 100_000);
                break;
            case ProductID.zorbani_special_package_1_1000:
                GrantSpecialPackage(10000, 2_000_000, 2_000_000);
                break;
            case ProductID.zorbani_special_package_1_5000:
                GrantSpecialPackage(50000, 20_000_000, 20_000_000);
                break;
            default:
                break;
        }
    }

    /// <summary>Gives the first closed slot <paramref name="mins"/> minutes from now; time still left is replaced.</summary>
    public void AddWorkingSlotTimeMins(int mins)
    {
        var manager = DataManager.Instance;
        if (manager?.UserData is not { } user || mins <= 0)
        {
            return;
        }

        foreach (var slot in user.workingSlots)
        {
            if (!slot.isOpen)
            {
                slot.expirationTime = NetworkManager.NowMilliseconds + (long)(mins * 60_000.0);
                manager.SaveUserData(true);
                return;
            }
        }
    }

    // Coins first, then resources; each shortfall has its own toast and only the first is shown.
    private static bool CanPay(long coin, long resource)
    {
        var user = DataManager.Instance?.UserData;
        if (user is null)
        {
            return false;
        }

        if (user.coin < coin)
        {
            ToastPop.ShowPopup(StringValues.Message.NOT_ENOUGH_COIN, ToastPop.Duration.NORMAL);
            return false;
        }

        if (user.resource < resource)
        {
            ToastPop.ShowPopup(StringValues.Message.NOT_ENOUGH_RES, ToastPop.Duration.NORMAL);
            return false;
        }

        return true;
    }

    // Takes the jewels for an amount of goods; a zero or negative amount would pay the player instead.
    private static bool TryBuyWithJewels(long amount, [NotNullWhen(true)] out DataManager? manager)
    {
        manager = DataManager.Instance;
        if (manager?.UserData is not { } user || amount <= 0)
        {
            return false;
        }

        var cost = amount / CoinsPerJewel;
        if (user.jewel < cost)
        {
            ToastPop.ShowPopup(StringValues.Message.NOT_ENOUGH_JEWEL, ToastPop.Duration.NORMAL);
            return false;
        }

        manager.ChangeJewel(-cost, false);
        return true;
    }

    private static void GrantEarthPackage(long jewel)
    {
        var manager = DataManager.Instance;
        if (manager?.UserData is not { } user)
        {
            return;
        }

        foreach (var slot in user.workingSlots)
        {
            if (!slot.isOpen)
            {
                slot.isOpen = true;
                break;
            }
        }

        manager.ChangeJewel(jewel, false);
        manager.CheckWorkingSlots();
        manager.SaveUserData(true);
        GetRewardPop.ShowPopup(jewel, 0, 0);
    }

    private void GrantSpecialPackage(long jewel, long coin, long res)
    {
        var manager = DataManager.Instance;
        if (manager?.UserData is null)
        {
            return;
        }

        manager.ChangeJewel(jewel, false);
        manager.ChangeCoin(coin, false);
        manager.ChangeResource(res, false);
        manager.SaveUserData(true);
        GetRewardPop.ShowPopup(jewel, coin, res);
        ReportBuyCoin(coin);
        ReportBuyRes(res);
    }
}
