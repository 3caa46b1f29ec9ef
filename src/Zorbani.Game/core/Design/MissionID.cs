/*
 * Keys that tie a player's mission record to its design rows; rows of one kind share the id and
 * differ in seq.
 */
namespace Zorbani.Game.Core.Design;

/// <summary>Repeatable mission kinds.</summary>
public enum MissionID
{
    NONE = 0,
    COMMAND_UP = 120001,
    RESIDENCE_UP = 120002,
    BUSINESS_UP = 120003,
    RESOURCE_UP = 120004,
    LAB_UP = 120005,
    AIRPORT_UP = 120006,
    SPACE_STATION_UP = 120007,
    REASEARCH_COUNT = 120008,
    YEAR_PASS = 120009,
    POPULATION = 120010,
    AD = 120011,
    TOTAL_ACC = 120012,
    BUY_COIN = 120013,
    BUY_RES = 120014,
}
