using Zorbani.Engine.Core;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>The research page of the tab panel; its list comes with the research screens.</summary>
public sealed class TabResearch : Component
{
    public void DataUpdated()
    {
    }
}
