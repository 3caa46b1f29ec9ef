using System.Text;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Data;

public static partial class DesignTables
{
    // The lists format mission and research descriptions with one argument; a stray brace or a second placeholder
    // would throw there, on a screen, instead of here. Both languages are formatted with the same argument, so
    // they must ask for the same placeholders.
    private static void CheckFormatTexts(SpecData spec, List<string> problems)
    {
        foreach (var row in spec.missions)
        {
            CheckFormatPair(row.desc, row.desc_en, $"Mission: {row.id} step {row.seq}", problems);
        }

        foreach (var row in spec.researches)
        {
            CheckFormatPair(row.desc, row.desc_en, $"Research: {row.id}", problems);
        }
    }

    private static void CheckFormatPair(string korean, string english, string where, List<string> problems)
    {
        korean ??= "";
        var koreanOk = CheckFormatText(korean, where + " desc", problems);
        if (string.IsNullOrWhiteSpace(english))
        {
            // Reported by the English check.
            return;
        }

        if (CheckFormatText(english, where + " desc_en", problems) && koreanOk)
        {
            var expected = Placeholders(korean);
            var found = Placeholders(english);
            if (!expected.SequenceEqual(found))
            {
                problems.Add($"{where} desc_en \"{english}\" has {Listed(found)} where desc \"{korean}\" has {Listed(expected)}");
            }
        }
    }

    private static bool CheckFormatText(string text, string where, List<string> problems)
    {
        try
        {
            var format = CompositeFormat.Parse(text ?? "");
            if (format.MinimumArgumentCount > 1)
            {
                problems.Add($"{where} \"{text}\" asks for {format.MinimumArgumentCount} values; it is given one");
                return false;
            }

            return true;
        }
        catch (FormatException)
        {
            problems.Add($"{where} \"{text}\" is not a format text with one value (a stray brace?)");
            return false;
        }
    }

    /// <summary>The argument numbers of a format text that parses, in order and once each; "{{" is a brace.</summary>
    private static List<int> Placeholders(string text)
    {
        var found = new SortedSet<int>();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '{')
            {
                continue;
            }

            if (i + 1 < text.Length && text[i + 1] == '{')
            {
                i++;
                continue;
            }

            var number = 0;
            for (i++; i < text.Length && char.IsAsciiDigit(text[i]); i++)
            {
                number = (number * 10) + (text[i] - '0');
            }

            found.Add(number);
        }

        return [.. found];
    }

    private static string Listed(List<int> placeholders) =>
        placeholders.Count == 0 ? "no placeholder" : string.Join(" ", placeholders.Select(static p => "{" + p + "}"));
}
