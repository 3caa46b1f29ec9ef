using Zorbani.Game.Screens;

namespace Zorbani.Desktop;

/// <summary>
/// The language of the player's system, as the game first shows it. The game is published with invariant
/// globalisation, so the culture says nothing: each platform is asked in its own way, and anything but Korean
/// or English (or nothing readable) is Korean, the design's language.
/// </summary>
internal static partial class SystemLocale
{
    private const int KoreanLanguageId = 0x12;
    private const int EnglishLanguageId = 0x09;

    // The POSIX precedence of the locale's message language.
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>This machine's language: the environment on Linux and other Unix, the system's settings elsewhere.</summary>
    public static Language Read()
    {
        var found = OperatingSystem.IsWindows() ? FromWindowsLanguageId(WindowsUiLanguage())
            : OperatingSystem.IsMacOS() ? FromName(MacPreferredLanguage())
            : FromEnvironment(Environment.GetEnvironmentVariable);
        return found ?? Language.Korean;
    }

    /// <summary>
    /// The language the POSIX locale names: the first of LC_ALL, LC_MESSAGES and LANG that is set and not empty;
    /// "C" and "POSIX" name none. When it names one, the first Korean or English of the GNU LANGUAGE list wins.
    /// </summary>
    internal static Language? FromEnvironment(Func<string, string?> environment)
    {
        var locale = LocaleVariables.Select(environment).FirstOrDefault(static v => !string.IsNullOrEmpty(v));
        if (locale is null || IsPortableLocale(locale))
        {
            return null;
        }

        foreach (var name in (environment("LANGUAGE") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            if (FromName(name) is { } listed)
            {
                return listed;
            }
        }

        return FromName(locale);
    }

    /// <summary>Korean or English from a locale or language tag ("ko_KR.UTF-8", "en-GB", "EN_us"); otherwise none.</summary>
    internal static Language? FromName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        var end = name.AsSpan().IndexOfAny("_-.@");
        var language = end < 0 ? name : name[..end];
        return GameLanguage.TryParse(language, out var found) ? found : null;
    }

    /// <summary>Korean or English from a Windows language id, by its primary language (the low ten bits).</summary>
    internal static Language? FromWindowsLanguageId(int languageId) => (languageId & 0x3ff) switch
    {
        KoreanLanguageId => Language.Korean,
        EnglishLanguageId => Language.English,
        _ => null,
    };

    // "C", "POSIX" and "C.UTF-8" are the portable locale: no language at all.
    private static bool IsPortableLocale(string locale)
    {
        var end = locale.AsSpan().IndexOfAny(".@");
        var name = end < 0 ? locale : locale[..end];
        return name is "C" or "POSIX";
    }
}
