/*
 * Checks how the game server client backs off after a busy answer: first the length of the pause
 * as a pure calculation, then its effect on real sign-in calls. The second test scripts the
 * transport and moves a manual clock, so the pause passes without real waiting.
 */
using Zorbani.Engine.Services;
using Zorbani.Game.Tests.Services.Network;

namespace Zorbani.Game.Tests.Flows.Online;

public sealed class BusyGameServerTests
{
    [Theory]
    [InlineData(1, null, 0.0, 2.0)]
    [InlineData(2, null, 0.0, 4.0)]
    [InlineData(3, 1, 1.0, 12.0)]
    [InlineData(1, 30, 0.5, 37.5)]
    [InlineData(1, 3600, 0.0, 300.0)]
    [InlineData(40, null, 0.0, 300.0)]
    public void TheClientPausesAsLongAsTheServerAsksAndLongerEachBusyAnswerInARow(int inARow, int? retryAfter, double jitter, double seconds)
    {
        // The rows show a wait of 2 seconds that doubles with each busy answer, gives way to a
        // longer server request, grows by up to half with jitter and ends at 300. Three in a row
        // give 8, and full jitter makes 12; a requested 30 with jitter 0.5 becomes 37.5.
        var pause = GameServerClient.PauseAfter(inARow, retryAfter is { } s ? TimeSpan.FromSeconds(s) : null, jitter);

        Assert.Equal(seconds, pause.TotalSeconds, 6);
    }

    [Fact]
    public void AfterA429NoRequestGoesOutUntilThePauseIsOver()
    {
        // The transport reads this variable at each request, so clearing it later changes the next
        // answer.
        var busy = true;
        var transport = new ScriptedTransport(request => busy
            ? HttpResponseData.Failed("HTTP/1.1 429 Too Many Requests", 429, "{\"error\":\"Too many sign-ins\"}") with { RetryAfter = TimeSpan.FromSeconds(30) }
            : HttpResponseData.Ok(200, "{\"playerId\":\"7\",\"name\":\"Seven\",\"token\":\"token-1\",\"created\":false}"));
        var clock = new ManualClock();
        using var headless = HeadlessHost.Create("zorbani-busy").WithClock(clock).WithHttp(transport).Build();
        var client = new GameServerClient(headless.Host, "http://games.test");

        var results = new List<bool>();
        client.SignIn(results.Add);
        Pump(headless, () => results.Count == 1);
        client.SignIn(results.Add);
        clock.Advance(TimeSpan.FromSeconds(29));
        client.SignIn(results.Add);
        busy = false;
        // Jitter can stretch the 30 seconds to 45; 29 plus 17 makes 46, past the pause in any
        // case.
        clock.Advance(TimeSpan.FromSeconds(17));
        client.SignIn(results.Add);
        Pump(headless, () => results.Count == 4);

        Assert.Equal([false, false, false, true], results);
        // Four calls but two requests: the two made during the pause were answered false without
        // being sent.
        Assert.Equal(2, transport.Sent.Length);
        Assert.Single(headless.LogLines.Entries, e => e.Message.Contains("is busy (429): requests pause for", StringComparison.Ordinal));
    }

    private static void Pump(HeadlessHost headless, Func<bool> done)
    {
        // The bound turns a missing answer into a failed assertion instead of an endless loop.
        for (var i = 0; i < 10_000 && !done(); i++)
        {
            headless.Step();
            Thread.Sleep(1);
        }

        Assert.True(done(), "no answer came");
    }
}
