/*
 * Checks a loaded UserData against the design tables and the caller's clock, and returns a text
 * for the first rule it breaks, or null. Find tests the top-level fields itself, then hands over
 * to Buildings, and to Progress only when Buildings found nothing. Nothing in the record is
 * changed and no state is kept between calls. Because the search stops at the first hit, a record
 * with two faults reports just the earlier one, so the order of the checks decides which text a
 * caller sees.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Tools.Reliability;

/// <summary>
/// What a loaded state must never hold, checked on its own terms (not by the repair code it tests): the first broken
/// rule, or null.
/// </summary>
internal static class Nonsense
{
    /// <summary>
    /// 365 days are 31,536,000,000 ms, far beyond an int, so the L on the first factor keeps the
    /// whole product in long.
    /// </summary>
    private const long YearMs = 365L * 24 * 3600 * 1000;

    public static string? Find(UserData u, SpecData spec, long nowMs)
    {
        if (u.jewel < 0 || u.coin < 0 || u.resource < 0 || u.totalAccelTime < 0)
        {
            return "a currency below zero";
        }

        // NaN fails both range comparisons and would slip through them, hence the IsFinite test.
        // Days count from 0 to 364, years from 1.
        if (!float.IsFinite(u.accTime) || u.accTime < 0 || u.accTime >= 10 || u.curDay is < 0 or > 364 || u.curYear is < 1 or > 1_000_000)
        {
            return "a calendar field out of range";
        }

        // A stamp equal to nowMs passes; one millisecond later is refused.
        if (u.createdTime is < 0 || u.createdTime > nowMs || u.lastSavedTime > nowMs || u.lastCloudSavedTime is < 0 || u.lastCloudSavedTime > nowMs)
        {
            return "a time stamp after now or below zero";
        }

        if (spec.GetPlanetMetaData(u.curPlantID) is null || u.PlantData is null)
        {
            return "an unknown current planet";
        }

        if (u.userName.Length > 100 || u.sid.Length > 100)
        {
            return "a text of absurd length";
        }

        // The ?? runs Progress only when Buildings returned null.
        return Buildings(u, spec, nowMs) ?? Progress(u, spec, nowMs);
    }

    private static string? Buildings(UserData u, SpecData spec, long nowMs)
    {
        var uids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var b in u.buildingDatas)
        {
            var rows = spec.GetBuildingUpgradeMetaDatas(b.id);
            if (spec.GetBuildingMetaData(b.id) is null || rows.Count == 0)
            {
                return "an unknown building kind " + (int)b.id;
            }

            // Max throws on an empty sequence; the row count test above rules that out.
            var top = rows.Max(r => r.lv);
            // upgradingLv may be 0, curLv or curLv + 1, and neither level may pass top. With top
            // 5, level 2 accepts 0, 2 or 3, while level 5 accepts 0 or 5, since 6 is cut off by
            // the last test.
            if (b.curLv < 0 || b.curLv > top || (b.upgradingLv != 0 && b.upgradingLv != b.curLv && b.upgradingLv != b.curLv + 1) || b.upgradingLv > top)
            {
                return $"building levels {b.curLv}/{b.upgradingLv} beyond 0..{top}";
            }

            // A finish time in the past is fine, down to 0; only one more than a year ahead is
            // refused.
            if (b.curPopulation < 0 || b.upgradeFinishTime > nowMs + YearMs || b.upgradeFinishTime < 0)
            {
                return $"building {b.uid} with population {b.curPopulation}, finish time {b.upgradeFinishTime}";
            }

            // One NaN or infinity among the six makes the sum non-finite too, so a single test
            // covers them.
            if (!float.IsFinite(b.localPosition.X + b.localPosition.Y + b.localPosition.Z + b.localEulerAngles.X + b.localEulerAngles.Y + b.localEulerAngles.Z))
            {
                return "a building pose that is not finite";
            }

            // Add runs only for a uid of fitting length and returns false when an earlier building
            // holds it. The set is ordinal, so uids differing in case count as different.
            if (b.uid.Length is 0 or > 100 || !uids.Add(b.uid))
            {
                return "a building uid that is empty, absurd or taken";
            }
        }

        return null;
    }

    private static string? Progress(UserData u, SpecData spec, long nowMs)
    {
        foreach (var r in u.userResearchList)
        {
            // A research without a design row gets no upper limit; the other level rules still
            // apply to it.
            var top = spec.GetResearchData(r.id)?.max_lv ?? long.MaxValue;
            // Unlike a building, a research has no 0 for "not upgrading": level 3 needs
            // upgradingLv 3 or 4.
            if (r.curLv < 0 || r.curLv > top || (r.upgradingLv != r.curLv && r.upgradingLv != r.curLv + 1) || r.upgradingLv > top || r.upgradeFinishTime > nowMs + YearMs)
            {
                return $"research {(int)r.id} levels {r.curLv}/{r.upgradingLv} beyond 0..{top}";
            }
        }

        if (u.userResearchList.Select(r => r.id).Distinct().Count() != u.userResearchList.Count)
        {
            return "a research listed twice";
        }

        foreach (var m in u.uMissionList)
        {
            // The lookup takes id and step together, so a known mission at a step the tables lack
            // is reported as well.
            if (spec.GetMissionData(m.id, m.seq) is null || m.curProgress < 0)
            {
                return $"mission {(int)m.id} at step {m.seq}, unknown or with negative progress";
            }
        }

        foreach (var g in u.userGuideMissionList)
        {
            if (spec.GetGuideMissionData(g.id) is null || g.curProgress < 0)
            {
                return $"guide mission {g.id}, unknown or with negative progress";
            }
        }

        foreach (var p in u.planetDatas)
        {
            if (spec.GetPlanetMetaData(p.id) is null)
            {
                return "an unknown planet " + (int)p.id;
            }
        }

        foreach (var c in u.buildingConstructDatas)
        {
            if (spec.GetBuildingMetaData(c.id) is null || c.buildCount < 0)
            {
                return "an unknown construction counter or a negative count";
            }
        }

        // This is the last rule, so null here means that the whole record passed. Ids 1, 2, 1 give
        // two distinct values for three entries and are reported.
        return u.uMissionList.Select(m => m.id).Distinct().Count() != u.uMissionList.Count ? "a mission listed twice" : null;
    }
}
