using Zorbani.Engine.Core;
using Zorbani.Game.Screens.Hud;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>The construction slot bar along the left edge of the HUD.</summary>
public static class SlotBarLayout
{
    public static MainWorkingSlotUI Attach(SceneObject hud)
    {
        var bar = LayoutKit.Stretch("SlotBar", hud);
        return bar.AddComponent<MainWorkingSlotUI>();
    }
}
