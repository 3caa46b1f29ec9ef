/*
 * Builds the upgrade popup from top to bottom: header, list of stat rows, action groups, close
 * button. Build creates one BuildingUpradePop and passes it through the Add methods, which store
 * the parts in its fields, then adds it to the root. The body is laid out for all six rows; the
 * popup also receives the rows, their height, the panel and the base height, which it needs to fit
 * the body to fewer rows. The header hangs from the top edge and the action groups stand on the
 * bottom edge, so both keep their place at any height.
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

/// <summary>
/// UI/Popup/BuildingUpradePop: the building's picture, name and level change at the top, what the next level adds
/// in an inset list, and below it the one action group that fits the building's state.
/// </summary>
public static partial class BuildingUpradePopLayout
{
    public const string Path = BuildingUpradePop.LayoutPath;

    /// <summary>
    /// The distance from one row to the next; a row is 56 high, so 6 stays free between two.
    /// </summary>
    private const float RowHeight = 62f;
    /// <summary>
    /// Must match the 240 for the header in BodyBaseHeight, or the rows and the action groups no
    /// longer meet as planned.
    /// </summary>
    private const float StatsTop = -240f;

    // Everything but the rows: the header above them and the action groups below.
    private const float BodyBaseHeight = 240f + 412f;
    /// <summary>
    /// The height for six rows: 652 + 372 + 24 = 1048, where 24 is the list's padding of 12 above
    /// and below.
    /// </summary>
    private static readonly Vector2 BodySize = new(660f, BodyBaseHeight + (RowHeight * 6f) + 24f);
    private static readonly Vector2 RowSize = new(584f, 56f);

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("BuildingUpradePop");
        var pop = new BuildingUpradePop();
        var body = LayoutKit.PopupBody(root, pop, BodySize, LayoutKit.PanelFace(32f));

        AddHeader(pop, body);
        AddStats(pop, body);
        AddActions(pop, body);
        // Added last, so it draws over the end of the name's box where the two overlap. It ends 12
        // short of the body's top and right edges.
        var close = CaptionButton("CloseButton", body, new Vector2(72f, 72f), new Vector2(282f, -48f), Theme.SecondaryButton, Texts.CLOSE, 44f, pop.OnClickClose);
        AnchorTop(close);

        root.AddComponent(pop);
        return root;
    }

    private static void AddHeader(BuildingUpradePop pop, SceneObject body)
    {
        // The y offsets in the header count down from the body's top. The frame ends at -134 - 88
        // = -222, 18 above the rows' panel.
        var frame = AnchorTop(Panel("ThumbFrame", body, new Vector2(176f, 176f), new Vector2(-214f, -134f), Theme.ThumbFrame, 28f));
        pop.thumbImage = LayoutKit.Node("Thumb", frame, new Vector2(156f, 156f)).AddComponent(new Image { RaycastTarget = false });

        pop.nameText = Text("Name", body, new Vector2(400f, 60f), new Vector2(90f, -82f), 34f, Theme.TitleText, alignment: TextAlignment.MiddleLeft, bold: true);
        AnchorTop(pop.nameText.SceneObject);

        var level = AnchorTop(Panel("Level", body, new Vector2(400f, 72f), new Vector2(90f, -164f), Theme.InsetFill, 36f));
        // Right-aligned towards the arrow, while the next level is left-aligned away from it, so
        // both numbers stay next to the arrow whatever their length.
        pop.levelText = Text("LevelText", level, new Vector2(170f, 56f), new Vector2(-95f, 0f), 32f, Theme.BodyText, alignment: TextAlignment.MiddleRight);
        Text("Arrow", level, new Vector2(50f, 56f), new Vector2(20f, 0f), 32f, Theme.MutedText, Texts.ARROW);
        pop.nextLevelText = Text("NextLevelText", level, new Vector2(130f, 56f), new Vector2(115f, 0f), 34f, Theme.GainText, alignment: TextAlignment.MiddleLeft, bold: true);
    }

    private static void AddStats(BuildingUpradePop pop, SceneObject body)
    {
        var inset = TopNode("Stats", body, new Vector2(612f, (RowHeight * 6f) + 24f), StatsTop);
        inset.AddComponent(new Image { Color = Theme.InsetFill, CornerRadius = 24f, RaycastTarget = false });
        // Inset by 12 from the panel's top; with a height of 372 in 396, the same 12 is left at
        // the bottom.
        var list = TopNode("Rows", inset, new Vector2(RowSize.X, RowHeight * 6f), -12f);

        (pop.curPopulationObj, _, pop.curPopulationText) = Row(list, "CurPopulation", Sprites.IconPopulation, Texts.ROW_POPULATION);
        (pop.nextPopulationObj, _, pop.nextPopulationText) = Row(list, "NextPopulation", Sprites.IconPopulation, Texts.ROW_CAPACITY);
        (pop.nextPopulationProdObj, _, pop.nextPopulationProdText) = Row(list, "NextPopulationProd", Sprites.IconPopulation, Texts.ROW_POP_PROD);
        (pop.nextCoinProdObj, _, pop.nextCoinProdText) = Row(list, "NextCoinProd", Sprites.IconCoin, Texts.ROW_COIN_PROD);
        (pop.nextResProdObj, _, pop.nextResProdText) = Row(list, "NextResProd", Sprites.IconResource, Texts.ROW_RES_PROD);
        (pop.effectObj, pop.effectText, pop.nextEffectText) = Row(list, "Effect", null, null);

        // Row puts each one at the top of the list, so the popup has to stack them. With a step of
        // 62, the third row shown belongs at 124 below the list's top.
        pop.statRows = [pop.curPopulationObj, pop.nextPopulationObj, pop.nextPopulationProdObj, pop.nextCoinProdObj, pop.nextResProdObj, pop.effectObj];
        pop.statRowHeight = RowHeight;
        pop.statPanel = inset.RectTransform;
        // The popup needs this to work out the body's height: three rows make a panel of 3 × 62 +
        // 24 = 210, and so a body of 862.
        pop.bodyBaseHeight = BodyBaseHeight;
    }

    // Anchored at the body's top edge, so the header stays put when the body's height follows its rows.
    private static SceneObject AnchorTop(SceneObject obj)
    {
        // Equal minimum and maximum anchors pin the object to a point, so it keeps its own size
        // instead of stretching with the body.
        obj.RectTransform!.AnchorMin = Top;
        obj.RectTransform.AnchorMax = Top;
        return obj;
    }

    // One row: an icon (a gold star for the building's effect), its caption, and the value with the gain.
    // The effect's caption (caption null) is the building's own text, filled by the popup.
    private static (SceneObject Row, TextLabel Caption, TextLabel Value) Row(SceneObject list, string name, string? icon, LocalText? caption)
    {
        var row = TopNode(name, list, RowSize, 0f);
        row.AddComponent(new Image { Color = Theme.RowFill, CornerRadius = 16f, RaycastTarget = false });
        if (icon is not null)
        {
            Icon("Icon", row, icon, 42f, new Vector2(-258f, 0f));
        }
        else
        {
            Text("Icon", row, new Vector2(42f, 42f), new Vector2(-258f, 0f), 30f, Theme.TitleText, Texts.STAR);
        }

        // Both branches use the same box and style; they differ only in whether a text is set now.
        var label = caption is null
            ? Text("Caption", row, new Vector2(280f, 50f), new Vector2(-84f, 0f), 27f, Theme.MutedText, alignment: TextAlignment.MiddleLeft)
            : Text("Caption", row, new Vector2(280f, 50f), new Vector2(-84f, 0f), 27f, Theme.MutedText, caption, TextAlignment.MiddleLeft);
        var value = Text("Value", row, new Vector2(250f, 50f), new Vector2(152f, 0f), 28f, Theme.BodyText, alignment: TextAlignment.MiddleRight, bold: true);
        return (row, label, value);
    }
}
