/*
 * Checks which allowance each request uses up, by starting a server with very small limits and
 * comparing the status codes of a fixed series of requests. The series are sent one after another,
 * since the position of the 429 is what each test looks at. A limit that a test does not use is
 * set to 0, and each test starts its own server on a new database, so counts do not carry over.
 */
using System.Net;
using Zorbani.Server.Tests.Support;

namespace Zorbani.Server.Tests;

// Who a request is counted against: its token first, its address second, the time apart; behind a trusted proxy
// the address is the one it forwards.
public sealed class RateLimitTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    /// <summary>
    /// Far longer than a test takes, so no allowance is renewed between the first request and the
    /// last.
    /// </summary>
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    [Fact]
    public async Task PlayersBehindOneAddressEachHaveTheirOwnAllowance()
    {
        // The three sign-ins carry no token and use three of the address's four. The request
        // without a token at the end is the fourth, so it would be refused if even one of the
        // players' own requests had counted against the address.
        var limits = new ServerLimits { PerAddress = 4, PerToken = 3, PerAddressTime = 0, RateWindow = Window };
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), limits: limits);
        var players = new List<Player>();
        for (var i = 0; i < 3; i++)
        {
            players.Add(await server.SignInAsync("device-" + i));
        }

        var statuses = new List<HttpStatusCode>();
        // Three rounds of all three players, then the first player once more.
        foreach (var player in players.Concat(players).Concat(players).Append(players[0]))
        {
            using var answer = await server.SendAsync(HttpMethod.Get, "/saves/FS_SAVE", player);
            statuses.Add(answer.StatusCode);
        }

        // Nine requests from one address within the players' three each; the tenth is the first player's fourth.
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 9), HttpStatusCode.TooManyRequests], statuses);
        using var signIn = await server.SendAsync(HttpMethod.Get, "/store/products", null);
        Assert.Equal(HttpStatusCode.OK, signIn.StatusCode);
    }

    [Fact]
    public async Task TheTimeIsCountedApartSoAFullAddressStillStartsItsGames()
    {
        // The third store request is over the address's 2, yet the three time requests after it
        // are answered from their own 3.
        var limits = new ServerLimits { PerAddress = 2, PerToken = 0, PerAddressTime = 3, RateWindow = Window };
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), limits: limits);
        var statuses = new List<HttpStatusCode>();
        foreach (var path in (string[])["/store/products", "/store/products", "/store/products", "/time", "/time", "/time", "/time"])
        {
            using var answer = await server.Http.GetAsync(path);
            statuses.Add(answer.StatusCode);
        }

        using var refused = await server.Http.GetAsync("/time");
        var ok = HttpStatusCode.OK;
        var tooMany = HttpStatusCode.TooManyRequests;
        Assert.Equal([ok, ok, tooMany, ok, ok, ok, tooMany], statuses);
        // The window is 600 seconds and has only just begun, so nearly all of it is left; the
        // range allows for the time the requests took.
        Assert.InRange(refused.Headers.RetryAfter!.Delta!.Value.TotalSeconds, 590, 600);
        Assert.Contains("at most 3 per address for the time", await refused.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task MadeUpTokensUseUpTheirAddresssAllowance()
    {
        // The token limit is far out of reach here, so the final 429 can only come from the
        // address: three unknown tokens, each answered 401, have used up its 3.
        var limits = new ServerLimits { PerAddress = 3, PerToken = 100, PerAddressTime = 0, RateWindow = Window };
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), limits: limits);

        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 3; i++)
        {
            using var made = await server.SendAsync(HttpMethod.Get, "/saves/FS_SAVE", new Player("0", "made-up-" + i, "", ""));
            statuses.Add(made.StatusCode);
        }

        using var after = await server.SendAsync(HttpMethod.Get, "/store/products", null);
        statuses.Add(after.StatusCode);
        Assert.Equal([HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized, HttpStatusCode.TooManyRequests], statuses);
    }

    // From a trusted proxy each forwarded client has its own allowance; from any other peer the header is ignored,
    // so a client cannot pick a new address for each request.
    [Theory]
    [InlineData("127.0.0.1", new[] { 200, 200, 429, 200 })]
    [InlineData("127.0.0.0/8", new[] { 200, 200, 429, 200 })]
    [InlineData("10.1.2.3", new[] { 200, 200, 429, 429 })]
    [InlineData(null, new[] { 200, 200, 429, 429 })]
    public async Task ForwardedAddressesCountOnlyFromTrustedProxies(string? trusted, int[] expected)
    {
        // With 2 per address the third request is refused in every case. The fourth, from another
        // client, tells the cases apart: 200 if the forwarded address counts, 429 if all four
        // count against the peer.
        var limits = new ServerLimits { PerAddress = 2, PerToken = 0, PerAddressTime = 0, RateWindow = Window };
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), limits: limits,
            trustedProxies: trusted is null ? [] : [trusted]);

        var statuses = new List<int>();
        foreach (var client in (string[])["198.51.100.7", "198.51.100.7", "198.51.100.7", "198.51.100.8"])
        {
            // The last entry of the header has to be the one that counts. The first is the same in
            // all four requests, so counting by it would refuse the fourth even behind a trusted
            // proxy.
            using var request = new HttpRequestMessage(HttpMethod.Get, "/store/products");
            // A client's own claim first, then what the proxy saw.
            request.Headers.Add("X-Forwarded-For", "203.0.113.99, " + client);
            using var answer = await server.Http.SendAsync(request);
            statuses.Add((int)answer.StatusCode);
        }

        Assert.Equal(expected, statuses);
    }
}
