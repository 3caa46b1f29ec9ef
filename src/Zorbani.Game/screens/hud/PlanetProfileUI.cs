using Zorbani.Engine.Core;

namespace Zorbani.Game.Screens.Hud;

/// <summary>The planet's calendar, population and ranking.</summary>
public sealed class PlanetProfileUI : Component
{
    public void SetEditMode(bool on)
    {
    }

    public void UpdateRanking()
    {
    }
}
