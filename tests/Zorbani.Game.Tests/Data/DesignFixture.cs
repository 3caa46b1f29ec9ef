/*
 * Builds a small, complete set of design tables for tests that break one thing at a time. Valid
 * makes new objects on each call, so a caller may change them freely. It walks the enums and
 * leaves out NONE, so a new kind, mission or research gets its rows without a change here.
 */
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Tests.Data;

/// <summary>
/// The smallest tables the rules accept: every kind with levels 0 and 1, two steps per mission; a text the rows
/// have is there in both languages.
/// </summary>
internal static class DesignFixture
{
    public const int GuideId = 140001;

    public static SpecData Valid()
    {
        var spec = new SpecData();
        spec.planets.Add(new PlanetMetaData { id = PlanetID.EARTH, name_kr = "지구", name_en = "Earth", spin_speed = 1200 });
        foreach (var id in Enum.GetValues<BuildingID>().Where(b => b != BuildingID.NONE))
        {
            spec.buildings.Add(new BuildingMetaData { id = id, type = BuildingType.PUBLIC, max_count = 2, max_lv = 1 });
            spec.buildingUpgrades.Add(new BuildingUpgradeMetaData { id = id, lv = 0, price_coin = 10, time = 10 });
            // Level 1 is the top level, so no step leaves it and its row needs neither price nor
            // time.
            spec.buildingUpgrades.Add(new BuildingUpgradeMetaData { id = id, lv = 1 });
        }

        foreach (var id in Enum.GetValues<MissionID>().Where(m => m != MissionID.NONE))
        {
            // Step 1 is added before step 2, and tests that take the first row of a mission rely
            // on that.
            spec.missions.Add(new MissionData { id = id, seq = 1, desc = "{0}", desc_en = "{0}", value = 1 });
            spec.missions.Add(new MissionData { id = id, seq = 2, desc = "{0}", desc_en = "{0}", value = 2 });
        }

        foreach (var id in Enum.GetValues<ResearchID>().Where(r => r != ResearchID.NONE))
        {
            spec.researches.Add(new ResearchData { id = id, desc = "{0}%", desc_en = "+{0}%", init_price_coin = 10, init_time = 10, max_lv = 3 });
        }

        spec.guideMissions.Add(new GuideMissionData
        {
            id = GuideId,
            seq = 1,
            target_type = GuideMissionType.BUILDING,
            target_id = (int)BuildingID.MALL,
            target_count = 1,
            target_lv = 1,
        });
        // Level 4 is one above the max_lv of 3 given to each research, and is the highest that is
        // accepted: 5 is reported as a problem.
        spec.guideMissions.Add(new GuideMissionData
        {
            id = GuideId + 1,
            seq = 2,
            target_type = GuideMissionType.RESEARCH,
            target_id = (int)ResearchID.COIN_UP,
            target_count = 1,
            target_lv = 4,
        });
        return spec;
    }

    /// <summary>
    /// Throws if the level has no row, and takes the first if there are several.
    /// </summary>
    public static BuildingUpgradeMetaData Level(SpecData spec, BuildingID id, int lv) =>
        spec.buildingUpgrades.First(r => r.id == id && r.lv == lv);
}
