/*
 * Holds the colours of popup headers, cards, buttons, switches and rank-like accents, and of the
 * rest and reward rows, as values created once and shared by the layouts that read them. They join
 * the other parts of the same static class, so a name used here must not occur in another part.
 * Three numbers give red, green and blue from 0 to 1; a fourth sets the opacity.
 */
using Zorbani.Engine.Numerics;

namespace Zorbani.Game.Layouts;

// The colours of the popups over the panel and button colours every screen shares.
public static partial class Theme
{
    public static readonly Color PopupHeader = new(0.19f, 0.26f, 0.45f);
    /// <summary>
    /// At 0.94 opacity a trace of what lies behind still shows through, 6 percent with ordinary
    /// blending.
    /// </summary>
    public static readonly Color PopupInset = new(0.07f, 0.1f, 0.19f, 0.94f);
    public static readonly Color PopupCard = new(0.17f, 0.22f, 0.37f);
    public static readonly Color PopupCardRim = new(0.33f, 0.43f, 0.68f);
    public static readonly Color PopupMuted = new(0.67f, 0.73f, 0.86f);
    public static readonly Color PopupSection = new(0.55f, 0.78f, 1f);
    public static readonly Color PopupClose = new(0.85f, 0.3f, 0.34f);
    public static readonly Color PopupBuy = new(0.2f, 0.7f, 0.44f);
    public static readonly Color PopupJewelBuy = new(0.44f, 0.35f, 0.88f);
    public static readonly Color PopupAd = new(0.96f, 0.58f, 0.16f);
    public static readonly Color PopupSwitchOff = new(0.3f, 0.33f, 0.42f);
    public static readonly Color PopupSwitchOn = new(0.22f, 0.74f, 0.45f);
    public static readonly Color PopupKnob = new(0.96f, 0.97f, 1f);
    public static readonly Color PopupRedDot = new(0.95f, 0.22f, 0.25f);
    public static readonly Color PopupGold = new(1f, 0.8f, 0.32f);
    public static readonly Color PopupSilver = new(0.78f, 0.82f, 0.9f);
    public static readonly Color PopupBronze = new(0.85f, 0.55f, 0.3f);
    public static readonly Color PopupMine = new(0.24f, 0.36f, 0.62f);

    public static readonly Color RestGaugeBack = new(0.06f, 0.08f, 0.14f);
    public static readonly Color RestGaugeFill = new(0.36f, 0.85f, 0.55f);
    public static readonly Color RestAdButton = new(0.96f, 0.62f, 0.2f);
    /// <summary>
    /// The same dark blue as RestGaugeBack, but at 0.9 opacity so the row beneath tints it
    /// slightly.
    /// </summary>
    public static readonly Color RewardRowSlot = new(0.06f, 0.08f, 0.14f, 0.9f);
}
