using Zorbani.Engine.Core;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>The sliding tab panel at the bottom of the HUD: construction, upgrade, missions, research and search.</summary>
public sealed class TabMainUI : Component
{
    public void SetEditingMode(bool isEditMode)
    {
    }

    public void DataUpdated()
    {
    }

    public void MoveToConstructTab(BuildingType type)
    {
    }

    public void MoveToUpgradeTab(BuildingType type)
    {
    }

    public void MoveToResearchTab()
    {
    }
}
