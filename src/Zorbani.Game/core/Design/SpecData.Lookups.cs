/*
 * Finds design rows by key for the rules of the game. The rows returned are the table's own
 * objects, not copies, so writing to one changes the design data for every later reader. Level
 * rows can be fetched directly by kind and level, or gathered once per kind with
 * GetBuildingUpgradeMetaDatas and then searched with GetLevel.
 */
namespace Zorbani.Game.Core.Design;

// Row lookups: a linear search in table order that takes the first match; null when no row matches.
public sealed partial class SpecData
{
    public BuildingMetaData? GetBuildingMetaData(BuildingID id)
    {
        foreach (var row in buildings)
        {
            if (row.id == id)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>Every level row of a kind, in table order, as a new list.</summary>
    public List<BuildingUpgradeMetaData> GetBuildingUpgradeMetaDatas(BuildingID id)
    {
        // The list is the caller's to change, but its rows are shared with the table; an unknown
        // kind gives an empty list, not null.
        var levels = new List<BuildingUpgradeMetaData>();
        foreach (var row in buildingUpgrades)
        {
            if (row.id == id)
            {
                levels.Add(row);
            }
        }

        return levels;
    }

    /// <summary>
    /// Level 0 is a valid key: its row holds the price and time of the construction step.
    /// </summary>
    public BuildingUpgradeMetaData? GetBuildingUpgradeMetaData(BuildingID id, int lv)
    {
        foreach (var row in buildingUpgrades)
        {
            if (row.id == id && row.lv == lv)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The row of <paramref name="lv"/> among the level rows of one kind.</summary>
    public static BuildingUpgradeMetaData? GetLevel(List<BuildingUpgradeMetaData> levels, int lv)
    {
        // Matches on lv rather than using it as an index, so gaps or another row order do no harm.
        foreach (var row in levels)
        {
            if (row.lv == lv)
            {
                return row;
            }
        }

        return null;
    }

    public MissionData? GetMissionData(MissionID id, int seq)
    {
        foreach (var row in missions)
        {
            if (row.id == id && row.seq == seq)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>
    /// Null ends the chain: with steps 1 to 3, seq 3 looks for 4 and finds nothing, and
    /// FinishMissionDone then marks the mission done. A gap in seq ends it just the same.
    /// </summary>
    public MissionData? GetNextMissionData(MissionID id, int seq) => GetMissionData(id, seq + 1);

    public GuideMissionData? GetGuideMissionData(int id)
    {
        foreach (var row in guideMissions)
        {
            if (row.id == id)
            {
                return row;
            }
        }

        return null;
    }

    public ResearchData? GetResearchData(ResearchID id)
    {
        foreach (var row in researches)
        {
            if (row.id == id)
            {
                return row;
            }
        }

        return null;
    }

    public PlanetMetaData? GetPlanetMetaData(PlanetID id)
    {
        foreach (var row in planets)
        {
            if (row.id == id)
            {
                return row;
            }
        }

        return null;
    }
}
