/*
 * Builds the slot popup: a package card with a buy button, and an advertisement button under it.
 * The AddWorkingSlotPop is created before the body, because Body takes it and both buttons bind
 * its methods. Its title, amount and price fields are set before it is added to the root, which
 * Build returns.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using static Zorbani.Game.Layouts.LayoutKit;
using static Zorbani.Game.Layouts.Popups.PopupKit;

namespace Zorbani.Game.Layouts.Popups;

/// <summary>
/// UI/Popup/AddWorkingSlotPop: the earth package that opens a slot for good (its jewels and store price), and below
/// it the advertisement that lends the slot for half an hour.
/// </summary>
public static class AddWorkingSlotPopLayout
{
    public const string Path = AddWorkingSlotPop.LayoutPath;

    /// <summary>
    /// The card and the advertisement button are both Width - 64 = 536 wide, which leaves 32 on
    /// either side.
    /// </summary>
    private const float Width = 600f;

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("AddWorkingSlotPop");
        var popup = new AddWorkingSlotPop();
        var body = Body(root, popup, new Vector2(Width, 600f), StringValues.Popups.EARTH_PACK_1, out var title);

        // Spans y -100 to 200 in a body that reaches from -300 to 300, so the top 100 stay free
        // for the title.
        var card = Card("Package", body, new Vector2(Width - 64f, 300f), new Vector2(0f, 50f));
        Text("Caption", card, new Vector2(Width - 100f, 44f), new Vector2(0f, 108f), 28f, Theme.PopupMuted, StringValues.Popups.SLOT_OPEN);
        var jewels = Panel("Jewels", card, new Vector2(300f, 84f), new Vector2(0f, 30f), Theme.PopupInset, 20f);
        Icon("Icon", jewels, Sprites.IconJewel, 60f, new Vector2(-92f, 0f));
        var amount = Text("Amount", jewels, new Vector2(170f, 64f), new Vector2(40f, 0f), 40f, Theme.TitleText,
            StringValues.Popups.EARTH_JEWEL_1, TextAlignment.MiddleLeft, bold: true);
        // The caption starts as the unknown price; packagePrice below keeps the handle through
        // which the popup can replace it.
        var price = CaptionButton("BuyButton", card, new Vector2(300f, 84f), new Vector2(0f, -82f), Theme.PopupBuy, PurchaseManager.PriceUnknown, 32f, popup.OnClickBuy);

        // Stands between the card's bottom at -100 and the advertisement button's top at -164.
        Text("Or", body, new Vector2(200f, 40f), new Vector2(0f, -130f), 26f, Theme.PopupMuted, StringValues.Popups.SLOT_OR);
        CaptionButton("AdButton", body, new Vector2(Width - 64f, 92f), new Vector2(0f, -210f), Theme.PopupAd, StringValues.Popups.SLOT_AD, 30f, popup.OnClickAd);

        popup.titleText = title;
        popup.jewelAmountText = amount;
        popup.packagePrice = price;
        root.AddComponent(popup);
        return root;
    }
}
