using Zorbani.Game.Core;

namespace Zorbani.Game.Screens.Hud;

/// <summary>The construction slot bar of the HUD, foldable with its toggle button.</summary>
public sealed class MainWorkingSlotUI : SceneSingleton<MainWorkingSlotUI>
{
    public void SetEditMode(bool on)
    {
    }

    public void RefreshSlots()
    {
    }
}
