using System.Net.Sockets;
using Zorbani.Engine.Logging;
using Zorbani.Game.Services;
using Zorbani.Server;

namespace Zorbani.Desktop;

/// <summary>
/// Where the game asks for the server time: the command line's address, else one set in the data folder's
/// service settings, else the loopback endpoint this process serves (so a fresh machine works offline).
/// </summary>
internal sealed class TimeSource : IDisposable
{
    private TimeSource(string url, TimeServer? server)
    {
        Url = url;
        Server = server;
    }

    public string Url { get; }

    /// <summary>The in-process endpoint, when one was started.</summary>
    public TimeServer? Server { get; }

    public static TimeSource Choose(string? commandLineUrl, ServiceSettings settings)
    {
        if (commandLineUrl is not null)
        {
            return new TimeSource(commandLineUrl, null);
        }

        if (settings.TimeUrl != ServiceSettings.DefaultTimeUrl)
        {
            return new TimeSource(settings.TimeUrl, null);
        }

        var server = new TimeServer();
        try
        {
            server.Start();
        }
        catch (SocketException e)
        {
            server.Dispose();
            Log.Error($"The loopback time endpoint could not start ({e.Message}); the game will ask to check the network.");
            return new TimeSource(settings.TimeUrl, null);
        }

        Log.Info($"Time endpoint serving at {server.Url}");
        return new TimeSource(server.Url, server);
    }

    public void Dispose() => Server?.Dispose();
}
