/*
 * Builds the reward popup with a title, three currency rows and the okay button. Build creates the
 * GetRewardPop first, because the body and the button need it, and AddRow returns three handles
 * per row, which are copied into the popup's fields before it is added to the root.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Layouts.Popups;

/// <summary>
/// UI/Popup/GetRewardPop: a title, one row per currency (an empty slot whose body, icon and amount, is revealed)
/// and the okay button.
/// </summary>
public static class GetRewardPopLayout
{
    public const string Path = GetRewardPop.LayoutPath;

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("GetRewardPop");
        var popup = new GetRewardPop();
        var body = LayoutKit.PopupBody(root, popup, new Vector2(560f, 580f), LayoutKit.PanelFace(28f));
        LayoutKit.Text("Title", body, new Vector2(500f, 60f), new Vector2(0f, 220f), 36f, Theme.TitleText, StringValues.Reward.TITLE, bold: true);

        // The rows are 90 apart and 76 high, which leaves 14 between them.
        var (jewelRow, jewelBody, jewelText) = AddRow(body, "JewelRow", 110f, Sprites.IconJewel);
        var (coinRow, coinBody, coinText) = AddRow(body, "CoinRow", 20f, Sprites.IconCoin);
        var (resRow, resBody, resText) = AddRow(body, "ResRow", -70f, Sprites.IconResource);

        // The first part of the result is not needed; the second is the label that receives the
        // caption.
        var (_, okay) = LayoutKit.DialogButton(body, "OkayButton", new Vector2(0f, -200f), Sprites.Button, Theme.PrimaryButton, popup.OnClickOkay);
        okay.Show(StringValues.Common.BTN_OKAY);

        popup.jewelText = jewelText;
        popup.coinText = coinText;
        popup.resText = resText;
        popup.jewelObj = jewelRow;
        popup.coinObj = coinRow;
        popup.resObj = resRow;
        popup.jewelBodyObj = jewelBody;
        popup.coinBodyObj = coinBody;
        popup.resBodyObj = resBody;
        root.AddComponent(popup);
        return root;
    }

    /// <summary>
    /// Returns the row, its body and the amount label separately, so the popup can hide a whole row
    /// or only its contents. The amount has no text yet.
    /// </summary>
    private static (SceneObject Row, SceneObject Body, TextLabel Amount) AddRow(SceneObject parent, string name, float y, string icon)
    {
        var row = LayoutKit.Node(name, parent, new Vector2(440f, 76f), new Vector2(0f, y));
        row.AddComponent(new Image { Sprite = Sprites.Panel, Color = Theme.RewardRowSlot, CornerRadius = 18f, RaycastTarget = false });
        // Icon and amount hang on this node, while the background image is on the row, so the slot
        // stays visible when the body is hidden.
        var rowBody = LayoutKit.Stretch("Body", row);
        var iconObj = LayoutKit.Node("Icon", rowBody, new Vector2(56f, 56f), new Vector2(-170f, 0f));
        iconObj.AddComponent(new Image { Sprite = icon, RaycastTarget = false });
        var amount = LayoutKit.Label("Amount", rowBody, new Vector2(320f, 64f), new Vector2(40f, 0f), 34f, Theme.BodyText);
        amount.Alignment = TextAlignment.MiddleLeft;
        return (row, rowBody, amount);
    }
}
