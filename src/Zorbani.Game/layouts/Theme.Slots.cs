/*
 * Adds the upgrade, slot bar and guide colours to the shared static theme, where layout code such
 * as the slot gauge reads them. Names must stay unique across the class.
 */
using Zorbani.Engine.Numerics;

namespace Zorbani.Game.Layouts;

// The colours of the upgrade popup, the slot bar and the guide banner.
public static partial class Theme
{
    public static readonly Color InsetFill = new(0.07f, 0.1f, 0.19f, 0.92f);
    /// <summary>
    /// White at 5 percent lightens its background instead of replacing it: over a red channel of
    /// 0.12, ordinary blending gives 0.12 x 0.95 + 0.05 = 0.164.
    /// </summary>
    public static readonly Color RowFill = new(1f, 1f, 1f, 0.05f);
    public static readonly Color ThumbFrame = new(0.22f, 0.29f, 0.46f);
    public static readonly Color GainText = new(0.01f, 0.74f, 0.47f);
    public static readonly Color CollectButton = new(0.16f, 0.72f, 0.43f);
    public static readonly Color JewelButton = new(0.42f, 0.33f, 0.85f);
    public static readonly Color AdButton = new(0.96f, 0.58f, 0.16f);
    public static readonly Color GaugeBack = new(0.04f, 0.06f, 0.11f, 0.95f);
    public static readonly Color GaugeTextEdge = new(0.03f, 0.05f, 0.12f, 0.8f);
    public static readonly Color UpgradeFill = new(0.27f, 0.78f, 0.98f);
    public static readonly Color ConstructFill = new(1f, 0.68f, 0.22f);
    public static readonly Color HudPanelEdge = new(0.3f, 0.42f, 0.7f, 0.9f);
}
