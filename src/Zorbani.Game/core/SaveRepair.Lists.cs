using System.Numerics;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Core;

// The lists of the record: records of unknown kinds and second records of one kind are dropped; numbers are brought
// into range. A research whose row has left the tables stays, unbound, as the merge keeps it.
public static partial class SaveRepair
{
    private static void RepairPlanets(List<string> r, UserData d, SpecData spec)
    {
        var seen = new HashSet<PlanetID>();
        d.planetDatas.RemoveAll(p =>
        {
            var drop = spec.GetPlanetMetaData(p.id) is null || !seen.Add(p.id);
            if (drop)
            {
                r.Add($"planetDatas: planet {(int)p.id} is unknown or listed twice; dropped");
            }

            return drop;
        });
    }

    private static void RepairConstructCounters(List<string> r, UserData d, SpecData spec)
    {
        var seen = new HashSet<BuildingID>();
        d.buildingConstructDatas.RemoveAll(c =>
        {
            var drop = spec.GetBuildingMetaData(c.id) is null || !seen.Add(c.id);
            if (drop)
            {
                r.Add($"buildingConstructDatas: building kind {(int)c.id} is unknown or listed twice; dropped");
            }

            return drop;
        });
        foreach (var c in d.buildingConstructDatas)
        {
            c.buildCount = (int)AtLeastZero(r, $"buildCount of {c.id}", c.buildCount);
        }
    }

    private static void RepairBuildings(List<string> r, UserData d, SpecData spec, long nowMs)
    {
        d.buildingDatas.RemoveAll(b =>
        {
            var drop = spec.GetBuildingMetaData(b.id) is null || spec.GetBuildingUpgradeMetaData(b.id, 0) is null;
            if (drop)
            {
                r.Add($"buildingDatas: building kind {(int)b.id} is unknown; the building was dropped");
            }

            return drop;
        });

        var uids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var b in d.buildingDatas)
        {
            var what = "building " + b.uid;
            if (b.uid.Length is 0 or > MaxTextLength || !uids.Add(b.uid))
            {
                var uid = Guid.NewGuid().ToString();
                r.Add($"{what}: its uid is empty, too long or taken; it is now {uid}");
                b.uid = uid;
                uids.Add(uid);
            }

            RepairBuildingLevels(r, b, spec, nowMs, what);
            // Days bring a building's population to its level's capacity and no further.
            var capacity = Math.Max(0, spec.GetBuildingUpgradeMetaData(b.id, b.curLv)?.population ?? 0);
            b.curPopulation = InRange(r, what + " curPopulation", b.curPopulation, 0, capacity);
            b.populationAccTime = Finite(r, what + " populationAccTime", b.populationAccTime);
            b.localPosition = Finite(r, what + " localPosition", b.localPosition);
            b.localEulerAngles = Finite(r, what + " localEulerAngles", b.localEulerAngles);
        }
    }

    private static void RepairBuildingLevels(List<string> r, BuildingData b, SpecData spec, long nowMs, string what)
    {
        var top = 0;
        foreach (var row in spec.GetBuildingUpgradeMetaDatas(b.id))
        {
            top = Math.Max(top, row.lv);
        }

        b.curLv = (int)InRange(r, what + " curLv", b.curLv, 0, top);

        // Idle at its level or working towards the next one.
        var next = Math.Min(b.curLv + 1, top);
        if (b.upgradingLv != b.curLv && b.upgradingLv != next)
        {
            r.Add($"{what}: upgradingLv {b.upgradingLv} does not follow curLv {b.curLv}; it is now {b.curLv}");
            b.upgradingLv = b.curLv;
        }

        // A building is under construction towards level 1 from the moment it is placed.
        if (b.upgradingLv == 0 && top >= 1)
        {
            r.Add($"{what}: at level 0 and idle; its construction runs again");
            b.upgradingLv = 1;
        }

        b.upgradeFinishTime = FinishTime(r, what, b.upgradeFinishTime, b.upgradingLv > b.curLv, nowMs);
    }

    // A running step ends within a year: no step of the tables comes near it, and a step saved under older tables
    // (longer then) is still the player's. An absurd finish (the year 2100, 2^63) is not.
    private static long FinishTime(List<string> r, string what, long finish, bool running, long nowMs)
    {
        var latest = nowMs + (MaxStepSeconds * 1000);
        if (running && finish > latest)
        {
            r.Add($"{what}: upgradeFinishTime {finish} is more than a year away; it is now {latest}");
            return latest;
        }

        // An idle step's finish is a moment already past.
        if (!running && finish > nowMs)
        {
            r.Add($"{what}: upgradeFinishTime {finish} of a finished step is after now; it is now {nowMs}");
            return nowMs;
        }

        return AtLeastZero(r, what + " upgradeFinishTime", finish);
    }

    private static Vector3 Finite(List<string> r, string what, Vector3 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)
            ? v
            : new Vector3(Finite(r, what + ".x", v.X), Finite(r, what + ".y", v.Y), Finite(r, what + ".z", v.Z));
}
