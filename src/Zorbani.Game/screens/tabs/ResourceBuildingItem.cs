namespace Zorbani.Game.Screens.Tabs;

/// <summary>A building kind of the resource category page.</summary>
public sealed class ResourceBuildingItem : BuildingItem
{
}
