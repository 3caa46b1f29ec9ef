/*
 * Holds the HUD's share of the Theme palette as fixed colours that layouts read by name. The class
 * is partial, so a name used here must not appear in another part of Theme.
 */
using Zorbani.Engine.Numerics;

namespace Zorbani.Game.Layouts;

// The colours of the main HUD, the selector and the edit bar.
public static partial class Theme
{
    /// <summary>
    /// The fourth component is opacity: this panel, the pill and the rim let the scene show
    /// through.
    /// </summary>
    public static readonly Color HudPanel = new(0.08f, 0.11f, 0.2f, 0.82f);
    public static readonly Color HudPill = new(0.04f, 0.06f, 0.12f, 0.72f);
    public static readonly Color HudRim = new(0.55f, 0.68f, 1f, 0.22f);
    public static readonly Color HudSubText = new(0.7f, 0.77f, 0.92f);
    public static readonly Color GaugeTrack = new(0.2f, 0.25f, 0.38f);
    public static readonly Color DayGauge = new(1f, 0.78f, 0.3f);
    public static readonly Color YearGauge = new(0.45f, 0.72f, 1f);
    public static readonly Color PopulationGauge = new(0.38f, 0.86f, 0.56f);
    public static readonly Color ShopPlus = new(0.3f, 0.8f, 0.4f);
    public static readonly Color RoundButton = new(0.2f, 0.3f, 0.52f);
    public static readonly Color ConfirmButton = new(0.24f, 0.74f, 0.42f);
    public static readonly Color CancelButton = new(0.86f, 0.33f, 0.33f);
    public static readonly Color DisabledButton = new(0.36f, 0.38f, 0.43f);
    public static readonly Color DisabledText = new(0.66f, 0.68f, 0.72f);
    /// <summary>
    /// Equal in value to StartFill in IntroUILayout but stored separately, so changing one leaves
    /// the other as it is.
    /// </summary>
    public static readonly Color FinishButton = new(1f, 0.6f, 0.18f);
    public static readonly Color RedDot = new(0.93f, 0.2f, 0.22f);
    public static readonly Color RedDotRim = new(1f, 1f, 1f);
    public static readonly Color WarningText = new(1f, 0.62f, 0.55f);
}
