using Zorbani.Engine.Core;

namespace Zorbani.Game.Layouts;

/// <summary>Every layout asset of the game by its resource path.</summary>
public static class LayoutCatalog
{
    public static void RegisterAll(LayoutRegistry registry)
    {
        registry.Register(ToastPopLayout.Path, ToastPopLayout.Build);
        registry.Register(MessagePopupLayout.Path, MessagePopupLayout.Build);
        registry.Register(LoadingPopLayout.Path, LoadingPopLayout.Build);
        registry.Register(RestPopLayout.Path, RestPopLayout.Build);
        registry.Register(GetRewardPopLayout.Path, GetRewardPopLayout.Build);
        registry.Register(PlanetEarthLayout.Path, PlanetEarthLayout.Build);
        registry.Register(BuildingCommandCenterLayout.Path, BuildingCommandCenterLayout.Build);
        registry.Register(BuildingLabLayout.Path, BuildingLabLayout.Build);
        registry.Register(BuildingAirportLayout.Path, BuildingAirportLayout.Build);
        registry.Register(BuildingSpaceStationLayout.Path, BuildingSpaceStationLayout.Build);
        registry.Register(BuildingImmigrationLayout.Path, BuildingImmigrationLayout.Build);
        registry.Register(BuildingVillageLayout.Path, BuildingVillageLayout.Build);
        registry.Register(BuildingAptLayout.Path, BuildingAptLayout.Build);
        registry.Register(BuildingStudioLayout.Path, BuildingStudioLayout.Build);
        registry.Register(BuildingSkyscraperLayout.Path, BuildingSkyscraperLayout.Build);
        registry.Register(BuildingWarehouseLayout.Path, BuildingWarehouseLayout.Build);
        registry.Register(BuildingMallLayout.Path, BuildingMallLayout.Build);
        registry.Register(BuildingRndCenterLayout.Path, BuildingRndCenterLayout.Build);
        registry.Register(BuildingHotelLayout.Path, BuildingHotelLayout.Build);
        registry.Register(BuildingSolarPowerLayout.Path, BuildingSolarPowerLayout.Build);
        registry.Register(BuildingFactoryLayout.Path, BuildingFactoryLayout.Build);
        registry.Register(BuildingMineLayout.Path, BuildingMineLayout.Build);
        registry.Register(BuildingPowerPlantLayout.Path, BuildingPowerPlantLayout.Build);
        registry.Register(FxConfettiLayout.Path, FxConfettiLayout.Build);
        registry.Register(IntroUILayout.Path, IntroUILayout.Build);
        registry.Register(AircraftLayout.Path, AircraftLayout.Build);
    }
}
