/*
 * Checks how time away from the game is credited to the calendar when the player returns.
 * ComeBackAfter saves a first run, moves the clock and launches again, leaving RequestStartGame to
 * each test, since that call decides between crediting at once, opening RestPop and crediting
 * nothing. CalendarSeconds, read before and after, turns days and the day's fraction into one
 * number, so a credit that crosses a day's end still compares correctly.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class RestTimeFlowTests
{
    [Fact]
    public void AnAbsenceUnderFiveMinutesIsCreditedInFullAtOnce()
    {
        using var world = new FlowWorld();
        var game = ComeBackAfter(world, 299);
        var before = CalendarSeconds(game.User);

        game.Game.RequestStartGame();

        Assert.True(game.Logged("Total rest time (s) 299"));
        Assert.Null(RestPop.Instance);
        Assert.True(game.Game.IsGameStarted);
        Assert.Equal(before + 299, CalendarSeconds(game.User), 2);
        game.PumpUntilWorld();
    }

    /// <summary>
    /// The popup offers at most 300 seconds, and the advertisement doubles that: 600 seconds away
    /// gives 300 without it and 2 x 300 = 600 with it.
    /// </summary>
    [Theory]
    [InlineData(300, false, 300)]
    [InlineData(600, false, 300)]
    [InlineData(600, true, 600)]
    public void FromFiveMinutesTheRestPopupCreditsTheCappedTimeAndThenEntersTheMainScene(int away, bool watchAd, int credited)
    {
        using var world = new FlowWorld();
        var game = ComeBackAfter(world, away);
        var before = CalendarSeconds(game.User);

        game.Game.RequestStartGame();
        game.Step();

        var pop = RestPop.Instance!;
        Assert.True(game.Logged("Total rest time (s) " + away));
        Assert.NotNull(pop);
        Assert.False(game.Game.IsGameStarted);
        Assert.Equal("Intro", game.Scene);
        Assert.Equal(TimeSpan.FromSeconds(300), pop.RestSpan);
        // Opening the popup credits nothing yet; the calendar moves only once OnClickGet is
        // called.
        Assert.Equal(before, CalendarSeconds(game.User));

        if (watchAd)
        {
            pop.OnClickAdd();
            // The reward arrives some frames after the click, so UseAd must be true before
            // collecting, or only the plain 300 seconds would be credited.
            game.Pump(() => pop.UseAd, "the advertisement's reward");
        }

        pop.OnClickGet();

        Assert.Equal(before + credited, CalendarSeconds(game.User), 2);
        game.PumpUntilWorld();
        Assert.True(game.Game.IsGameStarted);
        Assert.Null(RestPop.Instance);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-60)]
    public void NoTimeAwayOrAClockSetBackCreditsNothingAndStillStarts(int secondsAway)
    {
        using var world = new FlowWorld();
        var game = ComeBackAfter(world, secondsAway);
        var before = CalendarSeconds(game.User);

        game.Game.RequestStartGame();

        Assert.True(game.Game.IsGameStarted);
        Assert.Equal(before, CalendarSeconds(game.User));
        // The log line is written for a positive absence only, so its lack shows that 0 and -60
        // skip the rest credit altogether.
        Assert.DoesNotContain(game.LogLines.Entries, e => e.Message.StartsWith("Total rest time", StringComparison.Ordinal));
        game.PumpUntilWorld();
        Assert.Equal("Main", game.Scene);
    }

    /// <summary>Calendar time in seconds at calendar speed 1: whole days and the day's fraction.</summary>
    internal static double CalendarSeconds(UserData user) =>
        (user.TotalDays * (double)Constant.Value.BASE_DAY_DURATION_SEC) + user.accTime;

    // A first run that saves as the app goes to the background; then the player opens the game again later.
    private static GameFixture ComeBackAfter(FlowWorld world, int seconds)
    {
        // PauseAndClose has to come before the clock moves, as the absence is counted from what
        // that save recorded.
        world.Open().Launch().StartGame().PauseAndClose();
        world.Clock.AdvanceSeconds(seconds);
        return world.Open().Launch();
    }
}
