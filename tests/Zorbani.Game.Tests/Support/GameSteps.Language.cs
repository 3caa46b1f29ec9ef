using Zorbani.Game.Core.Design;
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

/// <summary>The game's language for a test that makes no host (a host resets it): Korean again once disposed.</summary>
internal sealed class InLanguage : IDisposable
{
    public InLanguage(Language language) => GameLanguage.Set(language);

    public void Dispose() => GameLanguage.Set(Language.Korean);
}

/// <summary>What the screens show of the design rows, for tests that compose the texts around them.</summary>
internal static class ShownDesign
{
    /// <summary>The name the screens show for a building kind: the one place tests read it from its row.</summary>
    public static string Name(BuildingMetaData row) => row.name_kr;
}
