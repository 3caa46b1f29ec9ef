/*
 * Reads the text tables by reflection, so a text added to a listed table is checked without a
 * change here. Tables supplies the names of the nested classes, and the two generated patterns
 * find Korean letters and format placeholders.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Tests.Screens.Popups;

/// <summary>The fixed texts of the popups and house ads: each has its English, and a format takes the same arguments in both.</summary>
public sealed partial class PopupStringValuesTests
{
    /// <summary>
    /// A new table of texts is checked only once its name is added here.
    /// </summary>
    public static TheoryData<string> Tables =>
    [
        nameof(StringValues.Popups), nameof(StringValues.UpgradePop), nameof(StringValues.Rest), nameof(StringValues.Reward),
        nameof(StringValues.Ads), nameof(StringValues.Sandbox),
    ];

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryTextHasEnglishWithoutKoreanAndTheSamePlaceholders(string table)
    {
        var fields = typeof(StringValues).GetNestedType(table)!.GetFields(BindingFlags.Public | BindingFlags.Static);
        Assert.All(fields, f => Assert.Equal(typeof(LocalText), f.FieldType));
        Assert.All(fields.Select(f => (f.Name, Text: (LocalText)f.GetValue(null)!)), field =>
        {
            Assert.False(Hangul().IsMatch(field.Text.English), field.Name + " has Korean in its English: " + field.Text.English);
            Assert.Equal(Placeholders(field.Text.Korean), Placeholders(field.Text.English));
            // Formatting with two arguments throws for an index above 1 or a stray brace, which
            // fails the test.
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, field.Text.English, 1, 2);
        });
    }

    /// <summary>
    /// Sorted because the two languages may put their arguments in a different order; repeats and
    /// format suffixes still have to match.
    /// </summary>
    private static string[] Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(static m => m.Value).Order(StringComparer.Ordinal)];

    [GeneratedRegex(@"\p{IsHangulSyllables}")]
    private static partial Regex Hangul();

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();
}
