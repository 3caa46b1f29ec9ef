using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>
/// The building selector: a card standing over the tapped building with its name and level, the upgrade action (or
/// the finish action in its place), the move action, and a close button in its corner.
/// </summary>
internal static class SelectorLayout
{
    public static readonly Vector2 BodySize = new(340f, 214f);

    // The card's bottom edge stands this far above the building's point.
    private static readonly Vector2 BodyPivot = new(0.5f, -0.12f);

    // What the panels take along the canvas edges: the slot bar on the left, the currency bar, profile and guide
    // banner along the top, the tab bar along the bottom. The card is kept clear of them.
    private static readonly Vector4 PanelInsets = new(130f, 390f, 0f, 112f);

    public static SelectorUI Attach(SceneObject hud)
    {
        var root = LayoutKit.Stretch("Selector", hud);
        var body = LayoutKit.Node("Body", root, BodySize);
        body.RectTransform!.Pivot = BodyPivot;
        HudKit.Face(body, Theme.PanelFill, 26f, Sprites.Panel);
        body.AddComponent(new AlphaGroup());
        var fade = body.AddComponent(new STweenAlpha { start = 0f, end = 1f, duration = 0.15f, loopCount = 1 });

        var ui = new SelectorUI { canvasTransform = hud.RectTransform, body = body, bodyTweenAlpha = fade, panelInsets = PanelInsets };
        ui.nameText = HudKit.Text(body, "NameText", 20f, 14f, 250f, 44f, 32f, Theme.TitleText, TextAlignment.MiddleLeft);
        ui.nameText.Bold = true;
        ui.levelText = HudKit.Text(body, "LevelText", 20f, 58f, 250f, 34f, 26f, Theme.HudSubText, TextAlignment.MiddleLeft);

        var close = HudKit.Box("HideButton", body, BodySize.X - 62f, 14f, 48f, 48f);
        HudKit.Button(close, Theme.SecondaryButton, 24f, ui.OnClickHide, Sprites.ButtonSecondary);
        HudKit.Caption(close, StringValues.Common.BTN_HIDE, 26f);

        ui.upgradeBtn = Action(body, "UpgradeButton", 18f, StringValues.Common.BTN_UPGRADE, Theme.PrimaryButton, ui.OnClickUpgrade);
        ui.finishBtn = Action(body, "FinishButton", 18f, StringValues.Common.BTN_FINISH, Theme.FinishButton, ui.OnClickFinish);
        ui.finishBtn.SetActive(false);
        Action(body, "MoveButton", 176f, StringValues.Common.BTN_MOVE, Theme.SecondaryButton, ui.OnClickMove);

        root.AddComponent(ui);
        root.SetActive(false);
        return ui;
    }

    private static SceneObject Action(SceneObject body, string name, float x, LocalText caption, Zorbani.Engine.Numerics.Color color, Action onClick)
    {
        var button = HudKit.Box(name, body, x, 114f, 146f, 80f);
        HudKit.Button(button, color, 22f, onClick);
        HudKit.Caption(button, caption, 30f);
        return button;
    }
}
