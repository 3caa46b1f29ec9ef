/*
 * Serves HTTP through an HttpListener on a free loopback port from construction until Dispose. The
 * constructor starts ServeAsync in the background, which takes requests one at a time, stores each
 * in Received and sends what the answer callback returns. Received is a concurrent queue because
 * the loop fills it while the test may be reading it on another thread.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorbani.Engine.Tests.Services;

/// <summary>A real HTTP server on 127.0.0.1 that records each request and answers it, or never answers.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    /// <summary>
    /// Runs on the serving loop, not on the test's thread; a null result skips the reply, so the
    /// client keeps waiting.
    /// </summary>
    private readonly Func<ReceivedRequest, (int Status, string Body)?> answer;
    private readonly IReadOnlyDictionary<string, string> headers;

    /// <param name="answer">Status and body to send back; null leaves the request unanswered.</param>
    /// <param name="headers">Headers of every answer.</param>
    public LoopbackServer(Func<ReceivedRequest, (int Status, string Body)?> answer, IReadOnlyDictionary<string, string>? headers = null)
    {
        this.answer = answer;
        this.headers = headers ?? new Dictionary<string, string>();
        // HttpListener accepts only prefixes that end in a slash.
        Url = $"http://127.0.0.1:{FreePort()}/";
        listener.Prefixes.Add(Url);
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Url { get; }

    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    public static int FreePort()
    {
        // Port 0 lets the system pick an unused port; the probe is stopped before returning so
        // that the listener can bind to it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose() => listener.Close();

    private async Task ServeAsync()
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
                // Dispose closes the listener, which makes the pending GetContextAsync throw; this
                // is how the loop normally ends.
                return;
            }

            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            // Header names are case-insensitive in HTTP. This local hides the field of the same
            // name, hence this.headers below.
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var name in context.Request.Headers.AllKeys)
            {
                headers[name!] = context.Request.Headers[name]!;
            }

            var request = new ReceivedRequest(context.Request.HttpMethod, context.Request.RawUrl ?? "", headers, await reader.ReadToEndAsync());
            // Queued before the answer goes out, so a client that has its response can already
            // find the request here.
            Received.Enqueue(request);
            if (answer(request) is var (status, body))
            {
                context.Response.StatusCode = status;
                foreach (var (name, value) in this.headers)
                {
                    context.Response.Headers[name] = value;
                }

                var bytes = Encoding.UTF8.GetBytes(body);
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
        }
    }
}

internal sealed record ReceivedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);
