using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Popups;

/// <summary>
/// The shop: three special packages for real money, and coins or resources for jewels in three amounts. It stays
/// open after each purchase; the goods are granted by the game manager, so a purchase that completes after the shop
/// closed is still granted.
/// </summary>
public sealed class ShopPop : UEPopup
{
    public const string LayoutPath = "UI/Popup/ShopPop";

    /// <summary>The amounts of the three coin and the three resource offers (a jewel buys 100).</summary>
    public static readonly long[] Amounts = [1000, 100_000, 10_000_000];

    /// <summary>The three special packages, in the order of their cards.</summary>
    public static readonly ProductID[] Packages =
    [
        ProductID.zorbani_special_package_1_100,
        ProductID.zorbani_special_package_1_1000,
        ProductID.zorbani_special_package_1_5000,
    ];

    public TextLabel? pack1PriceText;
    public TextLabel? pack2PriceText;
    public TextLabel? pack3PriceText;

    public static ShopPop ShowPopup()
    {
        var pop = GetInstantiateComponent<ShopPop>(LayoutPath);
        pop.Show();
        return pop;
    }

    /// <summary>Shows the shop and reads the three prices, once.</summary>
    public void Show()
    {
        Show(DEFAULT_TWEEN_DURATION, true);
        SetPrice(pack1PriceText, Packages[0]);
        SetPrice(pack2PriceText, Packages[1]);
        SetPrice(pack3PriceText, Packages[2]);
    }

    public void OnClickPack1() => BuyPack(Packages[0]);

    public void OnClickPack2() => BuyPack(Packages[1]);

    public void OnClickPack3() => BuyPack(Packages[2]);

    public void OnClickCoin1() => BuyCoin(Amounts[0]);

    public void OnClickCoin2() => BuyCoin(Amounts[1]);

    public void OnClickCoin3() => BuyCoin(Amounts[2]);

    public void OnClickRes1() => BuyRes(Amounts[0]);

    public void OnClickRes2() => BuyRes(Amounts[1]);

    public void OnClickRes3() => BuyRes(Amounts[2]);

    private static void SetPrice(TextLabel? label, ProductID id)
    {
        if (label is not null)
        {
            label.Text = PurchaseManager.Instance?.GetProductPrice(id.ToString()) ?? PurchaseManager.PriceUnknown;
        }
    }

    private static void Click() => SoundManager.Instance?.PlaySFX(SoundFX.button_click);

    // A failed or refused purchase changes nothing: the store already told the log.
    private static void BuyPack(ProductID id)
    {
        Click();
        PurchaseManager.Instance?.BuyItem(id.ToString(), (success, _) =>
        {
            if (success)
            {
                GameManager.Instance?.RequestBuyInAppPurchase(id);
            }
        });
    }

    private static void BuyCoin(long amount)
    {
        Click();
        GameManager.Instance?.RequestBuyCoin(amount);
    }

    private static void BuyRes(long amount)
    {
        Click();
        GameManager.Instance?.RequestBuyRes(amount);
    }
}
