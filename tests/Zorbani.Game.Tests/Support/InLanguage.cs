using Zorbani.Game.Screens;

namespace Zorbani.Game.Tests.Support;

/// <summary>The game's language for a test that makes no host (a host resets it): Korean again once disposed.</summary>
internal sealed class InLanguage : IDisposable
{
    public InLanguage(Language language) => GameLanguage.Set(language);

    public void Dispose() => GameLanguage.Set(Language.Korean);
}
