/*
 * Keys by which GetPlanetMetaData picks a planet's design row.
 */
namespace Zorbani.Game.Core.Design;

public enum PlanetID
{
    NONE = 0,
    EARTH = 100001,
}
