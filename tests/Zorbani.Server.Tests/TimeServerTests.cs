/*
 * Exercises TimeServer on its own, without a database: the text it answers, the requests it
 * refuses, and its life from Start to Dispose. Each test starts a server on a loopback port and
 * asks it through the shared Http client, or through RawHttp when the bytes must be malformed. A
 * ManualClock fixes the expected answer, except where the system time or only the port matters.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Zorbani.Server.Tests;

public sealed class TimeServerTests
{
    private const long Start = 1_700_000_000_000;

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(20) };

    [Fact]
    public async Task GetTimeAnswersTheClocksUnixMillisecondsAsDecimalText()
    {
        var clock = new ManualClock(Start);
        // Start returns the running server itself, so creation and start chain into one using
        // declaration.
        using var server = new TimeServer(clock).Start();

        using var first = await Http.GetAsync(server.Url);
        clock.Advance(TimeSpan.FromSeconds(90));
        // Sent after the clock has moved, so an answer kept from the first request would fail; the
        // query must not affect the path match.
        var second = await Http.GetStringAsync(server.Url + "?nocache=1");

        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal("text/plain", first.Content.Headers.ContentType?.MediaType);
        Assert.Equal(Start.ToString(CultureInfo.InvariantCulture), await first.Content.ReadAsStringAsync());
        Assert.Equal((Start + 90_000).ToString(CultureInfo.InvariantCulture), second);
    }

    [Fact]
    public async Task WithoutAClockItAnswersTheSystemTime()
    {
        // No clock is passed, so the answer can only be checked against a range of real time.
        using var server = new TimeServer().Start();

        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var answer = long.Parse(await Http.GetStringAsync(server.Url), NumberStyles.None, CultureInfo.InvariantCulture);
        var after = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        Assert.InRange(answer, before, after);
    }

    [Theory]
    [InlineData("/")]
    [InlineData("/times")]
    [InlineData("/time/")]
    [InlineData("/TIME")]
    [InlineData("/api/time")]
    public async Task OtherPathsAre404(string path)
    {
        using var server = new TimeServer(new ManualClock(Start)).Start();

        // Url already ends in /time, so other paths are built from the port.
        using var answer = await Http.GetAsync($"http://127.0.0.1:{server.Port}{path}");

        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
        // The time must not slip out in the body of a refusal.
        Assert.DoesNotContain(Start.ToString(CultureInfo.InvariantCulture), await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task OtherMethodsOnTheTimeAreRefusedAndHeadHasNoBody()
    {
        using var server = new TimeServer(new ManualClock(Start)).Start();

        using var post = await Http.PostAsync(server.Url, new StringContent("x"));
        using var head = await Http.SendAsync(new HttpRequestMessage(HttpMethod.Head, server.Url));

        Assert.Equal(HttpStatusCode.MethodNotAllowed, post.StatusCode);
        // A 405 has to name the permitted methods in its Allow header.
        Assert.Contains("GET", post.Content.Headers.Allow);
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        // The length is that of the 13 digits GET would send, though no body follows.
        Assert.Equal(Start.ToString(CultureInfo.InvariantCulture).Length, head.Content.Headers.ContentLength);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// A target without a leading slash, an unknown protocol and a doubled space each make the
    /// request line malformed; HTTP/1.0 without a Host header is still served.
    /// </summary>
    [Theory]
    [InlineData("garbage\r\n\r\n", "400")]
    [InlineData("GET time HTTP/1.1\r\n\r\n", "400")]
    [InlineData("GET /time SPDY/3\r\n\r\n", "400")]
    [InlineData("GET  /time HTTP/1.1\r\n\r\n", "400")]
    [InlineData("GET /time HTTP/1.0\r\n\r\n", "200")]
    [InlineData("GET /time HTTP/1.1\r\nHost: x\r\n\r\n", "200")]
    public async Task MalformedRequestLinesAre400(string request, string status)
    {
        using var server = new TimeServer(new ManualClock(Start)).Start();

        // The request goes out unchanged, with no Connection header. SendAsync returns once the
        // server closes, so this relies on TimeServer closing after its answer, even for HTTP/1.1.
        var answer = await RawHttp.SendAsync(server.Port, request);

        Assert.StartsWith($"HTTP/1.1 {status} ", answer, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AnOversizedHeadIsRefusedAndTheServerStillAnswersTheNext()
    {
        using var server = new TimeServer(new ManualClock(Start)).Start();

        // The padding is as long as the whole head may be, so the rest of the request takes it
        // over the limit.
        var oversized = "GET /time HTTP/1.1\r\nX-Pad: " + new string('a', TimeServer.MaxHeadBytes) + "\r\n\r\n";
        var refused = await RawHttp.SendAsync(server.Port, oversized);
        var next = await Http.GetStringAsync(server.Url);

        // An empty string passes as well, since the server may close without a reply. The request
        // after it shows that the refusal did not stop the server.
        Assert.DoesNotContain(" 200 ", refused, StringComparison.Ordinal);
        Assert.Equal(Start.ToString(CultureInfo.InvariantCulture), next);
    }

    [Fact]
    public async Task ManyClientsAtOnceAreAllAnsweredThoughOnlySomeAreServedAtATime()
    {
        using var server = new TimeServer(new ManualClock(Start)).Start();

        // Three times as many requests as MaxConnections start together, so those beyond the limit
        // have to wait their turn and still be answered, not dropped.
        var answers = await Task.WhenAll(Enumerable.Range(0, TimeServer.MaxConnections * 3).Select(_ => Http.GetStringAsync(server.Url)));

        Assert.All(answers, a => Assert.Equal(Start.ToString(CultureInfo.InvariantCulture), a));
    }

    [Fact]
    public void TwoServersListenOnDifferentLoopbackPorts()
    {
        using var a = new TimeServer().Start();
        using var b = new TimeServer().Start();

        Assert.NotEqual(0, a.Port);
        Assert.NotEqual(a.Port, b.Port);
        Assert.Equal($"http://127.0.0.1:{a.Port}/time", a.Url);
        // Starting a running server again must keep its port rather than bind a new one.
        Assert.Equal(a.Port, a.Start().Port);
    }

    [Fact]
    public void APortInUseThrowsAndTheUrlNeedsARunningServer()
    {
        using var taken = new TimeServer().Start();
        // Construction only records the port; the clash shows when Start tries to bind it.
        using var second = new TimeServer(port: taken.Port);

        Assert.Throws<SocketException>(() => second.Start());
        // The failed start leaves this server not running, so it has no address to give.
        Assert.Throws<InvalidOperationException>(() => second.Url);
        // A negative port is rejected by the constructor, before any Start.
        Assert.Throws<ArgumentOutOfRangeException>(() => new TimeServer(port: -1));
    }

    [Fact]
    public async Task ADisposedServerNoLongerListens()
    {
        var server = new TimeServer().Start();
        // Read while the server still runs, for the connection attempt after disposal.
        var port = server.Port;
        server.Dispose();
        // Disposing twice must be harmless.
        server.Dispose();

        using var client = new TcpClient();
        await Assert.ThrowsAsync<SocketException>(() => client.ConnectAsync("127.0.0.1", port));
        Assert.False(server.IsRunning);
        // Disposal is final: the same instance cannot be started again.
        Assert.Throws<ObjectDisposedException>(() => server.Start());
    }
}
