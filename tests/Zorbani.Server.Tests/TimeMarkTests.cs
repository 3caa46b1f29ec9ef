/*
 * Checks that the time answered at /time does not fall when a server's clock is behind, because a
 * mark kept in the database holds it up. Tests set manual clocks, start servers on a new database
 * and ask over HTTP. The answers are then compared with the clocks, with each other or with the
 * stored mark.
 */
using System.Globalization;
using Zorbani.Server.Tests.Support;
using Zorbani.Testing;

namespace Zorbani.Server.Tests;

public sealed class TimeMarkTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    private const long Start = 1_700_000_000_000;

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task TheTimeNeverGoesBackAcrossARestartWithTheClockSetBack(string kind)
    {
        var database = await NewDatabaseAsync(kind);
        var clock = new ManualClock(Start);
        await using (var first = await TestServer.StartAsync(database, clock))
        {
            clock.Advance(TimeSpan.FromMinutes(5));
            Assert.Equal(Start + 300_000, await TimeAsync(first));
        }

        // The clock now reads Start - 3,300,000 ms, so an answer at or above Start + 300,000 has
        // to come from the stored mark.
        clock.Advance(TimeSpan.FromHours(-1));
        await using var second = await TestServer.StartAsync(database, clock);
        var afterRestart = await TimeAsync(second);
        // This brings the clock to Start + 3,900,000 ms, past the mark, so answers follow the
        // clock again.
        clock.Advance(TimeSpan.FromHours(2));
        var later = await TimeAsync(second);

        // The first server raised the mark one lease past what it answered; the restart answers from there.
        Assert.InRange(afterRestart, Start + 300_000, Start + 300_000 + (long)Timekeeping.TimeKeeper.Lease.TotalMilliseconds);
        Assert.Equal(clock.UnixMilliseconds, later);
    }

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task TwoServersOnOneDatabaseNeverAnswerBelowEachOther(string kind)
    {
        var database = await NewDatabaseAsync(kind);
        var ahead = new ManualClock(Start + 60_000);
        var behind = new ManualClock(Start);
        await using var one = await TestServer.StartAsync(database, ahead);
        await using var two = await TestServer.StartAsync(database, behind);

        var fromOne = await TimeAsync(one);
        // This clock is still 59 s short of the other, so only the shared database can lift the
        // second answer.
        behind.Advance(TimeSpan.FromSeconds(1));
        var fromTwo = await TimeAsync(two);

        Assert.Equal(Start + 60_000, fromOne);
        Assert.True(fromTwo >= fromOne, $"{fromTwo} < {fromOne}");
    }

    [Fact]
    public async Task ManyConcurrentAsksAreAllAtOrAboveTheMarkKept()
    {
        var database = await NewDatabaseAsync(Sqlite);
        var clock = new ManualClock(Start);
        await using var server = await TestServer.StartAsync(database, clock);

        // WhenAll enumerates this lazy sequence in order, so the clock advances 8 times (i = 0, 8,
        // up to 56) by 3 ms and ends at Start + 24.
        var asks = Enumerable.Range(0, 64).Select(async i =>
        {
            if (i % 8 == 0)
            {
                clock.Advance(TimeSpan.FromMilliseconds(3));
            }

            return await TimeAsync(server);
        });
        var answers = await Task.WhenAll(asks);
        var kept = (long)(await QueryAsync(database, "SELECT value FROM server_state WHERE name = 'time_mark'"))[0][0];

        Assert.True(answers.Max() <= kept, $"answered {answers.Max()} but kept only {kept}");
        Assert.Equal(Start + 24, answers.Max());
    }

    /// <summary>
    /// NumberStyles.None accepts digits alone, so a sign, space or fraction in the answer throws.
    /// </summary>
    private static async Task<long> TimeAsync(TestServer server) =>
        long.Parse(await server.Http.GetStringAsync("/time"), NumberStyles.None, CultureInfo.InvariantCulture);
}
