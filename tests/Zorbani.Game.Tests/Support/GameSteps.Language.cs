using Zorbani.Game.Screens;

namespace Zorbani.Game.Tests.Support;

internal static partial class GameSteps
{
    /// <summary>
    /// The game's texts in <paramref name="language"/> from now on, through the live switch the settings use, then one
    /// frame for the screens to word again what they compose.
    /// </summary>
    public static void SwitchLanguage(this GameFixture game, Language language)
    {
        LanguageSwitch.Apply(game.Host, language);
        game.Step();
    }
}
