using System.Globalization;
using Zorbani.Engine.UI;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Popups;

/// <summary>
/// The sandbox store's confirm sheet: says that the purchase is a test, names the product and its test price,
/// and answers once, true for the buy button and false for cancel, the back key or any other close.
/// </summary>
public sealed class SandboxPurchaseSheet : UEPopup
{
    private static readonly LocalFormat Product = new(StringValues.Sandbox.PRODUCT);

    public const string LayoutPath = "UI/Popup/SandboxPurchaseSheet";

    public TextLabel? titleText;
    public TextLabel? messageText;
    public TextLabel? productText;
    public TextLabel? buyBtnText;
    public TextLabel? cancelBtnText;
    private Action<bool>? onAnswer;
    private StoreProduct? product;
    private Language shownLanguage;

    public static SandboxPurchaseSheet ShowPopup(StoreProduct product, Action<bool> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(product);
        var sheet = GetInstantiateComponent<SandboxPurchaseSheet>(LayoutPath);
        sheet.Show(product, onAnswer);
        return sheet;
    }

    public void Show(StoreProduct product, Action<bool> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(product);
        this.onAnswer = onAnswer;
        canBackgroundClose = false;
        Show(DEFAULT_TWEEN_DURATION, true);
        this.product = product;
        Fill(product);
    }

    public void OnClickBuy() => Answer(true);

    public void OnClickCancel() => Answer(false);

    public override void Hide(float tweenDuration, bool usingScaleAnim)
    {
        // Closed another way than by its buttons (the back key): the player did not buy.
        Answer(false, hide: false);
        base.Hide(tweenDuration, usingScaleAnim);
    }

    protected override void Update()
    {
        base.Update();
        if (product is not null && GameLanguage.Current != shownLanguage)
        {
            Fill(product);
        }
    }

    private void Fill(StoreProduct product)
    {
        shownLanguage = GameLanguage.Current;
        Set(titleText, StringValues.Sandbox.TITLE);
        Set(messageText, StringValues.Sandbox.MESSAGE);
        Set(productText, string.Format(CultureInfo.InvariantCulture, Product.Current, ProductName(product.Id), product.LocalizedPriceString));
        Set(buyBtnText, StringValues.Sandbox.BTN_BUY);
        Set(cancelBtnText, StringValues.Common.BTN_CANCEL);
    }

    /// <summary>The name the shop shows for the product; a store identifier is no text for a player.</summary>
    public static string ProductName(string id) => id switch
    {
        nameof(ProductID.zorbani_earth_package_1) => StringValues.Popups.EARTH_PACK_1,
        nameof(ProductID.zorbani_earth_package_2) => StringValues.Popups.EARTH_PACK_2,
        nameof(ProductID.zorbani_earth_package_3) => StringValues.Popups.EARTH_PACK_3,
        nameof(ProductID.zorbani_special_package_1_100) => StringValues.Popups.PACK_1,
        nameof(ProductID.zorbani_special_package_1_1000) => StringValues.Popups.PACK_2,
        nameof(ProductID.zorbani_special_package_1_5000) => StringValues.Popups.PACK_3,
        _ => StringValues.Sandbox.UNKNOWN_PRODUCT,
    };

    private static void Set(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void Answer(bool buy, bool hide = true)
    {
        if (onAnswer is not { } answer)
        {
            return;
        }

        onAnswer = null;
        SoundManager.Instance?.PlayButtonClick();
        answer(buy);
        if (hide)
        {
            base.Hide(DEFAULT_TWEEN_DURATION, true);
        }
    }
}
