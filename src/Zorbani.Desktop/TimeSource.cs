using System.Data.Common;
using Microsoft.Extensions.Logging;
using Zorbani.Engine.Logging;
using Zorbani.Game.Services;
using Zorbani.Server;

namespace Zorbani.Desktop;

/// <summary>
/// Where the game asks for the server time: the command line's address, else one set in the data folder's
/// service settings, else the game-services server this process runs on a free loopback port with its SQLite
/// file in the data folder (so a fresh machine works offline).
/// </summary>
internal sealed class TimeSource : IDisposable
{
    public const string DatabaseFile = "zorbani-server.db";

    private TimeSource(string url, GameServer? server)
    {
        Url = url;
        Server = server;
    }

    public string Url { get; }

    /// <summary>The in-process server, when one was started.</summary>
    public GameServer? Server { get; }

    public static TimeSource Choose(string? commandLineUrl, ServiceSettings settings, string dataFolder)
    {
        if (commandLineUrl is not null)
        {
            return new TimeSource(commandLineUrl, null);
        }

        if (settings.TimeUrl != ServiceSettings.DefaultTimeUrl)
        {
            return new TimeSource(settings.TimeUrl, null);
        }

        GameServer server;
        try
        {
            server = GameServer.StartAsync(new GameServerOptions
            {
                Database = "Data Source=" + Path.Combine(dataFolder, DatabaseFile),
                Logging = logging => logging.AddJsonConsole().SetMinimumLevel(Microsoft.Extensions.Logging.LogLevel.Warning),
            }).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or DbException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Error($"The in-process game-services server could not start ({e.Message}); the game will ask to check the network.");
            return new TimeSource(settings.TimeUrl, null);
        }

        Log.Info($"Game-services server at {server.Url}, time at {server.TimeUrl}");
        _ = WarmUp(server.TimeUrl);
        return new TimeSource(server.TimeUrl, server);
    }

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
