/*
 * Runs the table checks in turn over a loaded SpecData and returns their findings as text. The
 * checks share one list and add to it, so a single call can report problems from several tables;
 * Load logs each line and still returns the tables.
 */
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Data;

public static partial class DesignTables
{
    /// <summary>Every structural problem of the tables: rows the rules expect but cannot find, or cannot use.</summary>
    public static IReadOnlyList<string> Validate(SpecData spec)
    {
        var problems = new List<string>();
        // Has to come first: the upgrade and guide mission checks take the kinds it returns.
        var kinds = CheckBuildings(spec, problems);
        CheckUpgrades(spec, kinds, problems);
        CheckMissions(spec, problems);
        CheckGuideMissions(spec, kinds, problems);
        CheckResearches(spec, problems);
        CheckPlanets(spec, problems);
        CheckFormatTexts(spec, problems);
        CheckEnglish(spec, problems);
        return problems;
    }

    private static void CheckResearches(SpecData spec, List<string> problems)
    {
        // From ids to rows: a missing or repeated id gives one line, however many rows repeat it.
        foreach (var id in Enum.GetValues<ResearchID>())
        {
            if (id == ResearchID.NONE)
            {
                continue;
            }

            var count = spec.researches.Count(r => r.id == id);
            if (count == 0)
            {
                problems.Add($"Research: no row for {id}");
            }
            else if (count > 1)
            {
                problems.Add($"Research: {id} has {count} rows");
            }
        }

        // From rows to ids: catches what the loop above cannot see, such as a row whose number is
        // no ResearchID.
        foreach (var row in spec.researches)
        {
            if (!Enum.IsDefined(row.id) || row.id == ResearchID.NONE)
            {
                problems.Add($"Research: unknown research {(int)row.id}");
            }

            if (row.max_lv < 1)
            {
                problems.Add($"Research: {row.id} max_lv {row.max_lv} is below 1");
            }

            // One price of at least 1 is enough: coin 0, res 0, jewel 5 passes.
            if (row.init_price_coin < 1 && row.init_price_res < 1 && row.init_price_jewel < 1)
            {
                problems.Add($"Research: {row.id} has no price and can never be started");
            }
        }
    }

    private static void CheckPlanets(SpecData spec, List<string> problems)
    {
        if (!spec.planets.Exists(p => p.id == PlanetID.EARTH))
        {
            problems.Add("Planet: no row for EARTH");
        }

        foreach (var row in spec.planets)
        {
            // The planet turns 360 / spin_speed degrees per second.
            if (!(row.spin_speed > 0))
            {
                // A spin_speed of 60 turns 6 degrees per second; 0 would divide by zero.
                problems.Add($"Planet: {row.id} spin_speed {row.spin_speed} is not positive");
            }
        }
    }
}
