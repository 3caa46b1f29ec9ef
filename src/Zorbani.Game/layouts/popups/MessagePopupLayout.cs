/*
 * Builds the message popup's tree: a framed body with a title, a message and two buttons. The
 * texts are left for the popup to supply, so every label and both button objects are stored in its
 * fields before it is attached to the root.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Layouts.Popups;

/// <summary>UI/Popup/MessagePopup: a framed box with a title, a message and one or two buttons.</summary>
public static class MessagePopupLayout
{
    public const string Path = MessagePopup.LayoutPath;

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("MessagePopup");
        var popup = new MessagePopup();
        var body = LayoutKit.PopupBody(root, popup, new Vector2(600f, 440f), LayoutKit.PanelFace(28f));

        var title = LayoutKit.Label("Title", body, new Vector2(540f, 60f), new Vector2(0f, 160f), 36f, Theme.TitleText);
        title.Bold = true;
        var message = LayoutKit.Label("Message", body, new Vector2(540f, 210f), new Vector2(0f, 25f), 28f, Theme.BodyText);

        // Both buttons are built whatever the message needs. They sit at plus and minus the
        // popup's own ButtonOffset, so layout and popup share one number; the left one reports to
        // OnClickButton1, the right one to OnClickButton2.
        var (left, leftLabel) = LayoutKit.DialogButton(body, "LeftButton", new Vector2(-MessagePopup.ButtonOffset, -150f), Sprites.Button, Theme.PrimaryButton, popup.OnClickButton1);
        var (right, rightLabel) = LayoutKit.DialogButton(body, "RightButton", new Vector2(MessagePopup.ButtonOffset, -150f), Sprites.ButtonSecondary, Theme.SecondaryButton, popup.OnClickButton2);

        popup.titleText = title;
        popup.messageText = message;
        popup.leftBtnText = leftLabel;
        popup.rightBtnText = rightLabel;
        popup.leftBtnObj = left;
        popup.rightBtnObj = right;
        root.AddComponent(popup);
        return root;
    }
}
