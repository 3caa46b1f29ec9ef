/*
 * Runs two servers over one PostgreSQL database, with and without a shared Redis, and checks that
 * what is reported to one is seen by the other. Another test empties Redis under a single server
 * and waits for the board to be built again. RankOfReportAsync posts a score and returns the rank
 * in the answer, and Rows turns a board answer into tuples to compare. Where a change reaches the
 * board in the background, the tests poll for a limited time and leave the verdict to the
 * assertions after the loop.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;
using Zorbani.Server.Tests.Support;

namespace Zorbani.Server.Tests;

// Two servers side by side over one PostgreSQL and one Redis, as a deployment behind a load balancer runs them.
public sealed class SharedStateTests(PostgresCluster postgres, RedisServer redis) : DatabaseTests(postgres)
{
    [RedisFact]
    public async Task TwoServersShareTheBoardTheRateLimitsAndTheTime()
    {
        var database = await NewDatabaseAsync(Postgres);
        var limits = new ServerLimits { PerAddress = 0, PerToken = 6, PerAddressTime = 0, RateWindow = TimeSpan.FromMinutes(10), CachedBoardRows = 0 };
        await using var one = await TestServer.StartAsync(database, limits: limits, redis: redis.Configuration);
        await using var two = await TestServer.StartAsync(database, limits: limits, redis: redis.Configuration);
        var a = await one.SignInAsync("device-a", name: "A");
        var b = await two.SignInAsync("device-b", name: "B");
        var c = await one.SignInAsync("device-c", name: "C");

        // The reports are awaited one by one, so each rank reflects those before it. A is first
        // with 500, B first with 700, and C, level with A behind B, is second. C signed in on one
        // server and reports to the other, so its token has to work on both.
        var ranks = new[]
        {
            await RankOfReportAsync(one, a, 500),
            await RankOfReportAsync(two, b, 700),
            await RankOfReportAsync(two, c, 500),
        };
        var seenByOne = await one.JsonAsync(HttpMethod.Get, "/leaderboard/around?count=3", a);
        var rankOnTwo = await two.JsonAsync(HttpMethod.Get, "/leaderboard/rank", a);

        Assert.Equal([1L, 1, 2], ranks);
        Assert.Equal([(1L, "B", 700L), (2, "A", 500), (2, "C", 500)], Rows(seenByOne));
        Assert.Equal(2, rankOnTwo.GetProperty("rank").GetInt64());

        // A has made 3 requests of its 6 (sign-in has no token); 3 more on the other server use them up.
        var statuses = new List<HttpStatusCode>();
        // The seventh request is refused although the first server has had only 3 of them and the
        // second only 4. Counted separately, neither would have reached 6.
        foreach (var server in new[] { two, two, one, two })
        {
            using var answer = await server.SendAsync(HttpMethod.Get, "/saves/FS_SAVE", a);
            statuses.Add(answer.StatusCode);
        }

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], statuses);

        var times = new List<long>();
        foreach (var server in new[] { one, two, one, two })
        {
            times.Add(long.Parse(await server.Http.GetStringAsync("/time"), CultureInfo.InvariantCulture));
        }

        // Times read in turn from both servers must never go back; equal ones pass.
        Assert.Equal([.. times.Order()], times);
    }

    [RedisFact]
    public async Task TheBoardIsRebuiltFromTheDatabaseWhenRedisLosesIt()
    {
        var database = await NewDatabaseAsync(Postgres);
        var limits = new ServerLimits { PerAddress = 0, PerToken = 0, PerAddressTime = 0, CachedBoardRows = 0 };
        await using var server = await TestServer.StartAsync(database, limits: limits, redis: redis.Configuration);
        var a = await server.SignInAsync("device-a", name: "A");
        var b = await server.SignInAsync("device-b", name: "B");
        await RankOfReportAsync(server, a, 900);
        await RankOfReportAsync(server, b, 100);

        // Empties the whole Redis that the collection shares; xUnit runs the tests of one
        // collection one after another. The command returns the raw protocol reply, hence the plus
        // sign.
        Assert.Equal("+OK", await redis.CommandAsync("FLUSHALL"));
        // Answered from the database while the board is built again.
        var whileLost = await server.JsonAsync(HttpMethod.Get, "/leaderboard/rank", b);
        // Waits until Redis holds at least two keys, for about 5 seconds at most. The "or" belongs
        // to the pattern, so the bound of 100 holds for both replies.
        for (var i = 0; i < 100 && await redis.CommandAsync("DBSIZE") is ":0" or ":1"; i++)
        {
            await Task.Delay(50);
        }

        var rebuilt = await RankOfReportAsync(server, b, 200);
        var top = Rows(await server.JsonAsync(HttpMethod.Get, "/leaderboard/top?count=5", a));

        Assert.Equal(2, whileLost.GetProperty("rank").GetInt64());
        Assert.Equal(2, rebuilt);
        Assert.Equal([(1L, "A", 900L), (2, "B", 200)], top);
        // Ranks alone would not prove the rebuild, since the database can answer them too; the log
        // line shows that it took place with both players.
        Assert.Contains(server.Logs.Lines, l => l.Contains("Redis leaderboard built: 2 players", StringComparison.Ordinal));
    }

    // Without Redis each server keeps its own board and hears of the others' bests from the database.
    [Fact]
    public async Task TwoServersOverPostgresAloneRankEachOthersReports()
    {
        var database = await NewDatabaseAsync(Postgres);
        var limits = new ServerLimits { PerAddress = 0, PerToken = 0, PerAddressTime = 0, CachedBoardRows = 0 };
        await using var one = await TestServer.StartAsync(database, limits: limits);
        await using var two = await TestServer.StartAsync(database, limits: limits);
        var a = await one.SignInAsync("device-a", name: "A");
        var b = await two.SignInAsync("device-b", name: "B");
        await RankOfReportAsync(one, a, 900);

        // B's rank has to count A's 900, reported to the other server, without any waiting here.
        var rankOfB = await RankOfReportAsync(two, b, 100);
        long seenOnOne = 0;
        // Tries up to 100 times, 50 ms apart, and stops as soon as the rank is 2. If the notice
        // never comes, the value left over fails the last assertion.
        for (var i = 0; i < 100 && seenOnOne != 2; i++)
        {
            // Not on the first server's board until the notice arrives: 404 until then.
            using var answer = await one.SendAsync(HttpMethod.Get, "/leaderboard/rank", b);
            seenOnOne = answer.IsSuccessStatusCode
                ? JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("rank").GetInt64()
                : 0;
            // No pause once the rank is right, as the loop is about to end.
            await Task.Delay(seenOnOne == 2 ? 0 : 50);
        }

        Assert.Equal(2, rankOfB);
        Assert.Equal(2, seenOnOne);
    }

    private static async Task<long> RankOfReportAsync(TestServer server, Player player, long score) =>
        (await server.JsonAsync(HttpMethod.Post, "/leaderboard/scores", player, new { score })).GetProperty("rank").GetInt64();

    /// <summary>
    /// Keeps the order of the answer, so comparing with a list also checks how the rows are sorted,
    /// ties included.
    /// </summary>
    private static List<(long Rank, string Name, long Score)> Rows(JsonElement answer) =>
        [.. answer.GetProperty("rows").EnumerateArray().Select(r => (r.GetProperty("rank").GetInt64(), r.GetProperty("name").GetString()!, r.GetProperty("score").GetInt64()))];
}
