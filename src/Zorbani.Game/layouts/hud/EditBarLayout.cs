using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Hud;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>
/// The edit-mode bar above the tab strip: a hint, cancel, and confirm with its greyed inactive look for a spot that
/// overlaps another building.
/// </summary>
internal static class EditBarLayout
{
    private static readonly Vector2 Size = new(500f, 190f);

    // Bottom centre, clear of the tab strip.
    private static readonly Vector2 At = new(0f, 130f + 95f);

    public static MainEditModeUI Attach(SceneObject hud)
    {
        var bar = LayoutKit.Node("EditMode", hud, Size, At, new Vector2(0.5f, 0f));
        HudKit.Face(bar, Theme.HudPanel, 28f, Sprites.Panel);
        bar.AddComponent(new AlphaGroup());
        var fade = bar.AddComponent(new STweenAlpha { start = 0f, end = 1f, duration = 0.2f, loopCount = 1 });
        var ui = new MainEditModeUI { tweenAlpha = fade };

        var guide = HudKit.Text(bar, "Guide", 20f, 12f, Size.X - 40f, 44f, 26f, Theme.BodyText);
        guide.Show(StringValues.Common.EDIT_GUIDE);
        ui.guideHint = guide.SceneObject;
        var blocked = HudKit.Box("BlockedHint", bar, 20f, 12f, Size.X - 40f, 44f);
        HudKit.Face(blocked, Theme.HudPanel, 14f).RaycastTarget = false;
        var warning = HudKit.Text(blocked, "Label", 0f, 0f, Size.X - 40f, 44f, 26f, Theme.WarningText);
        warning.Show(StringValues.Common.EDIT_BLOCKED);
        warning.Bold = true;
        blocked.SetActive(false);
        ui.blockedHint = blocked;

        var cancel = HudKit.Box("CancelButton", bar, 24f, 70f, 216f, 96f);
        HudKit.Button(cancel, Theme.CancelButton, 24f, ui.OnClickCancel);
        HudKit.Caption(cancel, StringValues.Common.BTN_CANCEL, 34f);

        var confirm = HudKit.Box("ConfirmButton", bar, Size.X - 240f, 70f, 216f, 96f);
        HudKit.Button(confirm, Theme.ConfirmButton, 24f, ui.OnClickConfirm);
        HudKit.Caption(confirm, StringValues.Common.BTN_OKAY, 34f);
        ui.enabledBtn = confirm;

        // Takes the touch, so a tap on it neither confirms nor reaches the planet.
        var disabled = HudKit.Box("ConfirmDisabled", bar, Size.X - 240f, 70f, 216f, 96f);
        HudKit.Face(disabled, Theme.DisabledButton, 24f, Sprites.ButtonSecondary);
        HudKit.Caption(disabled, StringValues.Common.BTN_OKAY, 34f, Theme.DisabledText);
        disabled.SetActive(false);
        ui.disabledBtn = disabled;

        bar.AddComponent(ui);
        return ui;
    }
}
