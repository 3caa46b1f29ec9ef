/*
 * Guards the glyph atlases against text they cannot draw from the start. The one test builds the
 * set of starting codepoints, then walks every label of every registered layout and the fixed
 * texts in each language, and reports what is missing along with where it was found. A new
 * character passes once one of the starting sources holds it.
 */
using System.Reflection;
using Zorbani.Engine.Raylib.Text;
using Zorbani.Engine.UI;
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>
/// A codepoint the atlases lack is added by rebuilding them mid-game, and the large ones draw only ASCII, the symbols
/// and the known texts, so every text of the game's own must be among those from the start.
/// </summary>
public sealed class AtlasCoverageTests : DataFolderFixture
{
    [Fact]
    public void EveryLayoutTextAndFixedTextIsInTheStartingAtlases()
    {
        var start = new HashSet<int>(HangulCodepoints.PrintableAscii());
        start.UnionWith(HangulCodepoints.CommonSymbols());
        foreach (var text in GameTexts.Load())
        {
            start.UnionWith(text.EnumerateRunes().Select(r => r.Value));
        }

        // Sorted and free of duplicates, so a failure lists each codepoint once per place, in a
        // stable order. Control characters such as line breaks fall below 0x20 and are skipped.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (where, text) in LayoutTexts().Concat(FixedTexts()))
        {
            foreach (var rune in text.EnumerateRunes().Where(r => r.Value >= 0x20 && !start.Contains(r.Value)))
            {
                missing.Add($"U+{rune.Value:X4} '{rune}' in {where}");
            }
        }

        Assert.Empty(missing);
    }

    private List<(string Where, string Text)> LayoutTexts()
    {
        using var host = NewHost();
        LayoutCatalog.RegisterAll(host.Layouts);
        var found = new List<(string, string)>();
        var labels = new List<TextLabel>();
        // Loops over a copy of the paths, so building a layout cannot disturb the enumeration.
        // Inactive labels count too, since they may be shown later.
        foreach (var path in host.Layouts.Paths.ToArray())
        {
            labels.Clear();
            host.Instantiate(path).GetComponentsInChildren(labels, includeInactive: true);
            found.AddRange(labels.Select(l => (path, l.Text ?? "")));
        }

        return found;
    }

    /// <summary>
    /// Reflection finds only public static fields of type LocalText, on StringValues and the public
    /// types nested directly in it.
    /// </summary>
    private static IEnumerable<(string Where, string Text)> FixedTexts() =>
        typeof(StringValues).GetNestedTypes().Append(typeof(StringValues))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.FieldType == typeof(LocalText))
            .SelectMany(f => Enum.GetValues<Language>().Select(l => ($"{f.DeclaringType!.Name}.{f.Name} ({l})", ((LocalText)f.GetValue(null)!)[l])));
}
