/*
 * Builds a fresh set of design tables in memory on each call, so a test may change its copy
 * without touching another's. Create adds one planet and two researches itself and leaves each
 * building kind's row and upgrade rows to AddKind; PlatformHost uses the result when it is given
 * no spec.
 */
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Tests.Support;

/// <summary>Design tables just large enough for the services: two building kinds with three levels, two researches.</summary>
public static class PlatformSpec
{
    public static SpecData Create(float restUpIncValue = 600f)
    {
        var spec = new SpecData();
        spec.planets.Add(new PlanetMetaData { id = PlanetID.EARTH, name_kr = "지구", name_en = "Earth", size = 100 });
        AddKind(spec, BuildingID.COMMAND_CENTER, "사령부");
        AddKind(spec, BuildingID.MINE, "광산");
        spec.researches.Add(new ResearchData { id = ResearchID.SPEED_UP, name = "시간 가속", init_price_coin = 10, init_time = 60, max_lv = 5 });
        spec.researches.Add(new ResearchData { id = ResearchID.REST_UP, name = "휴식 연구", init_price_coin = 10, init_time = 60, max_lv = 5, inc_value = restUpIncValue });
        return spec;
    }

    private static void AddKind(SpecData spec, BuildingID kind, string name)
    {
        spec.buildings.Add(new BuildingMetaData { id = kind, name_kr = name, name_en = kind.ToString(), max_count = 5, max_lv = 3 });
        // Level 0 has a row too, so max_lv 3 makes four rows per kind. Only population differs
        // between them: 0, 100, 200, 300.
        for (var lv = 0; lv <= 3; lv++)
        {
            spec.buildingUpgrades.Add(new BuildingUpgradeMetaData { id = kind, lv = lv, price_coin = 100, price_resource = 50, population = 100 * lv, time = 60 });
        }
    }
}
