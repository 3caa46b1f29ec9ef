/*
 * Checks the highest score an account can have reached, first as computed from the game tables and
 * then as the server applies it to reports. The ceiling grows with the time since sign-up, plus a
 * limited part of the played time committed, until it meets the tables' capacity. A ManualClock
 * stands still between calls, so an account's age is exactly what a test advances it by, and
 * scores one apart can be told apart at the boundary.
 */
using System.Net;
using Zorbani.Server.Rules;
using Zorbani.Server.Tests.Support;
using Zorbani.Testing;

namespace Zorbani.Server.Tests;

public sealed class ScoreCeilingTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    /// <summary>
    /// Unix milliseconds of the sign-ups; only the time that passes after it matters to the tests.
    /// </summary>
    private const long Start = 1_767_000_000_000;

    // Two residences of capacity 500 growing 10 a day; the calendar research doubles the speed: a day every 5 s.
    private const string Tables = """
        [
          {"name":"Building","rows":[{"id":1,"type":2,"max_count":2,"max_lv":1},{"id":2,"type":1,"max_count":1,"max_lv":1}]},
          {"name":"ResidenceBuildingUpgrade","rows":[{"id":1,"lv":0,"population":0,"pop_prod":0},{"id":1,"lv":1,"population":500,"pop_prod":10}]},
          {"name":"PublicBuildingUpgrade","rows":[{"id":2,"lv":0},{"id":2,"lv":1}]},
          {"name":"Research","rows":[{"id":130001,"max_lv":1,"inc_value":100},{"id":130002,"max_lv":50,"inc_value":100}]}
        ]
        """;

    [Fact]
    public void TheCeilingComesFromTheTablesTheServerLoads()
    {
        var ceiling = ScoreCeiling.FromTables(Tables);
        var shipped = ScoreCeiling.Shipped();

        // Two residences give 2 x 500 capacity and 2 x 10 growth; a day every 5 seconds is 0.2
        // days per second.
        Assert.Equal((1000L, 20L, 0.2), (ceiling.Capacity, ceiling.GrowthPerDay, ceiling.DaysPerSecond));
        // The first day's growth counts from the start and only whole days add more: 0 and 4.999
        // seconds give 20, 5 seconds give 2 x 20, and a million seconds stop at the capacity.
        Assert.Equal([20L, 20, 40, 1000], new[] { 0, 4.999, 5, 1e6 }.Select(ceiling.ReachableAfter));
        // The upper bound keeps the 5,000,000 reported in the last test above the shipped
        // capacity.
        Assert.InRange(shipped.Capacity, 1, 4_999_999);
        // Tables without the needed rows must throw, not give a ceiling of zero.
        Assert.Throws<InvalidOperationException>(() => ScoreCeiling.FromTables("""[{"name":"Building"}]"""));
    }

    // Seconds since sign-up, the played time committed before the report (a minute of it counts before sign-up),
    // the score, whether it is taken.
    [Theory]
    [InlineData(Sqlite, 0, 0L, 20L, true)]
    [InlineData(Sqlite, 0, 0L, 21L, false)]
    [InlineData(Sqlite, 4.9, 0L, 21L, false)]
    [InlineData(Sqlite, 5, 0L, 40L, true)]
    [InlineData(Sqlite, 5, 0L, 41L, false)]
    [InlineData(Sqlite, 100_000, 0L, 1000L, true)]
    [InlineData(Sqlite, 100_000, 0L, 1001L, false)]
    [InlineData(Sqlite, 0, 30_000L, 140L, true)]
    [InlineData(Sqlite, 0, 30_000L, 141L, false)]
    [InlineData(Sqlite, 0, 3_600_000L, 260L, true)]
    [InlineData(Sqlite, 0, 3_600_000L, 261L, false)]
    [InlineData(Postgres, 5, 0L, 41L, false)]
    [InlineData(Postgres, 0, 30_000L, 140L, true)]
    public async Task AReportIsTakenUpToTheAccountsReachableMaximumAndRefusedAboveIt(string kind, double seconds, long playedMs, long score, bool taken)
    {
        var clock = new ManualClock(Start);
        // At most a minute of play counts: 30,000 ms add 30 x 0.2 = 6 days, so 7 x 20 = 140. An
        // hour is cut to 60 seconds, 12 days, so 13 x 20 = 260.
        var limits = new ServerLimits { PerAddress = 0, PerToken = 0, PlayBeforeSignUp = TimeSpan.FromMinutes(1) };
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(kind), clock, limits, Tables);
        var player = await server.SignInAsync("device-a");
        // Committed before the clock moves, so the play lies wholly before or at sign-up.
        if (playedMs > 0)
        {
            await server.CommitAsync(player, 0, playedMs, [1]);
        }

        clock.Advance(TimeSpan.FromSeconds(seconds));
        using var answer = await server.SendAsync(HttpMethod.Post, "/leaderboard/scores", player, new { score });

        Assert.Equal(taken ? HttpStatusCode.OK : HttpStatusCode.UnprocessableEntity, answer.StatusCode);
        // Each refusal leaves exactly one warning in the log, an accepted report none.
        Assert.Equal(taken ? 0 : 1, server.Logs.Lines.Count(l => l.StartsWith("Warning", StringComparison.Ordinal) && l.Contains("Implausible score", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task WithTheShippedTablesNoAccountPassesTheirCapacity(string kind)
    {
        var clock = new ManualClock(Start);
        var capacity = ScoreCeiling.Shipped().Capacity;
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(kind), clock);
        var bot = await server.SignInAsync("device-bot");
        var early = await server.SignInAsync("device-old");

        clock.Advance(TimeSpan.FromSeconds(30));
        using var botJump = await server.SendAsync(HttpMethod.Post, "/leaderboard/scores", bot, new { score = 8_500_000 });
        // A score within the tables' capacity is still refused when 30 seconds are too short to
        // reach it.
        using var botCapacity = await server.SendAsync(HttpMethod.Post, "/leaderboard/scores", bot, new { score = capacity });
        clock.Advance(TimeSpan.FromDays(60));
        // The age must count from the first sign-up 60 days ago. Counted from this sign-in it
        // would be zero, and the capacity below would be refused.
        var veteran = await server.SignInAsync("device-old", early.Secret);
        using var fiveMillion = await server.SendAsync(HttpMethod.Post, "/leaderboard/scores", veteran, new { score = 5_000_000 });
        using var over = await server.SendAsync(HttpMethod.Post, "/leaderboard/scores", veteran, new { score = capacity + 1 });
        // Sent after the two refused reports: had either been stored, the best would be above the
        // capacity.
        var full = await server.JsonAsync(HttpMethod.Post, "/leaderboard/scores", veteran, new { score = capacity });

        Assert.Equal(HttpStatusCode.UnprocessableEntity, botJump.StatusCode);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, botCapacity.StatusCode);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, fiveMillion.StatusCode);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, over.StatusCode);
        Assert.Equal(capacity, full.GetProperty("best").GetInt64());
    }
}
