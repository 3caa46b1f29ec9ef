using System.Text.RegularExpressions;
using Zorbani.Engine.UI;
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Layouts;

public sealed class LayoutTextTests
{
    private static readonly HashSet<string> Texts = StringValues.AllTexts().ToHashSet(StringComparer.Ordinal);

    private static readonly List<Regex> Formats = Texts.Where(static s => s.Contains('{', StringComparison.Ordinal)).Select(FormatPattern).ToList();

    // An amount as StringUtil.FormatNumber writes it, led by the plus sign of a gain or not.
    private static readonly Regex Amount = new("^(" + Regex.Escape(StringValues.Common.PLUS) + @")?\d+(\.\d{1,2})?[KMGTPEZ]?$");

    // A layout writes a label's text from StringValues or leaves it to its screen, which fills it at run time; a
    // literal in a layout would miss the font atlases' glyph list and the one place the texts are kept.
    [Fact]
    public void EveryLabelOfEveryLayoutDrawsItsTextFromStringValues()
    {
        using var t = GameFixture.Create();
        var strays = new List<string>();
        var labels = new List<TextLabel>();
        foreach (var (path, _) in LayoutCatalog.All)
        {
            labels.Clear();
            t.Host.Layouts.Build(path).GetComponentsInChildren(labels, includeInactive: true);
            strays.AddRange(labels.Where(static l => !IsFromStringValues(l.Text)).Select(l => $"{path}: {l.SceneObject.Path} \"{l.Text}\""));
        }

        Assert.True(strays.Count == 0, "Texts written in layouts:\n" + string.Join('\n', strays));
    }

    // A label the layout gives a fixed text keeps that text in both languages, so a change of language shows it again;
    // the rest are left empty for their screens, which word them at run time.
    [Theory]
    [InlineData(MainUI.LayoutPath)]
    [InlineData(IntroUI.LayoutPath)]
    public void EveryFixedLabelOfTheHudTheTabsAndTheTitleKeepsItsTextInBothLanguages(string path)
    {
        using var t = GameFixture.Create();
        var labels = new List<TextLabel>();
        t.Host.Layouts.Build(path).GetComponentsInChildren(labels, includeInactive: true);

        var unbound = labels.Where(static l => l.Text.Length > 0 && l.SceneObject.GetComponent<LocalizedLabel>()?.text?.Korean != l.Text)
            .Select(static l => $"{l.SceneObject.Path} \"{l.Text}\"").ToList();
        Assert.True(unbound.Count == 0, "Fixed texts that stay in one language:\n" + string.Join('\n', unbound));
        Assert.Contains(labels, static l => l.SceneObject.GetComponent<LocalizedLabel>() is not null);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("안내", true)]
    [InlineData("최근 저장 : <color=#FF0000>3일 전</color>", true)]
    [InlineData("+1.5K", true)]
    [InlineData("1200", true)]
    [InlineData("최근 저장", false)]
    [InlineData("안내 ", false)]
    [InlineData("+1.5K 코인", false)]
    public void TheCheckTellsATextOfStringValuesFromALiteral(string text, bool fromStringValues) =>
        Assert.Equal(fromStringValues, IsFromStringValues(text));

    // Empty is left for the screen; otherwise a text itself, a format of one filled in, or a formatted amount.
    private static bool IsFromStringValues(string text) =>
        text.Length == 0 || Texts.Contains(text) || Amount.IsMatch(text) || Formats.Exists(f => f.IsMatch(text));

    // "{0}" and "{1:00}" stand for any run of characters; the rest of the format is matched as written.
    private static Regex FormatPattern(string format) =>
        new("^" + Regex.Replace(Regex.Escape(format), @"\\\{\d+(:[^}]*)?}", ".*") + "$", RegexOptions.Singleline);
}
