using Zorbani.Game.Screens;

namespace Zorbani.Desktop;

/// <summary>
/// The language a run is held to, over the player's own choice: "--lang", else ZORBANI_LANG, else none. A value
/// that is neither "ko" nor "en" is a mistake, reported as the command line's are.
/// </summary>
internal static class RunLanguage
{
    public const string EnvironmentVariable = "ZORBANI_LANG";

    public static bool TryChoose(Language? given, string? environmentValue, out Language? chosen, out string? problem)
    {
        chosen = given;
        problem = null;
        if (given is not null || string.IsNullOrEmpty(environmentValue))
        {
            return true;
        }

        if (!GameLanguage.TryParse(environmentValue, out var language))
        {
            problem = $"{EnvironmentVariable} '{environmentValue}' is not ko or en";
            return false;
        }

        chosen = language;
        return true;
    }
}
