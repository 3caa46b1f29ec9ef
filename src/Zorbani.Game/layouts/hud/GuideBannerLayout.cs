using Zorbani.Engine.Core;
using Zorbani.Game.Screens.Hud;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>The guide-mission banner under the planet profile.</summary>
public static class GuideBannerLayout
{
    public static MainGuideMissionUI Attach(SceneObject hud)
    {
        var banner = LayoutKit.Stretch("GuideBanner", hud);
        return banner.AddComponent<MainGuideMissionUI>();
    }
}
