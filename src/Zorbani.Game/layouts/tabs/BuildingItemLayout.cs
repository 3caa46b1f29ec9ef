/*
 * Builds one building card as a parentless cell with a BuildingItem of the caller's type on it.
 * The left side holds the thumbnail, name, count and two prices; the right side holds three
 * alternative states in one place. The buttons bind to the item, so it is created before them, and
 * the item receives its labels, objects and colours before it is attached to the cell.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Tabs;

namespace Zorbani.Game.Layouts.Tabs;

/// <summary>The item template of a construction page: one card per building kind.</summary>
internal static class BuildingItemLayout
{
    /// <summary>
    /// Larger than the card by 16 and 12, so stacked cells keep 12 units between their cards
    /// without extra spacing.
    /// </summary>
    public static readonly Vector2 Cell = new(672f, 136f);
    private static readonly Vector2 CardSize = new(656f, 124f);
    private static readonly Vector2 ActionSize = new(196f, 84f);
    /// <summary>
    /// Shared by the build button, the locked button and the done plate, which therefore cover each
    /// other exactly.
    /// </summary>
    private static readonly Vector2 ActionPosition = new(222f, 0f);

    /// <summary>
    /// The type parameter lets each page use its own BuildingItem subclass with the same card; it
    /// needs a parameterless constructor because the item is created here.
    /// </summary>
    public static SceneObject Build<T>(string name)
        where T : BuildingItem, new()
    {
        var cell = LayoutKit.Node(name, null, Cell);
        var item = new T();
        var card = LayoutKit.Node("Card", cell, CardSize);
        TabWidgets.Fill(card, Theme.CardFill, 22f);

        var thumb = TabWidgets.Thumb(card, new Vector2(104f, 104f), new Vector2(-266f, 0f));
        var title = TabWidgets.Text(card, "Name", new Vector2(240f, 44f), new Vector2(-74f, 28f), 29f, Theme.BodyText, TextAlignment.MiddleLeft, bold: true);
        var count = TabWidgets.Text(card, "Count", new Vector2(64f, 40f), new Vector2(80f, 28f), 25f, Theme.MutedText, TextAlignment.MiddleRight);
        var coin = TabWidgets.Amount(card, "PriceCoin", Sprites.IconCoin, new Vector2(-132f, -26f), 124f);
        var resource = TabWidgets.Amount(card, "PriceResource", Sprites.IconResource, new Vector2(6f, -26f), 124f);

        var build = LayoutKit.Node("BuildButton", card, ActionSize, ActionPosition);
        TabWidgets.Button(build, Theme.BuildButton, Theme.BuildHover, 20f, item.OnClickConstruct);
        TabIcons.Plus(build, 40f, 10f);

        // Locked still takes presses and sends them to OnClickLocked, unlike the done plate, which
        // has no handler and ignores touches.
        var locked = LayoutKit.Node("LockedButton", card, ActionSize, ActionPosition);
        TabWidgets.Button(locked, Theme.LockedButton, Theme.LockedHover, 20f, item.OnClickLocked);
        TabWidgets.Padlock(locked, new Vector2(-74f, 0f), 1f, Theme.LockedText, Theme.LockedButton);
        var condition = TabWidgets.Text(locked, "Condition", new Vector2(144f, 76f), new Vector2(20f, 0f), 22f, Theme.LockedText);

        var done = LayoutKit.Node("Done", card, ActionSize, ActionPosition);
        TabWidgets.Fill(done, Theme.DoneFill, 20f, raycast: false);
        TabWidgets.Text(done, "Label", new Vector2(180f, 56f), Vector2.Zero, 28f, Theme.ButtonText, bold: true).Show(StringValues.Common.DONE);

        item.priceColors = TabWidgets.PriceColors;
        item.lockedThumbColor = Theme.LockedThumb;
        item.nameText = title;
        item.countText = count;
        item.priceCoinText = coin;
        item.priceResourceText = resource;
        item.lockedConditionText = condition;
        item.thumbImage = thumb;
        // None of the three states is hidden in this method, so the item has to leave just one of
        // them active.
        item.buildBtnObj = build;
        item.lockedBtnObj = locked;
        item.doneObj = done;
        cell.AddComponent(item);
        return cell;
    }
}
