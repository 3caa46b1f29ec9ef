using Zorbani.Game.Core;

namespace Zorbani.Game.Screens;

/// <summary>The root of the main HUD, told by the rules when the player's state has changed.</summary>
public sealed class MainUI : SceneSingleton<MainUI>
{
    /// <summary>
    /// Refreshes the HUD's lists after a change of state. The tab panel and the guide banner that it refreshes are
    /// not on the HUD yet, so there is nothing to redraw.
    /// </summary>
    public void DataUpdated()
    {
    }
}
