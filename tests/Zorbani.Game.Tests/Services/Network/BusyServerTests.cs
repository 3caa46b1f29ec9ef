/*
 * Checks how NetworkManager backs off from a busy server: first the delay calculation on its own,
 * then a whole exchange with a LoopbackServer that answers 429 once and the time after that.
 */
using System.Globalization;
using Zorbani.Engine.Logging;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Services.Network;

public sealed class BusyServerTests
{
    private const long ServerMs = GameFixture.StartMs + 3_600_000;

    /// <summary>
    /// Without Retry-After the base doubles per retry (1, 2, 4), but a first retry after 500 or no
    /// status waits 0. Jitter adds up to half: 4 at jitter 1.0 gives 6, and 60 at 0.5 gives 75. At
    /// retry 3 a Retry-After of 2 does not shorten the 4, and 86,400 is cut to 120.
    /// </summary>
    [Theory]
    [InlineData(1, 500, null, 0.9, 0.0)]
    [InlineData(1, 0, null, 0.9, 0.0)]
    [InlineData(1, 429, null, 0.0, 1.0)]
    [InlineData(2, 429, null, 0.0, 2.0)]
    [InlineData(3, 503, null, 1.0, 6.0)]
    [InlineData(1, 429, 60, 0.0, 60.0)]
    [InlineData(1, 429, 60, 0.5, 75.0)]
    [InlineData(3, 500, 2, 0.0, 4.0)]
    [InlineData(1, 429, 86_400, 0.0, 120.0)]
    public void ABusyServerIsLeftAloneAsLongAsItAsksAndLongerEachTime(int retry, int status, int? retryAfter, double jitter, double seconds)
    {
        var wait = NetworkManager.RetryDelay(retry, status, retryAfter is { } s ? TimeSpan.FromSeconds(s) : null, jitter);

        Assert.Equal(seconds, wait, 6);
    }

    [Fact]
    public void A429WithRetryAfterIsWaitedOutAndLoggedWithItsStatus()
    {
        var refusal = "{\"error\":\"Too many requests: at most 600 per address every 60 seconds; try again later.\"}";
        using var server = new LoopbackServer(i => i < 1 ? new Reply(429, refusal) { RetryAfter = 3 } : Reply.Text(ServerMs.ToString(CultureInfo.InvariantCulture)));
        using var t = GameFixture.OnNetwork();
        var manager = t.AddNetworkManager(server.TimeUrl);
        t.StepUntilAnswered(() => t.LogLines.Entries.Any(e => e.Message.Contains("the server is busy (429)", StringComparison.Ordinal)));

        // Three seconds at least, four and a half at most: no attempt before.
        for (var i = 0; i < 29; i++)
        {
            t.Host.Step(0.1f);
            // Steps advance game time while the server works in real time; the pause lets a
            // premature attempt arrive and be counted.
            Thread.Sleep(2);
        }

        Assert.Equal(1, server.RequestCount);
        Assert.NotNull(Zorbani.Game.Screens.Popups.LoadingPop.Current);
        // The 29 steps above and up to 16 here make 4.5 seconds, the wait of 3 plus half.
        for (var i = 0; i < 16 && server.RequestCount < 2; i++)
        {
            t.Host.Step(0.1f);
            Thread.Sleep(5);
        }

        t.StepUntilAnswered(() => manager.IsNetworkReady);
        Assert.Equal(2, server.RequestCount);
        var error = Assert.Single(t.LogLines.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal("Error url : " + server.TimeUrl + " error : HTTP/1.1 429 Too Many Requests code : 429", error.Message);
        Assert.Empty(t.ShownBoxes());
    }
}
