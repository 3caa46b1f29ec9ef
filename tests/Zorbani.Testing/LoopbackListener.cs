using System.Net;
using System.Net.Sockets;

namespace Zorbani.Testing;

/// <summary>An HTTP listener on a free loopback port: the one accept loop of every stand-in server of the tests.</summary>
public sealed class LoopbackListener : IDisposable
{
    private readonly HttpListener listener;

    public LoopbackListener()
    {
        (listener, Prefix) = Open();
    }

    /// <summary>"http://127.0.0.1:PORT/".</summary>
    public string Prefix { get; }

    /// <summary>Hands every request to <paramref name="answer"/>, on a pool thread, until the listener is disposed.</summary>
    public void Serve(Action<HttpListenerContext> answer) => _ = Task.Run(() => ServeAsync(answer));

    public void Dispose() => listener.Close();

    private static (HttpListener Listener, string Prefix) Open()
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

    private async Task ServeAsync(Action<HttpListenerContext> answer)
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
