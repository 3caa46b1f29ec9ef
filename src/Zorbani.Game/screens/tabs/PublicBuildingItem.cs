namespace Zorbani.Game.Screens.Tabs;

/// <summary>A building kind of the public category page.</summary>
public sealed class PublicBuildingItem : BuildingItem
{
}
