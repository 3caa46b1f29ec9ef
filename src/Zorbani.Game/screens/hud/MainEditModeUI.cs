using Zorbani.Engine.Core;

namespace Zorbani.Game.Screens.Hud;

/// <summary>The confirm and cancel bar shown while a building is placed or moved.</summary>
public sealed class MainEditModeUI : Component
{
    public void ShowUI()
    {
    }

    public void HideUI()
    {
    }
}
