/*
 * Repairs the mission, guide mission and research lists in place against the design tables, adding
 * a line to r for each change. Duplicates are removed first, so the loops that correct numbers see
 * one record per id. Missions and guide missions unknown to the tables are dropped too, but
 * researches are not.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Core;

// Missions, guide missions and researches.
public static partial class SaveRepair
{
    /// <summary>
    /// In seconds; FinishTime multiplies it by 1000, which would overflow an int.
    /// </summary>
    private const long MaxStepSeconds = 365L * 24 * 3600;

    private static void RepairMissions(List<string> r, UserData d, SpecData spec)
    {
        var seen = new HashSet<MissionID>();
        d.uMissionList.RemoveAll(m =>
        {
            // Records are tested in list order, so the first of an id is kept.
            var drop = !HasMission(spec, m.id) || !seen.Add(m.id);
            if (drop)
            {
                r.Add($"uMissionList: mission {(int)m.id} is unknown or listed twice; dropped");
            }

            return drop;
        });
        foreach (var m in d.uMissionList)
        {
            m.curProgress = AtLeastZero(r, $"mission {m.id} curProgress", m.curProgress);
            if (spec.GetMissionData(m.id, m.seq) is null)
            {
                var (first, last) = MissionSteps(spec, m.id);
                // Past the last step goes to the last, anything else to the first: with steps 1, 2
                // and 4, step 9 becomes 4, and 0 or 3 becomes 1. HasMission has already ensured
                // that a step exists.
                var seq = m.seq > last ? last : first;
                r.Add($"mission {m.id}: step {m.seq} is not in the tables; it is now {seq}");
                m.seq = seq;
            }
        }

        var guides = new HashSet<int>();
        d.userGuideMissionList.RemoveAll(g =>
        {
            var drop = spec.GetGuideMissionData(g.id) is null || !guides.Add(g.id);
            if (drop)
            {
                r.Add($"userGuideMissionList: guide mission {g.id} is unknown or listed twice; dropped");
            }

            return drop;
        });
        foreach (var g in d.userGuideMissionList)
        {
            g.curProgress = AtLeastZero(r, $"guide mission {g.id} curProgress", g.curProgress);
        }
    }

    private static void RepairResearches(List<string> r, UserData d, SpecData spec, long nowMs)
    {
        var seen = new HashSet<ResearchID>();
        d.userResearchList.RemoveAll(x =>
        {
            var drop = !seen.Add(x.id);
            if (drop)
            {
                r.Add($"userResearchList: research {(int)x.id} is listed twice; the second was dropped");
            }

            return drop;
        });
        foreach (var x in d.userResearchList)
        {
            var what = $"research {(int)x.id}";
            var row = spec.GetResearchData(x.id);
            // Without a row there is no upper limit; the - 1 keeps curLv + 1 below from
            // overflowing.
            var top = row?.max_lv ?? long.MaxValue - 1;
            x.curLv = InRange(r, what + " curLv", x.curLv, 0, top);
            var next = Math.Min(x.curLv + 1, top);
            // At the top level next equals curLv, so no step can run: with max_lv 5, curLv 7 and
            // upgradingLv 8 both end at 5.
            if (x.upgradingLv != x.curLv && x.upgradingLv != next)
            {
                r.Add($"{what}: upgradingLv {x.upgradingLv} does not follow curLv {x.curLv}; it is now {x.curLv}");
                x.upgradingLv = x.curLv;
            }

            // Must follow the level repairs, which decide whether the step counts as running.
            x.upgradeFinishTime = FinishTime(r, what, x.upgradeFinishTime, x.upgradingLv > x.curLv, nowMs);
        }
    }

    private static bool HasMission(SpecData spec, MissionID id) => spec.missions.Exists(m => m.id == id);

    private static (int First, int Last) MissionSteps(SpecData spec, MissionID id)
    {
        var first = int.MaxValue;
        var last = int.MinValue;
        foreach (var m in spec.missions)
        {
            if (m.id == id)
            {
                first = Math.Min(first, m.seq);
                last = Math.Max(last, m.seq);
            }
        }

        return (first, last);
    }
}
