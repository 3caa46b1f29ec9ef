/*
 * Builds the shop popup's tree: three package cards, then three coin offers and three resource
 * offers. Build passes arrays of handlers in card order to PackCard and Offers, so position alone
 * ties a card to its purchase. Package price labels come back from PackCard and are stored in the
 * ShopPop for the store's prices, while offer prices are worked out here and stay fixed. The popup
 * is attached to the root after the labels are set.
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
/// UI/Popup/ShopPop: three package cards with their contents and store price, then a row of coin offers and a row
/// of resource offers, each with its jewel price.
/// </summary>
public static class ShopPopLayout
{
    public const string Path = ShopPop.LayoutPath;

    private const float Width = 660f;
    private const float CardWidth = 204f;
    /// <summary>
    /// Distance between card centres, not the space between cards: 212 - 204 leaves 8. Three cards
    /// span 2 * 212 + 204 = 628, exactly the row's width of Width - 32.
    /// </summary>
    private const float Gap = 212f;

    // What each package grants (jewels, coins, resources), as the game manager grants it.
    private static readonly long[][] Contents =
    [
        [1000, 100_000, 100_000],
        [10_000, 2_000_000, 2_000_000],
        [50_000, 20_000_000, 20_000_000],
    ];

    /// <summary>
    /// Same order as the columns of Contents, since PackCard reads both with one index.
    /// </summary>
    private static readonly string[] ContentIcons = [Sprites.IconJewel, Sprites.IconCoin, Sprites.IconResource];

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("ShopPop");
        var popup = new ShopPop();
        var body = Body(root, popup, new Vector2(Width, 1060f), StringValues.Popups.SHOP_TITLE);

        Section(body, StringValues.Popups.SHOP_PACKAGES, -110f, Width - 64f);
        var packs = TopNode("Packages", body, new Vector2(Width - 32f, 330f), -162f);
        // Names, handlers, prices and the rows of Contents share the package index and must keep
        // the same order and length.
        LocalText[] names = [StringValues.Popups.PACK_1, StringValues.Popups.PACK_2, StringValues.Popups.PACK_3];
        Action[] buyPack = [popup.OnClickPack1, popup.OnClickPack2, popup.OnClickPack3];
        var prices = new TextLabel[3];
        for (var i = 0; i < 3; i++)
        {
            prices[i] = PackCard(packs, i, names[i], buyPack[i]);
        }

        Section(body, StringValues.Popups.SHOP_COINS, -508f, Width - 64f);
        Offers(body, "Coins", -560f, Sprites.IconCoin, [popup.OnClickCoin1, popup.OnClickCoin2, popup.OnClickCoin3]);
        Section(body, StringValues.Popups.SHOP_RESOURCES, -778f, Width - 64f);
        Offers(body, "Resources", -830f, Sprites.IconResource, [popup.OnClickRes1, popup.OnClickRes2, popup.OnClickRes3]);

        popup.pack1PriceText = prices[0];
        popup.pack2PriceText = prices[1];
        popup.pack3PriceText = prices[2];
        root.AddComponent(popup);
        return root;
    }

    private static TextLabel PackCard(SceneObject row, int index, LocalText name, Action onBuy)
    {
        // Subtracting 1 centres the three cards: index 0, 1 and 2 give x -212, 0 and 212.
        var card = Card("Pack" + (index + 1), row, new Vector2(CardWidth, 330f), new Vector2((index - 1) * Gap, 0f), rim: false);
        Text("Name", card, new Vector2(CardWidth - 12f, 44f), new Vector2(0f, 134f), 23f, Theme.TitleText, name, bold: true);
        var inset = Panel("Contents", card, new Vector2(CardWidth - 24f, 168f), new Vector2(0f, 22f), Theme.PopupInset, 16f);
        for (var k = 0; k < 3; k++)
        {
            var y = 52f - (k * 52f);
            Icon("Icon" + k, inset, ContentIcons[k], 40f, new Vector2(-56f, y));
            Text("Amount" + k, inset, new Vector2(110f, 44f), new Vector2(22f, y), 28f, Theme.BodyText,
                StringValues.Common.PLUS + StringUtil.FormatNumber(Contents[index][k]), TextAlignment.MiddleLeft, bold: true);
        }

        // Shows the unknown-price caption until the popup writes a real price into the returned
        // label.
        return CaptionButton("BuyButton", card, new Vector2(CardWidth - 28f, 68f), new Vector2(0f, -116f), Theme.PopupBuy, PurchaseManager.PriceUnknown, 28f, onBuy);
    }

    private static void Offers(SceneObject body, string name, float y, string icon, Action[] onBuy)
    {
        var row = TopNode(name, body, new Vector2(Width - 32f, 200f), y);
        for (var i = 0; i < 3; i++)
        {
            // Coins and resources both use this one table, which needs at least three entries. The
            // handlers take no amount, so their order must follow it.
            var amount = ShopPop.Amounts[i];
            var card = Card(name + (i + 1), row, new Vector2(CardWidth, 200f), new Vector2((i - 1) * Gap, 0f), rim: false);
            Icon("Icon", card, icon, 60f, new Vector2(0f, 58f));
            Text("Amount", card, new Vector2(CardWidth - 20f, 44f), new Vector2(0f, 6f), 30f, Theme.BodyText,
                StringUtil.FormatNumber(amount), bold: true);

            var buy = Button("BuyButton", card, new Vector2(CardWidth - 28f, 64f), new Vector2(0f, -56f), Theme.PopupJewelBuy, onBuy[i]);
            Icon("Jewel", buy, Sprites.IconJewel, 36f, new Vector2(-44f, 3f));
            // One jewel buys 100 units on the label: an amount of 5,000 gives a price of 50. This
            // is display text and charges nothing itself.
            Text("Label", buy, new Vector2(110f, 50f), new Vector2(18f, 3f), 28f, Theme.ButtonText,
                StringUtil.FormatNumber(amount / 100), bold: true);
        }
    }
}
