/*
 * Checks the score and ranking requests of the HTTP game services against a scripted server.
 * Server builds a transport that signs in player 7 and gives fixed answers to reports and board
 * reads; the tests queue calls, step the headless host until the callbacks have run, then compare
 * the answers with the requests sent. The first test covers calls that overlap before sign-in, the
 * second the reuse of a rank that came with a report.
 */
using Zorbani.Engine.Services;
using Zorbani.Game.Tests.Services.Network;

namespace Zorbani.Game.Tests.Flows.Online;

public sealed class DailyRequestTests
{
    // The score and rank requests are kept between days: ones asked before the sign-in, or while the kept one
    // is still on its way, must each go out and be answered once, and find the player the sign-in named.
    [Fact]
    public void ScoresAndRanksAskedBeforeTheSignInAndOnTopOfEachOtherAreEachAnsweredOnce()
    {
        // Player 5 stands first and has no name, so the right row is found only by matching the id
        // from the sign-in, not by taking the first.
        var transport = Server(
            "{\"best\":11}",
            "{\"rows\":[{\"rank\":2,\"playerId\":5,\"name\":null,\"score\":90},{\"rank\":3,\"playerId\":7,\"name\":\"Seven\",\"score\":40}]}");
        using var headless = HeadlessHost.Create("zorbani-daily").WithHttp(transport).Build();
        var services = new HttpGameServices(new GameServerClient(headless.Host, "http://games.test"));
        var reported = new List<bool>();
        var rows = new List<LeaderboardScore?>();

        // All four calls are made before the host steps, so none can have been answered when the
        // next is asked.
        services.ReportScore(10, "board", reported.Add);
        services.ReportScore(11, "board", reported.Add);
        services.LoadScores("board", 100, rows.Add);
        services.LoadScores("board", 500, rows.Add);
        for (var frame = 0; reported.Count + rows.Count < 4; frame++)
        {
            Assert.True(frame < 20_000, "no answer came");
            headless.Step();
            Thread.Sleep(1);
        }

        // Steps on after the fourth answer, so that a callback run twice would lengthen the lists
        // and fail the checks.
        headless.Step(10);
        Assert.Equal([true, true], reported);
        Assert.Equal([new LeaderboardScore(3, 40), new LeaderboardScore(3, 40)], rows);
        // The four waiting calls share one sign-in.
        Assert.Single(transport.Sent, r => r.Url.EndsWith("/sign-in", StringComparison.Ordinal));
        // Sorted before comparing, so the test does not depend on the order in which the two
        // reports go out.
        Assert.Equal(
            ["{\"score\":10}", "{\"score\":11}"],
            transport.Sent.Where(r => r.Url.EndsWith("/leaderboard/scores", StringComparison.Ordinal)).Select(r => r.Body).Order(StringComparer.Ordinal));
        Assert.All(
            transport.Sent.Where(r => !r.Url.EndsWith("/sign-in", StringComparison.Ordinal)),
            r => Assert.Contains(new KeyValuePair<string, string>("Authorization", "Bearer token-1"), r.Headers));
        // The second call asked for 500 rows, yet its request carries 100, the largest count sent
        // here.
        Assert.Equal(
            ["http://games.test/leaderboard/around?count=100", "http://games.test/leaderboard/around?count=100"],
            transport.Sent.Where(r => r.Url.Contains("/around", StringComparison.Ordinal)).Select(r => r.Url));
    }

    // The report answers the player's rank: the ranking asked right after it is that row, without a second
    // request; asked again, or later than the row stays fresh, it goes to the server.
    [Fact]
    public void TheRankingRightAfterAReportIsTheRowTheReportAnswered()
    {
        var clock = new ManualClock(1_700_000_000_000);
        // The report says rank 3 and the board says rank 2 for the same score, so the rank in an
        // answer tells which of them it came from.
        var transport = Server("{\"best\":40,\"rank\":3}", "{\"rows\":[{\"rank\":2,\"playerId\":7,\"name\":\"Seven\",\"score\":40}]}");
        using var headless = HeadlessHost.Create("zorbani-daily").WithClock(clock).WithHttp(transport).Build();
        var services = new HttpGameServices(new GameServerClient(headless.Host, "http://games.test"));
        var rows = new List<LeaderboardScore?>();
        void Wait(Func<bool> done)
        {
            for (var frame = 0; !done(); frame++)
            {
                Assert.True(frame < 20_000, "no answer came");
                headless.Step();
                Thread.Sleep(1);
            }
        }

        var reported = false;
        services.ReportScore(40, "board", ok => reported = ok);
        Wait(() => reported);
        services.LoadScores("board", 100, rows.Add);
        var asked = transport.Sent.Count(r => r.Url.Contains("/around", StringComparison.Ordinal));
        // The row from the report serves one call; this second one goes to the server and brings
        // rank 2.
        services.LoadScores("board", 100, rows.Add);
        Wait(() => rows.Count == 2);

        // Cleared first, or the wait below would end at once on the earlier report's result.
        reported = false;
        services.ReportScore(40, "board", ok => reported = ok);
        Wait(() => reported);
        // One second past the fresh period, so the new report's row is too old to use although no
        // call has taken it.
        clock.Advance(ScoreReport.RowFreshFor + TimeSpan.FromSeconds(1));
        services.LoadScores("board", 100, rows.Add);
        Wait(() => rows.Count == 3);

        Assert.Equal(0, asked);
        Assert.Equal([new LeaderboardScore(3, 40), new LeaderboardScore(2, 40), new LeaderboardScore(2, 40)], rows);
        // Three rankings were asked for but two requests sent, as the first was answered from the
        // report.
        Assert.Equal(2, transport.Sent.Count(r => r.Url.Contains("/around", StringComparison.Ordinal)));
    }

    // Signs player 7 in, answers every report and every board read with the given bodies.
    private static ScriptedTransport Server(string reportAnswer, string rowsAnswer) => new(request =>
        request.Url.EndsWith("/players/sign-in", StringComparison.Ordinal)
            ? HttpResponseData.Ok(200, "{\"playerId\":\"7\",\"name\":\"Seven\",\"token\":\"token-1\",\"created\":true}")
            : request.Url.EndsWith("/leaderboard/scores", StringComparison.Ordinal)
                ? HttpResponseData.Ok(200, reportAnswer)
                : HttpResponseData.Ok(200, rowsAnswer));
}
