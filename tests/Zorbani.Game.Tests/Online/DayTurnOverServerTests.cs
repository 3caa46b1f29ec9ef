using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Flows;
using Zorbani.Game.Tests.PopupFlows;
using Zorbani.Game.Tests.Tabs;

namespace Zorbani.Game.Tests.Online;

public sealed class DayTurnOverServerTests
{
    private const int DaysMeasured = 3;

    [Fact]
    public void ADayTurnsScoreReportAndRankFromTheServerAllocateNothingOnTheMainThread()
    {
        using var world = new OnlineWorld();
        var game = world.Flow.OpenMain();
        game.Pump(() => GameSocialManager.Instance?.IsLoginFinished == true, "the sign-in");
        game.ConstructAndFinish(BuildingID.COMMAND_CENTER, turnDegrees: 33f);
        game.Driver.Click(TabsGame.Bar + "/ConstructTab");

        // Each day a new rival above the player joins before the turn, so the rank the turn brings shows that
        // both of its requests were answered. One day first, so buffers, caches and the code paths are ready.
        var rivals = new string[1 + DaysMeasured];
        for (var i = 0; i < rivals.Length; i++)
        {
            rivals[i] = world.SignIn("rival-" + i, new string((char)('a' + i), 40), "Rival " + i);
        }

        var ranks = new string[rivals.Length];
        for (var i = 0; i < ranks.Length; i++)
        {
            ranks[i] = (i + 2) + "위";
        }

        long allocated = 0;
        for (var day = 0; day < rivals.Length; day++)
        {
            world.Post(rivals[day], "/leaderboard/scores", new { score = 5_000_000 });
            var before = GC.GetAllocatedBytesForCurrentThread();
            TurnTheDayUntilTheRankShows(game, ranks[day]);
            if (day >= rivals.Length - DaysMeasured)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        Assert.Equal(0, allocated);
    }

    // Frames up to and through the day's turn, then until the answers arrive (on other threads) and the HUD shows
    // the rank; the loop counts its frames rather than time, so it allocates nothing itself.
    private static void TurnTheDayUntilTheRankShows(FlowHost game, string rank)
    {
        var day = game.User.curDay;
        while (game.User.curDay == day)
        {
            game.Step();
        }

        for (var frames = 0; !game.Hud.planetProfileUI.rankingText.Chars.SequenceEqual(rank); frames++)
        {
            if (frames == 20_000)
            {
                Assert.Fail("the rank " + rank + " never showed");
            }

            game.Step();
            Thread.Sleep(1);
        }
    }
}
