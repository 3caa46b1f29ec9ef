using System.Data.Common;
using Microsoft.Extensions.Logging;
using Zorbani.Engine.Logging;
using Zorbani.Server;

namespace Zorbani.Desktop;

/// <summary>
/// Which game-services server the game talks to, and where it asks for the time. The server: the command line's
/// address, else the service settings' <c>ServerUrl</c>, else the one this process runs on a free loopback port
/// with its SQLite file in the data folder (so a fresh machine works offline). The time: the command line's
/// address, else a <c>TimeUrl</c> of the settings, else that server's.
/// </summary>
internal sealed class GameServerSource : IDisposable
{
    public const string DatabaseFile = "zorbani-server.db";

    private const string HostingRequestLog = "Microsoft.AspNetCore.Hosting.Diagnostics";

    private GameServerSource(string serverUrl, string timeUrl, GameServer? server)
    {
        ServerUrl = serverUrl;
        TimeUrl = timeUrl;
        Server = server;
    }

    public string ServerUrl { get; }

    public string TimeUrl { get; }

    /// <summary>The in-process server, when one was started.</summary>
    public GameServer? Server { get; }

    public static GameServerSource Choose(string? commandLineServer, string? commandLineTime, ServiceSettings settings, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var time = commandLineTime ?? (settings.TimeUrl != ServiceSettings.DefaultTimeUrl ? settings.TimeUrl : null);
        var remote = commandLineServer ?? (settings.ServerUrl is { Length: > 0 } fromSettings ? fromSettings : null);
        if (remote is not null)
        {
            if (!IsHttpAddress(remote))
            {
                Log.Error($"The game-services server address '{remote}' is not an http:// or https:// address; the in-process server is used.");
            }
            else
            {
                remote = remote.TrimEnd('/');
                return new GameServerSource(remote, time ?? remote + "/time", null);
            }
        }

        GameServer server;
        try
        {
            server = GameServer.StartAsync(new GameServerOptions
            {
                Database = "Data Source=" + Path.Combine(dataFolder, DatabaseFile),
                // Warnings and errors only, and none from the hosting's request log: with it on, every request gets a
                // tracing activity and a log scope, garbage the game's process would carry for nothing.
                Logging = logging => logging.AddJsonConsole()
                    .SetMinimumLevel(Microsoft.Extensions.Logging.LogLevel.Warning)
                    .AddFilter(HostingRequestLog, Microsoft.Extensions.Logging.LogLevel.None),
            }).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or DbException or InvalidOperationException or UnauthorizedAccessException)
        {
            // Every request then fails as unreachable: the game asks to check the network and stays playable.
            Log.Error($"The in-process game-services server could not start ({e.Message}); the game will ask to check the network.");
            var fallback = new Uri(ServiceSettings.DefaultTimeUrl).GetLeftPart(UriPartial.Authority);
            return new GameServerSource(fallback, time ?? ServiceSettings.DefaultTimeUrl, null);
        }

        Log.Info($"Game-services server at {server.Url}, time at {time ?? server.TimeUrl}");
        _ = WarmUp(server.TimeUrl);
        return new GameServerSource(server.Url, time ?? server.TimeUrl, server);
    }

    /// <summary>An absolute http:// or https:// address with a host.</summary>
    public static bool IsHttpAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https" && url.Host.Length > 0;

    // The title waits for the first clock sync; asked once now, the server's and the client's first request (their
    // code compiled, the connection set up) is paid for while the window opens rather than after the title shows.
    private static async Task WarmUp(string url)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
            using var answer = await client.GetAsync(new Uri(url)).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            // Only a head start: the game's own request reports any real trouble.
        }
    }

    public void Dispose() => Server?.Dispose();
}
