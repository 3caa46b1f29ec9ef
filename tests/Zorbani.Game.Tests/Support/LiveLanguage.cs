using Zorbani.Game.Screens;

namespace Zorbani.Game.Tests.Support;

// A change of language while screens are open, as the live switch makes it: the fixed labels, hidden ones too (a
// button group shown later), are shown again at once, and the screens compose their own texts on the next frame.
internal static class LiveLanguage
{
    public static void ShowInLanguage(this GameFixture game, Language language)
    {
        GameLanguage.Set(language);
        var labels = new List<LocalizedLabel>();
        game.Host.FindComponents(labels, includeInactive: true);
        foreach (var label in labels)
        {
            label.Refresh();
        }

        game.Step();
    }
}
