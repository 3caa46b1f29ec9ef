namespace Zorbani.Game.Screens;

/// <summary>The language every text is shown in; the settings popup and the start of a run set it.</summary>
public static class GameLanguage
{
    private static Language current;

    public static Language Current => current;

    /// <summary>The short code of a language, as stored in the settings and given on the command line.</summary>
    public static string Code(Language language) => language == Language.English ? "en" : "ko";

    /// <summary>Reads "ko" or "en" (any case); anything else is no language.</summary>
    public static bool TryParse(string? code, out Language language)
    {
        language = Language.Korean;
        if (string.Equals(code, "en", StringComparison.OrdinalIgnoreCase))
        {
            language = Language.English;
            return true;
        }

        return string.Equals(code, "ko", StringComparison.OrdinalIgnoreCase);
    }

    internal static void Set(Language language) => current = language;

    internal static void ResetStatics() => current = Language.Korean;
}
