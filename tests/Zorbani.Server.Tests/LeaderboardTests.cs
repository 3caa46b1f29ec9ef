/*
 * Tests the leaderboard endpoints over HTTP: how ranks, ties and windows of rows come out, which
 * scores are refused, and whose score a report changes. Each test starts its own server on a new
 * database, signs players in, posts scores and compares the answers with exact ranks. Where the
 * time between two reports matters, a manual clock is moved by hand, since the highest score
 * accepted grows with the time passed. Most tests run on both SQLite and PostgreSQL, and Rows
 * turns an answer into tuples that can be compared as a list.
 */
using System.Net;
using System.Text.Json;
using Zorbani.Server.Tests.Support;
using Zorbani.Testing;

namespace Zorbani.Server.Tests;

public sealed class LeaderboardTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    private const long Start = 1_700_000_000_000;

    // Read from the snapshot in memory, with no snapshot from the database, and from it too when the board outgrows one.
    [Theory]
    [InlineData(Sqlite, 1000)]
    [InlineData(Sqlite, 0)]
    [InlineData(Sqlite, 3)]
    [PostgresData(1000)]
    [PostgresData(0)]
    public async Task TopRowsRowsAroundThePlayerAndRanksShareTies(string kind, int cachedRows)
    {
        // The request limits are off, so that the many calls below are not refused. With seven
        // scores, 1000 cached rows hold the whole board, 0 hold nothing, and 3 end inside the four
        // rows asked for below; the answers must be the same.
        var limits = new ServerLimits { PerAddress = 0, PerToken = 0, CachedBoardRows = cachedRows };
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(kind), limits: limits);
        long[] scores = [900, 800, 800, 700, 600, 500, 400];
        var players = new List<Player>();
        foreach (var (score, i) in scores.Select((s, i) => (s, i)))
        {
            // The players sign in and report in turn, so P1 is ahead of P2 in both. That keeps the
            // order of the tied pair fixed for the comparison below.
            var player = await server.SignInAsync("device-" + i, name: "P" + i);
            await server.JsonAsync(HttpMethod.Post, "/leaderboard/scores", player, new { score });
            players.Add(player);
        }

        // Signed in but without a score. Such a player may read the top, gets 404 for a rank and
        // an empty list for the rows around it.
        var unranked = await server.SignInAsync("device-none");

        var top = Rows(await server.JsonAsync(HttpMethod.Get, "/leaderboard/top?count=4", unranked));
        var around = Rows(await server.JsonAsync(HttpMethod.Get, "/leaderboard/around?count=3", players[4]));
        // The last player has nobody below, so the window moves up and still holds three rows,
        // ranks 5 to 7, instead of being cut to two.
        var aroundLast = Rows(await server.JsonAsync(HttpMethod.Get, "/leaderboard/around?count=3", players[6]));
        var rank = await server.JsonAsync(HttpMethod.Get, "/leaderboard/rank", players[2]);
        using var noRank = await server.SendAsync(HttpMethod.Get, "/leaderboard/rank", unranked);
        var noneAround = Rows(await server.JsonAsync(HttpMethod.Get, "/leaderboard/around", unranked));
        using var tooMany = await server.SendAsync(HttpMethod.Get, "/leaderboard/top?count=101", unranked);

        // Equal scores share a rank and the next one counts the players above it: both 800s are
        // rank 2, and 700 is rank 4 because three scores are higher.
        Assert.Equal([(1L, "P0", 900L), (2, "P1", 800), (2, "P2", 800), (4, "P3", 700)], top);
        Assert.Equal([(4L, "P3", 700L), (5, "P4", 600), (6, "P5", 500)], around);
        Assert.Equal([(5L, "P4", 600L), (6, "P5", 500), (7, "P6", 400)], aroundLast);
        Assert.Equal(2, rank.GetProperty("rank").GetInt64());
        Assert.Equal(HttpStatusCode.NotFound, noRank.StatusCode);
        Assert.Empty(noneAround);
        Assert.Equal(HttpStatusCode.BadRequest, tooMany.StatusCode);
    }

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task AScoreNoPlayCouldReachIsRefusedLoggedAndChangesNothing(string kind)
    {
        var clock = new ManualClock(Start);
        // A first score may be at most 1,000; after that the best may rise by 10 for each second
        // since. The steps below try both bounds exactly and one point above.
        var limits = new ServerLimits { PerAddress = 0, PerToken = 0, MaxScorePerSecond = 10, FirstScoreAllowance = 1_000 };
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(kind), clock, limits);
        var player = await server.SignInAsync("device-a");

        using var firstTooHigh = await server.SendAsync(HttpMethod.Post, "/leaderboard/scores", player, new { score = 1_001 });
        await server.JsonAsync(HttpMethod.Post, "/leaderboard/scores", player, new { score = 1_000 });
        // Sixty seconds allow 60 × 10 = 600 points on top of 1,000, so 1,601 is refused and 1,600
        // is accepted.
        clock.Advance(TimeSpan.FromSeconds(60));
        using var jump = await server.SendAsync(HttpMethod.Post, "/leaderboard/scores", player, new { score = 1_601 });
        var reachable = await server.JsonAsync(HttpMethod.Post, "/leaderboard/scores", player, new { score = 1_600 });
        using var negative = await server.SendAsync(HttpMethod.Post, "/leaderboard/scores", player, new { score = -1 });

        Assert.Equal(HttpStatusCode.UnprocessableEntity, firstTooHigh.StatusCode);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, jump.StatusCode);
        Assert.Contains("at most 1600", await jump.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        // The best is 1,600 and not 1,601, which shows that the refused report before it left
        // nothing behind.
        Assert.Equal(1_600, reachable.GetProperty("best").GetInt64());
        Assert.Equal(HttpStatusCode.BadRequest, negative.StatusCode);
        // The two warnings belong to 1,001 and 1,601. The negative score is turned down as a bad
        // request and does not add a third.
        Assert.Equal(2, server.Logs.Lines.Count(l => l.StartsWith("Warning", StringComparison.Ordinal) && l.Contains("Implausible score", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task APlayerReportsAndReadsOnlyItsOwnScore(string kind)
    {
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(kind));
        var a = await server.SignInAsync("device-a", name: "A");
        var b = await server.SignInAsync("device-b", name: "B");
        await server.JsonAsync(HttpMethod.Post, "/leaderboard/scores", a, new { score = 500 });

        // B names A's id in the body while sending its own token. The token must decide, so the
        // 100 goes to B and A keeps 500.
        await server.JsonAsync(HttpMethod.Post, "/leaderboard/scores", b, new { score = 100, playerId = a.Id });
        var rankOfB = await server.JsonAsync(HttpMethod.Get, "/leaderboard/rank", b);

        // The answer carries the id as a number while the test's player holds it as text, hence
        // the conversion before comparing.
        Assert.Equal(b.Id, rankOfB.GetProperty("playerId").GetInt64().ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(100, rankOfB.GetProperty("score").GetInt64());
        Assert.Equal(500, (await server.JsonAsync(HttpMethod.Get, "/leaderboard/rank", a)).GetProperty("score").GetInt64());
    }

    [Fact]
    public async Task APlayerSeesItsOwnReportAtOnceThoughOthersReadASnapshot()
    {
        var clock = new ManualClock(Start);
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), clock);
        var a = await server.SignInAsync("device-a", name: "A");
        var b = await server.SignInAsync("device-b", name: "B");
        await server.JsonAsync(HttpMethod.Post, "/leaderboard/scores", a, new { score = 500 });
        await server.JsonAsync(HttpMethod.Post, "/leaderboard/scores", b, new { score = 400 });
        // Reads the board once while B is second with 400. The reads after the next report must
        // not repeat this older state to B.
        Assert.Equal(2, (await server.JsonAsync(HttpMethod.Get, "/leaderboard/rank", b)).GetProperty("rank").GetInt64());

        // A second of play, so the rise to 600 is one play could reach.
        clock.Advance(TimeSpan.FromSeconds(1));

        var report = await server.JsonAsync(HttpMethod.Post, "/leaderboard/scores", b, new { score = 600 });
        var rank = await server.JsonAsync(HttpMethod.Get, "/leaderboard/rank", b);
        var around = Rows(await server.JsonAsync(HttpMethod.Get, "/leaderboard/around?count=2", b));

        Assert.Equal(1, report.GetProperty("rank").GetInt64());
        Assert.Equal(1, rank.GetProperty("rank").GetInt64());
        // A has moved down to rank 2 in the same answer, so B's new score is placed among the
        // other rows and not merely shown in its own.
        Assert.Equal([(1L, "B", 600L), (2, "A", 500)], around);
    }

    // The ordered board is built from the database at start; the report's rank comes from it.
    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task ARestartedServerRanksFromTheBoardItRebuilt(string kind)
    {
        var database = await NewDatabaseAsync(kind);
        Player low;
        // The first server is disposed at the end of this block, before the second starts, so the
        // database is all that passes from one to the other.
        await using (var first = await TestServer.StartAsync(database))
        {
            foreach (var (score, i) in new long[] { 300, 200, 200 }.Select((s, i) => (s, i)))
            {
                await first.JsonAsync(HttpMethod.Post, "/leaderboard/scores", await first.SignInAsync("device-" + i), new { score });
            }

            low = await first.SignInAsync("device-low");
            await first.JsonAsync(HttpMethod.Post, "/leaderboard/scores", low, new { score = 100 });
        }

        await using var second = await TestServer.StartAsync(database);
        // The scores are 300, 200, 200 and 100, which puts the low player fourth. Raised to 250 it
        // has just the 300 above it and becomes second.
        var rank = await second.JsonAsync(HttpMethod.Get, "/leaderboard/rank", low);
        var report = await second.JsonAsync(HttpMethod.Post, "/leaderboard/scores", low, new { score = 250 });

        Assert.Equal(4, rank.GetProperty("rank").GetInt64());
        Assert.Equal(2, report.GetProperty("rank").GetInt64());
    }

    /// <summary>
    /// Tuples compare by value, so a whole answer can be checked in one assertion, order included.
    /// A row without one of the three properties throws and fails the test.
    /// </summary>
    private static List<(long Rank, string Name, long Score)> Rows(JsonElement answer) =>
        [.. answer.GetProperty("rows").EnumerateArray().Select(r => (r.GetProperty("rank").GetInt64(), r.GetProperty("name").GetString()!, r.GetProperty("score").GetInt64()))];
}
