using Zorbani.Engine.Numerics;

namespace Zorbani.Game.Layouts;

// The colours of the house advertisements.
public static partial class Theme
{
    public static readonly Color AdScreen = new(0.03f, 0.04f, 0.1f);
    public static readonly Color AdGlowOuter = new(0.36f, 0.5f, 1f, 0.1f);
    public static readonly Color AdGlowInner = new(0.45f, 0.62f, 1f, 0.16f);
    public static readonly Color AdAccent = new(1f, 0.72f, 0.24f);
    public static readonly Color AdBadge = new(1f, 0.8f, 0.3f);
    public static readonly Color AdBadgeText = new(0.16f, 0.1f, 0.02f);
    public static readonly Color AdRingHole = new(0.07f, 0.09f, 0.17f);
    public static readonly Color AdCloseMark = new(1f, 1f, 1f, 0.16f);
    public static readonly Color AdHintText = new(0.62f, 0.67f, 0.8f);
    public static readonly Color AdStrip = new(0.07f, 0.1f, 0.2f, 0.96f);

    /// <summary>A full-screen ad covers every popup.</summary>
    public const int AdSortingOrder = PopupSortingOrder + 100;

    /// <summary>The banner sits over the screens, under the popups.</summary>
    public const int BannerSortingOrder = PopupSortingOrder - 10;
}
