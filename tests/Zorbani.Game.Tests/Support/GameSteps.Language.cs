using Zorbani.Game.Screens;

namespace Zorbani.Game.Tests.Support;

internal static partial class GameSteps
{
    /// <summary>
    /// The game's texts in <paramref name="language"/> from now on, as a change in the settings brings it: every fixed
    /// label shows its text again, and one frame lets the screens word again what they compose.
    /// </summary>
    public static void SwitchLanguage(this GameFixture game, Language language)
    {
        GameLanguage.Set(language);
        var labels = new List<LocalizedLabel>();
        foreach (var root in game.Host.Roots)
        {
            labels.Clear();
            root.GetComponentsInChildren(labels, includeInactive: true);
            labels.ForEach(static l => l.Refresh());
        }

        game.Step();
    }
}
