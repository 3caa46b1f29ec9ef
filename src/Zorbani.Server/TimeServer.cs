using System.Net;
using System.Net.Sockets;

namespace Zorbani.Server;

/// <summary>
/// The game's time endpoint on 127.0.0.1: GET <see cref="TimePath"/> answers the clock's Unix milliseconds as
/// decimal text, every other path 404. One request per connection. Bounded: a request head of at most
/// <see cref="MaxHeadBytes"/>, read within <see cref="ReadLimit"/>, and at most <see cref="MaxConnections"/>
/// connections served at once (later ones wait in the listen queue).
/// </summary>
public sealed class TimeServer : IDisposable
{
    public const string TimePath = "/time";
    public const int MaxHeadBytes = 8 * 1024;
    public const int MaxConnections = 16;

    public static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(5);

    private readonly TimeProvider clock;
    private readonly int requestedPort;
    private readonly CancellationTokenSource stopping = new();
    private readonly SemaphoreSlim slots = new(MaxConnections, MaxConnections);
    private TcpListener? listener;
    private bool disposed;

    /// <param name="clock">The server's clock; null for the system clock.</param>
    /// <param name="port">The port on 127.0.0.1; 0 picks a free one.</param>
    public TimeServer(TimeProvider? clock = null, int port = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, IPEndPoint.MaxPort);
        this.clock = clock ?? TimeProvider.System;
        requestedPort = port;
    }

    /// <summary>The port listened on; 0 until started.</summary>
    public int Port { get; private set; }

    public bool IsRunning => listener is not null && !disposed;

    /// <summary>The address of the time endpoint, for the game's settings.</summary>
    public string Url => IsRunning
        ? $"http://127.0.0.1:{Port}{TimePath}"
        : throw new InvalidOperationException("The time server is not running.");

    /// <summary>Starts listening; a port in use throws <see cref="SocketException"/>. A second call does nothing.</summary>
    public TimeServer Start()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (listener is not null)
        {
            return this;
        }

        var socket = new TcpListener(IPAddress.Loopback, requestedPort);
        socket.Start();
        listener = socket;
        Port = ((IPEndPoint)socket.LocalEndpoint).Port;
        _ = Task.Run(() => AcceptAsync(socket));
        return this;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        stopping.Cancel();
        listener?.Stop();
        listener?.Dispose();
    }

    private async Task AcceptAsync(TcpListener socket)
    {
        var token = stopping.Token;
        while (!token.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                await slots.WaitAsync(token).ConfigureAwait(false);
                client = await socket.AcceptTcpClientAsync(token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => ServeAsync(client, token), CancellationToken.None);
        }
    }

    private async Task ServeAsync(TcpClient client, CancellationToken stop)
    {
        try
        {
            using (client)
            using (var limit = CancellationTokenSource.CreateLinkedTokenSource(stop))
            {
                limit.CancelAfter(ReadLimit);
                var stream = client.GetStream();
                var head = await HttpHead.ReadAsync(stream, MaxHeadBytes, limit.Token).ConfigureAwait(false);
                var answer = Answer(head);
                await stream.WriteAsync(answer.ToBytes(), limit.Token).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away or was too slow; nothing is owed to it.
        }
        finally
        {
            slots.Release();
        }
    }

    private HttpAnswer Answer(HttpHead? head)
    {
        if (head is null)
        {
            return HttpAnswer.Text(400, "Bad Request", "bad request\n");
        }

        if (head.Path != TimePath)
        {
            return HttpAnswer.Text(404, "Not Found", "not found\n");
        }

        if (head.Method is not ("GET" or "HEAD"))
        {
            return HttpAnswer.Text(405, "Method Not Allowed", "method not allowed\n") with { Allow = "GET, HEAD" };
        }

        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        return HttpAnswer.Text(200, "OK", now.ToString(System.Globalization.CultureInfo.InvariantCulture)) with
        {
            OmitBody = head.Method == "HEAD",
        };
    }
}
