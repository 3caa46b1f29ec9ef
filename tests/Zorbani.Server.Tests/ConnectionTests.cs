/*
 * Opens raw TCP connections to a test server, because HttpClient would not send a half-finished
 * request. Each test writes part of a head or body, then watches whether and when the server
 * closes the socket. Two of them go on to send an ordinary request, to show that the slot or turn
 * held by the slow client was given back. StillOpenAsync decides which sockets are still connected
 * by reading from them, and CountClosedAsync counts the rest. The waits are real time, so they
 * have to fit the timeouts set in the limits.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zorbani.Server.Tests.Support;

namespace Zorbani.Server.Tests;

/// <summary>Clients that open connections and never finish a request: the server sheds them and keeps serving.</summary>
public sealed class ConnectionTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    [Fact]
    public async Task SlowLorisPastTheConnectionCapIsShedAndTheServerKeepsAnswering()
    {
        var limits = new ServerLimits { PerAddress = 0, PerToken = 0, MaxConnections = 40, HeadTimeout = TimeSpan.FromSeconds(4) };
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), limits: limits);
        var slow = new List<TcpClient>();
        try
        {
            // Four times the cap, each a head that never ends.
            for (var i = 0; i < 160; i++)
            {
                var client = new TcpClient();
                await client.ConnectAsync("127.0.0.1", server.Server.Port);
                // The head lacks the blank line that would end it, so the server keeps waiting for
                // more.
                await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes("GET /time HTTP/1.1\r\nHost: x\r\nX-A: "));
                slow.Add(client);
            }

            // Past the cap the server closes at once; under it, the head timeout closes the rest.
            var open = await StillOpenAsync(slow, TimeSpan.FromSeconds(1));
            // The two looks stand on either side of the 4 s head timeout: after one second just
            // the 40 under the cap remain, and within ten more those are closed too.
            var openLater = await StillOpenAsync(open, TimeSpan.FromSeconds(10));

            Assert.Equal(40, open.Count);
            Assert.Empty(openLater);
            // This needs a connection of its own, so it also shows that the closed ones no longer
            // count against the cap.
            using var answer = await server.Http.GetAsync("/time");
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        }
        finally
        {
            slow.ForEach(c => c.Dispose());
        }
    }

    [Fact]
    public async Task ABodyTrickledSlowerThanTheMinimumRateIsDropped()
    {
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite));
        using var client = new TcpClient();
        await client.ConnectAsync("127.0.0.1", server.Server.Port);
        var stream = client.GetStream();
        // Promises 60000 bytes and sends one, so the server has to go on reading the body.
        await stream.WriteAsync(Encoding.ASCII.GetBytes("POST /players/sign-in HTTP/1.1\r\nHost: x\r\nContent-Length: 60000\r\n\r\n{"));

        var started = DateTime.UtcNow;
        var closed = false;
        while (!closed && DateTime.UtcNow - started < TimeSpan.FromSeconds(30))
        {
            await Task.Delay(500);
            try
            {
                // One space every 500 ms makes two bytes a second. A closed connection is noticed
                // when a write fails, which may take one write more, as the first after the close
                // can still succeed locally.
                await stream.WriteAsync(" "u8.ToArray());
            }
            catch (IOException)
            {
                closed = true;
            }
        }

        Assert.True(closed, "a body of two bytes a second still held its connection after 30 s");
    }

    [Fact]
    public async Task ACommitTrickledInLosesItsTurnAndTheOthersWaitingAre503WithRetryAfter()
    {
        // With a single turn for commits, one slow upload is enough to make the next player wait,
        // and that wait ends after one second.
        var limits = new ServerLimits { PerAddress = 0, PerToken = 0, MaxConcurrentCommits = 1, MaxCommitWait = TimeSpan.FromSeconds(1) };
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), limits: limits);
        var slow = await server.SignInAsync("device-slow");
        var other = await server.SignInAsync("device-other");
        using var client = new TcpClient();
        await client.ConnectAsync("127.0.0.1", server.Server.Port);
        var stream = client.GetStream();
        // The body breaks off inside the data string, far short of the 900000 bytes announced, so
        // this commit takes the turn and cannot finish.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"PUT /saves/FS_SAVE HTTP/1.1\r\nHost: x\r\nAuthorization: Bearer {slow.Token}\r\nContent-Type: application/json\r\nContent-Length: 900000\r\n\r\n{{\"data\":\""));
        // Gives the server time to hand the turn to the slow commit before the other one asks for
        // it.
        await Task.Delay(300);

        using var waited = await server.SendAsync(HttpMethod.Put, "/saves/FS_SAVE", other, new { baseVersion = 0, playedMs = 1, data = "AA==" });
        var dropped = await CountClosedAsync([client], TimeSpan.FromSeconds(20));
        // The same commit as before succeeds once the slow client is dropped, so the turn was
        // released.
        var committed = await server.CommitAsync(other, 0, 1, [0]);

        Assert.Equal(HttpStatusCode.ServiceUnavailable, waited.StatusCode);
        Assert.NotNull(waited.Headers.RetryAfter);
        Assert.Equal(1, dropped);
        Assert.True(committed.GetProperty("kept").GetBoolean());
    }

    private static async Task<int> CountClosedAsync(IEnumerable<TcpClient> clients, TimeSpan within)
    {
        var list = clients.ToList();
        return list.Count - (await StillOpenAsync(list, within)).Count;
    }

    /// <summary>The clients whose connection the server has not closed within <paramref name="within"/>.</summary>
    private static async Task<List<TcpClient>> StillOpenAsync(IEnumerable<TcpClient> clients, TimeSpan within)
    {
        // A read of zero bytes or an IOException means the server closed or reset the connection;
        // a read still pending at the timeout means it is open. Bytes that do arrive, such as an
        // error answer, are thrown away and reading goes on. The reads run side by side, so the
        // whole check takes about one timeout, not one per client.
        var reads = clients.Select(async c =>
        {
            using var timeout = new CancellationTokenSource(within);
            var buffer = new byte[1024];
            try
            {
                while (true)
                {
                    var read = await c.GetStream().ReadAsync(buffer, timeout.Token);
                    if (read == 0)
                    {
                        return (Client: c, Closed: true);
                    }
                }
            }
            catch (IOException)
            {
                return (Client: c, Closed: true);
            }
            catch (OperationCanceledException)
            {
                return (Client: c, Closed: false);
            }
        });
        return [.. (await Task.WhenAll(reads)).Where(r => !r.Closed).Select(r => r.Client)];
    }
}
