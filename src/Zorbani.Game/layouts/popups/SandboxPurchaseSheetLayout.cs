/*
 * Builds the tree of the test-purchase sheet: a framed body with a title, a notice, a product
 * label and two buttons. No text is set here; the five labels are stored in the
 * SandboxPurchaseSheet, which is attached to the root after that.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Layouts.Popups;

/// <summary>UI/Popup/SandboxPurchaseSheet: a framed sheet with the test-purchase notice, the product and two buttons.</summary>
public static class SandboxPurchaseSheetLayout
{
    public const string Path = SandboxPurchaseSheet.LayoutPath;

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("SandboxPurchaseSheet");
        var sheet = new SandboxPurchaseSheet();
        var body = LayoutKit.PopupBody(root, sheet, new Vector2(620f, 520f), LayoutKit.PanelFace(28f));

        var title = LayoutKit.Label("Title", body, new Vector2(560f, 60f), new Vector2(0f, 200f), 38f, Theme.TitleText);
        title.Bold = true;
        // Notice and product nearly touch: the notice ends at y 40 and the product starts at 35,
        // so a taller box for either needs the other moved.
        var message = LayoutKit.Label("Message", body, new Vector2(560f, 120f), new Vector2(0f, 100f), 28f, Theme.BodyText);
        var product = LayoutKit.Label("Product", body, new Vector2(560f, 110f), new Vector2(0f, -20f), 30f, Theme.TitleText);

        // Buy is on the right and cancel on the left, each bound to its own handler. The button
        // objects are dropped because the sheet keeps the labels alone.
        var (_, buyLabel) = LayoutKit.DialogButton(body, "BuyButton", new Vector2(140f, -180f), Sprites.Button, Theme.PrimaryButton, sheet.OnClickBuy);
        var (_, cancelLabel) = LayoutKit.DialogButton(body, "CancelButton", new Vector2(-140f, -180f), Sprites.ButtonSecondary, Theme.SecondaryButton, sheet.OnClickCancel);

        sheet.titleText = title;
        sheet.messageText = message;
        sheet.productText = product;
        sheet.buyBtnText = buyLabel;
        sheet.cancelBtnText = cancelLabel;
        root.AddComponent(sheet);
        return root;
    }
}
