/*
 * Builds the currency bar and wires it to a MainCurrenyUI, which it returns to the caller. Attach
 * creates the component first, because the buttons bind to its methods, then fills its text and
 * colour fields from the pills and the toggle. The component joins the bar last, when those fields
 * are set. Pill does the shared work, placing each pill by index.
 */
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Hud;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>
/// The currency bar across the top: a pill per currency with its icon (the jewel's with the shop's "+"), and the
/// per-day toggle at the end.
/// </summary>
internal static class CurrencyBarLayout
{
    private const float PillWidth = 168f;
    private const float PillHeight = 60f;
    private const float Gap = 8f;
    private const float CounterSize = 28f;

    public static MainCurrenyUI Attach(SceneObject hud)
    {
        var bar = HudKit.Box("Currency", hud, 16f, 16f, 584f, 64f);
        bar.AddComponent(new AlphaGroup());
        // Start and end are both 1, so as configured here the tween leaves the bar fully opaque.
        var fade = bar.AddComponent(new STweenAlpha { start = 1f, end = 1f, duration = 0.3f, loopCount = 1 });
        var ui = new MainCurrenyUI { tweenAlpha = fade };

        // The narrower text ends at 54 + 72 = 126, about where the shop button begins at 124; the
        // other pills use 110 and run to 164.
        var jewel = Pill(bar, "Jewel", 0, Sprites.IconJewel, textWidth: 72f);
        ui.jewelText = jewel.Text;
        var plus = HudKit.Box("ShopButton", jewel.Pill, 124f, 10f, 40f, 40f);
        HudKit.Button(plus, Theme.ShopPlus, 20f, ui.OnClickShop);
        HudKit.Caption(plus, StringValues.Common.PLUS, 32f);

        ui.coinText = Pill(bar, "Coin", 1, Sprites.IconCoin, textWidth: 110f).Text;
        ui.resourceText = Pill(bar, "Resource", 2, Sprites.IconResource, textWidth: 110f).Text;

        // Takes the slot after three pills: 3 × 176 = 528, and 528 + 56 fills the bar's 584
        // exactly. A fourth pill needs both numbers changed.
        var toggle = HudKit.Box("PerDayToggle", bar, 3 * (PillWidth + Gap), 2f, 56f, PillHeight);
        // The cast relies on the button's target graphic being the Image that HudKit.Button made
        // as its face; another graphic type would throw here.
        ui.perDayFace = (Image)HudKit.Button(toggle, Theme.RoundButton, 18f, ui.OnClickChange, Sprites.ButtonSecondary).TargetGraphic!;
        // The same colour the face was created with, so the toggle starts in its off look.
        ui.perDayOffColor = Theme.RoundButton;
        ui.perDayOnColor = Theme.ShopPlus;
        HudKit.Caption(toggle, StringValues.Common.PER_DAY, 22f);

        bar.AddComponent(ui);
        return ui;
    }

    private static (SceneObject Pill, TextLabel Text) Pill(SceneObject bar, string name, int index, string icon, float textWidth)
    {
        // Indexes 0, 1 and 2 start at x = 0, 176 and 352.
        var pill = HudKit.Box(name, bar, index * (PillWidth + Gap), 2f, PillWidth, PillHeight);
        HudKit.Face(pill, Theme.HudPill, PillHeight * 0.5f);
        // Hangs 4 past the pill's left end and reaches 56, so the amount starts at 54.
        HudKit.Icon(pill, icon, -4f, 0f, 60f);
        var text = HudKit.Text(pill, "Amount", 54f, 0f, textWidth, PillHeight, CounterSize, Theme.BodyText, TextAlignment.MiddleLeft);
        text.Bold = true;
        text.ShrinkToFit();
        return (pill, text);
    }
}
