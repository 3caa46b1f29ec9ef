using Zorbani.Engine.Core;

namespace Zorbani.Game.Screens.Hud;

/// <summary>The three currency counters at the top of the HUD.</summary>
public sealed class MainCurrenyUI : Component
{
    public void SetEditMode(bool on)
    {
    }
}
