/*
 * Builds the message popup as a tree of scene objects and wires it to a MessagePopup component.
 * Build creates the component first, because the backdrop and both buttons need its click
 * handlers, then lays out the body and stores the labels, buttons and backdrop in its fields. The
 * component joins the root last. Texts are not set here; the labels start without a message.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Layouts;

/// <summary>UI/Popup/MessagePopup: a framed box with a title, a message and one or two buttons.</summary>
public static class MessagePopupLayout
{
    public const string Path = MessagePopup.LayoutPath;

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("MessagePopup");
        var popup = new MessagePopup();
        var backdrop = PopupBackdrop.Add(root, popup);

        var body = LayoutKit.Node("Body", root, new Vector2(600f, 440f));
        body.AddComponent(new Image { Sprite = Sprites.Panel, Color = Theme.PanelFill, CornerRadius = 28f });
        body.AddComponent(new AlphaGroup());

        // Offsets are from the centre of the 440-high body: the title spans 130 to 190 and the
        // message -80 to 130, so they meet without overlapping.
        var title = LayoutKit.Label("Title", body, new Vector2(540f, 60f), new Vector2(0f, 160f), 36f, Theme.TitleText);
        title.Bold = true;
        var message = LayoutKit.Label("Message", body, new Vector2(540f, 210f), new Vector2(0f, 25f), 28f, Theme.BodyText);

        var (left, leftLabel) = AddButton(body, "LeftButton", -MessagePopup.ButtonOffset, Sprites.Button, Theme.PrimaryButton, popup.OnClickButton1);
        var (right, rightLabel) = AddButton(body, "RightButton", MessagePopup.ButtonOffset, Sprites.ButtonSecondary, Theme.SecondaryButton, popup.OnClickButton2);

        popup.darkBackground = backdrop;
        popup.popBody = body.RectTransform;
        popup.titleText = title;
        popup.messageText = message;
        popup.leftBtnText = leftLabel;
        popup.rightBtnText = rightLabel;
        popup.leftBtnObj = left;
        popup.rightBtnObj = right;
        // Attached after the fields are filled, so code that runs on attachment finds its
        // references set.
        root.AddComponent(popup);
        return root;
    }

    private static (SceneObject Button, TextLabel Label) AddButton(
        SceneObject body, string name, float x, string sprite, Zorbani.Engine.Math.Color fill, Action onClick)
    {
        // At y -150 and 84 high, a button spans -192 to -108, clear of the message above and
        // inside the body's lower edge at -220.
        var obj = LayoutKit.Node(name, body, new Vector2(240f, 84f), new Vector2(x, -150f));
        obj.AddComponent(new Image { Sprite = sprite, Color = fill, CornerRadius = 20f });
        var button = obj.AddComponent(new UEButton { ReactionType = UEReactionType.Jelly });
        button.OnClick.AddListener(onClick);
        var label = LayoutKit.Label("Label", obj, new Vector2(220f, 70f), Vector2.Zero, 30f, Theme.ButtonText);
        return (obj, label);
    }
}
