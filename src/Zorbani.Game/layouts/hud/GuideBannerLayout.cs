/*
 * Builds the guide-mission banner under the HUD node and returns its component. Attach sets up an
 * outer node that carries the position, the edit-mode fade and the component, and inside it a card
 * that holds the visible parts and takes the tap. Reward builds one icon and amount pair, and
 * Panel, Text and Icon come from LayoutKit through the static using. Children are placed from the
 * card's centre with y up, so the card reaches 292 to either side and 62 up and down.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Screens.Hud;
using Zorbani.Game.UIKit;
using static Zorbani.Game.Layouts.LayoutKit;
using Texts = Zorbani.Game.Screens.StringValues.SlotBar;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>
/// The guide-mission banner under the planet profile (canvas x 16-600, y 262-386 from the top): title and rewards
/// on top, the description, the progress or the claim prompt, and a cue or red dot at the right. The edit-mode
/// fade acts on the outer group; the banner's own card group is the one its redraw keeps opaque.
/// </summary>
public static class GuideBannerLayout
{
    private static readonly Vector2 Size = new(584f, 124f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static MainGuideMissionUI Attach(SceneObject hud)
    {
        var banner = LayoutKit.Node("GuideBanner", hud, Size, new Vector2(16f, -262f), TopLeft);
        // Nodes are otherwise placed by their centre. With the pivot moved to the top left, the
        // position above is that of the corner; without this line the banner would sit 292 too far
        // left and 62 too high.
        banner.RectTransform!.Pivot = TopLeft;
        banner.AddComponent(new AlphaGroup());
        // Created before the card so that the button can bind its handler, and attached on the
        // last line, when its fields are filled.
        var ui = new MainGuideMissionUI
        {
            tweenAlpha = banner.AddComponent(new STweenAlpha { start = 1f, end = 1f, duration = 0.2f, loopCount = 1 }),
            progressColor = Theme.MutedText,
            claimColor = Theme.GainText,
        };

        var card = LayoutKit.Stretch("Card", banner);
        // The full-size image serves as both the rim and the button's target graphic. The Fill
        // panel over it is 4 smaller each way, which leaves 2 of this colour showing all round,
        // and its radius of 22 keeps the corners parallel to the 24 here.
        var edge = card.AddComponent(new Image { Color = Theme.HudPanelEdge, CornerRadius = 24f });
        ui.cardAlpha = card.AddComponent(new AlphaGroup());
        card.AddComponent(new UEButton { ReactionType = UEReactionType.Jelly, TargetGraphic = edge }).OnClick.AddListener(ui.OnClickGetReward);
        card.AddComponent<UEHoverTint>();
        Panel("Fill", card, Size - new Vector2(4f, 4f), Vector2.Zero, Theme.HudPanel, 22f);

        var badge = Panel("Badge", card, new Vector2(72f, 30f), new Vector2(-242f, 36f), Theme.TitleText, 15f);
        Text("Label", badge, new Vector2(72f, 30f), Vector2.Zero, 22f, Theme.PanelFill, Texts.GUIDE_TITLE, bold: true);
        ui.titleText = Text("Title", card, new Vector2(260f, 36f), new Vector2(-62f, 36f), 26f, Theme.TitleText, alignment: TextAlignment.MiddleLeft, bold: true);
        ui.descText = Text("Desc", card, new Vector2(500f, 54f), new Vector2(-24f, -4f), 22f, Theme.BodyText, alignment: TextAlignment.MiddleLeft);
        // Shares its left edge with the description: -124 less 150 and -24 less 250 both give
        // -274. Keep the two in step when changing a width, because the position is that of the
        // centre.
        ui.progressText = Text("Progress", card, new Vector2(300f, 28f), new Vector2(-124f, -44f), 22f, Theme.GainText, alignment: TextAlignment.MiddleLeft, bold: true);

        (ui.jewelObj, ui.jewelText) = Reward(card, "Jewel", Sprites.IconJewel, 40f);
        (ui.coinObj, ui.coinText) = Reward(card, "Coin", Sprites.IconCoin, 130f);
        (ui.resObj, ui.resText) = Reward(card, "Res", Sprites.IconResource, 220f);

        ui.moveObj = LayoutKit.Node("Move", card, new Vector2(80f, 30f), new Vector2(236f, -42f));
        Text("Label", ui.moveObj, new Vector2(80f, 30f), Vector2.Zero, 22f, Theme.MutedText, Texts.GUIDE_MOVE, bold: true);

        // Overhangs the card's corner on purpose of its position: 284 plus 13 is 297 against an
        // edge at 292, and 54 plus 13 is 67 against 62, so it sticks out 5 both ways. It starts
        // hidden.
        ui.redDot = LayoutKit.Node("RedDot", card, new Vector2(26f, 26f), new Vector2(284f, 54f));
        ui.redDot.AddComponent(new Image { Color = Theme.RedDot, CornerRadius = 13f, RaycastTarget = false });
        ui.redDot.SetActive(false);

        return banner.AddComponent(ui);
    }

    /// <summary>
    /// Groups are 88 wide and the callers step x by 90, so neighbours stay 2 apart. The group is
    /// returned along with its label so that a reward can be hidden whole, icon included.
    /// </summary>
    private static (SceneObject Group, TextLabel Amount) Reward(SceneObject card, string name, string icon, float x)
    {
        var group = LayoutKit.Node(name, card, new Vector2(88f, 36f), new Vector2(x, 36f));
        Icon("Icon", group, icon, 32f, new Vector2(-26f, 0f));
        var amount = Text("Amount", group, new Vector2(60f, 32f), new Vector2(18f, 0f), 22f, Theme.BodyText, alignment: TextAlignment.MiddleLeft, bold: true);
        return (group, amount);
    }
}
