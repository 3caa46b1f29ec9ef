/*
 * Builds a complete, regular set of design tables whose values follow simple formulas, so a test
 * can work out an expected number by hand. Create fills one SpecData table by table, taking
 * building types from TypeOf and guide rows from Guide, and returns a new instance on each call.
 * Changing a formula here shifts the figures of any test that relies on it.
 */
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Tests.Support;

/// <summary>
/// Small design tables: six building kinds with levels 0..5, two steps of every mission, four guide missions and
/// the five researches. Level L of every kind: price 100(L+1) coins and 50(L+1) resources, capacity 100L, 5 people,
/// 10(L+1) coins and 5(L+1) resources a day, 60(L+1) seconds, no lock.
/// </summary>
public static class SpecFixture
{
    /// <summary>
    /// Create adds buildings in this order, so it is also the row order of the buildings table.
    /// </summary>
    public static readonly BuildingID[] Kinds =
    [
        BuildingID.COMMAND_CENTER, BuildingID.LAB, BuildingID.AIRPORT,
        BuildingID.VILLAGE, BuildingID.MALL, BuildingID.MINE,
    ];

    public static SpecData Create()
    {
        var spec = new SpecData();
        spec.planets.Add(new PlanetMetaData { id = PlanetID.EARTH, name_kr = "지구", name_en = "Earth", size = 100, spin_speed = 1200f });
        foreach (var kind in Kinds)
        {
            // Only LAB (25) and AIRPORT (10) get an effect_inc; the other kinds have 0.
            spec.buildings.Add(new BuildingMetaData
            {
                id = kind,
                name_en = kind.ToString(),
                type = TypeOf(kind),
                max_count = 10,
                max_lv = 5,
                effect_inc = kind switch { BuildingID.LAB => 25, BuildingID.AIRPORT => 10, _ => 0 },
            });
            for (var lv = 0; lv <= 5; lv++)
            {
                // Prices, production and time scale with lv + 1, so level 0 is not free, while
                // population scales with lv and starts at 0. Level 2, for example: 300 coins, 150
                // resources, population 200, time 180.
                spec.buildingUpgrades.Add(new BuildingUpgradeMetaData
                {
                    id = kind,
                    lv = lv,
                    price_coin = 100 * (lv + 1),
                    price_resource = 50 * (lv + 1),
                    population = 100 * lv,
                    pop_prod = 5,
                    coin_prod = 10 * (lv + 1),
                    res_prod = 5 * (lv + 1),
                    time = 60 * (lv + 1),
                });
            }
        }

        // Runs over the enum itself, so a mission added there gets its two steps without a change
        // here. NONE is no real mission and gets no rows.
        foreach (var id in Enum.GetValues<MissionID>())
        {
            if (id == MissionID.NONE)
            {
                continue;
            }

            spec.missions.Add(new MissionData { id = id, seq = 1, value = 5, reward_coin = 100, reward_res = 50, reward_jewel = 10 });
            // The second step doubles the first: value 10 instead of 5, and twice each reward.
            spec.missions.Add(new MissionData { id = id, seq = 2, value = 10, reward_coin = 200, reward_res = 100, reward_jewel = 20 });
        }

        // target_id is a plain int whose meaning depends on the type: a BuildingID for BUILDING, a
        // ResearchID for RESEARCH. The casts must match the type beside them, as the compiler
        // cannot check it. This first one has target level 5, the buildings' max_lv.
        spec.guideMissions.Add(Guide(1, GuideMissionType.BUILDING, 1, (int)BuildingID.COMMAND_CENTER, 5));
        spec.guideMissions.Add(Guide(2, GuideMissionType.BUILDING, 2, (int)BuildingID.VILLAGE, 1));
        spec.guideMissions.Add(Guide(3, GuideMissionType.RESEARCH, 1, (int)ResearchID.SPEED_UP, 2));
        spec.guideMissions.Add(Guide(4, GuideMissionType.RESEARCH, 1, (int)ResearchID.COIN_UP, 1));

        foreach (var id in new[] { ResearchID.SPEED_UP, ResearchID.COIN_UP, ResearchID.RES_UP, ResearchID.RESEARCH_UP, ResearchID.REST_UP })
        {
            // REST_UP is the one research priced in jewels (5, and 0 coins); the others cost 100
            // coins and no jewels. SPEED_UP and RESEARCH_UP have inc_value 50, the rest 10.
            spec.researches.Add(new ResearchData
            {
                id = id,
                init_price_coin = id == ResearchID.REST_UP ? 0 : 100,
                init_price_jewel = id == ResearchID.REST_UP ? 5 : 0,
                init_time = 60,
                max_lv = 5,
                inc_value = id is ResearchID.SPEED_UP or ResearchID.RESEARCH_UP ? 50f : 10f,
                inc_price = 10f,
                inc_time = 10f,
            });
        }

        return spec;
    }

    /// <summary>
    /// COMMAND_CENTER, LAB and AIRPORT reach PUBLIC through the default arm, as would a kind newly
    /// added to Kinds without an arm of its own.
    /// </summary>
    private static BuildingType TypeOf(BuildingID kind) => kind switch
    {
        BuildingID.VILLAGE => BuildingType.RESIDENCE,
        BuildingID.MALL => BuildingType.BUSINESS,
        BuildingID.MINE => BuildingType.RESOURCE,
        _ => BuildingType.PUBLIC,
    };

    /// <summary>
    /// Ids are derived from seq, 901 to 904 here, so two missions with the same seq would share an
    /// id. Rewards are the same for each one.
    /// </summary>
    private static GuideMissionData Guide(int seq, GuideMissionType type, int count, int target, int lv) => new()
    {
        id = 900 + seq,
        seq = seq,
        target_type = type,
        target_count = count,
        target_id = target,
        target_lv = lv,
        reward_coin = 300,
        reward_res = 200,
        reward_jewel = 7,
    };
}
