/*
 * Tests what the server refuses to take in: bodies that are too large, nested too deeply or not
 * valid JSON, and more requests than an address or a token may send. The body tests compare the
 * status and a piece of the reason given. The rate tests start a server with a small allowance and
 * the other kind of limit switched off, then send one request more than allowed and look at the
 * order of the statuses.
 */
using System.Net;
using Zorbani.Server.Tests.Support;

namespace Zorbani.Server.Tests;

public sealed class LimitTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    /// <summary>
    /// Path, body, expected status and a part of the expected reason. Nine nested arrays are one
    /// level too many. The body with 5,000 levels takes about 10 KB and is refused for its depth,
    /// while 7,000 small events come to about 98 KB and are refused for their size.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode, string> Bodies => new()
    {
        { "/players/sign-in", "{\"deviceId\":\"" + new string('d', 70_000) + "\"}", HttpStatusCode.RequestEntityTooLarge, "larger than" },
        { "/players/sign-in", new string('[', 9) + new string(']', 9), HttpStatusCode.BadRequest, "deeper than 8" },
        { "/players/sign-in", "{\"a\":" + new string('[', 5000) + new string(']', 5000) + "}", HttpStatusCode.BadRequest, "deeper than 8" },
        { "/players/sign-in", "{\"deviceId\":", HttpStatusCode.BadRequest, "not valid JSON" },
        { "/leaderboard/scores", "{\"score\":[[[[[[[[1]]]]]]]]}", HttpStatusCode.BadRequest, "deeper than 8" },
        { "/analytics/events", "{\"events\":[" + string.Join(',', Enumerable.Repeat("{\"event\":\"E\"}", 7000)) + "]}", HttpStatusCode.RequestEntityTooLarge, "larger than" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task OversizeAndOverDeepBodiesAreRefusedWithAReason(string path, string body, HttpStatusCode status, string reason)
    {
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite));
        // Signed in so that the paths which need a token get as far as looking at the body instead
        // of answering 401.
        var player = await server.SignInAsync("device-a");

        using var answer = await server.SendAsync(HttpMethod.Post, path, player, body);

        Assert.Equal(status, answer.StatusCode);
        Assert.Contains(reason, await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task AChunkedBodyOverTheCapIs413Too()
    {
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite));

        using var content = new StreamContent(new MemoryStream(new byte[200_000]));
        using var request = new HttpRequestMessage(HttpMethod.Post, "/players/sign-in") { Content = content };
        // A chunked request announces no length, so the server cannot refuse it from a header and
        // has to notice the size while reading.
        request.Headers.TransferEncodingChunked = true;
        // Lets the client hold the body back until the server asks for it, so a refusal can arrive
        // as an answer rather than as a broken upload.
        request.Headers.ExpectContinue = true;
        using var answer = await server.Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
    }

    // Requests without a token count against their address; the time is counted apart (RateLimitTests).
    [Fact]
    public async Task TooManyRequestsFromOneAddressAre429WithAReason()
    {
        // The ten-minute window is far longer than the test runs, so the count does not start
        // afresh between the requests.
        var limits = new ServerLimits { PerAddress = 5, PerToken = 0, RateWindow = TimeSpan.FromMinutes(10) };
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), limits: limits);

        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 6; i++)
        {
            using var answer = await server.Http.GetAsync("/store/products");
            statuses.Add(answer.StatusCode);
        }

        // The sixth request was refused already; this seventh is kept open to read its header and
        // text.
        using var refused = await server.Http.GetAsync("/store/products");
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 5), HttpStatusCode.TooManyRequests], statuses);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        // The window opened with the first request moments ago, so nearly all of its 600 seconds
        // remain. Ten seconds are left for a slow run.
        Assert.InRange(refused.Headers.RetryAfter!.Delta!.Value.TotalSeconds, 590, 600);
        Assert.Contains("Too many requests: at most 5 per address every 600 seconds", await refused.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task EachTokenHasItsOwnAllowance()
    {
        // Both players come from the same address, so the limit per address is off and the tokens
        // alone are counted.
        var limits = new ServerLimits { PerAddress = 0, PerToken = 3, RateWindow = TimeSpan.FromMinutes(10) };
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), limits: limits);
        var a = await server.SignInAsync("device-a");
        var b = await server.SignInAsync("device-b");

        var ofA = new List<HttpStatusCode>();
        for (var i = 0; i < 4; i++)
        {
            using var answer = await server.SendAsync(HttpMethod.Get, "/saves/FS_SAVE", a);
            ofA.Add(answer.StatusCode);
        }

        // Sent after A has used up its three requests, so a count shared by both players would
        // refuse it.
        using var ofB = await server.SendAsync(HttpMethod.Get, "/saves/FS_SAVE", b);
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], ofA);
        Assert.Equal(HttpStatusCode.OK, ofB.StatusCode);
    }
}
