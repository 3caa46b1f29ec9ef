using System.Text;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Data;

public static partial class DesignTables
{
    // The lists format mission and research descriptions with one argument; a stray brace or a second placeholder
    // would throw there, on a screen, instead of here.
    private static void CheckFormatTexts(SpecData spec, List<string> problems)
    {
        foreach (var row in spec.missions)
        {
            CheckFormatText(row.desc, $"Mission: {row.id} step {row.seq} desc", problems);
        }

        foreach (var row in spec.researches)
        {
            CheckFormatText(row.desc, $"Research: {row.id} desc", problems);
        }
    }

    private static void CheckFormatText(string text, string where, List<string> problems)
    {
        try
        {
            var format = CompositeFormat.Parse(text ?? "");
            if (format.MinimumArgumentCount > 1)
            {
                problems.Add($"{where} \"{text}\" asks for {format.MinimumArgumentCount} values; it is given one");
            }
        }
        catch (FormatException)
        {
            problems.Add($"{where} \"{text}\" is not a format text with one value (a stray brace?)");
        }
    }
}
