namespace Zorbani.Game.Screens.Tabs;

/// <summary>A building kind of the residence category page.</summary>
public sealed class ResidenceBuildingItem : BuildingItem
{
}
