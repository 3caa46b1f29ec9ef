using System.Globalization;
using System.Net;
using System.Text;

namespace Zorbani.Game.Tests.Support;

/// <summary>
/// The server time endpoint on 127.0.0.1: answers GET with the flow clock's Unix milliseconds (plus a server
/// offset) as decimal text. It can fail a number of requests with status 500, or hold answers until released.
/// </summary>
internal sealed class TimeEndpoint : IDisposable
{
    private readonly LoopbackListener listener = new();
    private readonly ManualClock clock;
    private readonly ManualResetEventSlim open = new(true);
    private int requestCount;
    private int failuresLeft;
    private long offsetMs;

    public TimeEndpoint(ManualClock clock)
    {
        this.clock = clock;
        Url = listener.Prefix + "time";

        // Each answer on its own task, so a held one does not block the next request.
        listener.Serve(context => _ = Task.Run(() => Answer(context)));
    }

    public string Url { get; }

    public int RequestCount => Volatile.Read(ref requestCount);

    /// <summary>How far the server's time is ahead of the device clock.</summary>
    public long OffsetMs
    {
        get => Interlocked.Read(ref offsetMs);
        set => Interlocked.Exchange(ref offsetMs, value);
    }

    /// <summary>The next <paramref name="count"/> requests answer 500.</summary>
    public void Fail(int count) => Volatile.Write(ref failuresLeft, count);

    /// <summary>Requests from now on wait for <see cref="Release"/> before they are answered.</summary>
    public void Hold() => open.Reset();

    public void Release() => open.Set();

    public void Dispose()
    {
        open.Set();
        listener.Dispose();
        open.Dispose();
    }

    private void Answer(HttpListenerContext context)
    {
        Interlocked.Increment(ref requestCount);
        try
        {
            open.Wait();
            var fail = Interlocked.Decrement(ref failuresLeft) >= 0;
            if (!fail)
            {
                Interlocked.Exchange(ref failuresLeft, 0);
            }

            var body = fail ? "" : (clock.UnixMilliseconds + OffsetMs).ToString(CultureInfo.InvariantCulture);
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = fail ? 500 : 200;
            context.Response.ContentLength64 = bytes.Length;
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The client or the endpoint went away meanwhile.
        }
    }
}
