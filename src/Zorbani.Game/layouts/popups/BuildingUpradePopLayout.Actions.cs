/*
 * Builds the five action groups in the lower part of the upgrade popup and stores each in a field
 * of the BuildingUpradePop. AddActions is called from Build once the popup object and its body
 * exist, and passes both on to the helpers. The groups lie on top of one another and none is
 * hidden here, so the popup has to choose which is active. Accel makes the common part of an
 * acceleration button, and AdAccel and JewelAccel fill in its price.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using static Zorbani.Game.Layouts.LayoutKit;
using static Zorbani.Game.Layouts.SlotsLayoutKit;
using Texts = Zorbani.Game.Screens.StringValues.UpgradePop;

namespace Zorbani.Game.Layouts.Popups;

// The action groups, one shown at a time in the lower part: start with its price and duration, the lock
// condition, the highest level, the running step with its accelerations, and the collect button.
public static partial class BuildingUpradePopLayout
{
    private static readonly Vector2 GroupSize = new(612f, 360f);
    /// <summary>
    /// Measured from the body's bottom edge to the group's centre: 360 high, a group spans 20 to
    /// 380. The base height reserves 412 below the rows, which leaves 32 between them and the
    /// group.
    /// </summary>
    private static readonly Vector2 GroupPosition = new(0f, 200f);
    /// <summary>
    /// Anchoring to the bottom edge keeps the groups at the same distance from it when the body's
    /// height changes.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 MainButton = new(380f, 100f);
    private static readonly Vector2 AccelButton = new(188f, 100f);

    private static void AddActions(BuildingUpradePop pop, SceneObject body)
    {
        AddUpgrade(pop, body);
        AddLocked(pop, body);

        pop.upgradeFullObj = LayoutKit.Node("FullGroup", body, GroupSize, GroupPosition, Bottom);
        Panel("Badge", pop.upgradeFullObj, new Vector2(420f, 96f), new Vector2(0f, 10f), Theme.InsetFill, 48f);
        Text("Label", pop.upgradeFullObj, new Vector2(400f, 80f), new Vector2(0f, 10f), 34f, Theme.TitleText, Texts.FULL, bold: true);

        AddUpgrading(pop, body);

        pop.finishUpgradeBtnObj = LayoutKit.Node("FinishGroup", body, GroupSize, GroupPosition, Bottom);
        CaptionButton("FinishButton", pop.finishUpgradeBtnObj, new Vector2(420f, 112f), new Vector2(0f, 0f), Theme.CollectButton, Texts.BTN_COLLECT, 38f, pop.OnClickFinishUpgrade);
    }

    /// <summary>
    /// The price panel has three parts side by side: coins, resources and the duration. Their
    /// values are left without text for the popup to fill in.
    /// </summary>
    private static void AddUpgrade(BuildingUpradePop pop, SceneObject body)
    {
        var group = LayoutKit.Node("UpgradeGroup", body, GroupSize, GroupPosition, Bottom);
        pop.upgradeBtnObj = group;

        var price = Panel("Price", group, new Vector2(612f, 76f), new Vector2(0f, 84f), Theme.InsetFill, 24f);
        Icon("CoinIcon", price, Sprites.IconCoin, 44f, new Vector2(-262f, 0f));
        pop.priceCoinText = Text("PriceCoinText", price, new Vector2(140f, 56f), new Vector2(-164f, 0f), 30f, Theme.BodyText, alignment: TextAlignment.MiddleLeft, bold: true);
        Icon("ResourceIcon", price, Sprites.IconResource, 44f, new Vector2(-62f, 0f));
        pop.priceResourceText = Text("PriceResourceText", price, new Vector2(140f, 56f), new Vector2(36f, 0f), 30f, Theme.BodyText, alignment: TextAlignment.MiddleLeft, bold: true);

        // A node of its own around caption and value, so both can be hidden through durationObj.
        pop.durationObj = LayoutKit.Node("Duration", price, new Vector2(190f, 64f), new Vector2(200f, 0f));
        Text("Caption", pop.durationObj, new Vector2(190f, 26f), new Vector2(0f, 15f), 22f, Theme.MutedText, Texts.ROW_DURATION);
        pop.durationText = Text("DurationText", pop.durationObj, new Vector2(190f, 34f), new Vector2(0f, -13f), 28f, Theme.BodyText, bold: true);

        CaptionButton("UpgradeButton", group, MainButton, new Vector2(0f, -56f), Theme.PrimaryButton, Texts.BTN_UPGRADE, 40f, pop.OnClickUpgrade);
    }

    /// <summary>
    /// Mirrors the upgrade group: the condition panel's top is at 74 + 48 = 122, as the price
    /// panel's is at 84 + 38, and the button has the same size and place.
    /// </summary>
    private static void AddLocked(BuildingUpradePop pop, SceneObject body)
    {
        var group = LayoutKit.Node("LockedGroup", body, GroupSize, GroupPosition, Bottom);
        pop.upgradeLockedBtnObj = group;
        var condition = Panel("Condition", group, new Vector2(612f, 96f), new Vector2(0f, 74f), Theme.InsetFill, 24f);
        Text("Caption", condition, new Vector2(580f, 28f), new Vector2(0f, 22f), 22f, Theme.MutedText, Texts.LOCK_TITLE);
        pop.lockedConditionText = Text("LockedConditionText", condition, new Vector2(580f, 44f), new Vector2(0f, -14f), 30f, Theme.TitleText, bold: true);
        // The locked button still takes clicks; they go to OnClickLocked instead of
        // OnClickUpgrade.
        CaptionButton("LockedButton", group, MainButton, new Vector2(0f, -56f), Theme.LockedButton, Texts.BTN_LOCKED, 38f, pop.OnClickLocked);
    }

    private static void AddUpgrading(BuildingUpradePop pop, SceneObject body)
    {
        var group = LayoutKit.Node("UpgradingGroup", body, GroupSize, GroupPosition, Bottom);
        pop.upgradingBtnObj = group;
        pop.upgradingProgress = Gauge("Progress", group, new Vector2(600f, 52f), new Vector2(0f, 146f), Theme.UpgradeFill);
        // Has the gauge's centre and is added after it, so the time is drawn over the fill.
        pop.upgradingLeftTimeText = Text("LeftTimeText", group, new Vector2(580f, 48f), new Vector2(0f, 146f), 30f, Theme.ButtonText, bold: true);

        // Every button in here is created at the centre, so they overlap until the popup places
        // them. The node has room for three across (3 × 188 = 564 of 600) and two rows (200 of
        // 230).
        var grid = LayoutKit.Node("Accelerations", group, new Vector2(600f, 230f), new Vector2(0f, -20f));
        // Kept out of accelButtons: at 400 wide and centred it takes the place of the six others
        // rather than a cell among them.
        pop.accelUpgradeDoneObj = CaptionButton("AccelDone", grid, new Vector2(400f, 110f), Vector2.Zero, Theme.CollectButton, Texts.BTN_FREE_FINISH, 38f, pop.OnClickAccelUpgradeDone);
        pop.accelUpgradeAdObj = AdAccel(grid, Texts.CUT_5_MIN, Texts.BTN_AD, pop.OnClickAccelUpgradeByAD);
        // The jewel count is caption text and the handler is bound separately, so changing the
        // number here does not change what a click does.
        pop.accelUpgradeJewel10Obj = JewelAccel(grid, "AccelJewel10", Texts.CUT_10_MIN, "10", pop.OnClickAccelUpgradeByJewel10);
        pop.accelUpgradeJewel50Obj = JewelAccel(grid, "AccelJewel50", Texts.CUT_1_HOUR, "50", pop.OnClickAccelUpgradeByJewel50);
        pop.accelUpgradeJewel150Obj = JewelAccel(grid, "AccelJewel150", Texts.CUT_3_HOURS, "150", pop.OnClickAccelUpgradeByJewel150);
        pop.accelUpgradeJewel400Obj = JewelAccel(grid, "AccelJewel400", Texts.CUT_8_HOURS, "400", pop.OnClickAccelUpgradeByJewel400);
        pop.accelUpgradeJewel1200Obj = JewelAccel(grid, "AccelJewel1200", Texts.CUT_24_HOURS, "1200", pop.OnClickAccelUpgradeByJewel1200);
        // The same six objects as in the fields above, in order: the advertisement, then the jewel
        // prices from 10 up to 1200.
        pop.accelButtons =
        [
            pop.accelUpgradeAdObj, pop.accelUpgradeJewel10Obj, pop.accelUpgradeJewel50Obj,
            pop.accelUpgradeJewel150Obj, pop.accelUpgradeJewel400Obj, pop.accelUpgradeJewel1200Obj,
        ];
    }

    // An acceleration: the time it cuts on top, its price (a jewel count, or the advertisement) below.
    private static (SceneObject Button, SceneObject Price) Accel(SceneObject grid, string name, Engine.Numerics.Color color, LocalText cut, Action onClick)
    {
        // Returns the button and the empty node in its lower half. The caller puts the price into
        // that node and keeps the button.
        var button = Button(name, grid, AccelButton, Vector2.Zero, color, onClick);
        Text("Cut", button, new Vector2(176f, 40f), new Vector2(0f, 20f), 30f, Theme.ButtonText, cut, bold: true);
        return (button, LayoutKit.Node("Price", button, new Vector2(176f, 36f), new Vector2(0f, -22f)));
    }

    /// <summary>
    /// The caption fills the whole price node, as there is no icon beside it.
    /// </summary>
    private static SceneObject AdAccel(SceneObject grid, LocalText cut, LocalText caption, Action onClick)
    {
        var (button, bottom) = Accel(grid, "AccelAd", Theme.AdButton, cut, onClick);
        Text("Label", bottom, new Vector2(176f, 34f), Vector2.Zero, 24f, Theme.ButtonText, caption);
        return button;
    }

    /// <summary>
    /// The count is passed as a plain string, not as a LocalText, and is left-aligned so that it
    /// starts next to the icon whatever its length.
    /// </summary>
    private static SceneObject JewelAccel(SceneObject grid, string name, LocalText cut, string jewels, Action onClick)
    {
        var (button, bottom) = Accel(grid, name, Theme.JewelButton, cut, onClick);
        Icon("Icon", bottom, Sprites.IconJewel, 32f, new Vector2(-30f, 0f));
        Text("Label", bottom, new Vector2(100f, 34f), new Vector2(26f, 0f), 26f, Theme.ButtonText, jewels, TextAlignment.MiddleLeft, bold: true);
        return button;
    }
}
