/*
 * Drives a running test server over HTTP with repeated commits and sign-ins, then checks both the
 * answers and the rows left behind. Each test makes its own database through the base class,
 * starts a server on it with chosen limits or a manual clock, and signs its players in before it
 * uses their routes. The archive tests rely on commits that lose to an earlier one with a huge
 * played time, since those losers are what gets archived. Rows are read straight from the database
 * at the end, because a bounded listing alone would not show that older rows were deleted.
 */
using System.Net;
using Zorbani.Server.Tests.Support;
using Zorbani.Testing;

namespace Zorbani.Server.Tests;

/// <summary>One client filling the disk or minting tokens: the archive and the token rows stay bounded.</summary>
public sealed class AbuseTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    /// <summary>
    /// Each pair of rows makes one bound decide. With 5 copies and 1L &lt;&lt; 40 bytes the count
    /// is reached first; with 100 copies and 3 * 4096 bytes the size is, after three copies of 4096
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData(Sqlite, 5, 1L << 40, 5)]
    [InlineData(Postgres, 5, 1L << 40, 5)]
    [InlineData(Sqlite, 100, 3 * 4096, 3)]
    [InlineData(Postgres, 100, 3 * 4096, 3)]
    public async Task LosingCommitsAgainAndAgainKeepOnlyTheNewestCopies(string kind, int copies, long bytes, int kept)
    {
        var database = await NewDatabaseAsync(kind);
        // The zeros keep the request limits out of the way, so that no commit in the loop is
        // refused for its rate.
        var limits = new ServerLimits { PerAddress = 0, PerToken = 0, MaxArchivedCopies = copies, MaxArchivedBytes = bytes };
        await using var server = await TestServer.StartAsync(database, limits: limits);
        var player = await server.SignInAsync("device-a");
        var other = await server.SignInAsync("device-b");
        await server.CommitAsync(player, 0, 1_000_000_000, [1]);
        await server.CommitAsync(other, 0, 1_000_000_000, [1]);
        // This copy loses to the other player's own first commit and is archived. It is older than
        // the twelve that follow and must outlive them, which shows that the bounds count per
        // player.
        await server.CommitAsync(other, 0, 1, new byte[4096]);

        // A huge played time first, then copies that lose to it, each archived.
        for (var i = 0; i < 12; i++)
        {
            // Base version 0 is stale after the first commit and the played time is far below
            // 1,000,000,000, so the copy loses. Using i as the played time lets the listing show
            // which copies survived.
            var late = await server.CommitAsync(player, 0, i, new byte[4096]);
            Assert.False(late.GetProperty("kept").GetBoolean());
        }

        var archived = (await server.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE/archive", player)).GetProperty("archived");
        // Survivors are the newest, listed oldest first: kept = 5 gives Range(7, 5), so 7 to 11,
        // and kept = 3 gives 9 to 11.
        Assert.Equal(Enumerable.Range(12 - kept, kept).Select(i => (long)i), archived.EnumerateArray().Select(a => a.GetProperty("playedMs").GetInt64()));
        var rows = await QueryAsync(database, "SELECT player_id FROM save_archive");
        // The extra row is the single archived copy of the other player.
        Assert.Equal(kept + 1, rows.Count);
    }

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task TheArchiveIsListedInPages(string kind)
    {
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(kind));
        var player = await server.SignInAsync("device-a");
        await server.CommitAsync(player, 0, 1_000_000_000, [1]);
        for (var i = 0; i < 7; i++)
        {
            await server.CommitAsync(player, 0, i, [2]);
        }

        var seen = new List<long>();
        var pages = 0;
        long? after = null;
        do
        {
            // The first request leaves out the cursor; later ones hand back the last "next"
            // unchanged. Seven copies at three a page come as 3, 3 and 1, and the null on the last
            // page ends the loop.
            var page = await server.JsonAsync(HttpMethod.Get, $"/saves/FS_SAVE/archive?count=3{(after is { } a ? $"&after={a}" : "")}", player);
            seen.AddRange(page.GetProperty("archived").EnumerateArray().Select(e => e.GetProperty("playedMs").GetInt64()));
            after = page.GetProperty("next").ValueKind == System.Text.Json.JsonValueKind.Null ? null : page.GetProperty("next").GetInt64();
            pages++;
        }
        while (after is not null);

        using var tooMany = await server.SendAsync(HttpMethod.Get, "/saves/FS_SAVE/archive?count=51", player);
        using var negative = await server.SendAsync(HttpMethod.Get, "/saves/FS_SAVE/archive?after=-1", player);
        Assert.Equal([0L, 1, 2, 3, 4, 5, 6], seen);
        Assert.Equal(3, pages);
        Assert.Equal(HttpStatusCode.BadRequest, tooMany.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, negative.StatusCode);
    }

    /// <summary>
    /// Each row sets one limit and leaves the others at zero, so the refusal can come only from the
    /// limit under test, and its text must name that one.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, false, "sign-ins of one device", 3)]
    [InlineData(0, 4, 0, true, "sign-ins from one address", 4)]
    [InlineData(0, 0, 2, true, "new players from one address", 2)]
    public async Task SignInsPastTheirLimitAre429WithRetryAfter(int perDevice, int perAddress, int newPlayers, bool newDevices, string what, int allowed)
    {
        var limits = new ServerLimits
        {
            PerAddress = 0,
            PerToken = 0,
            SignInsPerDevice = perDevice,
            SignInsPerAddress = perAddress,
            NewPlayersPerAddress = newPlayers,
        };
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), limits: limits);
        var statuses = new List<HttpStatusCode>();
        var last = "";
        // The loop runs one time more than allowed: with a limit of 3 it expects three OKs and
        // then a 429.
        for (var i = 0; i <= allowed; i++)
        {
            // The limit per device needs the same device each time; the two limits per address
            // need a fresh one, or the new-player count would not grow.
            var device = newDevices ? "device-" + i : "device-a";
            using var answer = await server.SendAsync(HttpMethod.Post, "/players/sign-in", null,
                new { deviceId = device, secret = "secret-of-" + device.PadRight(32, '-') });
            statuses.Add(answer.StatusCode);
            // Overwritten on each pass, so after the loop it holds the body of the refused
            // request.
            last = await answer.Content.ReadAsStringAsync();
            if (answer.StatusCode == HttpStatusCode.TooManyRequests)
            {
                Assert.NotNull(answer.Headers.RetryAfter);
            }
        }

        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, allowed), HttpStatusCode.TooManyRequests], statuses);
        Assert.Contains(what, last, StringComparison.Ordinal);
        if (newPlayers > 0)
        {
            // A player already known still signs in.
            await server.SignInAsync("device-0");
        }
    }

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task ANewSignInRevokesTheOlderTokensAndExpiredOnesAreDeleted(string kind)
    {
        var database = await NewDatabaseAsync(kind);
        var clock = new ManualClock(1_700_000_000_000);
        await using var server = await TestServer.StartAsync(database, clock);
        var gone = await server.SignInAsync("device-gone");
        // Long enough for the token of device-gone to expire, while the tokens issued below are
        // still fresh.
        clock.Advance(TimeSpan.FromDays(31));
        var first = await server.SignInAsync("device-a");
        // Using the token now makes the server remember it, so the later check also covers a token
        // revoked while it was cached.
        await server.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE", first);
        var second = await server.SignInAsync("device-a", first.Secret);
        // Two further sign-ins are needed to push the first token out: the second and third both
        // still work below.
        var third = await server.SignInAsync("device-a", first.Secret);

        // The server that saw the first token remembers it a minute at most.
        clock.Advance(TimeSpan.FromMinutes(2));
        using var revoked = await server.SendAsync(HttpMethod.Get, "/saves/FS_SAVE", first);
        await server.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE", second);
        await server.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE", third);

        Assert.Equal(HttpStatusCode.Unauthorized, revoked.StatusCode);
        var tokens = await QueryAsync(database, "SELECT player_id FROM tokens");
        // Four tokens were issued; the revoked one and the expired one must be gone from the
        // table, not merely refused.
        Assert.Equal(2, tokens.Count);
        Assert.DoesNotContain(tokens, t => Convert.ToString(t[0], System.Globalization.CultureInfo.InvariantCulture) == gone.Id);
    }
}
