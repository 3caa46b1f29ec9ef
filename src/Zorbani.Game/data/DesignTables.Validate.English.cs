/*
 * Finds rows whose Korean text has no English beside it, in the planet, building, mission, guide
 * mission and research tables. The method that takes the whole SpecData labels each row and hands
 * its text pairs to the overload below, which adds one line to the shared problem list per gap, so
 * a row with two gaps gives two lines.
 */
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Data;

public static partial class DesignTables
{
    // A row's English column stands beside its Korean one; a Korean text left without English would show the
    // Korean in an English game.
    private static void CheckEnglish(SpecData spec, List<string> problems)
    {
        foreach (var row in spec.planets)
        {
            CheckEnglish(row.name_kr, row.name_en, $"Planet: {row.id}", "name_en", problems);
        }

        foreach (var row in spec.buildings)
        {
            CheckEnglish(row.name_kr, row.name_en, $"Building: {row.id}", "name_en", problems);
            CheckEnglish(row.effect_desc, row.effect_desc_en, $"Building: {row.id}", "effect_desc_en", problems);
        }

        foreach (var row in spec.missions)
        {
            CheckEnglish(row.name, row.name_en, $"Mission: {row.id} step {row.seq}", "name_en", problems);
            // CheckFormatPair returns silently on a blank desc_en and counts on this call to
            // report it; the same holds for the research desc_en.
            CheckEnglish(row.desc, row.desc_en, $"Mission: {row.id} step {row.seq}", "desc_en", problems);
        }

        foreach (var row in spec.guideMissions)
        {
            CheckEnglish(row.name, row.name_en, $"GuideMission: {row.id}", "name_en", problems);
            CheckEnglish(row.desc, row.desc_en, $"GuideMission: {row.id}", "desc_en", problems);
        }

        foreach (var row in spec.researches)
        {
            CheckEnglish(row.name, row.name_en, $"Research: {row.id}", "name_en", problems);
            CheckEnglish(row.desc, row.desc_en, $"Research: {row.id}", "desc_en", problems);
        }
    }

    private static void CheckEnglish(string korean, string english, string where, string column, List<string> problems)
    {
        // Null or whitespace-only text counts as empty, and a pair blank in both languages passes.
        if (!string.IsNullOrWhiteSpace(korean) && string.IsNullOrWhiteSpace(english))
        {
            problems.Add($"{where} {column} is empty beside \"{korean}\"");
        }
    }
}
