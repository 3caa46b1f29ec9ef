/*
 * Builds the node tree of one research card and returns its root with a TabResearchItem on it.
 * Texts and prices line up from TextLeft, while the four state views all sit around ActionX. Build
 * leaves those views active and passes them to the item, which has to choose the one to show. The
 * item is created before the buttons so that its handlers can be bound, and attached only after
 * its references are set.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Tabs;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts.Tabs;

/// <summary>
/// The item template of the research page: a wide card with the research's emblem, its name and level, what it
/// raises and its price, and on the right its state (start, running, collect, top level).
/// </summary>
internal static class ResearchItemLayout
{
    /// <summary>
    /// 672 is the width of two 336 wide mission or upgrade cells, so one research card fills a
    /// whole line.
    /// </summary>
    public static readonly Vector2 Cell = new(672f, 176f);
    private static readonly Vector2 CardSize = new(656f, 164f);
    private static readonly Vector2 ActionSize = new(170f, 66f);
    /// <summary>
    /// Centre of the state column: a 170 wide button covers 137 to 307, inside the card's right
    /// edge at 328.
    /// </summary>
    private const float ActionX = 222f;
    /// <summary>
    /// Left edge of the text column, not a centre. Each position below adds half the element's own
    /// width, so the 170 wide title is centred at -95 and starts at -180. Changing a width means
    /// changing its offset too.
    /// </summary>
    private const float TextLeft = -180f;

    public static SceneObject Build(string name)
    {
        var cell = LayoutKit.Node(name, null, Cell);
        // priceLeft is the centre x of the first price row, -180 + 75 = -105, the same x the rows
        // are built at. priceStep equals the 150 row width, so rows one step apart touch without
        // overlapping. Keep these numbers in step with the Amount calls below.
        var item = new TabResearchItem
        {
            priceColors = TabWidgets.PriceColors,
            priceLeft = TextLeft + 75f,
            priceStep = 150f,
        };
        var card = LayoutKit.Node("Card", cell, CardSize);
        TabWidgets.Fill(card, Theme.CardFill, 24f);

        // Covers -314 to -190, which leaves 10 units before the text column.
        var tile = LayoutKit.Node("Thumb", card, new Vector2(124f, 124f), new Vector2(-252f, 0f));
        TabWidgets.Fill(tile, Theme.ThumbFill, 22f, raycast: false);
        var picture = LayoutKit.Node("Picture", tile, new Vector2(112f, 112f), Vector2.Zero);
        // Has no sprite yet; the item receives this image as thumb. White leaves a picture's own
        // colours unchanged.
        var thumb = TabWidgets.Fill(picture, Color.White, 18f, raycast: false);

        var title = TabWidgets.Text(card, "Title", new Vector2(170f, 40f), new Vector2(TextLeft + 85f, 48f), 28f, Theme.BodyText, TextAlignment.MiddleLeft, bold: true);
        var badge = LayoutKit.Node("Level", card, new Vector2(112f, 36f), new Vector2(TextLeft + 232f, 48f));
        TabWidgets.Fill(badge, Theme.LevelBadge, 18f, raycast: false);
        var level = TabWidgets.Text(badge, "Text", new Vector2(104f, 34f), Vector2.Zero, 23f, Theme.TitleText, bold: true);
        var desc = TabWidgets.Text(card, "Desc", new Vector2(304f, 36f), new Vector2(TextLeft + 152f, 8f), 23f, Theme.MutedText, TextAlignment.MiddleLeft);

        // The three price rows are built on top of each other at one position; the item gets the
        // row objects together with priceLeft and priceStep to place them.
        var jewel = TabWidgets.Amount(card, "Jewel", Sprites.IconJewel, new Vector2(TextLeft + 75f, -42f), 150f);
        var coin = TabWidgets.Amount(card, "Coin", Sprites.IconCoin, new Vector2(TextLeft + 75f, -42f), 150f);
        var res = TabWidgets.Amount(card, "Res", Sprites.IconResource, new Vector2(TextLeft + 75f, -42f), 150f);

        var start = ActionButton(card, "Start", Theme.BuildButton, Theme.BuildHover, StringValues.Research.BTN_START, Theme.ButtonText, item.OnClickUpgrade);
        var finish = ActionButton(card, "Finish", Theme.FinishButton, Theme.ResearchFinishHover, StringValues.Research.BTN_FINISH, Theme.ResearchFinishText, item.OnClickFinish);

        // A plain badge rather than a button: it has no handler and its fill takes no taps. It is
        // 10 lower than the buttons it shares the column with.
        var done = LayoutKit.Node("Done", card, ActionSize - new Vector2(0f, 10f), new Vector2(ActionX, 0f));
        TabWidgets.Fill(done, Theme.FullFill, 18f, raycast: false);
        TabWidgets.Text(done, "Label", ActionSize - new Vector2(12f, 12f), Vector2.Zero, 25f, Theme.ButtonText, bold: true).Show(StringValues.Research.TOP);

        // Groups the state text, gauge and remaining time under one node, so that a single switch
        // shows or hides all three.
        var running = LayoutKit.Node("Running", card, new Vector2(176f, 130f), new Vector2(ActionX, 0f));
        var state = TabWidgets.Text(running, "State", new Vector2(176f, 34f), new Vector2(0f, 36f), 22f, Theme.MutedText);
        var gaugeBack = LayoutKit.Node("Gauge", running, new Vector2(168f, 22f), new Vector2(0f, 2f));
        TabWidgets.Fill(gaugeBack, Theme.StepGaugeBack, 11f, Sprites.Gauge, raycast: false);
        var fill = LayoutKit.Stretch("Fill", gaugeBack);
        // Starts empty and grows horizontally; the item drives FillAmount through gage.
        var gage = fill.AddComponent(new Image
        {
            Sprite = Sprites.GaugeFill,
            Color = Theme.StepGaugeFill,
            CornerRadius = 11f,
            Filled = true,
            FillMethod = ImageFillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        var left = TabWidgets.Text(running, "LeftTime", new Vector2(176f, 36f), new Vector2(0f, -34f), 25f, Theme.BodyText, bold: true);

        (item.titleText, item.levelText, item.descText) = (title, level, desc);
        (item.jewelText, item.coinText, item.resText) = (jewel, coin, res);
        (item.jewelObj, item.coinObj, item.resObj) = (MissionItemLayout.Row(jewel), MissionItemLayout.Row(coin), MissionItemLayout.Row(res));
        (item.upgradingText, item.upgradingLeftTimeText, item.gage, item.thumb) = (state, left, gage, thumb);
        (item.upgradeBtnObj, item.finishBtnObj, item.doneObj, item.upgradingObj) = (start, finish, done, running);
        // Attached only now, with its fields filled. The price rows come from
        // MissionItemLayout.Row, which works because Amount parents its label directly to the row.
        cell.AddComponent(item);
        return cell;
    }

    /// <summary>
    /// Builds one button of the state column and returns its scene object, not the button
    /// component, because the item switches whole objects on and off. Both callers get the same
    /// size and place, so only one of the two should be visible at a time.
    /// </summary>
    private static SceneObject ActionButton(SceneObject card, string name, Color fill, Color hover, LocalText text, Color textColor, Action onClick)
    {
        var obj = LayoutKit.Node(name, card, ActionSize, new Vector2(ActionX, 0f));
        TabWidgets.Button(obj, fill, hover, 20f, onClick);
        TabWidgets.Text(obj, "Label", ActionSize - new Vector2(12f, 8f), Vector2.Zero, 27f, textColor, bold: true).Show(text);
        return obj;
    }
}
