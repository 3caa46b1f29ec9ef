/*
 * Checks the mission steps and the guide missions against the enums, the building kinds and the
 * researches, adding a message for each problem found. Mission rows are checked one by one, then
 * CheckSteps looks at the step numbers of each mission as a sequence. Guide missions must have
 * unique ids and unique seq values, and CheckGuideTarget then tests whether each target lies
 * within the limits of the kind or research it names. The building kinds come from CheckBuildings,
 * so that has to run before the guide checks.
 */
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Data;

public static partial class DesignTables
{
    private static void CheckMissions(SpecData spec, List<string> problems)
    {
        foreach (var row in spec.missions)
        {
            if (!Enum.IsDefined(row.id) || row.id == MissionID.NONE)
            {
                problems.Add($"Mission: unknown mission {(int)row.id}");
            }

            // Progress is shown as a share of the step's value.
            if (row.value < 1)
            {
                problems.Add($"Mission: {row.id} step {row.seq} value {row.value} is below 1");
            }
        }

        // Walking the enum rather than the rows finds missions that have no rows at all.
        foreach (var id in Enum.GetValues<MissionID>())
        {
            if (id != MissionID.NONE)
            {
                // Where and Select keep the table order, which CheckSteps needs for its test of
                // the first row.
                CheckSteps(id, spec.missions.Where(r => r.id == id).Select(r => r.seq).ToList(), problems);
            }
        }
    }

    /// <summary>The first row of a mission creates the player's entry at its step, so it must be the lowest.</summary>
    private static void CheckSteps(MissionID id, List<int> seqs, List<string> problems)
    {
        // Leaving here matters, since seqs[0] and Min() both throw on an empty list.
        if (seqs.Count == 0)
        {
            problems.Add($"Mission: no steps for {id}");
            return;
        }

        if (seqs[0] != seqs.Min())
        {
            problems.Add($"Mission: {id} starts with step {seqs[0]} in table order, not with its first step {seqs.Min()}");
        }

        // Steps may start at any number but must then rise by one: 3, 4, 5 passes, while 1, 1, 2
        // and 1, 2, 4 are both reported. The message lists the whole sequence, so the first break
        // ends the search.
        var sorted = seqs.Order().ToList();
        for (var i = 1; i < sorted.Count; i++)
        {
            if (sorted[i] != sorted[i - 1] + 1)
            {
                problems.Add($"Mission: {id} steps are not consecutive ({string.Join(", ", sorted)})");
                return;
            }
        }
    }

    private static void CheckGuideMissions(SpecData spec, Dictionary<BuildingID, BuildingMetaData> kinds, List<string> problems)
    {
        foreach (var group in spec.guideMissions.GroupBy(g => g.id).Where(g => g.Count() > 1))
        {
            problems.Add($"GuideMission: id {group.Key} appears {group.Count()} times");
        }

        // Only duplicates are reported; gaps between seq values are accepted.
        foreach (var group in spec.guideMissions.GroupBy(g => g.seq).Where(g => g.Count() > 1))
        {
            problems.Add($"GuideMission: seq {group.Key} appears {group.Count()} times");
        }

        foreach (var row in spec.guideMissions)
        {
            CheckGuideTarget(row, spec, kinds, problems);
        }
    }

    /// <summary>
    /// Gives at most one message per row, since each test runs only if the one before it passed.
    /// One building at level 4 is fine when max_lv allows it, but three at level 2 would need a
    /// progress of 6 while the count stops at 3.
    /// </summary>
    private static void CheckGuideTarget(GuideMissionData row, SpecData spec, Dictionary<BuildingID, BuildingMetaData> kinds, List<string> problems)
    {
        var where = $"GuideMission: {row.id}";
        switch (row.target_type)
        {
            case GuideMissionType.BUILDING:
                if (!kinds.TryGetValue((BuildingID)row.target_id, out var kind))
                {
                    problems.Add($"{where} targets unknown kind {row.target_id}");
                }
                else if (row.target_lv < 1 || row.target_lv > kind.max_lv || row.target_count < 1 || row.target_count > kind.max_count)
                {
                    problems.Add($"{where} asks {row.target_count} × {kind.id} at level {row.target_lv}, beyond 1..{kind.max_count} × 1..{kind.max_lv}");
                }
                else if (row.target_count > 1 && row.target_lv != 1)
                {
                    // Progress counts buildings (at most target_count) against target_count × target_lv.
                    problems.Add($"{where} asks {row.target_count} × {kind.id} at level {row.target_lv} and can never complete; counts above 1 need level 1");
                }

                break;
            case GuideMissionType.RESEARCH:
                // Guide progress counts research levels from 1, so max_lv + 1 is the highest reachable.
                var research = spec.researches.Find(r => (int)r.id == row.target_id);
                // With max_lv 5 the accepted target levels are 1 to 6, and the count has to be
                // exactly 1.
                if (research is null)
                {
                    problems.Add($"{where} targets unknown research {row.target_id}");
                }
                else if (row.target_lv < 1 || row.target_lv > research.max_lv + 1 || row.target_count != 1)
                {
                    problems.Add($"{where} asks {research.id} level {row.target_lv} × {row.target_count}, beyond level 1..{research.max_lv + 1} × 1");
                }

                break;
            default:
                problems.Add($"{where} has unknown target type {(int)row.target_type}");
                break;
        }
    }
}
