/*
 * Checks the building kinds and their upgrade rows, adding a message to a shared problem list for
 * what it finds instead of throwing. CheckBuildings must run first, because the dictionary it
 * returns supplies the level limits for the upgrade checks here and for the guide mission checks.
 * CheckUpgrades then goes over the rows twice: once from the rows to the kinds, to find rows that
 * fit nowhere, and once from the kinds to the rows, to find levels with no row or several.
 */
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Data;

public static partial class DesignTables
{
    /// <summary>Checks the kind rows and returns the first row of every kind, for the checks that refer to kinds.</summary>
    private static Dictionary<BuildingID, BuildingMetaData> CheckBuildings(SpecData spec, List<string> problems)
    {
        var kinds = new Dictionary<BuildingID, BuildingMetaData>();
        foreach (var row in spec.buildings)
        {
            // JSON numbers can produce enum values that have no name. Such rows stay out of the
            // dictionary, so upgrade rows that refer to them are reported as well.
            if (!Enum.IsDefined(row.id) || row.id == BuildingID.NONE)
            {
                problems.Add($"Building: unknown kind {(int)row.id}");
                continue;
            }

            // The first row of a kind wins. A later duplicate is reported once, and its own limits
            // are not looked at.
            if (!kinds.TryAdd(row.id, row))
            {
                problems.Add($"Building: {row.id} has more than one row");
                continue;
            }

            // A row with a bad limit is reported but stays in the dictionary, so the later checks
            // still measure against that limit.
            if (row.max_lv < 1)
            {
                problems.Add($"Building: {row.id} max_lv {row.max_lv} is below 1");
            }

            if (row.max_count < 1)
            {
                problems.Add($"Building: {row.id} max_count {row.max_count} is below 1");
            }
        }

        foreach (var id in Enum.GetValues<BuildingID>())
        {
            if (id != BuildingID.NONE && !kinds.ContainsKey(id))
            {
                problems.Add($"Building: no row for {id}");
            }
        }

        return kinds;
    }

    private static void CheckUpgrades(SpecData spec, Dictionary<BuildingID, BuildingMetaData> kinds, List<string> problems)
    {
        // Grouping by kind gives one message for an unknown kind, however many rows it has.
        foreach (var group in spec.buildingUpgrades.GroupBy(r => r.id))
        {
            if (!kinds.TryGetValue(group.Key, out var kind))
            {
                problems.Add($"Upgrade: rows for unknown kind {(int)group.Key}");
                continue;
            }

            foreach (var row in group)
            {
                if (row.lv < 0 || row.lv > kind.max_lv)
                {
                    problems.Add($"Upgrade: {row.id} level {row.lv} is outside 0..{kind.max_lv}");
                }

                CheckValues(row, problems);
                CheckLock(row, kinds, problems);
            }
        }

        foreach (var kind in kinds.Values)
        {
            // Level 0 counts as a level, so a kind with max_lv 3 needs four rows: 0, 1, 2 and 3.
            for (var lv = 0; lv <= kind.max_lv; lv++)
            {
                var count = spec.buildingUpgrades.Count(r => r.id == kind.id && r.lv == lv);
                if (count == 0)
                {
                    problems.Add($"Upgrade: {kind.id} has no level {lv} row");
                }
                else if (count > 1)
                {
                    problems.Add($"Upgrade: {kind.id} level {lv} has {count} rows");
                }
            }
        }
    }

    /// <summary>
    /// Zero is allowed in all seven columns, and a row with several negative values still gives one
    /// message.
    /// </summary>
    private static void CheckValues(BuildingUpgradeMetaData row, List<string> problems)
    {
        if (row.price_coin < 0 || row.price_resource < 0 || row.time < 0 || row.population < 0
            || row.pop_prod < 0 || row.coin_prod < 0 || row.res_prod < 0)
        {
            problems.Add($"Upgrade: {row.id} level {row.lv} has a negative price, time, population or production");
        }
    }

    /// <summary>
    /// The meaning of lock_value depends on lock_type: a level of the building kind in lock_id, or
    /// a population. For a kind with max_lv 5, a building lock may ask for 0 to 5.
    /// </summary>
    private static void CheckLock(BuildingUpgradeMetaData row, Dictionary<BuildingID, BuildingMetaData> kinds, List<string> problems)
    {
        var where = $"Upgrade: {row.id} level {row.lv}";
        switch (row.lock_type)
        {
            case LockType.NONE:
                break;
            case LockType.BUILDING:
                // The cast accepts any number, so the dictionary lookup is what rejects an id
                // without a kind row.
                if (!kinds.TryGetValue((BuildingID)row.lock_id, out var locking))
                {
                    problems.Add($"{where} is locked by unknown kind {row.lock_id}");
                }
                else if (row.lock_value < 0 || row.lock_value > locking.max_lv)
                {
                    problems.Add($"{where} is locked by {locking.id} level {row.lock_value}, outside 0..{locking.max_lv}");
                }

                break;
            case LockType.POPULATION:
                if (row.lock_value < 0)
                {
                    problems.Add($"{where} is locked by a negative population {row.lock_value}");
                }

                break;
            default:
                // The lock test treats an unknown type as locked for good.
                problems.Add($"{where} has unknown lock type {(int)row.lock_type}");
                break;
        }
    }
}
