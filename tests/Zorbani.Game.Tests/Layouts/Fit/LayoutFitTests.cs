/*
 * Builds each catalogued layout in each language and has LabelFit lay out its labels' texts,
 * gathering the misfits so that one failure lists them all.
 */
using Zorbani.Engine.UI;
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Layouts.Fit;

/// <summary>Every text a layout writes into its labels fits their boxes in every language, measured with the shipped font.</summary>
public sealed class LayoutFitTests
{
    [Fact]
    public void EveryFixedTextOfEveryLayoutFitsItsBoxInBothLanguages()
    {
        var misfits = new List<Misfit>();
        var labels = new List<TextLabel>();
        foreach (var language in Enum.GetValues<Language>())
        {
            // Each language gets its own game, with the language set before any Build, since
            // labels take their wording as they are built.
            using var t = GameFixture.Create();
            GameLanguage.Set(language);
            foreach (var (path, _) in LayoutCatalog.All)
            {
                labels.Clear();
                // Labels on inactive objects are measured too.
                t.Host.Layouts.Build(path).GetComponentsInChildren(labels, includeInactive: true);
                misfits.AddRange(labels.Select(l => LabelFit.Check(l, l.Text, path, language)).OfType<Misfit>());
            }
        }

        Assert.True(misfits.Count == 0, $"{misfits.Count} texts leave their box:\n" + string.Join('\n', misfits));
    }
}
