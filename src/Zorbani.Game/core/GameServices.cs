using Zorbani.Engine.Core;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Core;

/// <summary>
/// The settings and every outside provider the game runs with, handed to <see cref="ZorbaniGame.Install"/> in one
/// piece, so the executable, the tests and the tools compose the game the same way.
/// </summary>
public sealed record GameServices
{
    public required ServiceSettings Settings { get; init; }

    /// <summary>Sign-in, the leaderboard and the cloud saved game.</summary>
    public required IGameServicesProvider Social { get; init; }

    public required IStoreProvider Store { get; init; }

    public required IAdsProvider Ads { get; init; }

    public required INotificationProvider Notifications { get; init; }

    public required IAnalyticsProvider Analytics { get; init; }

    /// <summary>The language of the player's system, shown until the player picks one in the settings.</summary>
    public Language SystemLanguage { get; init; }

    /// <summary>A language for this run only, over the player's own choice (a scripted run); none by default.</summary>
    public Language? LanguageOverride { get; init; }

    /// <summary>
    /// The providers over the game-services server at <see cref="ServiceSettings.ServerUrl"/> of
    /// <paramref name="settings"/>: sign-in, leaderboard and cloud save, the sandbox store with its receipts kept in
    /// the host's settings store, and analytics; ads and notifications as in <see cref="Offline"/>.
    /// </summary>
    public static GameServices Online(GameHost host, ServiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(settings);
        var client = new GameServerClient(host, settings.ServerUrl);
        return Offline(host, settings) with
        {
            Social = new HttpGameServices(client),
            Store = new SandboxStore(client, host.Settings),
            Analytics = new HttpAnalytics(client),
        };
    }

    /// <summary>
    /// The free, instant stand-ins for tests and tools: a local player always signed in with a file as its
    /// "cloud", no store (purchases succeed at once), no ads (rewards at once), recorded notifications and
    /// analytics in the log.
    /// </summary>
    public static GameServices Offline(GameHost host, ServiceSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new GameServices
        {
            Settings = settings ?? new ServiceSettings(),
            Social = new LocalGameServices(host),
            Store = new NoStore(),
            Ads = new NoAds(),
            Notifications = new RecordedNotifications(),
            Analytics = new LoggedAnalytics(),
        };
    }
}
