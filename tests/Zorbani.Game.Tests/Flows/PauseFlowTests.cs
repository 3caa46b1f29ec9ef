/*
 * Pauses and resumes the host and checks how the time away is credited. A pause saves and stops
 * the loop; a resume asks the time endpoint again, and the loop and the credit wait for its
 * answer. The tests move world.Clock for the time away, use Hold and Release on world.Endpoint to
 * choose when the answer comes, and read the credit from the "Total rest time" line and the
 * calendar.
 */
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class PauseFlowTests
{
    [Fact]
    public void APauseSavesAndStopsTheLoopAndTheResumeCreditsOnlyOnAFreshClock()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        // Moves the clock past the start of the game, so a lastSavedTime equal to now can only
        // come from the save made by the pause.
        world.Clock.AdvanceSeconds(5);

        game.Host.SetPaused(true);

        Assert.False(game.Game.IsGameStarted);
        Assert.Equal(world.Clock.UnixMilliseconds, game.User.lastSavedTime);
        Assert.False(NetworkManager.Instance!.IsNetworkReady);
        var atPause = RestTimeFlowTests.CalendarSeconds(game.User);

        world.Clock.AdvanceSeconds(120);
        // Held before the resume, so the request stays open and the state in between can be looked
        // at.
        world.Endpoint.Hold();
        // Read before the resume, so that the wait below is met by a new request and not by an
        // earlier one.
        var requests = world.Endpoint.RequestCount;
        game.Host.SetPaused(false);
        game.Pump(() => world.Endpoint.RequestCount > requests, "the time request after the resume");
        // Even with frames passing, neither the loop nor the credit may start on the old clock.
        game.Step(30);

        Assert.False(game.Game.IsGameStarted);
        Assert.False(RestLogged(game));

        // The server runs a minute ahead now: the credit follows the fresh offset, not the old one.
        world.Endpoint.OffsetMs = 60_000;
        world.Endpoint.Release();
        game.Pump(() => game.Game.IsGameStarted, "the loop after the resume");

        // 120 seconds away plus the 60 by which the server now runs ahead make 180; the old offset
        // would give 120.
        Assert.True(game.Logged("Total rest time (s) 180"));
        Assert.Equal(atPause + 180, RestTimeFlowTests.CalendarSeconds(game.User), 2);
        Assert.Equal("Main", game.Scene);
    }

    [Fact]
    public void TwoResumesBeforeTheClockAnswersCreditTheTimeAwayOnce()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        world.Endpoint.Hold();

        game.Host.SetPaused(true);
        world.Clock.AdvanceSeconds(60);
        game.Host.SetPaused(false);
        // Lets the first resume get under way with its request unanswered before the second pause
        // cuts in.
        game.Step(5);
        game.Host.SetPaused(true);
        world.Clock.AdvanceSeconds(60);
        game.Host.SetPaused(false);
        world.Endpoint.Release();
        game.Pump(() => game.Game.IsGameStarted, "the loop after the resume");
        // A second credit might come some frames after the loop starts, so it gets time to show.
        game.Step(30);

        Assert.Single(game.LogLines.Entries, e => e.Message.StartsWith("Total rest time", StringComparison.Ordinal));
        // Both absences of 60 seconds are in the one credit: the second pause must neither drop
        // the first minute nor have it counted twice.
        Assert.True(game.Logged("Total rest time (s) 120"));
    }

    /// <summary>
    /// With -30 the device clock was set back during the pause. There is nothing to credit in
    /// either row, yet the loop has to start again.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-30)]
    public void AResumeWithNoTimeAwayStartsTheLoopAgain(int secondsAway)
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        game.Host.SetPaused(true);
        var atPause = RestTimeFlowTests.CalendarSeconds(game.User);

        world.Clock.AdvanceSeconds(secondsAway);
        game.Host.SetPaused(false);
        game.Pump(() => game.Game.IsGameStarted, "the loop after the resume");

        Assert.False(RestLogged(game));
        Assert.Equal(atPause, RestTimeFlowTests.CalendarSeconds(game.User));
    }

    /// <summary>
    /// Matches the start of the line only, so a credit of any amount counts, even one of 0.
    /// </summary>
    private static bool RestLogged(GameFixture game) =>
        game.LogLines.Entries.Any(e => e.Message.StartsWith("Total rest time", StringComparison.Ordinal));
}
