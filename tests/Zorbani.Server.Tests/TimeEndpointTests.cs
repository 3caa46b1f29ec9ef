/*
 * Exercises the /time endpoint of GameServer over real loopback sockets: its answers, the requests
 * it refuses, and how the server takes and gives up its port. Each test starts its own server
 * through StartAsync, usually with a ManualClock so the expected text is known exactly.
 * Well-formed requests go through the shared Http client, malformed ones through RawHttp.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Zorbani.Server.Tests.Support;
using Zorbani.Testing;

namespace Zorbani.Server.Tests;

public sealed class TimeEndpointTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    private const long Start = 1_700_000_000_000;

    /// <summary>
    /// Shared by the tests, so it has no base address: each server listens on its own port and
    /// requests use absolute URLs.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(20) };

    [Fact]
    public async Task GetTimeAnswersTheClocksUnixMillisecondsAsDecimalText()
    {
        var clock = new ManualClock(Start);
        await using var server = await StartAsync(clock);

        using var first = await Http.GetAsync(server.Server.TimeUrl);
        clock.Advance(TimeSpan.FromSeconds(90));
        // The query string must not stop the path from matching, and the second answer must follow
        // the moved clock: 90 seconds add 90,000 ms.
        var second = await Http.GetStringAsync(server.Server.TimeUrl + "?nocache=1");

        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal("text/plain", first.Content.Headers.ContentType?.MediaType);
        Assert.Equal(Start.ToString(CultureInfo.InvariantCulture), await first.Content.ReadAsStringAsync());
        Assert.Equal((Start + 90_000).ToString(CultureInfo.InvariantCulture), second);
    }

    [Fact]
    public async Task WithoutAClockItAnswersTheSystemTime()
    {
        // With null, TestServer falls back to TimeProvider.System.
        await using var server = await StartAsync(null);

        // Reading the system clock on both sides of the request brackets the answer without a
        // guessed tolerance; InRange includes both ends.
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        // NumberStyles.None accepts digits only, so a sign, space or separator in the answer fails
        // the parse.
        var answer = long.Parse(await Http.GetStringAsync(server.Server.TimeUrl), NumberStyles.None, CultureInfo.InvariantCulture);
        var after = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        Assert.InRange(answer, before, after);
    }

    /// <summary>
    /// Matching is exact: a longer name, a trailing slash, other letter case and a prefix all miss.
    /// </summary>
    [Theory]
    [InlineData("/")]
    [InlineData("/times")]
    [InlineData("/time/")]
    [InlineData("/TIME")]
    [InlineData("/api/time")]
    public async Task OtherPathsAre404(string path)
    {
        await using var server = await StartAsync(new ManualClock(Start));

        using var answer = await Http.GetAsync(server.Server.Url + path);

        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
        // A 404 that still carried the time in its body would pass the status check alone.
        Assert.DoesNotContain(Start.ToString(CultureInfo.InvariantCulture), await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task OtherMethodsOnTheTimeAreRefusedAndHeadHasNoBody()
    {
        await using var server = await StartAsync(new ManualClock(Start));

        using var post = await Http.PostAsync(server.Server.TimeUrl, new StringContent("x"));
        using var head = await Http.SendAsync(new HttpRequestMessage(HttpMethod.Head, server.Server.TimeUrl));

        Assert.Equal(HttpStatusCode.MethodNotAllowed, post.StatusCode);
        Assert.Contains("GET", post.Content.Headers.Allow);
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        // HEAD announces the length GET would have, 13 digits for Start, while the body stays
        // empty.
        Assert.Equal(Start.ToString(CultureInfo.InvariantCulture).Length, head.Content.Headers.ContentLength);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
    }

    [Theory]
    [InlineData("garbage\r\n\r\n", "400")]
    [InlineData("GET time HTTP/1.1\r\nHost: x\r\n\r\n", "405")]
    [InlineData("GET /time SPDY/3\r\nHost: x\r\n\r\n", "400")]
    [InlineData("GET  /time HTTP/1.1\r\nHost: x\r\n\r\n", "400")]
    [InlineData("GET /time HTTP/1.0\r\n\r\n", "200")]
    [InlineData("GET /time HTTP/1.1\r\nHost: x\r\n\r\n", "200")]
    public async Task MalformedRequestLinesAreRefused(string request, string status)
    {
        await using var server = await StartAsync(new ManualClock(Start));

        // RawHttp reads until the server closes, and HTTP/1.1 keeps connections open by default.
        // The header goes in before the blank line that ends the head, so even "garbage" is
        // followed by it.
        var answer = await RawHttp.SendAsync(server.Server.Port, request.Replace("\r\n\r\n", "\r\nConnection: close\r\n\r\n", StringComparison.Ordinal));

        // The status line says HTTP/1.1 even when the request said HTTP/1.0.
        Assert.StartsWith($"HTTP/1.1 {status} ", answer, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AnOversizedHeadIsRefusedAndTheServerStillAnswersTheNext()
    {
        await using var server = await StartAsync(new ManualClock(Start));

        // The padding alone fills MaxHeadBytes, so the request line and header names push the head
        // over the limit.
        var oversized = "GET /time HTTP/1.1\r\nHost: x\r\nX-Pad: " + new string('a', GameServer.MaxHeadBytes) + "\r\n\r\n";
        var refused = await RawHttp.SendAsync(server.Server.Port, oversized);
        var next = await Http.GetStringAsync(server.Server.TimeUrl);

        // Only a success is ruled out, because the server may close without answering and
        // SendAsync then returns an empty string.
        Assert.DoesNotContain(" 200 ", refused, StringComparison.Ordinal);
        Assert.Equal(Start.ToString(CultureInfo.InvariantCulture), next);
    }

    [Fact]
    public async Task ManyClientsAtOnceAreAllAnswered()
    {
        await using var server = await StartAsync(new ManualClock(Start));

        // WhenAll enumerates the query at once, so all 48 requests are started before any is
        // awaited.
        var answers = await Task.WhenAll(Enumerable.Range(0, 48).Select(_ => Http.GetStringAsync(server.Server.TimeUrl)));

        Assert.All(answers, a => Assert.Equal(Start.ToString(CultureInfo.InvariantCulture), a));
    }

    [Fact]
    public async Task TwoServersListenOnDifferentLoopbackPorts()
    {
        await using var a = await StartAsync(null);
        await using var b = await StartAsync(null);

        // The port must be the one actually bound, not the 0 that asks the system for a free one.
        Assert.NotEqual(0, a.Server.Port);
        Assert.NotEqual(a.Server.Port, b.Server.Port);
        Assert.Equal($"http://127.0.0.1:{a.Server.Port}/time", a.Server.TimeUrl);
    }

    [Fact]
    public async Task APortInUseThrows()
    {
        await using var taken = await StartAsync(null);

        // The second server gets a database of its own, so the address is the only thing the two
        // compete for. ThrowsAny also accepts types derived from IOException.
        await Assert.ThrowsAnyAsync<IOException>(async () => await GameServer.StartAsync(new GameServerOptions
        {
            Urls = taken.Server.Url,
            Database = await NewDatabaseAsync(Sqlite),
            Logging = _ => { },
        }));
    }

    [Fact]
    public async Task ADisposedServerNoLongerListens()
    {
        var server = await StartAsync(null);
        var port = server.Server.Port;
        await server.DisposeAsync();
        // TestServer has already disposed this GameServer, so this is a second disposal and must
        // do no harm.
        await server.Server.DisposeAsync();

        using var client = new TcpClient();
        await Assert.ThrowsAsync<SocketException>(() => client.ConnectAsync("127.0.0.1", port));
    }

    /// <summary>
    /// Each call makes a new SQLite file, so two servers in one test share no stored state, and the
    /// PostgreSQL cluster is not started for these tests.
    /// </summary>
    private async Task<TestServer> StartAsync(TimeProvider? clock) => await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), clock);
}
