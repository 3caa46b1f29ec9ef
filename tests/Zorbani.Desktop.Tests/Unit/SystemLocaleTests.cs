/*
 * Checks three ways to arrive at a Language: POSIX locale variables, a language tag and a Windows
 * language id. Each is a table of inputs with the expected result, where null means that neither
 * Korean nor English was recognised. The variables reach SystemLocale through a lookup function,
 * so the machine's own locale plays no part.
 */
using Zorbani.Game.Screens;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The system's language from the POSIX locale variables and from a Windows language id.</summary>
public sealed class SystemLocaleTests
{
    /// <summary>
    /// The columns are LANG, LC_MESSAGES, LC_ALL and LANGUAGE. The LANGUAGE list is read in order
    /// and its first known entry wins, so "de:ko_KR:en" gives Korean; if none is known, as in
    /// "de:fr", the locale decides. A C or POSIX locale gives null whatever the list holds.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", null, null, null, Language.Korean)]
    [InlineData("en_US.UTF-8", null, null, null, Language.English)]
    [InlineData("en_GB", null, null, null, Language.English)]
    [InlineData("ko", null, null, null, Language.Korean)]
    [InlineData("EN_us", null, null, null, Language.English)]
    [InlineData("en@euro", null, null, null, Language.English)]
    [InlineData("C.UTF-8", null, null, "en", null)]
    [InlineData("C", null, null, null, null)]
    [InlineData("POSIX", null, null, "en:ko", null)]
    [InlineData("", null, null, null, null)]
    [InlineData(null, null, null, null, null)]
    [InlineData("de_DE.UTF-8", null, null, null, null)]
    [InlineData("de_DE.UTF-8", null, null, "de:en", Language.English)]
    [InlineData("de_DE.UTF-8", null, null, "fr:de_AT", null)]
    [InlineData("en_US.UTF-8", null, null, "de:ko_KR:en", Language.Korean)]
    [InlineData("en_US.UTF-8", null, null, "de:fr", Language.English)]
    [InlineData("en_US.UTF-8", null, null, "", Language.English)]

    // LC_ALL over LC_MESSAGES over LANG; an empty one counts as unset.
    [InlineData("en_US.UTF-8", "ko_KR.UTF-8", null, null, Language.Korean)]
    [InlineData("en_US.UTF-8", "ko_KR.UTF-8", "en_GB.UTF-8", null, Language.English)]
    [InlineData("ko_KR.UTF-8", "", "", null, Language.Korean)]
    [InlineData("ko_KR.UTF-8", "C", null, "ko", null)]
    [InlineData("en_US.UTF-8", null, "POSIX", null, null)]
    public void TheLocaleVariablesNameTheLanguage(string? lang, string? messages, string? all, string? list, Language? expected)
    {
        // LC_CTYPE is English in every row, so a lookup that consulted it would break the rows
        // that expect null.
        var environment = new Dictionary<string, string?>
        {
            ["LANG"] = lang,
            ["LC_MESSAGES"] = messages,
            ["LC_ALL"] = all,
            ["LANGUAGE"] = list,
            ["LC_CTYPE"] = "en_US.UTF-8",
        };

        Assert.Equal(expected, SystemLocale.FromEnvironment(name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// The part before the first hyphen must match whole: "korean" begins with "ko" but gives null.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", Language.Korean)]
    [InlineData("en", Language.English)]
    [InlineData("en-Latn-US", Language.English)]
    [InlineData("ja-JP", null)]
    [InlineData("korean", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void ALanguageTagNamesKoreanOrEnglishOrNone(string? tag, Language? expected) =>
        Assert.Equal(expected, SystemLocale.FromName(tag));

    /// <summary>
    /// The low ten bits of the id hold the primary language, so 0x0409 and 0x0809 both reduce to
    /// 0x09, English, while 0x0412 reduces to 0x12, Korean.
    /// </summary>
    [Theory]
    [InlineData(0x0412, Language.Korean)]
    [InlineData(0x0409, Language.English)]
    [InlineData(0x0809, Language.English)]
    [InlineData(0x0407, null)]
    [InlineData(0, null)]
    public void AWindowsLanguageIdIsReadByItsPrimaryLanguage(int id, Language? expected) =>
        Assert.Equal(expected, SystemLocale.FromWindowsLanguageId(id));
}
