using System.Text.RegularExpressions;
using Zorbani.Engine.UI;
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Layouts;

public sealed partial class LayoutTextTests
{
    private static readonly Dictionary<Language, Known> ByLanguage = Enum.GetValues<Language>().ToDictionary(static l => l, static l => new Known(l));

    // A layout writes a label's text from StringValues or leaves it to its screen, which fills it at run time; a
    // literal in a layout would miss the font atlases' glyph list and the one place the texts are kept. Built in a
    // language, every label reads in that language.
    [Theory]
    [InlineData(Language.Korean)]
    [InlineData(Language.English)]
    public void EveryLabelOfEveryLayoutDrawsItsTextFromStringValuesOfTheLanguage(Language language)
    {
        using var t = GameFixture.Create();
        GameLanguage.Set(language);
        var strays = new List<string>();
        var labels = new List<TextLabel>();
        foreach (var (path, _) in LayoutCatalog.All)
        {
            labels.Clear();
            t.Host.Layouts.Build(path).GetComponentsInChildren(labels, includeInactive: true);
            strays.AddRange(labels.Where(l => !IsFromStringValues(l.Text, language)).Select(l => $"{path}: {l.SceneObject.Path} \"{l.Text}\""));
        }

        Assert.True(strays.Count == 0, $"Texts written in layouts or not in {language}:\n" + string.Join('\n', strays));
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
    [InlineData("", Language.Korean, true)]
    [InlineData("안내", Language.Korean, true)]
    [InlineData("최근 저장 : <color=#FF0000>3일 전</color>", Language.Korean, true)]
    [InlineData("+1.5K", Language.Korean, true)]
    [InlineData("1200", Language.Korean, true)]
    [InlineData("최근 저장", Language.Korean, false)]
    [InlineData("안내 ", Language.Korean, false)]
    [InlineData("+1.5K 코인", Language.Korean, false)]
    [InlineData("Notice", Language.Korean, false)]
    [InlineData("Notice", Language.English, true)]
    [InlineData("+1.5K", Language.English, true)]
    [InlineData("한국어", Language.English, true)]
    [InlineData("안내", Language.English, false)]
    [InlineData("Notice ", Language.English, false)]
    public void TheCheckTellsATextOfStringValuesFromALiteral(string text, Language language, bool fromStringValues) =>
        Assert.Equal(fromStringValues, IsFromStringValues(text, language));

    // Empty is left for the screen; otherwise a text itself, a format of one filled in, or a formatted amount. In
    // English no Korean is shown but the name the Korean language has in itself.
    private static bool IsFromStringValues(string text, Language language)
    {
        var known = ByLanguage[language];
        if (language == Language.English && Hangul().IsMatch(text) && text != StringValues.LanguageRow.KOREAN.English)
        {
            return false;
        }

        return text.Length == 0 || known.Texts.Contains(text) || known.Amount.IsMatch(text) || known.Formats.Exists(f => f.IsMatch(text));
    }

    // "{0}" and "{1:00}" stand for any run of characters; the rest of the format is matched as written.
    private static Regex FormatPattern(string format) =>
        new("^" + Regex.Replace(Regex.Escape(format), @"\\\{\d+(:[^}]*)?}", ".*") + "$", RegexOptions.Singleline);

    [GeneratedRegex(@"\p{IsHangulSyllables}|\p{IsHangulJamo}")]
    private static partial Regex Hangul();

    // The texts of one language, with the plain ones that read the same in all.
    private sealed class Known
    {
        public Known(Language language)
        {
            var plain = StringValues.AllTexts().Except(StringValues.All().SelectMany(static t => new[] { t.Korean, t.English }));
            Texts = StringValues.All().Select(t => t[language]).Concat(plain).ToHashSet(StringComparer.Ordinal);
            Formats = Texts.Where(static s => s.Contains('{', StringComparison.Ordinal)).Select(FormatPattern).ToList();

            // An amount as StringUtil.FormatNumber writes it, led by the plus sign of a gain or not.
            Amount = new("^(" + Regex.Escape(StringValues.Common.PLUS[language]) + @")?\d+(\.\d{1,2})?[KMGTPEZ]?$");
        }

        public HashSet<string> Texts { get; }

        public List<Regex> Formats { get; }

        public Regex Amount { get; }
    }
}
