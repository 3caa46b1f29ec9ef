using Zorbani.Engine.Logging;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Screens.Hud;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Popups;

/// <summary>
/// Opens a closed construction slot: the earth package of that slot for real money (the slot for good and jewels),
/// or the slot for 30 minutes for a rewarded advertisement.
/// </summary>
public sealed class AddWorkingSlotPop : UEPopup
{
    public const string LayoutPath = "UI/Popup/AddWorkingSlotPop";

    /// <summary>Minutes of slot time an advertisement buys.</summary>
    public const int AdSlotMinutes = 30;

    public TextLabel? titleText;
    public TextLabel? jewelAmountText;
    public TextLabel? packagePrice;
    public ProductID productID = ProductID.zorbani_earth_package_1;

    private (LocalText Title, LocalText Jewels)? shownPackage;
    private Language shownLanguage;

    public static AddWorkingSlotPop ShowPopup(int slotNum)
    {
        var pop = GetInstantiateComponent<AddWorkingSlotPop>(LayoutPath);
        pop.Show(slotNum);
        return pop;
    }

    /// <summary>Fills the package of <paramref name="slotNum"/>; another number keeps what the popup holds.</summary>
    public void Show(int slotNum)
    {
        Show(DEFAULT_TWEEN_DURATION, true);
        if (Package(slotNum) is { } package)
        {
            (productID, var title, var jewels) = package;
            shownPackage = (title, jewels);
            ShowPackage();
        }

        SetText(packagePrice, PurchaseManager.Instance?.GetProductPrice(productID.ToString()) ?? PurchaseManager.PriceUnknown);
    }

    public void Hide() => Hide(DEFAULT_TWEEN_DURATION, true);

    /// <summary>The product, title and jewel text of the package that opens <paramref name="slotNum"/>, or null.</summary>
    public static (ProductID Product, LocalText Title, LocalText Jewels)? Package(int slotNum) => slotNum switch
    {
        2 => (ProductID.zorbani_earth_package_1, StringValues.Popups.EARTH_PACK_1, StringValues.Popups.EARTH_JEWEL_1),
        3 => (ProductID.zorbani_earth_package_2, StringValues.Popups.EARTH_PACK_2, StringValues.Popups.EARTH_JEWEL_2),
        4 => (ProductID.zorbani_earth_package_3, StringValues.Popups.EARTH_PACK_3, StringValues.Popups.EARTH_JEWEL_3),
        _ => null,
    };

    public void OnClickBuy()
    {
        SoundManager.Instance?.PlayButtonClick();
        var product = productID;
        if (PurchaseManager.Instance is not { } store)
        {
            OnBought(product, false);
            return;
        }

        store.BuyItem(product.ToString(), (success, _) => OnBought(product, success));
    }

    public void OnClickAd()
    {
        SoundManager.Instance?.PlayButtonClick();
        AdmobManager.Instance?.PlayReward(OnAdWatched);
    }

    // The goods are granted whenever the store says so; only the popup's own answers wait for it to be open.
    private void OnBought(ProductID product, bool success)
    {
        if (!success)
        {
            if (IsOpen)
            {
                MessagePopup.ShowPopup(StringValues.Popups.FAIL_PURCHASE);
            }

            return;
        }

        GameManager.Instance?.RequestBuyInAppPurchase(product);
        MainWorkingSlotUI.Instance?.RefreshSlots();
        Hide();
    }

    // A watched advertisement always pays; a video closed early changes nothing and the popup stays.
    private void OnAdWatched(bool rewarded)
    {
        if (!rewarded)
        {
            return;
        }

        if (GameManager.Instance is { } game)
        {
            game.AddWorkingSlotTimeMins(AdSlotMinutes);
            game.ReportWatchingADUpdated();
        }
        else
        {
            Log.Warning("AddWorkingSlotPop: the advertisement rewarded while no game runs");
        }

        Hide();
    }

    protected override void Update()
    {
        base.Update();
        if (shownPackage is not null && GameLanguage.Current != shownLanguage)
        {
            ShowPackage();
        }
    }

    private void ShowPackage()
    {
        shownLanguage = GameLanguage.Current;
        if (shownPackage is { } package)
        {
            SetText(titleText, package.Title);
            SetText(jewelAmountText, package.Jewels);
        }
    }

    private bool IsOpen => showing && !IsDestroyed;

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
