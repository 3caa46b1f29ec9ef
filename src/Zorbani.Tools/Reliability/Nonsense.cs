/*
 * Tests the scalar fields of a UserData first, then its buildings, construction slots and progress
 * lists, stopping at the first finding, so one state yields one text at most. The list checks are
 * chained with ??, so a later one runs only when those before it returned null. SpecData settles
 * which ids exist and how high levels go, and the caller's nowMs stands for the present. Tally
 * groups findings by the text before the first colon, so details that vary belong after it.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Layouts;

namespace Zorbani.Tools.Reliability;

/// <summary>
/// What a loaded state must never hold, checked on its own terms (not by the repair code it tests): the first broken
/// rule, or null. A finding reads "class: details", and the tally counts the classes.
/// </summary>
internal static class Nonsense
{
    /// <summary>
    /// 31,536,000,000 ms. The L makes the whole product long; it would not fit an int.
    /// </summary>
    private const long YearMs = 365L * 24 * 3600 * 1000;
    private const float SurfaceTolerance = 0.05f;

    public static string? Find(UserData u, SpecData spec, long nowMs)
    {
        if (u.jewel < 0 || u.coin < 0 || u.resource < 0 || u.totalAccelTime < 0)
        {
            return "a currency below zero";
        }

        // The IsFinite test is needed because NaN compares false with everything and would slip
        // past both bounds. Days count from 0 to 364, years from 1.
        if (!float.IsFinite(u.accTime) || u.accTime < 0 || u.accTime >= 10 || u.curDay is < 0 or > 364 || u.curYear is < 1 or > 1_000_000)
        {
            return "a calendar field out of range";
        }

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

        return Buildings(u, spec, nowMs) ?? Slots(u) ?? Progress(u, spec, nowMs);
    }

    private static string? Buildings(UserData u, SpecData spec, long nowMs)
    {
        var uids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var b in u.buildingDatas)
        {
            // The empty check on these rows must stay ahead of the Max below, which throws on an
            // empty sequence of plain numbers.
            var rows = spec.GetBuildingUpgradeMetaDatas(b.id);
            if (spec.GetBuildingMetaData(b.id) is null || rows.Count == 0)
            {
                return "an unknown building kind: " + (int)b.id;
            }

            // A building is worked towards level 1 from the moment it is placed, and later idle or one level ahead.
            var top = rows.Max(r => r.lv);
            // With a top of 5, 0/1 (just placed), 2/2 (idle) and 2/3 (upgrading) pass, while 0/0,
            // 2/4 and 5/6 are findings.
            if (b.curLv < 0 || b.curLv > top || (b.upgradingLv != b.curLv && b.upgradingLv != b.curLv + 1) || b.upgradingLv is < 1 || b.upgradingLv > top)
            {
                return $"building levels out of step: {b.curLv}/{b.upgradingLv} of 0..{top}";
            }

            if (spec.GetPlanetMetaData(b.planetId) is null)
            {
                return $"a building on an unknown planet: {b.uid} on {(int)b.planetId}";
            }

            // A finish time in the past is accepted, since an upgrade may have ended while the
            // game was closed; only one over a year ahead is refused.
            if (b.curPopulation < 0 || b.upgradeFinishTime > nowMs + YearMs || b.upgradeFinishTime < 0)
            {
                return $"a building population or finish time out of range: {b.uid} with {b.curPopulation}, {b.upgradeFinishTime}";
            }

            // One NaN or infinity among the six numbers makes the sum non-finite, so a single test
            // covers them all. It has to run before the surface test, where a NaN length would
            // compare false and pass.
            if (!float.IsFinite(b.localPosition.X + b.localPosition.Y + b.localPosition.Z + b.localEulerAngles.X + b.localEulerAngles.Y + b.localEulerAngles.Z))
            {
                return "a building pose that is not finite";
            }

            // Placement leaves every building on the sphere of the planet's body.
            if (MathF.Abs(b.localPosition.Length() - PlanetEarthLayout.Radius) > SurfaceTolerance)
            {
                return $"a building off the planet's surface: {b.uid} at {b.localPosition}";
            }

            // Add returns false for a uid already seen, so this one condition both records the uid
            // and detects a duplicate.
            if (b.uid.Length is 0 or > 100 || !uids.Add(b.uid))
            {
                return "a building uid that is empty, absurd or taken";
            }
        }

        return null;
    }

    private static string? Slots(UserData u)
    {
        var slots = u.workingSlots;
        if (slots.Count is < 2 or > 4)
        {
            return $"not two to four construction slots: {slots.Count}";
        }

        for (var i = 0; i < slots.Count; i++)
        {
            // The list position fixes the number: index 0 must hold slot 1, index 1 slot 2. That
            // rules out gaps and repeats without a set.
            if (slots[i].slotNum != i + 1)
            {
                return $"a slot number repeated, out of order or out of range: {slots[i].slotNum} in place {i + 1}";
            }

            // Slot 1 is every player's; slots 3 and 4 come only as the slot before them opens.
            if ((i == 0 && !slots[i].isOpen) || (i >= 2 && !slots[i - 1].isOpen))
            {
                return $"a slot the rules never make: slot {i + 1} after a closed slot, or slot 1 closed";
            }
        }

        // An empty buildingUid marks an idle slot. Those are dropped first, or two idle slots
        // would count as a shared building.
        var busy = slots.Where(s => s.buildingUid.Length > 0).Select(s => s.buildingUid).ToList();
        return busy.Distinct(StringComparer.Ordinal).Count() != busy.Count ? "two slots working on one building" : null;
    }

    private static string? Progress(UserData u, SpecData spec, long nowMs)
    {
        foreach (var r in u.userResearchList)
        {
            // Research without a design row gets no upper level here; the step and finish time
            // rules still apply to it.
            var top = spec.GetResearchData(r.id)?.max_lv ?? long.MaxValue;
            // Unlike a building, research may rest at 0/0, because upgradingLv has no minimum of
            // 1.
            if (r.curLv < 0 || r.curLv > top || (r.upgradingLv != r.curLv && r.upgradingLv != r.curLv + 1) || r.upgradingLv > top || r.upgradeFinishTime > nowMs + YearMs)
            {
                return $"research levels out of step: {(int)r.id} at {r.curLv}/{r.upgradingLv} of 0..{top}";
            }
        }

        if (u.userResearchList.Select(r => r.id).Distinct().Count() != u.userResearchList.Count)
        {
            return "a research listed twice";
        }

        foreach (var m in u.uMissionList)
        {
            // The lookup takes id and step together, so a known mission at a step without a design
            // row is a finding too.
            if (spec.GetMissionData(m.id, m.seq) is null || m.curProgress < 0)
            {
                return $"a mission unknown or with negative progress: {(int)m.id} at step {m.seq}";
            }
        }

        foreach (var g in u.userGuideMissionList)
        {
            if (spec.GetGuideMissionData(g.id) is null || g.curProgress < 0)
            {
                return $"a guide mission unknown or with negative progress: {g.id}";
            }
        }

        foreach (var p in u.planetDatas)
        {
            if (spec.GetPlanetMetaData(p.id) is null)
            {
                return "an unknown planet: " + (int)p.id;
            }
        }

        foreach (var c in u.buildingConstructDatas)
        {
            if (spec.GetBuildingMetaData(c.id) is null || c.buildCount < 0)
            {
                return "an unknown construction counter or a negative count";
            }
        }

        // Runs last, so a repeated mission is reported only when the lists above hold no other
        // finding.
        return u.uMissionList.Select(m => m.id).Distinct().Count() != u.uMissionList.Count ? "a mission listed twice" : null;
    }
}
