using Zorbani.Engine.Core;

namespace Zorbani.Game.Screens.Hud;

/// <summary>The guide-mission banner: the first unfinished guide mission, its rewards and progress.</summary>
public sealed class MainGuideMissionUI : Component
{
    public void Init()
    {
    }

    public void SetEditMode(bool on)
    {
    }
}
