using System.Net;
using System.Net.Sockets;

namespace Zorbani.Game.Tests.Support;

/// <summary>Opens an HTTP listener on a free loopback port for the tests' stand-in servers.</summary>
internal static class LoopbackListener
{
    /// <summary>The started listener and its prefix, "http://127.0.0.1:PORT/".</summary>
    public static (HttpListener Listener, string Prefix) Open()
    {
        for (var attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var prefix = $"http://127.0.0.1:{port}/";
            var candidate = new HttpListener();
            candidate.Prefixes.Add(prefix);
            try
            {
                candidate.Start();
                return (candidate, prefix);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                // Another process took the port between the probe and the listener.
                candidate.Close();
            }
        }
    }

    /// <summary>Hands every request to <paramref name="answer"/> until the listener is closed.</summary>
    public static async Task ServeAsync(HttpListener listener, Action<HttpListenerContext> answer)
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            answer(context);
        }
    }
}
