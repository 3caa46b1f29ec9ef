/*
 * Builds the node tree of one building card and returns its root with an UpgradeTabItem on it. The
 * card itself is a button, and its lower part holds five state views in one place: upgrade, full,
 * done, locked and upgrading. Mark builds the first three as plain labels, while the locked view
 * is a button with its own handler. The views are all left active here and handed to the item,
 * which has to show one at a time.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Tabs;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts.Tabs;

/// <summary>The item template of an upgrade page: a card per building, two to a line, its state at the bottom.</summary>
internal static class UpgradeItemLayout
{
    /// <summary>
    /// Two cells make a line of 672, the width of one research cell. The card is 14 narrower and 12
    /// lower, which forms the gap between cards.
    /// </summary>
    public static readonly Vector2 Cell = new(336f, 256f);
    private static readonly Vector2 CardSize = new(322f, 244f);
    private static readonly Vector2 StateSize = new(296f, 76f);
    /// <summary>
    /// The state area covers y -112 to -36: below the price row, which ends at -24, and above the
    /// card's bottom edge at -122.
    /// </summary>
    private static readonly Vector2 StatePosition = new(0f, -74f);

    public static SceneObject Build(string name)
    {
        var cell = LayoutKit.Node(name, null, Cell);
        var item = new UpgradeTabItem();
        var card = LayoutKit.Node("Card", cell, CardSize);
        // Makes the whole card tappable. The item must therefore exist already, although it is
        // attached to the cell only at the end.
        TabWidgets.Button(card, Theme.CardFill, Theme.CardHover, 22f, item.OnClick);

        var thumb = TabWidgets.Thumb(card, new Vector2(96f, 96f), new Vector2(-100f, 62f));
        var title = TabWidgets.Text(card, "Name", new Vector2(180f, 40f), new Vector2(60f, 82f), 27f, Theme.BodyText, TextAlignment.MiddleLeft, bold: true);
        var level = TabWidgets.Text(card, "Level", new Vector2(180f, 36f), new Vector2(60f, 44f), 24f, Theme.TitleText, TextAlignment.MiddleLeft);
        var prices = LayoutKit.Node("Prices", card, new Vector2(296f, 40f), new Vector2(0f, -4f));
        // Each price is 140 wide and centred 74 from the middle, so the two cover -144 to -4 and 4
        // to 144 with a gap of 8.
        var coin = TabWidgets.Amount(prices, "PriceCoin", Sprites.IconCoin, new Vector2(-74f, 0f), 140f);
        var resource = TabWidgets.Amount(prices, "PriceResource", Sprites.IconResource, new Vector2(74f, 0f), 140f);

        var upgrade = Mark(card, "UpgradeButton", Theme.BuildButton, StringValues.Tabs.UPGRADE_MARK, 34f);
        var full = Mark(card, "Full", Theme.FullFill, StringValues.Tabs.TOP_MARK, 46f);
        var done = Mark(card, "Done", Theme.DoneFill, StringValues.Common.DONE, 28f);

        var locked = LayoutKit.Node("LockedButton", card, StateSize, StatePosition);
        // Takes the taps on its area itself, so a locked building answers there with OnClickLocked
        // instead of the card's OnClick.
        TabWidgets.Button(locked, Theme.LockedButton, Theme.LockedHover, 18f, item.OnClickLocked);
        // The last colour paints the padlock's holes and has to match the button's fill. The hover
        // tint changes only the button's image, not these holes.
        TabWidgets.Padlock(locked, new Vector2(-118f, 0f), 0.9f, Theme.LockedText, Theme.LockedButton);
        var condition = TabWidgets.Text(locked, "Condition", new Vector2(236f, 70f), new Vector2(20f, 0f), 22f, Theme.LockedText);

        var step = LayoutKit.Node("Upgrading", card, StateSize, StatePosition);
        // This box ends at x 14 and the time box starts at 8. The texts are aligned to opposite
        // sides, which keeps short ones apart; longer texts need the widths rechecked.
        var state = TabWidgets.Text(step, "State", new Vector2(160f, 36f), new Vector2(-66f, 16f), 22f, Theme.MutedText, TextAlignment.MiddleLeft);
        var left = TabWidgets.Text(step, "LeftTime", new Vector2(140f, 36f), new Vector2(78f, 16f), 23f, Theme.BodyText, TextAlignment.MiddleRight);
        var gauge = LayoutKit.Node("Gauge", step, new Vector2(StateSize.X, 22f), new Vector2(0f, -20f));
        TabWidgets.Fill(gauge, Theme.StepGaugeBack, 11f, Sprites.Gauge, raycast: false);
        var fill = LayoutKit.Stretch("Fill", gauge);
        // Starts empty and is filled from the left or right edge only; the item sets the amount
        // through upgradingProgress.
        var progress = fill.AddComponent(new Image
        {
            Sprite = Sprites.GaugeFill,
            Color = Theme.StepGaugeFill,
            CornerRadius = 11f,
            Filled = true,
            FillMethod = ImageFillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });

        // The same normal and short-of-money colours that the research items use.
        item.priceColors = TabWidgets.PriceColors;
        item.nameText = title;
        item.levelText = level;
        item.priceCoinText = coin;
        item.priceResourceText = resource;
        item.lockedConditionText = condition;
        item.upgradingLeftTimeText = left;
        item.upgradingStateText = state;
        item.upgradingProgress = progress;
        item.thumbImage = thumb;
        item.priceObj = prices;
        // A plain node in spite of the field's name: no button or handler is put on it here.
        item.upgradingBtnObj = step;
        item.upgradeBtnObj = upgrade;
        item.upgradeLockedBtnObj = locked;
        item.upgradeFullObj = full;
        item.upgradeDoneObj = done;
        cell.AddComponent(item);
        return cell;
    }

    // A state shown at the bottom of the card; taps go through to the card.
    private static SceneObject Mark(SceneObject card, string name, Color fill, LocalText text, float fontSize)
    {
        // 12 lower than the locked button but centred on the same point, so the mark leaves 6
        // units free above and below.
        var obj = LayoutKit.Node(name, card, StateSize - new Vector2(0f, 12f), StatePosition);
        TabWidgets.Fill(obj, fill, 18f, raycast: false);
        TabWidgets.Text(obj, "Label", StateSize - new Vector2(20f, 16f), Vector2.Zero, fontSize, Theme.ButtonText, bold: true).Show(text);
        return obj;
    }
}
