using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Tests.Data;

/// <summary>
/// How far every kind can climb when money and time do not matter: keep taking any construction or upgrade whose
/// lock is open, with every building of a kind at the kind's best level and every residence full.
/// </summary>
internal static class LockReachability
{
    /// <summary>Best level per kind; -1 for a kind that can never be built.</summary>
    public static Dictionary<BuildingID, int> BestLevels(SpecData spec)
    {
        var best = spec.buildings.ToDictionary(b => b.id, _ => -1);
        bool changed;
        do
        {
            changed = false;
            foreach (var kind in spec.buildings)
            {
                var lv = best[kind.id];
                if (lv >= kind.max_lv)
                {
                    continue;
                }

                var row = spec.buildingUpgrades.First(r => r.id == kind.id && r.lv == Math.Max(lv, 0));
                if (IsOpen(row, best, Population(spec, best)))
                {
                    best[kind.id] = Math.Max(lv, 0) + 1;
                    changed = true;
                }
            }
        }
        while (changed);

        return best;
    }

    /// <summary>Everyone every residence can hold, with every allowed building of each kind at the given levels.</summary>
    public static long Population(SpecData spec, Dictionary<BuildingID, int> levels)
    {
        var people = 0L;
        foreach (var kind in spec.buildings)
        {
            if (levels[kind.id] >= 1)
            {
                people += kind.max_count * spec.buildingUpgrades.First(r => r.id == kind.id && r.lv == levels[kind.id]).population;
            }
        }

        return people;
    }

    private static bool IsOpen(BuildingUpgradeMetaData row, Dictionary<BuildingID, int> best, long population) => row.lock_type switch
    {
        LockType.NONE => true,
        LockType.BUILDING => best.TryGetValue((BuildingID)row.lock_id, out var level) && level >= row.lock_value,
        LockType.POPULATION => population >= row.lock_value,
        _ => false,
    };
}
