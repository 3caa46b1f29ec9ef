/*
 * Builds the slot bar as a toggle and a body of four items, wired to one MainWorkingSlotUI. Attach
 * creates that object first so the toggle can bind its handler, hands it the tweens and glyphs
 * that folding works on, and has Item build each slot with its own MainWorkingSlotItem. The bar is
 * laid out unfolded, with slots 3 and 4 hidden. GaugeSize must stay declared above TimeSize:
 * static fields are initialised in textual order, so the other way round TimeSize would be
 * computed from a zero vector.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Hud;
using Zorbani.Game.UIKit;
using static Zorbani.Game.Layouts.LayoutKit;
using static Zorbani.Game.Layouts.SlotsLayoutKit;
using Texts = Zorbani.Game.Screens.StringValues.SlotBar;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>
/// The construction slot bar along the left edge of the HUD (canvas y 400-860 from the top): the fold toggle on
/// top, four slot items below it. Items of slots the player does not have yet are laid out hidden.
/// </summary>
public static class SlotBarLayout
{
    /// <summary>
    /// Shared by the bar's fade, the toggle's width and the body's fade and scale, so that they run
    /// for the same time.
    /// </summary>
    public const float TweenDuration = 0.2f;
    private const float ItemHeight = 96f;
    private const float ItemGap = 8f;
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 ItemSize = new(MainWorkingSlotUI.OpenWidth, ItemHeight);
    /// <summary>
    /// Measured from the item's centre: the 28 high gauge spans -43 to -15, which leaves 5 above
    /// the item's bottom edge at -48.
    /// </summary>
    private static readonly Vector2 GaugeAt = new(0f, -29f);

    /// <summary>The gauge under the time left: a pill whose round caps are half its height wide.</summary>
    public static readonly Vector2 GaugeSize = new(100f, 28f);

    /// <summary>The time left sits on the gauge's straight middle, this far clear of either cap.</summary>
    public const float TimeMargin = 3f;

    /// <summary>The time left's box: the gauge without its caps and margins; a longer time shrinks to fit it.</summary>
    public static readonly Vector2 TimeSize = new(GaugeSize.X - GaugeSize.Y - (2f * TimeMargin), GaugeSize.Y);

    public static MainWorkingSlotUI Attach(SceneObject hud)
    {
        // The height of 460 is what the parts add up to: 44 for the toggle, a gap of 8, then four
        // items of 96 with three gaps of 8.
        var bar = LayoutKit.Node("SlotBar", hud, new Vector2(MainWorkingSlotUI.OpenWidth, 460f), new Vector2(16f, -400f), TopLeft);
        bar.RectTransform!.Pivot = TopLeft;
        bar.AddComponent(new AlphaGroup());
        var ui = new MainWorkingSlotUI { tweenAlpha = bar.AddComponent(new STweenAlpha { start = 1f, end = 1f, duration = TweenDuration, loopCount = 1 }) };

        // Anchor and pivot are both the top left corner, so a change of width moves the right edge
        // while the left one stays put.
        var toggle = LayoutKit.Node("Toggle", bar, new Vector2(MainWorkingSlotUI.OpenWidth, 44f), Vector2.Zero, TopLeft);
        toggle.RectTransform!.Pivot = TopLeft;
        var toggleImage = toggle.AddComponent(new Image { Sprite = Sprites.ButtonSecondary, Color = Theme.HudPanelEdge, CornerRadius = 16f });
        toggle.AddComponent(new UEButton { ReactionType = UEReactionType.Jelly, TargetGraphic = toggleImage }).OnClick.AddListener(ui.OnClickBtn);
        toggle.AddComponent<UEHoverTint>();
        ui.btnTweenSizeX = toggle.AddComponent(new STweenSizeX { start = MainWorkingSlotUI.OpenWidth, end = MainWorkingSlotUI.OpenWidth, duration = TweenDuration, loopCount = 1 });
        ui.closeImageObj = Glyph(toggle, "CloseImage", Texts.FOLD);
        // Both glyphs fill the toggle, so one has to be hidden; the fold glyph stays visible to
        // match the unfolded start.
        ui.openImageObj = Glyph(toggle, "OpenImage", Texts.UNFOLD);
        ui.openImageObj.SetActive(false);

        // Starts 8 below the 44 high toggle. Its height counts a gap after the fourth item too, so
        // it reaches 8 past the bar's bottom edge.
        var body = LayoutKit.Node("Body", bar, new Vector2(MainWorkingSlotUI.OpenWidth, 4f * (ItemHeight + ItemGap)), new Vector2(0f, -52f), TopLeft);
        body.RectTransform!.Pivot = TopLeft;
        body.AddComponent(new AlphaGroup());
        ui.bodyTweenAlpha = body.AddComponent(new STweenAlpha { start = 1f, end = 1f, duration = TweenDuration, loopCount = 1 });
        ui.bodyTweenScale = body.AddComponent(new STweenScale { start = Vector3.One, end = Vector3.One, duration = TweenDuration, loopCount = 1 });

        ui.slot1 = Item(body, 1);
        ui.slot2 = Item(body, 2);
        ui.slot3 = Item(body, 3);
        ui.slot4 = Item(body, 4);
        ui.slot3.SceneObject.SetActive(false);
        ui.slot4.SceneObject.SetActive(false);

        return bar.AddComponent(ui);
    }

    /// <summary>
    /// Returns the stretched object rather than its label, so that the whole glyph can be switched
    /// on and off.
    /// </summary>
    private static SceneObject Glyph(SceneObject toggle, string name, LocalText glyph)
    {
        var obj = LayoutKit.Stretch(name, toggle);
        var label = obj.AddComponent(new TextLabel { FontSize = 34f, Color = Theme.ButtonText, Bold = true }).Show(glyph);
        label.Alignment = TextAlignment.MiddleCenter;
        return obj;
    }

    /// <summary>
    /// Builds one slot in its free state. The number counts from 1 and sets the place: slot 1 is at
    /// y 0, slot 2 at -104, slot 4 at -312.
    /// </summary>
    private static MainWorkingSlotItem Item(SceneObject body, int number)
    {
        var obj = LayoutKit.Node("Slot" + number, body, ItemSize, new Vector2(0f, -(number - 1) * (ItemHeight + ItemGap)), TopLeft);
        obj.RectTransform!.Pivot = TopLeft;
        var frame = obj.AddComponent(new Image { Color = Theme.HudPanelEdge, CornerRadius = 20f });
        var item = new MainWorkingSlotItem();
        obj.AddComponent(new UEButton { ReactionType = UEReactionType.Jelly, TargetGraphic = frame }).OnClick.AddListener(item.OnClickUpgrade);
        obj.AddComponent<UEHoverTint>();
        // Smaller than the frame by 4 each way, so 2 of the frame shows as an edge all round; the
        // radius drops from 20 to 18 to match.
        Panel("Fill", obj, ItemSize - new Vector2(4f, 4f), Vector2.Zero, Theme.HudPanel, 18f);

        item.buildingObj = LayoutKit.Stretch("Building", obj);
        item.thumbImage = LayoutKit.Node("Thumb", item.buildingObj, new Vector2(62f, 62f), new Vector2(0f, 14f)).AddComponent(new Image { RaycastTarget = false });
        item.constructObj = LayoutKit.Stretch("Construct", item.buildingObj);
        item.constructGage = Gauge("Gage", item.constructObj, GaugeSize, GaugeAt, Theme.ConstructFill);
        // This gauge has the same place and size as the construction gauge, so the two groups are
        // meant to be shown one at a time.
        item.upgradeObj = LayoutKit.Stretch("Upgrade", item.buildingObj);
        item.upgradeGage = Gauge("Gage", item.upgradeObj, GaugeSize, GaugeAt, Theme.UpgradeFill);

        item.emptyObj = LayoutKit.Stretch("Empty", obj);
        Panel("Mark", item.emptyObj, new Vector2(92f, 44f), new Vector2(0f, 14f), Theme.RowFill, 14f);
        Text("Label", item.emptyObj, new Vector2(100f, 36f), new Vector2(0f, 14f), 22f, Theme.MutedText, Texts.FREE);

        // One label serves both gauges. It hangs on the item itself, not on the building group, so
        // hiding that group does not hide the time.
        item.timeText = Text("TimeText", obj, TimeSize, GaugeAt, 22f, Theme.ButtonText, bold: true);
        item.timeText.MinFontSize = 13f;
        item.timeText.OutlineColor = Theme.GaugeTextEdge;

        // Built after the other contents and covering the item up to a border of 4, with its own
        // handler instead of the item's upgrade handler.
        item.addObj = Button("Add", obj, ItemSize - new Vector2(8f, 8f), Vector2.Zero, Theme.CollectButton, item.OnClickAdd);
        Text("Mark", item.addObj, new Vector2(90f, 46f), new Vector2(0f, 14f), 44f, Theme.ButtonText, Texts.ADD_MARK, bold: true);
        Text("Label", item.addObj, new Vector2(100f, 30f), new Vector2(0f, -26f), 22f, Theme.ButtonText, Texts.ADD, bold: true);
        // With this group and the building hidden, the empty group is what a new item shows.
        item.addObj.SetActive(false);
        item.buildingObj.SetActive(false);

        return obj.AddComponent(item);
    }
}
