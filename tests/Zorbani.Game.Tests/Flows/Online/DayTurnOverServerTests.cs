using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Screens.Tabs;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows.Online;

public sealed class DayTurnOverServerTests
{
    private const int Days = 3;

    [Fact]
    public void ADayTurnsScoreReportAndRankFromTheServerAllocateNothingOnTheMainThread()
    {
        using var world = FlowWorld.Online();
        var game = world.OpenMain();
        game.Pump(() => GameSocialManager.Instance?.IsLoginFinished == true, "the sign-in");
        game.ConstructAndFinish(BuildingID.COMMAND_CENTER, turnDegrees: 33f);
        game.Driver.Click(TabsGame.Bar + "/ConstructTab");

        // Each day a new rival above the player joins before the turn, so the rank the turn brings shows that
        // both of its requests were answered. The first day counts too: the window scene measures it.
        long allocated = 0;
        for (var day = 0; day < Days; day++)
        {
            var rival = world.SignIn("rival-" + day, new string((char)('a' + day), 40), "Rival " + day);
            world.Post(rival, "/leaderboard/scores", new { score = 5_000 });
            allocated += TurnTheDayUntilTheRankShows(game, (day + 2) + "위");
        }

        Assert.Equal(0, allocated);
    }

    // Frames up to and through the day's turn, then until the answers arrive (on other threads) and the HUD shows
    // the rank: what the frames allocated on this thread (the loop's own first calls aside).
    private static long TurnTheDayUntilTheRankShows(GameFixture game, string rank)
    {
        long allocated = 0;
        var day = game.User.curDay;
        while (game.User.curDay == day)
        {
            allocated += Frame(game);
        }

        for (var frames = 0; !game.Hud.planetProfileUI.rankingText.Chars.SequenceEqual(rank); frames++)
        {
            if (frames == 20_000)
            {
                Assert.Fail("the rank " + rank + " never showed");
            }

            allocated += Frame(game);
            Thread.Sleep(1);
        }

        return allocated;
    }

    private static long Frame(GameFixture game)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
