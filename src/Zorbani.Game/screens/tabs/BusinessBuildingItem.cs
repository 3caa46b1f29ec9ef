namespace Zorbani.Game.Screens.Tabs;

/// <summary>A building kind of the business category page.</summary>
public sealed class BusinessBuildingItem : BuildingItem
{
}
