using Zorbani.Engine.Core;
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Core;

/// <summary>The one way into the game, the same for the desktop executable, the tests and the tools.</summary>
public static class ZorbaniGame
{
    /// <summary>
    /// Registers every layout asset and both scenes in <paramref name="host"/> and puts in the settings and the
    /// providers of <paramref name="services"/>. A new host resets them, so this runs after the host is made and
    /// refuses a host that a newer one has replaced.
    /// </summary>
    public static void Install(GameHost host, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(services);
        if (!ReferenceEquals(GameHost.Latest, host))
        {
            throw new InvalidOperationException("A newer host exists: the game is installed in the newest host only.");
        }

        ServiceSettings.Current = services.Settings;
        GameSocialManager.Provider = services.Social;
        PurchaseManager.Provider = services.Store;
        AdmobManager.Provider = services.Ads;
        LocalNotificationManager.Provider = services.Notifications;
        FacebookManager.Provider = services.Analytics;
        // Before any scene is built, so the title screen is already in the player's language.
        GameLanguage.Set(LanguageSwitch.AtStart(services.LanguageOverride, services.SystemLanguage));
        LayoutCatalog.RegisterAll(host.Layouts);
        GameScenes.Register(host);
    }

    /// <summary>Opens the intro scene, where the managers start the launch.</summary>
    public static void Start(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.LoadScene(nameof(Scene.Intro));
    }
}
