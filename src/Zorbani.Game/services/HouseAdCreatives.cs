/*
 * Supplies the default creatives of HouseAdOptions; HouseAdInventory hands them out in list order
 * and starts over after the last.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Services;

/// <summary>The house advertisements the game ships: each promotes a part of the game itself.</summary>
public static class HouseAdCreatives
{
    /// <summary>
    /// Built once, on first use of the class, so texts and sprite names are fixed from then on.
    /// With four entries, an inventory's fifth Next() has index 4 % 4 = 0 and returns the
    /// skyscraper again.
    /// </summary>
    public static IReadOnlyList<HouseAdCreative> All { get; } =
    [
        new(StringValues.Ads.SKYSCRAPER_HEADLINE, StringValues.Ads.SKYSCRAPER_BODY, ImageManager.BuildingSpriteName(BuildingID.SKYSCRAPER)),
        new(StringValues.Ads.SPACE_STATION_HEADLINE, StringValues.Ads.SPACE_STATION_BODY, ImageManager.BuildingSpriteName(BuildingID.SPACE_STATION)),
        new(StringValues.Ads.LAB_HEADLINE, StringValues.Ads.LAB_BODY, ImageManager.BuildingSpriteName(BuildingID.LAB)),
        new(StringValues.Ads.POWER_PLANT_HEADLINE, StringValues.Ads.POWER_PLANT_BODY, ImageManager.BuildingSpriteName(BuildingID.POWER_PLANT)),
    ];
}
