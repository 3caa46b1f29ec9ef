/*
 * Exercises clock synchronisation from the first frame to success, failure and resume. A loopback
 * server plays the time service, and the manager added to the fixture asks it while the test steps
 * host frames. A failed attempt leads to the next until four have failed, and then a box offers to
 * retry or quit. Success stores the gap to the device clock, clears the retry count and removes
 * the loading popup; a pause withdraws readiness, and the resume starts a new synchronisation.
 */
using System.Globalization;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Services.Network;

public sealed class TimeSyncTests
{
    /// <summary>
    /// One hour ahead of the fixture's start time. It must stay equal to the literal 1700003600000
    /// in the test data below, which gives a gap of 3,600,000 ms.
    /// </summary>
    private const long ServerMs = GameFixture.StartMs + 3_600_000;

    private static string Ms(long value) => value.ToString(CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("1700003600000")]
    [InlineData("  1700003600000\r\n")]
    [InlineData("\t1700003600000 ")]
    public void StartSynchronisesTheClockWithTheServerAnswer(string body)
    {
        using var server = new LoopbackServer(_ => Reply.Text(body));
        using var t = GameFixture.OnNetwork();
        var manager = t.AddNetworkManager(server.TimeUrl);

        // A single frame is enough to start the request and show the loading popup, but the clock
        // does not count as ready before the answer has been taken.
        t.Host.Step(HostDriver.DefaultFrame);
        Assert.NotNull(LoadingPop.Current);
        Assert.False(manager.IsNetworkReady);

        t.StepUntilAnswered(() => manager.IsNetworkReady);

        Assert.Equal(ServerMs, NetworkManager.NowMilliseconds);
        Assert.Equal(3_600_000, NetworkManager.GapSecond);
        Assert.False(manager.NeedTimeUpdate);
        Assert.Equal(0, manager.RetryCount);
        Assert.Null(LoadingPop.Current);
        Assert.Equal(1, t.CountLines("UpdateServerTime"));
        // The log shows the body as received, clipped but not trimmed, although the padding is
        // ignored when the number is read.
        Assert.True(t.LogLines.Contains("Get Response: " + LogText.Clip(body), LogLevel.Info));
        var request = Assert.Single(server.Requests);
        Assert.Equal(("GET", "/time"), (request.Method, request.Path));
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        Assert.False(request.Headers.ContainsKey("Authorization"));
    }

    [Fact]
    public void WithoutNetworkFourAttemptsRunThenTheBoxWhoseButtonsRetryOnceOrQuit()
    {
        // This server would answer correctly, so the request count of 0 below proves that the
        // reachability check ends an attempt before anything is sent.
        using var server = new LoopbackServer(_ => Reply.Text(Ms(ServerMs)));
        using var t = GameFixture.OnNetwork(NetworkReachability.NotReachable);
        var manager = t.AddNetworkManager(server.TimeUrl);

        t.Host.Step(HostDriver.DefaultFrame);

        // Nothing has to be waited for without a network, so all four attempts fail within the one
        // frame.
        Assert.Equal(4, t.CountLines("UpdateServerTime"));
        Assert.Equal(0, server.RequestCount);
        Assert.Null(LoadingPop.Current);
        Assert.False(manager.IsNetworkReady);
        var box = Assert.Single(t.ShownBoxes());
        Assert.Equal(
            ("안내", "네트워크 연결을 확인해주세요.", "나가기", "확인"),
            (box.titleText!.Text, box.messageText!.Text, box.leftBtnText!.Text, box.rightBtnText!.Text));
        Assert.True(box.rightBtnObj!.ActiveSelf);
        Assert.False(box.canBackgroundClose);

        t.EndShowAnimations();
        box.OnClickButton2();

        // The budget is spent until a success: one more attempt, and the box is back at once.
        Assert.Equal(5, t.CountLines("UpdateServerTime"));
        var again = Assert.Single(t.ShownBoxes());
        // The retry replaces the box by a new instance; finding one shown box would not by itself
        // tell the two apart.
        Assert.NotSame(box, again);

        t.EndShowAnimations();
        again.OnClickButton1();
        Assert.True(t.Host.Device.QuitRequested);
        Assert.False(manager.IsNetworkReady);
    }

    [Fact]
    public void RetryingFromTheBoxWithTheNetworkBackSynchronises()
    {
        using var server = new LoopbackServer(_ => Reply.Text(Ms(ServerMs)));
        using var t = GameFixture.OnNetwork(NetworkReachability.NotReachable);
        var manager = t.AddNetworkManager(server.TimeUrl);
        t.Host.Step(HostDriver.DefaultFrame);
        var box = Assert.Single(t.ShownBoxes());

        // Reachability has to change before the click, because the button starts its attempt at
        // once, without waiting for another frame.
        t.Reachability.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        t.EndShowAnimations();
        box.OnClickButton2();
        t.StepUntilAnswered(() => manager.IsNetworkReady);

        Assert.Equal(ServerMs, NetworkManager.NowMilliseconds);
        Assert.Equal(0, manager.RetryCount);
        // The four attempts made offline did not reach the server, so the retry is its first
        // request.
        Assert.Equal(1, server.RequestCount);
        Assert.Empty(t.ShownBoxes());
        Assert.False(t.Host.Device.QuitRequested);
    }

    [Fact]
    public void ASuccessAfterFailuresResetsTheRetryBudget()
    {
        // Two errors, then the time; after the resume, errors only.
        using var server = new LoopbackServer(i => i < 2 ? Reply.Error(500) : Reply.Text(Ms(ServerMs)));
        using var t = GameFixture.OnNetwork();
        var manager = t.AddNetworkManager(server.TimeUrl);

        // Requests 0 and 1 get the error and request 2 the time, which makes three requests and
        // two error lines.
        t.StepUntilAnswered(() => manager.IsNetworkReady);
        Assert.Equal(3, server.RequestCount);
        Assert.Equal(0, manager.RetryCount);
        Assert.Empty(t.ShownBoxes());
        var prefix = "Error url : " + server.TimeUrl + " error : ";
        Assert.Equal(2, t.LogLines.Count(LogLevel.Error));
        Assert.Equal(2, t.LogLines.Entries.Count(e => e.Message.StartsWith(prefix, StringComparison.Ordinal) && e.Message.EndsWith(" code : 500", StringComparison.Ordinal)));

        // The new script has to be in place before the resume, which is what sends the next
        // request.
        server.Answers = _ => Reply.Error(503);
        t.Host.SetPaused(true);
        t.Host.SetPaused(false);
        t.StepUntilAnswered(() => t.ShownBoxes().Count > 0);

        // Three requests came from the start and four from the resume: one first attempt plus
        // three retries, which is where the retry count stops. Had the two earlier failures still
        // counted, fewer than four would have been left.
        Assert.Equal(3 + 4, server.RequestCount);
        Assert.False(manager.IsNetworkReady);
        Assert.Equal(3, manager.RetryCount);
    }

    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("1700003600000.5")]
    [InlineData("99999999999999999999")]
    public void AnAnswerThatIsNotATimeIsAFailedAttempt(string body)
    {
        // The last body has twenty digits and exceeds the 64-bit range, whose maximum has
        // nineteen; the fraction is refused rather than rounded.
        using var server = new LoopbackServer(_ => Reply.Text(body));
        using var t = GameFixture.OnNetwork();
        var manager = t.AddNetworkManager(server.TimeUrl);

        t.StepUntilAnswered(() => t.ShownBoxes().Count > 0);

        Assert.Equal(4, server.RequestCount);
        Assert.False(manager.IsNetworkReady);
        Assert.Equal(0, NetworkManager.GapSecond);
        Assert.Null(LoadingPop.Current);
        // An unreadable answer is logged as a warning, one per attempt, whereas an HTTP error or a
        // timeout is logged as an error.
        Assert.Equal(4, t.LogLines.Count(LogLevel.Warning));
    }

    [Fact]
    public void PauseClearsReadinessUntilTheAnswerAfterTheResume()
    {
        // The request index moves the answer on by one second per request, so the result shows
        // which answer set the clock.
        using var server = new LoopbackServer(i => Reply.Text(Ms(ServerMs + (i * 1000))));
        using var t = GameFixture.OnNetwork();
        var manager = t.AddNetworkManager(server.TimeUrl);
        t.StepUntilAnswered(() => manager.IsNetworkReady);

        t.Host.SetPaused(true);
        Assert.False(manager.IsNetworkReady);
        Assert.True(manager.NeedTimeUpdate);
        // The pause marks the time as stale but sends nothing; the request waits for the resume.
        Assert.Equal(1, server.RequestCount);

        t.Clock.Advance(TimeSpan.FromMinutes(10));
        t.Host.SetPaused(false);
        Assert.False(manager.IsNetworkReady);
        Assert.NotNull(LoadingPop.Current);

        t.StepUntilAnswered(() => manager.IsNetworkReady);
        // The ten minutes raise the device clock by 600,000 ms, so the gap has to be measured
        // anew. With the old gap the time would read ServerMs + 600,000 instead of ServerMs +
        // 1000.
        Assert.Equal(ServerMs + 1000, NetworkManager.NowMilliseconds);
        Assert.False(manager.NeedTimeUpdate);
        Assert.Equal(2, server.RequestCount);
    }

    [Fact]
    public void AServerThatNeverAnswersFailsEachAttemptAtTheHostsTimeLimit()
    {
        // A null reply leaves the request open, so nothing but the time limit can end the attempt.
        using var server = new LoopbackServer(_ => null);
        using var t = GameFixture.OnNetwork();
        var manager = t.AddNetworkManager(server.TimeUrl);
        t.StepUntilAnswered(() => server.RequestCount == 1);

        // The limit runs on the host's clock: just short of it the attempt still waits.
        t.Clock.Advance(TimeSpan.FromSeconds(14.9));
        t.Host.StepFrames(5, HostDriver.DefaultFrame);
        Assert.Equal(1, server.RequestCount);
        Assert.NotNull(LoadingPop.Current);

        // Together with the 14.9 seconds above this reaches the limit of 15 and fails the first
        // attempt.
        t.Clock.Advance(TimeSpan.FromSeconds(0.1));
        for (var attempt = 2; attempt <= 4; attempt++)
        {
            // The clock may move on only after the next request has arrived; time that passes
            // earlier would not count against that attempt's limit.
            t.StepUntilAnswered(() => server.RequestCount == attempt);
            t.Clock.Advance(TimeSpan.FromSeconds(15));
        }

        t.StepUntilAnswered(() => t.ShownBoxes().Count > 0);
        Assert.Equal(4, server.RequestCount);
        Assert.False(manager.IsNetworkReady);
        Assert.Equal(4, t.LogLines.Count(LogLevel.Error));
        // No HTTP status was received, so the error line ends in code 0.
        Assert.Equal(4, t.LogLines.Entries.Count(static e => e.Message.EndsWith(" code : 0", StringComparison.Ordinal)));
    }
}
