/*
 * Builds the tree of the rest reward popup: two time labels over a gauge, three amount rows and
 * two buttons. Captions that do not change are set here, while the time labels, amounts, gauge
 * fill and marker are handed to the RestPop to be filled in. The popup is created before the tree
 * so that the buttons can bind to its handlers, and attached to the root after its fields are set.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts.Popups;

/// <summary>
/// UI/Popup/RestPop: the minutes away and applied over a gauge with its marker, the three produced amounts, the
/// advertisement button and the claim button.
/// </summary>
public static class RestPopLayout
{
    public const string Path = RestPop.LayoutPath;

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("RestPop");
        var popup = new RestPop();
        var body = LayoutKit.PopupBody(root, popup, new Vector2(640f, 820f), LayoutKit.PanelFace(28f));
        LayoutKit.Text("Title", body, new Vector2(560f, 60f), new Vector2(0f, 350f), 36f, Theme.TitleText, StringValues.Rest.TITLE, bold: true);

        // The two labels mirror each other around the centre, spanning -280 to -10 and 10 to 280.
        // Their names differ by two letters: the left one goes to restedText, the right one to
        // restText.
        var rested = LayoutKit.Label("RestedText", body, new Vector2(270f, 90f), new Vector2(-145f, 240f), 28f, Theme.BodyText);
        var rest = LayoutKit.Label("RestText", body, new Vector2(270f, 90f), new Vector2(145f, 240f), 28f, Theme.TitleText);

        var gauge = LayoutKit.Node("Gauge", body, new Vector2(RestPop.GaugeWidth, 28f), new Vector2(0f, 140f));
        gauge.AddComponent(new Image { Sprite = Sprites.Gauge, Color = Theme.RestGaugeBack, CornerRadius = 14f });
        // The fill is stretched over the whole gauge and shown in part through its horizontal
        // fill, so its rect keeps the full width and the rounded track shape whatever the amount.
        var fill = LayoutKit.Stretch("Fill", gauge);
        var gage = fill.AddComponent(new Image
        {
            Sprite = Sprites.GaugeFill,
            Color = Theme.RestGaugeFill,
            CornerRadius = 14f,
            Filled = true,
            FillMethod = ImageFillMethod.Horizontal,
            RaycastTarget = false,
        });

        // Anchored at the gauge's empty end, so that its x is the filled length.
        var marker = LayoutKit.Node("Marker", gauge, new Vector2(20f, 52f), Vector2.Zero, new Vector2(0f, 0.5f));
        marker.AddComponent(new Image { Sprite = Sprites.GaugeMarker, Color = Color.White, CornerRadius = 6f, RaycastTarget = false });

        // The rows are 80 apart and 64 high, which leaves 16 between them.
        var pop = AddRow(body, "PopRow", 40f, Sprites.IconPopulation);
        var coin = AddRow(body, "CoinRow", -40f, Sprites.IconCoin);
        var res = AddRow(body, "ResRow", -120f, Sprites.IconResource);

        // The advertisement button's object is kept for the popup as addBtnObj; the claim button's
        // object is dropped below, since the popup gets no field for it.
        var (ad, adLabel) = LayoutKit.DialogButton(body, "AdButton", new Vector2(0f, -235f), Sprites.ButtonSecondary, Theme.RestAdButton, popup.OnClickAdd, new Vector2(360f, 80f));
        adLabel.Show(StringValues.Rest.BTN_AD);
        var (_, getLabel) = LayoutKit.DialogButton(body, "GetButton", new Vector2(0f, -335f), Sprites.Button, Theme.PrimaryButton, popup.OnClickGet, new Vector2(260f, 88f));
        getLabel.Show(StringValues.Rest.BTN_GET);

        popup.popText = pop;
        popup.coinText = coin;
        popup.resText = res;
        popup.restText = rest;
        popup.restedText = rested;
        popup.restTimeTransform = marker.RectTransform;
        popup.addBtnObj = ad;
        popup.gage = gage;
        root.AddComponent(popup);
        return root;
    }

    /// <summary>
    /// Makes one icon and amount row and returns just the label, still without text. The icon ends
    /// at x -134 and the label starts at -110, so amounts line up on the left in all three rows.
    /// </summary>
    private static TextLabel AddRow(SceneObject body, string name, float y, string icon)
    {
        var row = LayoutKit.Node(name, body, new Vector2(400f, 64f), new Vector2(0f, y));
        var iconObj = LayoutKit.Node("Icon", row, new Vector2(52f, 52f), new Vector2(-160f, 0f));
        iconObj.AddComponent(new Image { Sprite = icon, RaycastTarget = false });
        var label = LayoutKit.Label("Amount", row, new Vector2(300f, 60f), new Vector2(40f, 0f), 32f, Theme.BodyText);
        label.Alignment = TextAlignment.MiddleLeft;
        return label;
    }
}
