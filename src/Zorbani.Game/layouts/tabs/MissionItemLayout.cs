/*
 * Builds the node tree of one mission card in code and returns its root with a TabMissionItem on
 * it. Build creates the item first, because the claim button needs its click handler, then hangs
 * the visuals under the card and hands the item references to the parts it will drive. Reward
 * makes each currency row but returns only the amount label; Row climbs from such a label back to
 * its row object. ResearchItemLayout uses Row in the same way.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Tabs;

namespace Zorbani.Game.Layouts.Tabs;

/// <summary>
/// The item template of the mission page: a card with the goal, the three rewards, a gauge reading "done/goal"
/// and the claim button, greyed until the goal is reached.
/// </summary>
internal static class MissionItemLayout
{
    /// <summary>
    /// The card is 14 narrower and 12 lower than its cell, which leaves the gap between
    /// neighbouring cards.
    /// </summary>
    public static readonly Vector2 Cell = new(336f, 268f);
    private static readonly Vector2 CardSize = new(322f, 256f);
    private static readonly Vector2 ButtonSize = new(290f, 58f);
    /// <summary>
    /// Shared by the claim button and its greyed twin, so the two cover exactly the same spot.
    /// </summary>
    private static readonly Vector2 ButtonPosition = new(0f, -90f);

    public static SceneObject Build(string name)
    {
        var cell = LayoutKit.Node(name, null, Cell);
        // Not attached yet: it exists this early only so that OnClickGet can be bound to the
        // button below.
        var item = new TabMissionItem();
        var card = LayoutKit.Node("Card", cell, CardSize);
        TabWidgets.Fill(card, Theme.CardFill, 22f);

        var title = TabWidgets.Text(card, "Title", new Vector2(298f, 38f), new Vector2(0f, 98f), 27f, Theme.TitleText, bold: true);
        var desc = TabWidgets.Text(card, "Desc", new Vector2(298f, 34f), new Vector2(0f, 62f), 23f, Theme.BodyText);

        var rewards = LayoutKit.Node("Rewards", card, new Vector2(298f, 48f), new Vector2(0f, 18f));
        TabWidgets.Fill(rewards, Theme.ThumbFill, 14f, raycast: false);
        // Rows 98 wide placed 98 apart touch without overlapping: together they span -147 to 147
        // inside the 298 wide strip.
        var jewel = Reward(rewards, "Jewel", Sprites.IconJewel, -98f);
        var coin = Reward(rewards, "Coin", Sprites.IconCoin, 0f);
        var res = Reward(rewards, "Res", Sprites.IconResource, 98f);

        var gauge = LayoutKit.Node("Gauge", card, new Vector2(290f, 30f), new Vector2(0f, -34f));
        TabWidgets.Fill(gauge, Theme.StepGaugeBack, 15f, Sprites.Gauge, raycast: false);
        var fill = LayoutKit.Stretch("Fill", gauge);
        // Starts empty; the item moves FillAmount through its gage field. The radius is half the
        // gauge's height of 30, so it matches the rounded back.
        var gage = fill.AddComponent(new Image
        {
            Sprite = Sprites.GaugeFill,
            Color = Theme.MissionGaugeFill,
            CornerRadius = 15f,
            Filled = true,
            FillMethod = ImageFillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        // Created after the fill, as a later child of the gauge, so the numbers lie over the
        // coloured bar.
        var progress = TabWidgets.Text(gauge, "Progress", new Vector2(280f, 30f), Vector2.Zero, 22f, Theme.ButtonText, bold: true);

        var get = LayoutKit.Node("GetButton", card, ButtonSize, ButtonPosition);
        TabWidgets.Button(get, Theme.BuildButton, Theme.BuildHover, 18f, item.OnClickGet);
        TabWidgets.Text(get, "Label", ButtonSize - new Vector2(10f, 8f), Vector2.Zero, 28f, Theme.ButtonText, bold: true).Show(StringValues.Research.BTN_GET);

        // The disabled look: flat grey, no hover, and taps end on it.
        var dis = LayoutKit.Node("GetDisabled", card, ButtonSize, ButtonPosition);
        TabWidgets.Fill(dis, Theme.DisabledButton, 18f);
        TabWidgets.Text(dis, "Label", ButtonSize - new Vector2(10f, 8f), Vector2.Zero, 28f, Theme.DisabledText, bold: true).Show(StringValues.Research.BTN_GET);

        (item.titleText, item.descText, item.progressText, item.gage) = (title, desc, progress, gage);
        (item.jewelText, item.coinText, item.resText) = (jewel, coin, res);
        (item.jewelObj, item.coinObj, item.resObj) = (Row(jewel), Row(coin), Row(res));
        (item.getBtn, item.getDis) = (get, dis);
        // Attached last, when every reference has been set, so the component never sits on the
        // cell half wired.
        cell.AddComponent(item);
        return cell;
    }

    // A reward: a small currency icon and its amount, narrow enough for three side by side.
    private static TextLabel Reward(SceneObject parent, string name, string icon, float x)
    {
        // With 98, the icon is centred at -31 and covers -45 to -17, and the amount box is 62 wide
        // and covers -15 to 47.
        const float width = 98f;
        var row = LayoutKit.Node(name, parent, new Vector2(width, 40f), new Vector2(x, 0f));
        var iconObj = LayoutKit.Node("Icon", row, new Vector2(28f, 28f), new Vector2((-width / 2f) + 18f, 0f));
        TabWidgets.Fill(iconObj, Engine.Numerics.Color.White, 0f, icon, raycast: false);
        return TabWidgets.Text(row, "Amount", new Vector2(width - 36f, 40f), new Vector2(16f, 0f), 22f, Theme.BodyText, TextAlignment.MiddleLeft, bold: true);
    }

    /// <summary>
    /// Holds only while the label is a direct child of its row, as in Reward and TabWidgets.Amount;
    /// a label without a parent would throw here.
    /// </summary>
    public static SceneObject Row(TextLabel amount) => amount.SceneObject.Transform.Parent!.SceneObject;
}
