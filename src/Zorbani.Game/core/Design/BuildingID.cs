namespace Zorbani.Game.Core.Design;

/// <summary>Building kinds. The category comes from the kind's design row, never from the number.</summary>
public enum BuildingID
{
    NONE = 0,
    COMMAND_CENTER = 110001,
    LAB = 110002,
    AIRPORT = 110003,
    SPACE_STATION = 110004,
    IMMIGRATION = 110101,
    VILLAGE = 110102,
    APT = 110103,
    STUDIO = 110104,
    SKYSCRAPER = 110105,
    WAREHOUSE = 110201,
    MALL = 110202,
    RND_CENTER = 110203,
    HOTEL = 110204,
    SOLAR_POWER = 110301,
    FACTORY = 110302,
    MINE = 110303,
    POWER_PLANT = 110304,
}
