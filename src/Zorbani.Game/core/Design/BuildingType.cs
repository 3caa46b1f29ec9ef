namespace Zorbani.Game.Core.Design;

/// <summary>Category of a building kind.</summary>
public enum BuildingType
{
    NONE = 0,
    PUBLIC = 1,
    RESIDENCE = 2,
    BUSINESS = 3,
    RESOURCE = 4,
}
