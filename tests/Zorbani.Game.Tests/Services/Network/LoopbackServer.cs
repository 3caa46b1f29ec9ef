using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Zorbani.Game.Tests.Services.Network;

/// <summary>What the loopback server answers; null from the reply function means it never answers.</summary>
internal sealed record Reply(int StatusCode, string Body)
{
    /// <summary>A Retry-After header in seconds, or none.</summary>
    public int? RetryAfter { get; init; }

    public static Reply Text(string body) => new(200, body);

    public static Reply Error(int statusCode) => new(statusCode, "");
}

internal sealed record ReceivedRequest(string Method, string Path, IReadOnlyDictionary<string, string?> Headers, string Body);

/// <summary>A real HTTP endpoint on 127.0.0.1 at a free port, answering each request by its index.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly LoopbackListener listener = new();
    private readonly ConcurrentQueue<ReceivedRequest> received = new();
    private readonly ConcurrentBag<HttpListenerContext> held = [];
    private volatile Func<int, Reply?> reply;
    private int count;

    public LoopbackServer(Func<int, Reply?> reply)
    {
        this.reply = reply;
        Url = listener.Prefix;
        listener.Serve(Answer);
    }

    /// <summary>The base address, ending with "/".</summary>
    public string Url { get; }

    public string TimeUrl => Url + "time";

    public int RequestCount => Volatile.Read(ref count);

    public ReceivedRequest[] Requests => received.ToArray();

    /// <summary>Replaces the answers from the next request on; the index keeps counting.</summary>
    public Func<int, Reply?> Answers
    {
        set => reply = value;
    }

    public void Dispose()
    {
        listener.Dispose();
        foreach (var context in held)
        {
            context.Response.Abort();
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var request = context.Request;
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        var body = reader.ReadToEnd();
        var headers = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (var name in request.Headers.AllKeys)
        {
            headers[name!] = request.Headers[name];
        }

        received.Enqueue(new ReceivedRequest(request.HttpMethod, request.Url!.AbsolutePath, headers, body));
        var answer = reply(Interlocked.Increment(ref count) - 1);
        if (answer is null)
        {
            held.Add(context);
            return;
        }

        try
        {
            var bytes = Encoding.UTF8.GetBytes(answer.Body);
            context.Response.StatusCode = answer.StatusCode;
            if (answer.RetryAfter is { } seconds)
            {
                context.Response.Headers["Retry-After"] = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            context.Response.ContentType = "text/plain; charset=utf-8";
            context.Response.ContentLength64 = bytes.Length;
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client gave up (time limit or abort); nothing more to answer.
        }
    }
}
